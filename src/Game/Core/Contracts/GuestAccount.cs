using Skyrift.Online;

namespace Skyrift.Core;

/// <summary>
/// The account of a scene started on its own, without the account client made at launch: the player is a
/// guest whose profile comes from the run state's rank table, and every update is kept in memory as the
/// guest record would hold it.
/// </summary>
public sealed class GuestAccount : IAccountServer
{
    internal static readonly GetUserProfile EmptyProfile = new();

    readonly GetUserProfile profile = new();

    /// <summary>The last settings kept: sound, music, in-game voice (0 to 100) and steering mode.</summary>
    public (int Sound, int Music, int Voice, int GameMode) Settings { get; private set; }
    public List<ShopSingleUpgradeData> Shop { get; private set; } = new();
    public JetUpgradeData JetUpgrade { get; private set; } = new();

    public GetUserProfile getUserProfileObj
    {
        get
        {
            FillFromRanks();
            return profile;
        }
    }

    public void UpdateFuelCoinRequest(int fuel, int coins) { }
    public void UpdateCampaignModePostRequest(int campaignId, string campaignName, int unlocked, int missionIndex) { }
    public void UpdateJetPurchasePostRequest(int shortCode, int count) { }
    public void UpdateSettingsPostRequest(int soundVolume, int musicVolume, int inGameVoice, int gameMode) =>
        Settings = (soundVolume, musicVolume, inGameVoice, gameMode);
    public void UpdateShopPostRequest(List<ShopSingleUpgradeData> shopUpgrades) => Shop = shopUpgrades;
    public void UpdateJetUpgradePostRequest(int shortCode, UpgradesData upgrades) => JetUpgrade = new JetUpgradeData { short_code = shortCode, upgrades = upgrades };

    // The guest's rank is the run state's: its name, the next one and the kills that complete it.
    void FillFromRanks()
    {
        var user = profile.user;
        if (GameManager.instance is not { } run || run.Ranks.Count == 0) return;
        int i = Math.Clamp(run.rankIndex, 0, run.Ranks.Count - 1);
        user.current_rank = run.Ranks[i];
        user.next_rank = i + 1 < run.Ranks.Count ? run.Ranks[i + 1] : "";
        user.rank_complete_target = i < run.rankTargets.Count ? run.rankTargets[i] : 0;
        user.rank_count = i;
        if (UserDetails.Instance is { } details)
            (user.name, user.total_kills, user.flying_time, user.team_match_won) = (details.UserName, details.totalKills, details.flyingTime, details.teamMatchWon);
    }
}
