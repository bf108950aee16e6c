/*
 * Drives the shop's tabs on game time and compares each moving piece with the Initial and Target
 * rectangles that the script holds: Initial is its place when away, Target its place when shown.
 * Open builds the game, walks from the airbase into the shop and asserts that the planes tab is at
 * rest, so every test starts from the same state. The Assert...Settled helpers define the end
 * state of each tab, and the tests check either the moments in between or that end state after
 * interrupted choices.
 */
using Skyrift.Core;
using Skyrift.Menus;
using Skyrift.Tests.Missions;

namespace Skyrift.Tests.Menus;

/// <summary>
/// The canvas shop's tabs on game time: the planes' pieces and the upgrades' pieces take turns, a quick
/// second choice ends with one panel settled in place, and every buy button takes a real click.
/// </summary>
public partial class CanvasShopTabsTests
{
    /// <summary>
    /// Settle outlasts the sequences tested here. Margin brackets a moment: for an event at 1 s, a
    /// test looks at 0.95 s, waits 2 * Margin, and looks again at 1.05 s.
    /// </summary>
    const float Settle = 7f, Margin = 0.05f;

    /// <summary>
    /// Groups what a test needs but disposes nothing; the test itself must dispose Game.
    /// </summary>
    sealed record Shop(TestGame Game, ShopScreenScript Script, CanvasPointer Pointer)
    {
        public void Wait(float seconds) => Game.Step(CanvasPointer.Frames(Game, seconds));

        public void Click(string name) => Pointer.Click(CanvasPointer.Find(name));
    }

    /// <summary>
    /// Screen size, account server and profile are set before the base scene loads, so the scene
    /// starts with them.
    /// </summary>
    static Shop Open(int width = 1280, int height = 720)
    {
        var game = new TestGame();
        (game.Backend.Device.ScreenWidth, game.Backend.Device.ScreenHeight) = (width, height);
        AccountServerLink.Current = new RecordingAccountServer();
        MissionKit.Profile(eNation.us, 3, false);
        game.Engine.Scenes.LoadNow(SceneNames.Base);
        // These steps must come before the first Wait, because Frames divides by the frame time
        // and asserts that it is above zero.
        game.Step(2);
        var pointer = new CanvasPointer(game);
        var shop = new Shop(game, MainMenuUIManager.Instance!.shopScreen!.GetComponent<ShopScreenScript>()!, pointer);
        shop.Wait(2.5f);
        pointer.Click(GameObject.FindObjectsOfType<HomePanelScript>()[0].shopBtn!);
        shop.Wait(MainMenuUIManager.HandOverSeconds + Settle);
        AssertPlanesSettled(shop.Script);
        return shop;
    }

    static float Y(RectTransform? r) => r!.anchoredPosition.Y;
    static float X(RectTransform? r) => r!.anchoredPosition.X;
    /// <summary>
    /// A missing CanvasGroup counts as fully opaque. The first status button stands for the whole
    /// group.
    /// </summary>
    static float StatusAlpha(ShopScreenScript s) => s.PlaneStatusBtnsRect[0].GetComponent<CanvasGroup>()?.alpha ?? 1f;

    /// <summary>
    /// The stand, its buttons and the specifications are at Target, while the upgrades panel and
    /// back button are at Initial. Positions are compared to two decimals.
    /// </summary>
    static void AssertPlanesSettled(ShopScreenScript s)
    {
        Assert.True(s.jetsPnl!.ActiveSelf);
        Assert.False(s.upgradesPnl!.ActiveSelf);
        Assert.False(s.fuelPnl!.ActiveSelf);
        Assert.Equal(Y(s.planesHolderRectTarget), Y(s.planesHolderRect), 2);
        Assert.Equal(X(s.btnsPnlRectTarget), X(s.btnsPnlRect), 2);
        Assert.Equal(X(s.specificationsPnlRectTarget), X(s.specificationsPnlRect), 2);
        Assert.Equal(Y(s.upgradesPnlRectInitial), Y(s.upgradesPnlRect), 2);
        Assert.Equal(X(s.backBtnRectInitial), X(s.backBtnRect), 2);
        Assert.Equal(1f, StatusAlpha(s), 3);
        Assert.False(s.viewBlocker!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The mirror image of the planes' state: the upgrades panel and back button are in, the
    /// stand's pieces away.
    /// </summary>
    static void AssertUpgradesSettled(ShopScreenScript s)
    {
        Assert.True(s.upgradesPnl!.ActiveSelf);
        Assert.False(s.jetsPnl!.ActiveSelf);
        Assert.False(s.fuelPnl!.ActiveSelf);
        Assert.Equal(Y(s.upgradesPnlRectTarget), Y(s.upgradesPnlRect), 2);
        Assert.Equal(X(s.backBtnRectTarget), X(s.backBtnRect), 2);
        Assert.Equal(Y(s.planesHolderRectInitial), Y(s.planesHolderRect), 2);
        Assert.Equal(X(s.btnsPnlRectInitial), X(s.btnsPnlRect), 2);
        Assert.Equal(X(s.specificationsPnlRectInitial), X(s.specificationsPnlRect), 2);
    }

    // The fuel panel alone; the stand's pieces are either in and opaque or away, never half-way.
    static void AssertFuelSettled(ShopScreenScript s)
    {
        Assert.True(s.fuelPnl!.ActiveSelf);
        Assert.False(s.jetsPnl!.ActiveSelf);
        Assert.False(s.upgradesPnl!.ActiveSelf);
        // Fuel can be chosen before or after the buttons have left, so either end is accepted.
        // Buttons stopped 0.5 from Target would have to match Initial, and fail.
        bool inPlace = MathF.Abs(X(s.btnsPnlRect) - X(s.btnsPnlRectTarget)) < 0.01f;
        if (inPlace) Assert.Equal(1f, StatusAlpha(s), 3);
        else Assert.Equal(X(s.btnsPnlRectInitial), X(s.btnsPnlRect), 2);
    }

    [Fact]
    public void TheUpgradesComeInAfterThePlanesPiecesLeaveAndThePlanesComeBackInTheirOrder()
    {
        var shop = Open();
        using var _ = shop.Game;
        var s = shop.Script;
        // The script is called directly, so no click frames shift the times. The stand starts to
        // leave at about 1 s, the panels swap between 1.7 and 1.8 s, and all is settled by 3.3 s.
        s.PerformanceBtnClicked();
        shop.Wait(1f - Margin);
        Assert.Equal(Y(s.planesHolderRectTarget), Y(s.planesHolderRect), 2);
        Assert.InRange(StatusAlpha(s), 0.01f, 0.99f);
        shop.Wait(2 * Margin);
        Assert.NotEqual(Y(s.planesHolderRectTarget), Y(s.planesHolderRect), 2);
        shop.Wait(0.5f);
        Assert.Equal(0f, StatusAlpha(s), 3);
        Assert.False(s.upgradesPnl!.ActiveSelf);
        Assert.True(s.jetsPnl!.ActiveSelf);
        shop.Wait(0.15f);
        Assert.False(s.upgradesPnl.ActiveSelf);
        shop.Wait(2 * Margin);
        Assert.True(s.upgradesPnl.ActiveSelf);
        Assert.False(s.jetsPnl.ActiveSelf);
        Assert.False(s.viewBlocker!.GameObject.ActiveSelf);
        shop.Wait(1.5f);
        AssertUpgradesSettled(s);

        // On the way back the panels swap at about 1.5 s, with the stand still away; it is moving
        // at 2.55 s and in place by 4.05 s.
        s.JetsBtnClicked();
        shop.Wait(1.5f - Margin);
        Assert.True(s.upgradesPnl.ActiveSelf);
        shop.Wait(2 * Margin);
        Assert.False(s.upgradesPnl.ActiveSelf);
        Assert.True(s.jetsPnl.ActiveSelf);
        Assert.Equal(Y(s.planesHolderRectInitial), Y(s.planesHolderRect), 2);
        shop.Wait(1f);
        Assert.NotEqual(Y(s.planesHolderRectInitial), Y(s.planesHolderRect), 2);
        shop.Wait(1.5f);
        Assert.Equal(Y(s.planesHolderRectTarget), Y(s.planesHolderRect), 2);
        // The status buttons fade in last: they are still nearly transparent when the stand has
        // arrived.
        Assert.InRange(StatusAlpha(s), 0f, 0.2f);
        shop.Wait(1.5f);
        AssertPlanesSettled(s);
    }

    /// <summary>
    /// The gaps put the second click at different stages. After UpgradesTab, 0.5 s is before the
    /// stand moves, 1.2 s is while it leaves, and 2 s is after the panels have swapped.
    /// </summary>
    [Theory]
    [InlineData(false, "UpgradesTab", "PlanesTab", 0.5f)]
    [InlineData(false, "UpgradesTab", "PlanesTab", 2f)]
    [InlineData(false, "UpgradesTab", "FuelTab", 0.5f)]
    [InlineData(false, "UpgradesTab", "FuelTab", 1.2f)]
    [InlineData(false, "UpgradesTab", "FuelTab", 2f)]
    [InlineData(true, "PlanesTab", "UpgradesTab", 0.5f)]
    [InlineData(true, "PlanesTab", "UpgradesTab", 2f)]
    [InlineData(true, "BackButton", "UpgradesTab", 3f)]
    [InlineData(true, "PlanesTab", "FuelTab", 2f)]
    [InlineData(true, "PlanesTab", "FuelTab", 3f)]
    public void ASecondChoiceDuringTheSequenceLeavesOnlyItsPanelSettled(bool fromUpgrades, string first, string second, float gap)
    {
        var shop = Open();
        using var _ = shop.Game;
        var s = shop.Script;
        if (fromUpgrades)
        {
            shop.Click("UpgradesTab");
            shop.Wait(3.5f);
        }
        shop.Click(first);
        shop.Wait(gap);
        shop.Click(second);
        shop.Wait(Settle);
        if (second == "PlanesTab") AssertPlanesSettled(s);
        else if (second == "UpgradesTab") AssertUpgradesSettled(s);
        else AssertFuelSettled(s);
        // The tab that is open cannot be pressed again, so a disabled button shows that the second
        // choice won.
        Assert.False(CanvasPointer.Find(second).interactable);
    }
}
