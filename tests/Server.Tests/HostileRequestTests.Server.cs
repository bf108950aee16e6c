/*
 * Holds the shared fixture of the hostile-request tests and the helpers that send what the usual
 * test calls do not. The fixture prepares one server and takes a database snapshot;
 * AssertUntouched later compares the current state with that snapshot and searches the log for
 * secrets.
 */
using Skyrift.TestKit;
using Xunit;

namespace Skyrift.Server.Tests;

public partial class HostileRequestTests
{
    /// <summary>One server for all cases: an account with a save and a signed-in user, which no case may change.</summary>
    public sealed class Server : IDisposable
    {
        public Server()
        {
            // The order matters: the save needs its account, and the snapshot comes last so that
            // it includes the account, the save and the sign-in.
            Cloud.Register(Test);
            Cloud.Store(Test, "the save");
            Social = Test.Social.Issue("sub-1", "Ann");
            Token = Api.Token(Test.Post("/login", Api.Body("sub-1", "Ann", "ann@example.com"), Social).Body);
            Before = Test.DatabaseSnapshot();
        }

        public TestServer Test { get; } = new();
        public string Token { get; }
        public string Social { get; }
        public string Before { get; }

        public void Dispose() => Test.Dispose();
    }

    // Asks before sending, as a careful client does, so the refusal arrives before the upload.
    int PostLarge(string path, HttpContent content, string? bearer)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, path) { Content = content };
        request.Headers.ExpectContinue = true;
        if (bearer != null) request.Headers.TryAddWithoutValidation("Authorization", "Bearer " + bearer);
        using var reply = s.Http.Send(request);
        return (int)reply.StatusCode;
    }

    (int, string) PostRaw(byte[] bytes)
    {
        // The bytes go out unencoded under a form content type, so the server's form parser meets
        // input that FormUrlEncodedContent would have escaped.
        using var content = new ByteArrayContent(bytes);
        content.Headers.ContentType = new System.Net.Http.Headers.MediaTypeHeaderValue("application/x-www-form-urlencoded");
        using var reply = s.Http.PostAsync("/Game/Server.php", content).GetAwaiter().GetResult();
        return ((int)reply.StatusCode, reply.Content.ReadAsStringAsync().GetAwaiter().GetResult());
    }

    void AssertUntouched()
    {
        // Compares with the state from before the first case, so a change made by an earlier case
        // shows up here too.
        Assert.Equal(before, s.DatabaseSnapshot());
        foreach (string line in s.LogLines)
            foreach (string secret in new[] { Cloud.Mail, Cloud.Digest, Cloud.OtherDigest, token, social, "ann@example.com" })
                Assert.DoesNotContain(secret, line);
    }
}
