/*
 * Checks how held tokens appear on the airbase and mission shelves, what using one does, and when
 * a booster's tag is visible. Open shows a shelf and returns its active tags; Use picks a token
 * and opens the token window on it. The choice passes through the static Tokens.token, so it has
 * to be set before the window opens or is clicked. Tokens and boosters themselves live in the
 * static Premium, which tests fill first and read again afterwards.
 */
using Skyrift.Airbase;
using Skyrift.Core;
using Skyrift.Menus;
using Skyrift.UI;
using static Skyrift.Tests.Airbase.ProgressWindowKit;

namespace Skyrift.Tests.Airbase;

/// <summary>The token shelves, the token window's use and the booster tags at the airbase.</summary>
public class TokenShelfTests
{
    /// <summary>
    /// The fixed moment that the tests hand to Base; its time of day is 10:50, whatever the name
    /// suggests.
    /// </summary>
    static readonly DateTime Noon = new(2026, 5, 5, 10, 50, 0);

    static List<TokenTag> Open(TestGame game, string shelf)
    {
        var window = Window(shelf);
        window.SetActive(true);
        game.Step(2);
        // Tags without a token stay in the window as inactive objects, so only active ones count
        // as shown.
        return window.GetComponentsInChildren<TokenTag>().Where(t => t.GameObject.ActiveSelf).ToList();
    }

    static TokenWindow Use(TestGame game, eToken token)
    {
        // Both static fields are set before the window is activated, so that it opens on this
        // token and without what an earlier use left behind.
        Tokens.token = token;
        TokenWindow.videoRewardInfo = false;
        var w = Window("Token");
        w.SetActive(true);
        game.Step();
        return w.GetComponent<TokenWindow>()!;
    }

    /// <summary>
    /// Four tokens of three kinds are held. The airbase shelf merges the two fixAll tokens into one
    /// tag marked 2x and leaves callBombers out, as that one belongs to the mission shelf.
    /// </summary>
    [Fact]
    public void EachShelfShowsOneTagPerKindHeldWithItsCount()
    {
        using var game = Base(Noon);
        foreach (var t in new[] { eToken.fixAll, eToken.upgrade, eToken.fixAll, eToken.callBombers }) Premium.AddToken(t);
        var airbase = Open(game, "Tokens");
        Assert.Equal(2, airbase.Count);
        Assert.StartsWith("2x ", airbase.Single(t => t.type == eToken.fixAll).tm!.text);
        Assert.StartsWith("1x ", airbase.Single(t => t.type == eToken.upgrade).tm!.text);
        Assert.All(airbase, t => Assert.NotNull(t.icon!.sharedMaterial));
        Window("Tokens").SetActive(false);
        var mission = Open(game, "MissionTokens");
        Assert.Equal(eToken.callBombers, Assert.Single(mission).type);
        Assert.True(Tokens.mission);
        var use = Use(game, eToken.callBombers);
        // For a mission token the window offers its first two buttons and hides the other two.
        Assert.True(use.buttons[0]!.ActiveSelf && use.buttons[1]!.ActiveSelf);
        Assert.False(use.buttons[2]!.ActiveSelf || use.buttons[3]!.ActiveSelf);
    }

    [Fact]
    public void HealingWithNobodyWoundedKeepsTheTokenAndSaysSo()
    {
        using var game = Base(Noon);
        Premium.AddToken(eToken.healAll);
        Open(game, "Tokens");
        Use(game, eToken.healAll).Click();
        game.Step();
        Assert.True(Premium.HasToken(eToken.healAll));
        // The message box wraps its text, so runs of white space are reduced to single spaces
        // before comparing.
        Assert.Equal(Trl.Get("t_NurseNoWoundedPilots"), string.Join(' ', MessageBox.instance!.tm!.text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries)));
    }

    /// <summary>
    /// Fuel is cut off at the tanks' capacity. With 2500 of room the test starts at 1500, and
    /// doubling to 3000 must end at 2500.
    /// </summary>
    [Fact]
    public void DoublingStopsAtTheTanksAndARepeatedClickNeverDoublesTwice()
    {
        using var game = Base(Noon);
        while (Player.GetFuelCapacity() < 2000) Player.UpgradeStructure(eBuilding.fuelTank);
        int capacity = Player.GetFuelCapacity();
        // Leaves the tanks 1000 short of full. As capacity is at least 2000, doubling then reaches
        // the limit or passes it.
        Player.AddFuel(capacity - 1000 - Player.GetFuel());
        Premium.AddToken(eToken.doubleFuel);
        Premium.AddToken(eToken.doubleGold);
        Open(game, "Tokens");
        var window = Use(game, eToken.doubleFuel);
        window.Click();
        Assert.Equal(capacity, Player.GetFuel());
        int gold = Player.GetGold();
        // The open window is reused by changing the static choice. The first click spends the only
        // gold token, so the second finds none and must leave the gold alone.
        Tokens.token = eToken.doubleGold;
        window.Click();
        window.Click();
        Assert.Equal(2 * gold, Player.GetGold());
        Assert.Equal(0, Premium.GetAllTokensCount());
    }

    /// <summary>
    /// Clicking a token that is already switched on takes it back without opening the token window,
    /// and the token itself is kept.
    /// </summary>
    [Fact]
    public void ASwitchedOnMissionTokenIsSwitchedOffAtOnceAndLosesItsColourAtTheNextBuild()
    {
        using var game = Base(Noon);
        game.Step(2);
        Premium.AddToken(eToken.callFighters);
        Premium.SetUsed(eToken.callFighters, true);
        var tag = Assert.Single(Open(game, "MissionTokens"));
        Assert.Equal(new Color(0.7f, 1f, 0.8f, 1f), tag.tm!.color);
        new Skyrift.Tests.Menus.MenuPointer(game).Click(tag.GameObject.Name);
        Assert.False(Premium.IsUsed(eToken.callFighters));
        Assert.True(Premium.HasToken(eToken.callFighters));
        Assert.False(Window("Token").ActiveSelf);
        Assert.True(Window("MissionTokens").ActiveSelf);
        game.Step(2);
        // The shelf builds its tags again, so the tag is searched for anew instead of trusting the
        // earlier reference.
        var rebuilt = Window("MissionTokens").GetComponentsInChildren<TokenTag>().Single(t => t.GameObject.ActiveSelf);
        Assert.NotEqual(new Color(0.7f, 1f, 0.8f, 1f), rebuilt.tm!.color);
        // The controller's first selection must point at the rebuilt tag, not at one from the
        // previous build.
        Assert.Same(rebuilt.GameObject, Window("MissionTokens").GetComponent<ControllerSelectionWindow>()!.oneTimeFirstSelected);
    }

    /// <summary>
    /// The tag follows the booster's running time: hidden before, shown with the remaining time
    /// while it runs, and hidden again with its icon once the time is over.
    /// </summary>
    [Fact]
    public void ABoosterTagShowsWhileItsBoosterRunsAndOpensTheBoosterWindow()
    {
        using var game = Base(Noon);
        game.Step(2);
        var tag = GameObject.FindObjectsOfType<BoosterTag>().Single(t => t.booster == eBooster.builder);
        Assert.False(tag.visible);
        Premium.AddBooster(eBooster.builder, 30);
        game.Step();
        Assert.True(tag.visible);
        Assert.Equal(Premium.GetBoosterTimeText(eBooster.builder, false), tag.tm!.text);
        Assert.NotNull(tag.icon!.sharedMaterial);
        new Skyrift.Tests.Menus.MenuPointer(game).Click(tag.GameObject.Name);
        Assert.True(Window("Booster").ActiveSelf);
        Assert.Equal(Premium.GetBoosterDescription(eBooster.builder, true), Window("Booster").GetComponent<BoosterWindow>()!.tmD!.text);
        Window("Booster").SetActive(false);
        // The booster was given 30 minutes, so moving the clock by 31 puts it just past its end.
        LocalClock.AdvanceForTest(TimeSpan.FromMinutes(31));
        game.Step();
        Assert.False(tag.visible);
        Assert.False(tag.icon.Enabled);
    }
}
