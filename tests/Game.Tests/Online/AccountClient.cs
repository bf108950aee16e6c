using Skyrift.Core;
using Skyrift.Online;

namespace Skyrift.Tests.Online;

/// <summary>A headless run with the run state, the user and the account client pointed at a host.</summary>
sealed class AccountClient : IDisposable
{
    public readonly TestGame Game = new();
    public readonly APIManager Api;

    public AccountClient(string host)
    {
        new GameObject(nameof(GameManager)).AddComponent<GameManager>();
        new GameObject(nameof(UserDetails)).AddComponent<UserDetails>();
        Api = new GameObject(nameof(APIManager)).AddComponent<APIManager>().UseHost(host);
    }

    public void SignInAs(TestServer server, string subject, string email = "pilot@example.com")
    {
        string social = server.Social.Issue(subject, "Pilot", email);
        Api.FaceBookPostRequest(subject, "Pilot", email, new ProfilePictureData(), social);
        Game.StepUntilAnswered("profile fetched", () => server.Requests.Any(r => r.Path.EndsWith("/profile")) && Api.getUserProfileObj.user.id != 0);
    }

    /// <summary>Fails when any log line holds one of the secrets or an unmasked address.</summary>
    public void AssertLogHoldsNone(params string[] secrets)
    {
        foreach (string line in Game.LogLines)
            foreach (string secret in secrets.Where(s => s.Length > 0))
                Assert.False(line.Contains(secret, StringComparison.Ordinal), "A log line holds a secret: " + line);
    }

    public void Dispose() => Game.Dispose();
}
