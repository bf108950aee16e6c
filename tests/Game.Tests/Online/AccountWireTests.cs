/*
 * Pins the exact JSON that AccountWire writes for account records and the replies that it refuses
 * to read. The constants hold the text of new records and are nested into one another, so a change
 * to an inner record shows in each outer one. NewRecords pairs records with these texts, and one
 * theory writes each record, reads the text back and writes it again. Whole strings are compared,
 * so names, member order and default values all belong to the contract. The remaining tests cover
 * partial replies, wrong types and size limits.
 */
using Skyrift.Online;
using Xunit;

namespace Skyrift.Tests.Online;

public class AccountWireTests
{
    /// <summary>
    /// Nested under "data" as in the social profile; Login and User both embed this text.
    /// </summary>
    const string Picture = "{\"data\":{\"height\":0,\"is_silhouette\":false,\"url\":\"\",\"width\":0}}";
    /// <summary>
    /// The id is text here, while the id in User is a number, so the two cannot share a type.
    /// </summary>
    const string Login = "{\"id\":\"\",\"name\":\"\",\"email\":\"\",\"picture\":" + Picture + "}";
    /// <summary>
    /// The key "machine_gun_gooling" is spelled this way on the wire; correcting it on one side
    /// would break the match.
    /// </summary>
    const string Upgrades = "{\"engine_power\":{\"climb_angle\":0,\"upgrade_index\":0},\"engine_cooling\":{\"engine_boost\":0,\"upgrade_index\":0}," +
        "\"plane_armor\":{\"armor\":0,\"upgrade_index\":0},\"plane_handling\":{\"handling_time\":0,\"upgrade_index\":0}," +
        "\"machine_gun_gooling\":{\"cooling_time\":0,\"upgrade_index\":0}}";
    const string Details = "{\"speed\":0,\"climb_angle\":0,\"engine_boost\":0,\"hp\":0,\"armor\":0,\"machine_gun\":\"\",\"cannon20mm\":\"\"," +
        "\"rockets\":\"\",\"bombs\":\"\",\"torpedoes\":\"\"}";
    const string Bombs = "{\"bombs_list\":\"\",\"loadout_index\":0}";
    /// <summary>
    /// Here user_id and short_code are text, while the purchase and upgrade records write
    /// short_code as a number.
    /// </summary>
    const string ShopPlane = "{\"id\":0,\"user_id\":\"\",\"jet_id\":0,\"jet_name\":\"\",\"short_code\":\"\",\"is_purchased\":0,\"ready_to_fly\":\"\"," +
        "\"default_plane\":\"\",\"details\":" + Details + ",\"bombs_loadout\":" + Bombs + ",\"upgrades\":" + Upgrades + ",\"created_at\":\"\",\"updated_at\":\"\"}";
    /// <summary>
    /// The key "compaign_mode_id" keeps its spelling too, and user_id is a number in the pivot
    /// though it is text in ShopPlane.
    /// </summary>
    const string Campaign = "{\"id\":0,\"name\":\"\",\"unlock\":0,\"mission_index\":0,\"created_at\":\"\",\"updated_at\":\"\",\"pivot\":{\"user_id\":0,\"compaign_mode_id\":0}}";
    const string Profile = "{\"total_kills\":0,\"flying_time\":0,\"team_match_won\":0}";
    const string Settings = "{\"sound_volume\":0,\"music_volume\":0,\"in_game_voice\":0,\"game_mode\":0}";
    /// <summary>
    /// The totals and settings lie flat beside the other members instead of in nested Profile and
    /// Settings objects. A new user has an empty campaign list, not null.
    /// </summary>
    const string User = "{\"id\":0,\"social_account_id\":\"\",\"email\":\"\",\"name\":\"\",\"picture\":" + Picture + ",\"current_rank\":\"\",\"next_rank\":\"\"," +
        "\"rank_count\":0,\"rank_complete_target\":0,\"total_kills\":0,\"flying_time\":0,\"team_match_won\":0,\"sound_volume\":0,\"music_volume\":0," +
        "\"in_game_voice\":0,\"game_mode\":0,\"coins\":0,\"fuel\":0,\"status\":\"\",\"email_verified_at\":\"\",\"created_at\":\"\",\"updated_at\":\"\",\"compaign_mode\":[]}";

    /// <summary>
    /// Records are freshly built and left untouched, so the texts also pin the defaults: empty
    /// strings, zeros, false and empty lists, with no nulls. A member added to a record must be
    /// added to its text at the same position.
    /// </summary>
    public static TheoryData<object, string> NewRecords => new()
    {
        { new FacebookData(), Login },
        { new ProfilePictureData(), Picture },
        { new FacebookPictureData(), "{\"height\":0,\"is_silhouette\":false,\"url\":\"\",\"width\":0}" },
        { new PostUserData(), Profile },
        { new UpdateRankData(), "{\"rank_count\":0}" },
        { new UpdateSettingsData(), Settings },
        { new CampaignModeData(), Campaign },
        { new CampaignModePivot(), "{\"user_id\":0,\"compaign_mode_id\":0}" },
        { new JetPurchaseData(), "{\"short_code\":0,\"is_purchased\":0}" },
        { new JetUpgradeData(), "{\"short_code\":0,\"upgrades\":" + Upgrades + "}" },
        { new UpgradesData(), Upgrades },
        { new EnginePowerData(), "{\"climb_angle\":0,\"upgrade_index\":0}" },
        { new EngineCoolingData(), "{\"engine_boost\":0,\"upgrade_index\":0}" },
        { new PlaneArmorData(), "{\"armor\":0,\"upgrade_index\":0}" },
        { new PlaneHandlingData(), "{\"handling_time\":0,\"upgrade_index\":0}" },
        { new MachineGunCoolingData(), "{\"cooling_time\":0,\"upgrade_index\":0}" },
        { new ShopUpgradeData(), "{\"shop_upgrade\":[]}" },
        { new ShopSingleUpgradeData(), ShopPlane },
        { new ShopItemDetails(), Details },
        { new BombsLoadoutData(), Bombs },
        { new FuelCoinData(), "{\"fuel\":0,\"coins\":0}" },
        { new GuestLoginData(), "{\"login\":" + Login + ",\"update_profile\":" + Profile + ",\"update_rank\":{\"rank_count\":0},\"update_settings\":" + Settings +
            ",\"compaign_mode\":[],\"jet_purchase\":{\"short_code\":0,\"is_purchased\":0},\"jet_upgrade\":{\"short_code\":0,\"upgrades\":" + Upgrades +
            "},\"shop_upgrade\":[],\"update_fuel_and_coin\":{\"fuel\":0,\"coins\":0}}" },
        { new GetUserProfile(), "{\"message\":\"\",\"user\":" + User + ",\"token\":\"\",\"status\":\"\"}" },
        { new GetUserData(), User },
        { new GetShopData(), "{\"jets\":[],\"status\":\"\"}" },
        { new LeaderBoardRootClass(), "{\"leaderboard\":[],\"user\":" + User + ",\"status\":\"\"}" },
        { new LeaderBoard(), "{\"name\":\"\",\"user_rank\":\"\",\"user_level\":\"\"}" },
        { new LogoutUser(), "{\"user\":\"\",\"status\":\"\"}" },
    };

    [Theory]
    [MemberData(nameof(NewRecords))]
    public void A_new_record_writes_every_member_compactly_and_reads_back_the_same(object record, string golden)
    {
        Assert.Equal(golden, AccountWire.Write(record));
        // The record type is known only at run time, so the generic TryRead is closed over it by
        // reflection. The lookup goes by name alone and would throw if TryRead gained an overload.
        var read = typeof(AccountWire).GetMethod(nameof(AccountWire.TryRead))!.MakeGenericMethod(record.GetType());
        // The second slot stands for the out parameter; Invoke writes the record that was read
        // back into it.
        var args = new object?[] { golden, null };
        Assert.True((bool)read.Invoke(null, args)!);
        // Compares the text written again, so the record types need no equality of their own.
        Assert.Equal(golden, AccountWire.Write(args[1]!));
    }

    [Fact]
    public void A_campaign_body_carries_empty_stamps_and_a_zero_pivot()
    {
        // Sets four members and leaves the stamps and the pivot alone; they must still be written,
        // as empty text and zeros.
        var body = new CampaignModeData { id = 2, name = "Naval", unlock = 1, mission_index = 7 };
        Assert.Equal("{\"id\":2,\"name\":\"Naval\",\"unlock\":1,\"mission_index\":7,\"created_at\":\"\",\"updated_at\":\"\",\"pivot\":{\"user_id\":0,\"compaign_mode_id\":0}}",
            AccountWire.Write(body));
    }

    [Fact]
    public void A_profile_without_campaigns_reads_an_empty_list_and_skips_members_of_another_case()
    {
        // Names match by exact case, so "Token" and "Coins" count as unknown and are skipped like
        // "extra", array value included. Kills become 12 while coins stay 0.
        Assert.True(AccountWire.TryRead("{\"status\":\"true\",\"Token\":\"x\",\"user\":{\"total_kills\":12,\"Coins\":99,\"extra\":[1,2]}}", out GetUserProfile reply));
        Assert.Equal("true", reply.status);
        Assert.Equal("", reply.token);
        Assert.Equal(12, reply.user.total_kills);
        Assert.Equal(0, reply.user.coins);
        // The reply names no campaigns, yet the list is there and can be walked without a null
        // check.
        Assert.Empty(reply.user.compaign_mode);
    }

    /// <summary>
    /// "Network Error" is the text that the client itself hands to a callback when it has no host.
    /// The other rows cover a wrong root, cut-off text, a boolean or null for text, a quoted or
    /// fractional number, 99999999999 (past the 32-bit maximum of 2147483647), 1e400 (past a
    /// double), an object for a list, a null list entry and a repeated member.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Network Error")]
    [InlineData("<html><body>502 Bad Gateway</body></html>")]
    [InlineData("[]")]
    [InlineData("{\"status\":\"true\"")]
    [InlineData("{\"status\":true}")]
    [InlineData("{\"status\":null}")]
    [InlineData("{\"user\":{\"coins\":\"12\"}}")]
    [InlineData("{\"user\":{\"coins\":1.5}}")]
    [InlineData("{\"user\":{\"coins\":99999999999}}")]
    [InlineData("{\"user\":{\"coins\":1e400}}")]
    [InlineData("{\"user\":{\"compaign_mode\":{}}}")]
    [InlineData("{\"user\":{\"compaign_mode\":[null]}}")]
    [InlineData("{\"status\":\"true\",\"status\":\"false\"}")]
    public void A_malformed_or_wrongly_typed_reply_does_not_parse(string text)
    {
        Assert.False(AccountWire.TryRead(text, out GetUserProfile reply));
        // A failed read still hands out a record with the default status, so nothing read before
        // the error may leak out, such as the first "true" of the repeated member.
        Assert.Equal(new GetUserProfile().status, reply.status);
    }

    [Fact]
    public void Deep_or_oversized_texts_do_not_parse()
    {
        // Nesting 5000 arrays deep must end in false, not in an exception or an exhausted stack.
        Assert.False(AccountWire.TryRead(new string('[', 5000), out GetUserProfile _));
        // Well-formed JSON refused for its length alone: the value has MaxText characters and the
        // text around it adds 14.
        Assert.False(AccountWire.TryRead("{\"message\":\"" + new string('a', AccountWire.MaxText) + "\"}", out GetUserProfile _));
    }
}
