/*
 * Signs an account client in against a loopback server with scripted replies and checks what
 * refused, malformed or missing answers do to its token, stored profile and log. An accepted
 * sign-in makes the client fetch the profile by itself, so tests script the profile path before
 * they call SignedIn. Once the client has settled, a test can script a second answer for a path,
 * send another request and compare the state before and after. The last two tests need no server,
 * because their host setting keeps the client offline.
 */
using Skyrift.Core;
using Skyrift.Online;

namespace Skyrift.Tests.Online;

public class APIManagerHostileTests
{
    /// <summary>
    /// The status is the text "true", not a JSON boolean; AccountWire refuses a boolean there.
    /// </summary>
    const string Accepted = "{\"status\":\"true\",\"token\":\"tok-SECRET-1\",\"user\":{\"id\":5,\"coins\":70,\"email\":\"ace@example.org\"}}";
    /// <summary>
    /// Holds a kill count of 9, which the sign-in reply lacks, so seeing 9 proves that the profile
    /// fetch itself was applied.
    /// </summary>
    const string Profile = "{\"status\":\"true\",\"user\":{\"id\":5,\"coins\":70,\"total_kills\":9,\"current_rank\":\"Major\"}}";

    /// <summary>
    /// Scripts the login reply before the client posts, then settles the frames in which the reply
    /// and the profile fetch are handled. The caller owns the returned client and disposes it.
    /// </summary>
    static AccountClient SignedIn(LoopbackServer server, int status = 200, string reply = Accepted)
    {
        server.Answer("/skyrift/api/login", status, reply);
        var client = new AccountClient(server.BaseUrl);
        client.Api.FaceBookPostRequest("1", "Ace", "ace@example.org", new ProfilePictureData(), "social-SECRET-2");
        Settle(client);
        return client;
    }

    /// <summary>Steps a few frames, each after the running transfers ended.</summary>
    static void Settle(AccountClient client)
    {
        // The end is fixed before stepping: from frame 10 the run goes on to frame 16.
        int end = client.Game.Frame + 6;
        client.Game.StepUntilAnswered("a few answered frames", () => client.Game.Frame >= end);
    }

    /// <summary>
    /// Status and body both count: the accepted body gives a token under 400 but not under 500.
    /// Under 200 the body must still say "true" and hold its token as text, so a missing status or
    /// a numeric token gives none.
    /// </summary>
    [Theory]
    [InlineData(200, Accepted, "tok-SECRET-1")]
    [InlineData(400, Accepted, "tok-SECRET-1")]
    [InlineData(401, "{\"status\":\"false\"}", "")]
    [InlineData(200, "{\"status\":\"false\",\"token\":\"tok-SECRET-1\"}", "")]
    [InlineData(200, "{\"token\":\"tok-SECRET-1\"}", "")]
    [InlineData(500, Accepted, "")]
    [InlineData(200, "<html>oops</html>", "")]
    [InlineData(200, "{\"status\":\"true\",\"token\":5}", "")]
    public void Only_an_accepted_sign_in_reply_gives_a_token(int status, string reply, string token)
    {
        using var server = new LoopbackServer();
        server.Answer("/skyrift/api/profile", Profile);
        using var client = SignedIn(server, status, reply);
        // Asserted as a condition so that a failure prints the client's log beside the row.
        Assert.True(token == client.Api.AccessToken, string.Join("\n", client.Game.LogLines));
        // The profile request is a second witness: it must go out exactly when a token was taken.
        Assert.Equal(token.Length > 0, server.Requests.Any(r => r.Path.EndsWith("/profile")));
        client.AssertLogHoldsNone("tok-SECRET-1", "social-SECRET-2", "ace@example.org");
    }

    /// <summary>
    /// The coin rows hold a word, 4294967296 (2 to the 32nd, past any 32-bit integer) and 1.0e30.
    /// Each must refuse the reply as a whole instead of storing a wrapped or partly read profile.
    /// </summary>
    [Theory]
    [InlineData(401, "{\"status\":\"false\",\"user\":{}}")]
    [InlineData(500, Profile)]
    [InlineData(200, "<!DOCTYPE html><title>502</title>")]
    [InlineData(200, "{\"status\":\"true\",\"user\":{\"id\":5,\"coins\":\"lots\"}}")]
    [InlineData(200, "{\"status\":\"true\",\"user\":{\"id\":5,\"coins\":4294967296}}")]
    [InlineData(200, "{\"status\":\"true\",\"user\":{\"id\":5,\"coins\":1.0e30}}")]
    [InlineData(200, "{\"status\":\"tr")]
    public void A_profile_reply_that_is_refused_or_does_not_parse_leaves_the_totals_alone(int status, string reply)
    {
        using var server = new LoopbackServer();
        server.Answer("/skyrift/api/profile", Profile);
        using var client = SignedIn(server);
        // Waits for the baseline of 9 kills; without it the later comparison could run before any
        // profile was stored.
        client.Game.StepUntilAnswered("first profile", () => UserDetails.Instance!.totalKills == 9);
        server.Answer("/skyrift/api/profile", status, reply);
        client.Api.SendProfileGetRequest();
        // A refused reply changes nothing that could be waited for, so a fixed number of frames is
        // stepped.
        Settle(client);
        Assert.Equal(9, UserDetails.Instance!.totalKills);
        Assert.Equal(70, client.Api.getUserProfileObj.user.coins);
    }

    [Fact]
    public void A_token_in_a_profile_reply_is_neither_taken_nor_kept_nor_logged()
    {
        using var server = new LoopbackServer();
        server.Answer("/skyrift/api/profile", "{\"status\":\"true\",\"token\":\"tok-EVIL-3\",\"user\":{\"id\":5,\"total_kills\":4}}");
        using var client = SignedIn(server);
        // Four kills show that this reply was applied, so the unchanged token below means its
        // token was ignored, not that the reply was still on its way.
        client.Game.StepUntilAnswered("profile", () => UserDetails.Instance!.totalKills == 4);
        Assert.Equal("tok-SECRET-1", client.Api.AccessToken);
        Assert.Equal("", client.Api.getUserProfileObj.token);
        client.AssertLogHoldsNone("tok-EVIL-3", "tok-SECRET-1");
    }

    [Fact]
    public void A_server_that_never_answers_leaves_the_client_waiting_without_harm()
    {
        using var server = new LoopbackServer();
        server.Answer("/skyrift/api/profile", Profile);
        server.Hold("/skyrift/api/leaderboard");
        using var client = SignedIn(server);
        string? got = null;
        client.Api.LeaderBoardGetRequestMethod(t => got = t);
        // Plain steps are needed here: waiting for running transfers to end would wait on the held
        // request.
        client.Game.Step(30);
        Assert.Null(got);
        Assert.Equal("tok-SECRET-1", client.Api.AccessToken);
        Assert.Equal(5, client.Api.getUserProfileObj.user.id);
    }

    [Fact]
    public void With_no_host_nothing_is_sent_and_the_profile_fetch_logs_no_connection()
    {
        using var client = new AccountClient("");
        client.Api.UpdateFuelCoinRequest(1, 2);
        client.Api.SendProfileGetRequest();
        string got = "";
        // The callback runs inside the call, as no frame is stepped before its text is compared.
        client.Api.LeaderBoardGetRequestMethod(t => got = t);
        Assert.Equal("Network Error", got);
        Assert.True(client.Game.Logged("Status False"));
        // With no host the fuel update is dropped and does not join the waiting updates.
        Assert.Equal(0, client.Api.Pending.Count);
    }

    /// <summary>
    /// A setting is refused for a plain http address on a private network, another scheme, a path
    /// after the name, or a user part before it.
    /// </summary>
    [Theory]
    [InlineData("http://10.0.0.5:8080")]
    [InlineData("ftp://example.com")]
    [InlineData("example.com/path")]
    [InlineData("user@example.com")]
    public void A_host_setting_that_is_no_host_keeps_the_client_offline(string host)
    {
        using var client = new AccountClient(host);
        Assert.False(client.Api.HasHost);
        client.Game.ExpectError("");
    }
}
