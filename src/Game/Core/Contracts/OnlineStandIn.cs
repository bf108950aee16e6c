using Skyrift.Engine;

namespace Skyrift.Core;

/// <summary>The online services of a game without its online subsystem: signed out, addresses unchanged, nothing sent.</summary>
public sealed class OnlineStandIn : IOnlineServices
{
    /// <summary>The game's identifier; the built-in configuration's "GameID" carries the same text.</summary>
    public const string GameId = "Skyrift";

    public static readonly OnlineStandIn Instance = new();

    public string gameID => GameId;
    public bool IsLoggedIn => false;
    public string GetUrlWithSecureProtocol(string url) => url;
    public string GetWebGLUrlProxy(string url) => url;

    /// <summary>The account client takes the profile update (for a guest, into the guest record).</summary>
    public void UpdateProfilePostRequest(int teamWins, int totalKills, int flyingTime)
    {
        if (Skyrift.Online.APIManager.Instance is { } api && api) api.UpdateProfilePostRequest(teamWins, totalKills, flyingTime);
        else Log.For("Core").Info($"Profile update not sent (no account client): wins {teamWins}, kills {totalKills}, flying {flyingTime} min.");
    }
}
