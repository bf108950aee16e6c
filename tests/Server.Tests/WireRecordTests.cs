/*
 * Pins the JSON of the account records in both directions. The writing tests compare whole
 * strings, so renaming, reordering, adding or dropping a written member fails them, and keys such
 * as compaign_mode and machine_gun_gooling must match as they stand. The reading tests pass UTF-8
 * bytes to AccountJson.Read and check either a field of the result or that the result is null. The
 * tests share no state beyond the Upgrades text.
 */
using System.Text;
using Skyrift.Server.Accounts;
using Xunit;

namespace Skyrift.Server.Tests;

public class WireRecordTests
{
    /// <summary>
    /// The JSON of a fresh upgrades object, spliced without quotes into the guest record's
    /// jet_upgrade and into the shop record. A change here moves both expectations together.
    /// </summary>
    const string Upgrades = "{\"engine_power\":{\"climb_angle\":0,\"upgrade_index\":0},\"engine_cooling\":{\"engine_boost\":0,\"upgrade_index\":0}," +
        "\"plane_armor\":{\"armor\":0,\"upgrade_index\":0},\"plane_handling\":{\"handling_time\":0,\"upgrade_index\":0},\"machine_gun_gooling\":{\"cooling_time\":0,\"upgrade_index\":0}}";

    [Fact]
    public void A_new_guest_record_writes_all_nine_members_letter_for_letter()
    {
        // The nested objects are written out in full and the lists as [], so a new GuestLoginData
        // has to create them itself; a member left null could not give this text.
        Assert.Equal("{\"login\":{\"id\":\"\",\"name\":\"\",\"email\":\"\",\"picture\":{\"data\":{\"height\":0,\"is_silhouette\":false,\"url\":\"\",\"width\":0}}}," +
            "\"update_profile\":{\"total_kills\":0,\"flying_time\":0,\"team_match_won\":0},\"update_rank\":{\"rank_count\":0}," +
            "\"update_settings\":{\"sound_volume\":0,\"music_volume\":0,\"in_game_voice\":0,\"game_mode\":0},\"compaign_mode\":[]," +
            "\"jet_purchase\":{\"short_code\":0,\"is_purchased\":0},\"jet_upgrade\":{\"short_code\":0,\"upgrades\":" + Upgrades + "},\"shop_upgrade\":[]," +
            "\"update_fuel_and_coin\":{\"fuel\":0,\"coins\":0}}", AccountJson.Write(new GuestLoginData()));
    }

    /// <summary>
    /// Pairs each record with its expected text, typed as object so that unrelated record types fit
    /// one theory. The leaderboard row adds one entry because an empty list would print only [] and
    /// leave the entry's own members unchecked.
    /// </summary>
    public static TheoryData<object, string> Records => new()
    {
        { new CampaignModeData(), "{\"id\":0,\"name\":\"\",\"unlock\":0,\"mission_index\":0,\"created_at\":\"\",\"updated_at\":\"\",\"pivot\":{\"user_id\":0,\"compaign_mode_id\":0}}" },
        { new ShopSingleUpgradeData(), "{\"id\":0,\"user_id\":\"\",\"jet_id\":0,\"jet_name\":\"\",\"short_code\":\"\",\"is_purchased\":0,\"ready_to_fly\":\"\",\"default_plane\":\"\"," +
            "\"details\":{\"speed\":0,\"climb_angle\":0,\"engine_boost\":0,\"hp\":0,\"armor\":0,\"machine_gun\":\"\",\"cannon20mm\":\"\",\"rockets\":\"\",\"bombs\":\"\",\"torpedoes\":\"\"}," +
            "\"bombs_loadout\":{\"bombs_list\":\"\",\"loadout_index\":0},\"upgrades\":" + Upgrades + ",\"created_at\":\"\",\"updated_at\":\"\"}" },
        { new GetShopData(), "{\"jets\":[],\"status\":\"\"}" },
        { new LeaderBoardRootClass { leaderboard = { new LeaderBoard() } }, "{\"leaderboard\":[{\"name\":\"\",\"user_rank\":\"\",\"user_level\":\"\"}],\"user\":{\"id\":0,\"social_account_id\":\"\"," +
            "\"email\":\"\",\"name\":\"\",\"picture\":{\"data\":{\"height\":0,\"is_silhouette\":false,\"url\":\"\",\"width\":0}},\"current_rank\":\"\",\"next_rank\":\"\",\"rank_count\":0," +
            "\"rank_complete_target\":0,\"total_kills\":0,\"flying_time\":0,\"team_match_won\":0,\"sound_volume\":0,\"music_volume\":0,\"in_game_voice\":0,\"game_mode\":0,\"coins\":0," +
            "\"fuel\":0,\"status\":\"\",\"email_verified_at\":\"\",\"created_at\":\"\",\"updated_at\":\"\",\"compaign_mode\":[]},\"status\":\"\"}" },
        { new LogoutUser(), "{\"user\":\"\",\"status\":\"\"}" },
        { new ShopUpgradeData(), "{\"shop_upgrade\":[]}" },
        { new JetPurchaseData(), "{\"short_code\":0,\"is_purchased\":0}" },
        { new FuelCoinData(), "{\"fuel\":0,\"coins\":0}" },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void Every_field_is_written_in_order_and_none_as_null(object record, string json)
    {
        // The parameter is declared object, so the record's runtime type is passed to name the
        // contract to write. AccountJson.Options is used directly here, while the guest test goes
        // through AccountJson.Write.
        Assert.Equal(json, System.Text.Json.JsonSerializer.Serialize(record, record.GetType(), AccountJson.Options));
    }

    [Theory]
    [InlineData("{\"rank_count\":4,\"extra\":{\"a\":[1]}}", 4)] // unknown members are skipped
    [InlineData("{\"Rank_Count\":4}", 0)] // a key in another case is not the field
    [InlineData("{}", 0)] // a missing key keeps its initial value
    public void Reading_takes_exact_keys_only(string json, int rank)
    {
        // The initial rank is 0, so 0 here means that no key matched, and 4 that the value was
        // taken. If Read refused the input, the null result would throw and fail the test.
        Assert.Equal(rank, AccountJson.Read<UpdateRankData>(Encoding.UTF8.GetBytes(json))!.rank_count);
    }

    /// <summary>
    /// Refusal covers the whole input and shows as a null result, not an exception. With a doubled
    /// key neither 1 nor 2 wins, and the string "1" is not converted to a number.
    /// </summary>
    [Theory]
    [InlineData("{\"user\":null}")]
    [InlineData("{\"rank_count\":1,\"rank_count\":2}")]
    [InlineData("{\"rank_count\":\"1\"}")]
    [InlineData("[]")]
    public void Nulls_doubled_keys_and_wrong_types_are_refused(string json)
    {
        Assert.Null(AccountJson.Read<UpdateRankData>(Encoding.UTF8.GetBytes(json)));
    }

    [Fact]
    public void A_profile_without_campaign_reads_an_empty_list()
    {
        var profile = AccountJson.Read<GetUserProfile>(Encoding.UTF8.GetBytes("{\"user\":{\"id\":3},\"status\":\"true\"}"))!;
        // The JSON has no compaign_mode, so the list the record starts with must survive the read.
        // The id of 3 below proves that the nested user object was really filled.
        Assert.Empty(profile.user.compaign_mode);
        Assert.Equal(3, profile.user.id);
    }
}
