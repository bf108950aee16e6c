namespace Skyrift.Server.Storage;

/// <summary>
/// Everything the server keeps. The server holds no state between requests, so several copies can share one
/// database; every method is one short statement or transaction.
/// </summary>
public interface IServerStore : IAsyncDisposable
{
    /// <summary>Creates or upgrades the schema; safe when several copies start at once.</summary>
    Task MigrateAsync(CancellationToken ct = default);

    // Account API users, keyed by the verified social subject.
    Task<UserRow> LoginUserAsync(string socialId, string name, string email, string pictureUrl, long now, CancellationToken ct = default);
    Task<(UserRow User, bool Created)> FindOrCreateUserAsync(string socialId, string name, string email, string pictureUrl, long now, CancellationToken ct = default);
    Task<UserRow?> GetUserAsync(long userId, CancellationToken ct = default);
    Task UpdateUserAsync(long userId, UserChange change, long now, CancellationToken ct = default);
    Task<IReadOnlyList<UserRow>> LeaderboardAsync(int count, CancellationToken ct = default);

    Task AddCampaignMissionAsync(long userId, int campaignId, string name, int unlock, int missionIndex, long now, CancellationToken ct = default);
    Task<IReadOnlyList<CampaignRow>> CampaignAsync(long userId, CancellationToken ct = default);

    Task<IReadOnlyList<JetRow>> JetsAsync(long userId, CancellationToken ct = default);
    Task<JetRow?> JetAsync(long userId, int shortCode, CancellationToken ct = default);
    Task PutJetAsync(long userId, int shortCode, string json, long now, CancellationToken ct = default);

    // Bearer tokens, stored only as their SHA-256.
    Task AddTokenAsync(string tokenHash, long userId, long expiresAt, CancellationToken ct = default);
    Task<long?> TokenUserAsync(string tokenHash, long now, CancellationToken ct = default);
    Task RevokeTokenAsync(string tokenHash, CancellationToken ct = default);

    // Cloud-save accounts, keyed by the e-mail address in lower case.
    Task<CloudAccountRow?> CloudAccountAsync(string emailKey, CancellationToken ct = default);
    Task<CloudAccountRow?> CloudAccountByIdAsync(long accountId, CancellationToken ct = default);
    /// <summary>Null when an account with that address exists already.</summary>
    Task<long?> CreateCloudAccountAsync(string emailKey, PasswordHash password, bool newsletter, long now, CancellationToken ct = default);
    Task SetCloudPasswordAsync(long accountId, PasswordHash password, CancellationToken ct = default);
    Task SetNewsletterAsync(long accountId, bool agree, CancellationToken ct = default);

    Task<SaveRow?> SaveAsync(long accountId, string saveName, CancellationToken ct = default);
    /// <summary>One transaction: the stored save is the old one or the new one, never a mix.</summary>
    Task PutSaveAsync(long accountId, string saveName, string data, string dataMd5, long now, CancellationToken ct = default);

    Task AddResetTokenAsync(string tokenHash, long accountId, long expiresAt, CancellationToken ct = default);
    /// <summary>Marks the token used and names its account, once, while it is valid; null otherwise.</summary>
    Task<long?> UseResetTokenAsync(string tokenHash, long now, CancellationToken ct = default);
}

/// <summary>One group of profile values that an update post sets.</summary>
public abstract record UserChange
{
    public sealed record Profile(int TotalKills, int FlyingTime, int TeamMatchWon) : UserChange;
    public sealed record Rank(int RankCount) : UserChange;
    public sealed record Settings(int SoundVolume, int MusicVolume, int InGameVoice, int GameMode) : UserChange;
    public sealed record FuelCoins(int Fuel, int Coins) : UserChange;
}

/// <summary>A password digest's PBKDF2 form: rounds, salt and result, the last two in hexadecimal.</summary>
public sealed record PasswordHash(int Rounds, string Salt, string Hash);
