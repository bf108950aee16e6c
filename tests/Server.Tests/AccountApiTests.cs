/*
 * Checks the account API by posting JSON to a fresh TestServer and comparing whole replies as
 * text, so field names, field order and number or string types are all part of the contract. Most
 * tests sign in through Api.SignIn, pass the token with each later call, and read the stored state
 * back with a GET. UserJson builds the expected profile, and a test overrides just the groups of
 * fields its post should change.
 */
using Skyrift.TestKit;
using Xunit;

namespace Skyrift.Server.Tests;

public class AccountApiTests
{
    /// <summary>
    /// Expected as both the creation and the update time, even after an update, so the expectations
    /// hold only while the test server's time stays at this instant.
    /// </summary>
    const string Stamp = "2026-06-01T12:00:00Z";

    /// <summary>
    /// The defaults describe a new account. The id, subject, name and email are fixed, so the text
    /// fits only the first account of a server, signed in as sub-1 under the default name. The
    /// counts, settings, money and campaign arguments are raw JSON fragments and must keep the
    /// reply's field order.
    /// </summary>
    static string UserJson(string campaign = "", int rank = 0, string rankName = "Airman Basic (E-1, pay grade)", string next = "Airman (E-2)",
        int target = 100, string counts = "\"total_kills\":0,\"flying_time\":0,\"team_match_won\":0", string settings = "\"sound_volume\":0,\"music_volume\":0,\"in_game_voice\":0,\"game_mode\":0",
        string money = "\"coins\":0,\"fuel\":0") =>
        "{\"id\":1,\"social_account_id\":\"sub-1\",\"email\":\"ann@example.com\",\"name\":\"Ann\",\"picture\":" + Api.Picture +
        $",\"current_rank\":\"{rankName}\",\"next_rank\":\"{next}\",\"rank_count\":{rank},\"rank_complete_target\":{target}," + counts + "," + settings + "," + money +
        $",\"status\":\"active\",\"email_verified_at\":\"\",\"created_at\":\"{Stamp}\",\"updated_at\":\"{Stamp}\",\"compaign_mode\":[" + campaign + "]}";

    [Fact]
    public void Login_replies_the_whole_profile_record_and_a_token()
    {
        using var s = new TestServer();
        var reply = s.Post("/login", Api.Body("sub-1", "Ann", "ann@example.com"), s.Social.Issue("sub-1", "Ann", "ann@example.com"));
        string token = Api.Token(reply.Body);
        Assert.Equal(200, reply.Status);
        // 43 characters of this URL-friendly alphabet are what 32 bytes come to in unpadded
        // base64: 256 bits at 6 bits each, rounded up.
        Assert.Matches("^[A-Za-z0-9_-]{43}$", token);
        // The token differs on each sign-in, so it is masked before the exact comparison.
        Assert.Equal("{\"message\":\"signed in\",\"user\":" + UserJson() + ",\"token\":\"TOKEN\",\"status\":\"true\"}", Api.Masked(reply.Body, token));
    }

    // Each update post, its body, and what the profile shows afterwards.
    public static TheoryData<string, string, string> Updates => new()
    {
        { "/profile/update", "{\"total_kills\":250,\"flying_time\":30,\"team_match_won\":2}", UserJson(counts: "\"total_kills\":250,\"flying_time\":30,\"team_match_won\":2") },
        { "/update-rank", "{\"rank_count\":21}", UserJson(rank: 21, rankName: "General of the Air Force", next: "", target: 2200) },
        { "/update-settings", "{\"sound_volume\":80,\"music_volume\":40,\"in_game_voice\":100,\"game_mode\":2}",
            UserJson(settings: "\"sound_volume\":80,\"music_volume\":40,\"in_game_voice\":100,\"game_mode\":2") },
        { "/update-fuel-and-coin", "{\"fuel\":7,\"coins\":1500}", UserJson(money: "\"coins\":1500,\"fuel\":7") },
        // The plane posts change the shop, not the profile: their reply is the profile as it was.
        { "/jet-purchase", "{\"short_code\":12,\"is_purchased\":1}", UserJson() },
        { "/jet-upgrade", "{\"short_code\":12,\"upgrades\":{}}", UserJson() },
        { "/shop-upgrade", "{\"shop_upgrade\":[{\"id\":30}]}", UserJson() },
        { "/compaign-mode", "{\"id\":1,\"name\":\"Defensive\",\"unlock\":1,\"mission_index\":3,\"created_at\":\"\",\"updated_at\":\"\",\"pivot\":{\"user_id\":0,\"compaign_mode_id\":0}}",
            UserJson(campaign: $"{{\"id\":1,\"name\":\"Defensive\",\"unlock\":1,\"mission_index\":3,\"created_at\":\"{Stamp}\",\"updated_at\":\"{Stamp}\",\"pivot\":{{\"user_id\":1,\"compaign_mode_id\":1}}}}") },
    };

    /// <summary>
    /// Each row is checked twice, in the post's own reply and in a later GET, so a change that is
    /// echoed but not stored fails. Values the server fills in are part of this: the campaign row
    /// posts blank dates and zero pivot ids, and expects the server's time and the ids of the user
    /// and the campaign. Rank 21 is expected to have an empty next rank.
    /// </summary>
    [Theory]
    [MemberData(nameof(Updates))]
    public void An_update_post_changes_the_profile_that_profile_returns(string path, string body, string user)
    {
        using var s = new TestServer();
        // The subject and the default name must match those written into UserJson.
        string token = Api.SignIn(s, "sub-1");
        var post = s.Post(path, body, token);
        Assert.Equal(200, post.Status);
        // Outside login the token field is present but empty, so a client must keep the token it
        // already has.
        Assert.Equal("{\"message\":\"updated\",\"user\":" + user + ",\"token\":\"\",\"status\":\"true\"}", post.Body);
        Assert.Equal("{\"message\":\"profile\",\"user\":" + user + ",\"token\":\"\",\"status\":\"true\"}", s.Get("/profile", token).Body);
    }

    /// <summary>
    /// Holds some values that are not zero, and a different upgrade_index in each group (0, 1, 3,
    /// 2, 5), so groups swapped on the way in or out would show.
    /// </summary>
    const string NoUpgrades = "{\"engine_power\":{\"climb_angle\":0,\"upgrade_index\":0},\"engine_cooling\":{\"engine_boost\":0,\"upgrade_index\":1}," +
        "\"plane_armor\":{\"armor\":5,\"upgrade_index\":3},\"plane_handling\":{\"handling_time\":0,\"upgrade_index\":2},\"machine_gun_gooling\":{\"cooling_time\":9,\"upgrade_index\":5}}";

    /// <summary>
    /// What a plane reads back as when no upgrades were ever sent for it.
    /// </summary>
    const string ZeroUpgrades = "{\"engine_power\":{\"climb_angle\":0,\"upgrade_index\":0},\"engine_cooling\":{\"engine_boost\":0,\"upgrade_index\":0}," +
        "\"plane_armor\":{\"armor\":0,\"upgrade_index\":0},\"plane_handling\":{\"handling_time\":0,\"upgrade_index\":0},\"machine_gun_gooling\":{\"cooling_time\":0,\"upgrade_index\":0}}";

    [Fact]
    public void The_shop_returns_bought_upgraded_and_uploaded_planes()
    {
        using var s = new TestServer();
        string token = Api.SignIn(s, "sub-1");
        // The purchase and the upgrade name the same short code and must end up in one record,
        // with is_purchased 1 and the posted upgrades.
        s.Post("/jet-purchase", "{\"short_code\":12,\"is_purchased\":1}", token);
        s.Post("/jet-upgrade", "{\"short_code\":12,\"upgrades\":" + NoUpgrades + "}", token);
        // This upload leaves out most details and adds an unknown key. The missing fields must
        // come back as 0 or empty text and the unknown key must be gone.
        s.Post("/shop-upgrade", "{\"shop_upgrade\":[{\"id\":30,\"user_id\":\"Spitfire\",\"short_code\":\"30\",\"is_purchased\":1,\"ready_to_fly\":\"1\",\"default_plane\":\"True\"," +
            "\"details\":{\"speed\":580,\"rockets\":\"No Rockets\"},\"bombs_loadout\":{\"bombs_list\":\"none\",\"loadout_index\":0},\"extra\":1}]}", token);
        // The details of a plane that was bought but never uploaded: each field is present with a
        // zero or empty value.
        const string details = ",\"details\":{\"speed\":0,\"climb_angle\":0,\"engine_boost\":0,\"hp\":0,\"armor\":0,\"machine_gun\":\"\",\"cannon20mm\":\"\",\"rockets\":\"\",\"bombs\":\"\",\"torpedoes\":\"\"}";
        // The short code goes in as the number 12 and comes back as text. The jet_id values are 1
        // and 3, so they are not positions in the list, and the uploaded user_id also appears as
        // jet_name.
        string expected = "{\"jets\":[" +
            "{\"id\":12,\"user_id\":\"\",\"jet_id\":1,\"jet_name\":\"\",\"short_code\":\"12\",\"is_purchased\":1,\"ready_to_fly\":\"\",\"default_plane\":\"\"" + details +
            ",\"bombs_loadout\":{\"bombs_list\":\"\",\"loadout_index\":0},\"upgrades\":" + NoUpgrades + $",\"created_at\":\"{Stamp}\",\"updated_at\":\"{Stamp}\"}}," +
            "{\"id\":30,\"user_id\":\"Spitfire\",\"jet_id\":3,\"jet_name\":\"Spitfire\",\"short_code\":\"30\",\"is_purchased\":1,\"ready_to_fly\":\"1\",\"default_plane\":\"True\"," +
            "\"details\":{\"speed\":580,\"climb_angle\":0,\"engine_boost\":0,\"hp\":0,\"armor\":0,\"machine_gun\":\"\",\"cannon20mm\":\"\",\"rockets\":\"No Rockets\",\"bombs\":\"\",\"torpedoes\":\"\"}" +
            ",\"bombs_loadout\":{\"bombs_list\":\"none\",\"loadout_index\":0},\"upgrades\":" + ZeroUpgrades + $",\"created_at\":\"{Stamp}\",\"updated_at\":\"{Stamp}\"}}],\"status\":\"true\"}}";
        Assert.Equal(expected, s.Get("/get-shop", token).Body);
    }

    [Fact]
    public void The_leaderboard_ranks_by_rank_then_kills_and_names_the_caller()
    {
        using var s = new TestServer();
        // The figures separate the two sort keys. The fourth player has the most kills but the
        // lowest rank and must come last; the second has the fewest kills but the highest rank and
        // must come first. The first and third share rank 2, so 900 kills go before 300.
        var people = new[] { ("a", "Ann", 2, 300), ("b", "Bob", 5, 100), ("c", "Cid", 2, 900), ("d", "Dan", 0, 5000) };
        string token = "";
        foreach (var (id, name, rank, kills) in people)
        {
            // The variable is overwritten on each pass, so the board is later fetched as the last
            // player, whose id is 4.
            token = Api.SignIn(s, id, name);
            s.Post("/update-rank", "{\"rank_count\":" + rank + "}", token);
            s.Post("/profile/update", "{\"total_kills\":" + kills + ",\"flying_time\":0,\"team_match_won\":0}", token);
        }
        var board = s.Get("/leaderboard", token);
        Assert.StartsWith("{\"leaderboard\":", board.Body);
        // The level shown is the rank count plus one, as text: rank 5 gives "6". The match stops
        // after the caller's id, leaving the rest of that profile unpinned.
        Assert.Contains("[{\"name\":\"Bob\",\"user_rank\":\"Technical Sergeant (E-6)\",\"user_level\":\"6\"}," +
            "{\"name\":\"Cid\",\"user_rank\":\"Airman First Class (E-3)\",\"user_level\":\"3\"}," +
            "{\"name\":\"Ann\",\"user_rank\":\"Airman First Class (E-3)\",\"user_level\":\"3\"}," +
            "{\"name\":\"Dan\",\"user_rank\":\"Airman Basic (E-1, pay grade)\",\"user_level\":\"1\"}],\"user\":{\"id\":4,", board.Body);
        Assert.EndsWith(",\"status\":\"true\"}", board.Body);
    }

    [Fact]
    public void Logout_revokes_only_its_own_token()
    {
        using var s = new TestServer();
        // Two sign-ins of one subject give two sessions that are valid at the same time, so ending
        // the first must leave the second working.
        string first = Api.SignIn(s, "sub-1"), second = Api.SignIn(s, "sub-1");
        Assert.Equal("{\"user\":\"Ann\",\"status\":\"true\"}", s.Get("/profile/logout", first).Body);
        Assert.Equal(401, s.Get("/profile", first).Status);
        Assert.Equal(200, s.Get("/profile", second).Status);
    }
}
