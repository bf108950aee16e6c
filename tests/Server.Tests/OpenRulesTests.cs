/*
 * Covers session tokens, social sign-in and guest linking over HTTP, with a new server in each
 * test so that ids, clock and data start fresh. Protected pairs each guarded call with a body the
 * server accepts, and Call turns such a pair into a request. Time-dependent rules are tested by
 * moving the server's clock, not by waiting.
 */
using Skyrift.TestKit;
using Xunit;

namespace Skyrift.Server.Tests;

/// <summary>The server's own rules where the game's protocol leaves them open.</summary>
public class OpenRulesTests
{
    /// <summary>
    /// Each entry is a verb and path with the body to send, null for a GET. The bodies must be
    /// valid, because the same call has to answer 200 once the token is good.
    /// </summary>
    public static TheoryData<string, string?> Protected => new()
    {
        { "GET /profile", null }, { "GET /profile/logout", null }, { "GET /get-shop", null }, { "GET /leaderboard", null },
        { "POST /profile/update", "{\"total_kills\":1,\"flying_time\":1,\"team_match_won\":1}" },
        { "POST /update-rank", "{\"rank_count\":1}" },
        { "POST /update-settings", "{\"sound_volume\":1,\"music_volume\":1,\"in_game_voice\":1,\"game_mode\":1}" },
        { "POST /compaign-mode", "{\"id\":0,\"name\":\"Offensive\",\"unlock\":1,\"mission_index\":1}" },
        { "POST /jet-purchase", "{\"short_code\":3,\"is_purchased\":1}" },
        { "POST /jet-upgrade", "{\"short_code\":3}" },
        { "POST /shop-upgrade", "{\"shop_upgrade\":[]}" },
        { "POST /update-fuel-and-coin", "{\"fuel\":1,\"coins\":1}" },
    };

    static (int Status, string Body) Call(TestServer s, string what, string? body, string? bearer)
    {
        // Keeps what follows the first space: "GET /profile" becomes "/profile". The verb is there
        // for the reader; whether a body is present decides between GET and POST.
        string path = what[(what.IndexOf(' ') + 1)..];
        return body == null ? s.Get(path, bearer) : s.Post(path, body, bearer);
    }

    [Theory]
    [MemberData(nameof(Protected))]
    public void Every_get_and_update_post_needs_a_valid_session_token(string what, string? body)
    {
        using var s = new TestServer();
        string token = Api.SignIn(s, "sub-1");
        // A second session for the same subject. Logging it out must leave the first token
        // working, which the last assertion relies on.
        string revoked = Api.SignIn(s, "sub-1");
        s.Get("/profile/logout", revoked);
        string social = s.Social.Issue("sub-1");
        // Taken after both sign-ins and the logout, so any difference later must come from the
        // refused calls.
        string before = s.DatabaseSnapshot();
        // No header, an empty bearer, an unknown one, a revoked one, the social token itself.
        foreach (string? bad in new[] { null, "", "x", revoked, social, token + "A" })
            Assert.Equal((401, "{\"status\":\"false\"}"), Call(s, what, body, bad));
        Assert.Equal(before, s.DatabaseSnapshot());
        // The good call comes last because it may change data or, for the logout, end the session.
        // Its 200 shows that the earlier 401 answers were due to the token and not to the path or
        // body.
        Assert.Equal(200, Call(s, what, body, token).Status);
    }

    [Fact]
    public void A_token_expires_after_thirty_days_and_is_stored_only_as_its_hash()
    {
        using var s = new TestServer();
        string token = Api.SignIn(s, "sub-1");
        // The snapshot covers the stored data, so a token kept there in clear text would be found.
        Assert.DoesNotContain(token, s.DatabaseSnapshot());
        // One second short of 30 days the token still works; at exactly 30 days it does not, so
        // the limit itself is already too late. The successful call in between also shows that
        // using a token does not extend it.
        s.Clock.Advance(TimeSpan.FromDays(30) - TimeSpan.FromSeconds(1));
        Assert.Equal(200, s.Get("/profile", token).Status);
        s.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(401, s.Get("/profile", token).Status);
    }

    [Fact]
    public void Sign_in_needs_a_social_token_the_verifier_accepts_and_the_account_is_its_subject()
    {
        using var s = new TestServer();
        // Sent without any bearer; the next two calls send one the verifier does not know, to both
        // sign-in routes.
        Assert.Equal((401, "{\"status\":\"false\"}"), s.Post("/login", Api.Body("sub-1", "Ann", "a@b.c")));
        Assert.Equal(401, s.Post("/login", Api.Body("sub-1", "Ann", "a@b.c"), "made-up").Status);
        Assert.Equal(401, s.Post("/guest-login", "{}", "made-up").Status);
        // The body's id does not choose the account: the verified subject does.
        var reply = s.Post("/login", Api.Body("someone-else", "Ann", "a@b.c"), s.Social.Issue("sub-1"));
        Assert.Equal("sub-1", Api.User(reply.Body).GetProperty("social_account_id").GetString());
    }

    [Fact]
    public void Without_a_provider_sign_in_answers_401()
    {
        // With no provider set up no token can be verified, and the answer is the same as for a
        // missing one.
        using var s = new TestServer(socialProvider: false);
        Assert.Equal((401, "{\"status\":\"false\"}"), s.Post("/login", Api.Body("sub-1", "Ann", "a@b.c"), "any-token"));
    }

    /// <summary>
    /// One guest record with a section for each kind of update. The two campaign entries differ
    /// only in mission_index, so both must be kept as separate entries.
    /// </summary>
    const string Guest = "{\"login\":{\"id\":\"g\",\"name\":\"Gus\",\"email\":\"g@example.com\",\"picture\":{\"data\":{\"url\":\"\"}}}," +
        "\"update_profile\":{\"total_kills\":40,\"flying_time\":12,\"team_match_won\":1},\"update_rank\":{\"rank_count\":1}," +
        "\"update_settings\":{\"sound_volume\":50,\"music_volume\":60,\"in_game_voice\":70,\"game_mode\":1}," +
        "\"compaign_mode\":[{\"id\":0,\"name\":\"Offensive\",\"unlock\":1,\"mission_index\":1},{\"id\":0,\"name\":\"Offensive\",\"unlock\":1,\"mission_index\":2}]," +
        "\"jet_purchase\":{\"short_code\":7,\"is_purchased\":1},\"jet_upgrade\":{\"short_code\":0},\"shop_upgrade\":[],\"update_fuel_and_coin\":{\"fuel\":3,\"coins\":900}}";

    [Fact]
    public void A_guest_link_makes_a_new_account_from_the_guest_record_and_keeps_an_existing_one()
    {
        using var s = new TestServer();
        var made = s.Post("/guest-login", Guest, s.Social.Issue("sub-g", "Gus"));
        Assert.Equal(200, made.Status);
        // The id is 1 because the database is new. The social id comes from the verified token,
        // not from the "g" in the record.
        Assert.StartsWith("{\"message\":\"account made from the guest record\",\"user\":{\"id\":1,\"social_account_id\":\"sub-g\",\"email\":\"g@example.com\",\"name\":\"Gus\"", made.Body);
        Assert.EndsWith(",\"token\":\"" + Api.Token(made.Body) + "\",\"status\":\"true\"}", made.Body);
        var user = Api.User(made.Body);
        // Total kills, rank, coins and number of campaign entries, as given in the record.
        Assert.Equal((40, 1, 900, 2), (user.GetProperty("total_kills").GetInt32(), user.GetProperty("rank_count").GetInt32(),
            user.GetProperty("coins").GetInt32(), user.GetProperty("compaign_mode").GetArrayLength()));
        Assert.Contains("\"id\":7", s.Get("/get-shop", Api.Token(made.Body)).Body);

        // This account exists before the link and holds 5 coins. The guest record brings 900 coins
        // and 40 kills, so reading back 5 and 0 proves that nothing was merged or overwritten.
        string token = Api.SignIn(s, "sub-a");
        s.Post("/update-fuel-and-coin", "{\"fuel\":1,\"coins\":5}", token);
        var kept = s.Post("/guest-login", Guest, s.Social.Issue("sub-a"));
        Assert.StartsWith("{\"message\":\"account exists: its data is kept\"", kept.Body);
        Assert.Equal((5, 0), (Api.User(kept.Body).GetProperty("coins").GetInt32(), Api.User(kept.Body).GetProperty("total_kills").GetInt32()));
    }
}
