/*
 * Checks three things in the opened shop: leaving and returning, the two figures pages, and the
 * buy buttons. Each test takes a Shop from Open, already settled on the planes tab, and keeps its
 * game in a using variable so that it is disposed even when an assert fails. Click steps a few
 * frames itself and Wait then counts game seconds, so timed checks start after the click's own
 * frames. AssertTakesAClick does a hit test before it presses, which tells a covered button from a
 * dead one.
 */
using System.Numerics;
using Skyrift.Airbase;
using Skyrift.Core;
using Skyrift.Menus;

namespace Skyrift.Tests.Menus;

/// <summary>Leaving and coming back, the figures tabs, and every buy button under a real pointer.</summary>
public partial class CanvasShopTabsTests
{
    [Fact]
    public void LeavingThroughTheHomePanelBlocksTheViewAtTheEndAndTheNextVisitOpensOnThePlanes()
    {
        var shop = Open();
        using var _ = shop.Game;
        var s = shop.Script;
        shop.Click("UpgradesTab");
        shop.Wait(3.5f);
        AssertUpgradesSettled(s);
        shop.Pointer.Click(GameObject.FindObjectsOfType<HomePanelScript>()[0].homeBtn!);
        // The blocker is still off after 1.3 s, on at 1.42 s, and the whole screen is off by 1.62
        // s.
        shop.Wait(1.3f);
        Assert.False(s.viewBlocker!.GameObject.ActiveSelf);
        shop.Wait(0.12f);
        Assert.True(s.viewBlocker.GameObject.ActiveSelf);
        shop.Wait(0.2f);
        Assert.False(s.GameObject.ActiveSelf);

        // The shop was left on its upgrades tab, so settling on the planes here proves that a new
        // visit resets the tab.
        shop.Pointer.Click(GameObject.FindObjectsOfType<HomePanelScript>()[0].shopBtn!);
        shop.Wait(MainMenuUIManager.HandOverSeconds + 0.1f);
        Assert.False(s.viewBlocker.GameObject.ActiveSelf);
        shop.Wait(Settle);
        AssertPlanesSettled(s);
        Assert.False(CanvasPointer.Find("PlanesTab").interactable);
        Assert.True(CanvasPointer.Find("UpgradesTab").interactable);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    public void AFiguresTabFadesItsPageInAndTheOtherOutEvenWhenPressedAgainQuickly(float backAfter)
    {
        var shop = Open();
        using var _ = shop.Game;
        var s = shop.Script;
        var (flight, body) = (s.specificationsPanel[0], s.specificationsPanel[1]);
        Assert.True(flight.ActiveSelf);
        Assert.False(body.ActiveSelf);
        Assert.False(s.specificationsBtns[0].interactable);
        shop.Click("FiguresTab1");
        Assert.True(body.ActiveSelf);
        Assert.False(flight.ActiveSelf);
        Assert.False(s.specificationsBtns[1].interactable);
        Assert.True(s.specificationsBtns[0].interactable);
        Assert.InRange(body.GetComponent<CanvasGroup>()?.alpha ?? 1f, 0f, 1f);
        // Zero means no second press, so the body page ends up shown; 0.5 goes back to the flight
        // page, and the two swap roles in the final checks.
        if (backAfter > 0f)
        {
            shop.Wait(backAfter);
            shop.Click("FiguresTab0");
        }
        shop.Wait(2f);
        var (shown, hidden) = backAfter > 0f ? (flight, body) : (body, flight);
        Assert.True(shown.ActiveSelf);
        Assert.False(hidden.ActiveSelf);
        Assert.Equal(1f, shown.GetComponent<CanvasGroup>()!.alpha, 3);
        Assert.Equal(0f, hidden.GetComponent<CanvasGroup>()!.alpha, 3);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    public void EveryBuyButtonTakesARealClickOnItsTab(int width, int height)
    {
        var shop = Open(width, height);
        using var _ = shop.Game;
        var s = shop.Script;
        // The plane must not be owned yet, or the NotNull check after the click would hold without
        // a purchase. First throws if every plane is owned.
        string unowned = PlayerPlanes.plane!.First(id => Player.GetPlayerPlane(id) == null);
        Player.AddGold(100000);
        s.PlaneBtnClicked(null, unowned);
        shop.Game.Step();
        Assert.NotEqual("0", s.figureTexts[0].text);
        AssertTakesAClick(shop, "BuyButton");
        Assert.NotNull(Player.GetPlayerPlane(unowned));

        shop.Click("UpgradesTab");
        shop.Wait(3.5f);
        for (int i = 0; i < s.upgradePriceTexts.Length; i++) AssertTakesAClick(shop, "BuyUpgrade" + i);

        shop.Click("BackButton");
        shop.Wait(Settle);
        AssertPlanesSettled(s);
        AssertTakesAClick(shop, "StateButton");
    }

    // The button is the top widget under its middle, and a press and release there calls it.
    static void AssertTakesAClick(Shop shop, string name)
    {
        var button = CanvasPointer.Find(name);
        Assert.True(button.GameObject.ActiveInHierarchy, name);
        // X and Y are a corner, Z and W the size: a button at X 100 with width 60 has its middle
        // at 130.
        var r = button.GetComponent<RectTransform>()!.ScreenRect;
        var middle = new Vector2(r.X + r.Z / 2f, r.Y + r.W / 2f);
        Assert.InRange(middle.X, 0f, shop.Game.Backend.Device.ScreenWidth);
        Assert.InRange(middle.Y, 0f, shop.Game.Backend.Device.ScreenHeight);
        Assert.Same(button.GameObject, CanvasLayer.Of(shop.Game.Engine).Raycast(middle)?.GameObject);
        int calls = 0;
        // The counter is added beside the button's own listeners, so the purchase still runs;
        // exactly 1 rules out both a lost and a doubled click.
        button.onClick.AddListener(() => calls++);
        shop.Pointer.Click(button);
        Assert.Equal(1, calls);
    }
}
