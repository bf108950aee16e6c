/*
 * Buys upgrades for the plane on the stand and checks what the recording account server receives.
 * The Shop helper opens the shop with a click and returns the game, the server and the script; the
 * caller disposes the game. Purchases call BuyUpgrades directly, but leaving uses real clicks,
 * because the two ways home differ: the home panel posts the owned planes, the shop's own button
 * posts nothing.
 */
using Skyrift.Airbase;
using Skyrift.Core;
using Skyrift.Menus;
using Skyrift.Tests.Missions;

namespace Skyrift.Tests.Menus;

/// <summary>The canvas shop: upgrade prices and purchases on the stand plane, and the plane records it reports.</summary>
public class CanvasShopTests
{
    /// <summary>
    /// The flag picks the profile's mode, and with it the currency of the first upgrade: 5 gold in
    /// basic mode, 50 silver in advanced mode.
    /// </summary>
    static (TestGame Game, RecordingAccountServer Server, ShopScreenScript Shop) Shop(bool advanced)
    {
        var game = new TestGame();
        var server = new RecordingAccountServer();
        AccountServerLink.Current = server;
        MissionKit.Profile(eNation.us, 3, advanced);
        game.Engine.Scenes.LoadNow(SceneNames.Base);
        game.Step(2);
        game.Step(CanvasPointer.Frames(game, 2.5f));
        new CanvasPointer(game).Click(GameObject.FindObjectsOfType<HomePanelScript>()[0].shopBtn!);
        game.Step(CanvasPointer.Frames(game, 1.6f));
        var shop = MainMenuUIManager.Instance!.shopScreen!.GetComponent<ShopScreenScript>()!;
        Assert.True(shop.GameObject.ActiveSelf);
        return (game, server, shop);
    }

    /// <summary>
    /// The array can hold empty slots, so its length is not the number of owned planes.
    /// </summary>
    static int OwnedPlanes() => Player.GetPlanesArray()!.Count(p => p != null);

    [Fact]
    public void ABasicUpgradeCostsFiveGoldAndLeavingThroughTheHomePanelReportsEveryOwnedPlane()
    {
        var (game, server, shop) = Shop(advanced: false);
        using var _ = game;
        Assert.Equal(1, server.ShopFetches);
        Assert.Equal(PlayerPlanes.plane!.Count, shop.items.Count);
        // An owned plane shows no price: the object that holds the price text is switched off.
        Assert.All(shop.items.Where(i => i.playerPlaneScript != null), i => Assert.False(i.itemPriceText!.Transform.Parent!.GameObject.ActiveSelf));
        var stand = PlayerPlanes.playerPlane!;
        int level = stand.GetUpgrade(0);
        Assert.Equal(0, level);
        Assert.Equal("5", shop.upgradePriceTexts[0].text);
        // Adding the difference sets the gold to exactly 10, whatever the profile held: 3 gets 7
        // more, 25 loses 15. The purchase for 5 then leaves 5.
        Player.AddGold(10 - Player.GetGold());
        float bar = shop.upgradesSlider[0].value;
        shop.BuyUpgrades(0);
        Assert.Equal(5, Player.GetGold());
        Assert.Equal(1, stand.GetUpgrade(0));
        Assert.Equal("7", shop.upgradePriceTexts[0].text);
        Assert.Equal(bar + 0.2f, shop.upgradesSlider[0].value, 4);
        // Four more levels on top of the bought one make five, the maximum. AddUpgrade goes past
        // the shop, so WritePrices must run before the text is read.
        for (int i = 1; i < 5; i++) stand.AddUpgrade(0);
        shop.WritePrices();
        Assert.Equal("MAX", shop.upgradePriceTexts[0].text);

        new CanvasPointer(game).Click(GameObject.FindObjectsOfType<HomePanelScript>()[0].homeBtn!);
        game.Step(CanvasPointer.Frames(game, 1.6f));
        var post = Assert.Single(server.ShopPosts);
        Assert.Equal(OwnedPlanes(), post.Count);
        var first = post[0];
        Assert.Equal(first.id.ToString(), first.short_code);
        Assert.Equal(1, first.is_purchased);
        Assert.Contains(first.default_plane, new[] { "True", "False" });
        // Upgrade 0 on the stand is reported under this field, with the five levels reached above.
        Assert.Equal(5, first.upgrades.machine_gun_gooling.upgrade_index);
        Assert.False(shop.GameObject.ActiveSelf);
        Assert.True(MainMenuUIManager.Instance!.mainMenuScreen!.ActiveSelf);
    }

    [Fact]
    public void TheShopsOwnHomeButtonReportsNothingAndASilverLevelWithoutSilverIsRefused()
    {
        var (game, server, shop) = Shop(advanced: true);
        using var _ = game;
        var stand = PlayerPlanes.playerPlane!;
        Assert.Equal(Trl.GetFormat("tCanvasSilverPrice", "50"), shop.upgradePriceTexts[0].text);
        // With no silver the purchase must change neither the level nor the gold, so gold never
        // stands in for silver.
        Player.AddSilver(-Player.GetSilver());
        int gold = Player.GetGold();
        shop.BuyUpgrades(0);
        Assert.Equal(0, stand.GetUpgrade(0));
        Assert.Equal(gold, Player.GetGold());
        // 60 silver less the price of 50 leaves 10.
        Player.AddSilver(60);
        shop.BuyUpgrades(0);
        Assert.Equal(1, stand.GetUpgrade(0));
        Assert.Equal(10, Player.GetSilver());

        new CanvasPointer(game).Click(CanvasPointer.Find("ShopHomeButton"));
        game.Step(CanvasPointer.Frames(game, 1.6f));
        Assert.Empty(server.ShopPosts);
        Assert.False(shop.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheStandPlanesUpgradeRecordCarriesItsShortCode()
    {
        var (game, server, shop) = Shop(advanced: false);
        using var _ = game;
        shop.UpdateJetUpgradeDataForPost();
        var record = Assert.Single(server.JetUpgradePosts);
        // Zero is what a number that was never filled in would hold, and the log line below would
        // match it just as well.
        Assert.NotEqual(0, record.short_code);
        Assert.Equal("jet-upgrade " + record.short_code, server.Posts[^1]);
    }
}
