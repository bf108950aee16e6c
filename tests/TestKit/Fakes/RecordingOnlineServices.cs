using Skyrift.Core;

namespace Skyrift.TestKit;

/// <summary>Online services for tests: a settable game id and login state; records the profile updates.</summary>
public sealed class RecordingOnlineServices : IOnlineServices
{
    public string gameID { get; set; } = OnlineStandIn.GameId;
    public bool IsLoggedIn { get; set; }
    public List<(int TeamWins, int TotalKills, int FlyingTime)> ProfileUpdates { get; } = new();

    public string GetUrlWithSecureProtocol(string url) => url;
    public string GetWebGLUrlProxy(string url) => url;
    public void UpdateProfilePostRequest(int teamWins, int totalKills, int flyingTime) => ProfileUpdates.Add((teamWins, totalKills, flyingTime));
}
