using Skyrift.Core;
using Skyrift.Online;

namespace Skyrift.Tests.Online;

public class GuestBufferingTests
{
    public static TheoryData<Action<APIManager>, Func<GuestLoginData, string>, string> Calls => new()
    {
        { a => a.UpdateProfilePostRequest(3, 40, 55), g => AccountWire.Write(g.update_profile), "{\"total_kills\":40,\"flying_time\":55,\"team_match_won\":3}" },
        { a => a.UpdateRankPostRequest(6), g => AccountWire.Write(g.update_rank), "{\"rank_count\":6}" },
        { a => a.UpdateSettingsPostRequest(80, 60, 40, 1), g => AccountWire.Write(g.update_settings), "{\"sound_volume\":80,\"music_volume\":60,\"in_game_voice\":40,\"game_mode\":1}" },
        { a => { a.UpdateJetPurchasePostRequest(11, 1); a.UpdateJetPurchasePostRequest(12, 1); }, g => AccountWire.Write(g.jet_purchase), "{\"short_code\":12,\"is_purchased\":1}" },
        { a => a.UpdateJetUpgradePostRequest(9, new UpgradesData { plane_armor = new PlaneArmorData { armor = 2, upgrade_index = 3 } }), g => g.jet_upgrade.short_code + "/" + g.jet_upgrade.upgrades.plane_armor.armor, "9/2" },
        { a => a.UpdateShopPostRequest(new List<ShopSingleUpgradeData> { new() { id = 4 } }), g => string.Join(",", g.shop_upgrade.Select(s => s.id)), "4" },
        { a => { a.UpdateFuelCoinRequest(1, 2); a.UpdateFuelCoinRequest(30, 400); }, g => AccountWire.Write(g.update_fuel_and_coin), "{\"fuel\":30,\"coins\":400}" },
        { a => { for (int i = 1; i <= 3; i++) a.UpdateCampaignModePostRequest(i - 1, "Offensive", 1, i); }, g => string.Join(",", g.compaign_mode.Select(c => c.id + ":" + c.mission_index)), "0:1,1:2,2:3" },
    };

    [Theory]
    [MemberData(nameof(Calls))]
    public void A_guest_update_changes_the_guest_record_and_sends_nothing(Action<APIManager> call, Func<GuestLoginData, string> read, string expected)
    {
        using var server = new LoopbackServer();
        using var client = new AccountClient(server.BaseUrl);
        GameManager.instance!.loginApi = LoginApi.Guest;
        call(client.Api);
        client.Api.SendShopGetRequest();
        client.Game.Step(3);
        Assert.Equal(expected, read(client.Api.guestLoginDataObj));
        Assert.Same(client.Api.guestLoginDataObj.shop_upgrade, client.Api.getShopDataObj.jets);
        Assert.Empty(server.Requests);
        Assert.Equal(0, client.Api.Pending.Count);
    }

    [Fact]
    public void A_gold_change_reports_the_stored_fuel()
    {
        using var client = new AccountClient("");
        GameManager.instance!.loginApi = LoginApi.Guest;
        Player.AddFuel(0);
        Player.AddGold(25);
        Assert.Equal(Player.GetFuel(), client.Api.guestLoginDataObj.update_fuel_and_coin.fuel);
        Assert.Equal(Player.GetGold(), client.Api.guestLoginDataObj.update_fuel_and_coin.coins);
    }
}
