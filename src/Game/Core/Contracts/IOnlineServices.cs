using Skyrift.Engine;

namespace Skyrift.Core;

/// <summary>
/// What the game core uses of the online services: the game's identifier, the address rules of the
/// cloud-save code, the cloud login state and the account server's profile update. The online subsystem
/// registers its implementation on the engine (<c>engine.Services.Set&lt;IOnlineServices&gt;(...)</c>);
/// until then the offline stand-in answers.
/// </summary>
public interface IOnlineServices
{
    /// <summary>The running engine's online services, or the offline stand-in.</summary>
    static IOnlineServices Current => Runtime.Current?.Services.Get<IOnlineServices>() ?? OnlineStandIn.Instance;

    /// <summary>The game's identifier set with the build; a downloaded configuration must name the same.</summary>
    string gameID { get; }

    /// <summary>True when a cloud account is signed in.</summary>
    bool IsLoggedIn { get; }

    /// <summary>On the builds that require it, turns a plain-http address into https; otherwise unchanged.</summary>
    string GetUrlWithSecureProtocol(string url);

    /// <summary>On web builds routes the address through the server's proxy page; otherwise unchanged.</summary>
    string GetWebGLUrlProxy(string url);

    /// <summary>Sends the team wins, total kills and flying time to the account server (or the guest record); returns at once.</summary>
    void UpdateProfilePostRequest(int teamWins, int totalKills, int flyingTime);
}
