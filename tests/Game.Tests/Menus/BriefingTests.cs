/*
 * Drives the airbase's mission-type and briefing windows through pointer clicks and reads back the
 * window states, the generator's campaign and the texts shown. Base builds an airbase for a given
 * number of finished missions and mode, and Window finds a window whether or not it is showing.
 * The finished count steers the road: 14 goes straight to the briefing, while 8 stops at the type
 * choice. Most state checked here is static, such as Player, MissionGenerator and MessageBox, so
 * each test starts by building its own game.
 */
using Skyrift.Core;
using Skyrift.Menus;
using Skyrift.Missions;

namespace Skyrift.Tests.Menus;

/// <summary>The mission-type and briefing windows: every seventh mission, the type choice, the advanced checks, the once-per-campaign briefing and the figures each mode shows.</summary>
public class BriefingTests
{
    /// <summary>
    /// The profile is set before the scene loads, so the airbase starts from the given mission
    /// count and mode. The caller owns the returned game and disposes it.
    /// </summary>
    static TestGame Base(int finished, bool advanced = false)
    {
        var game = new TestGame();
        Tests.Missions.MissionKit.Profile(eNation.us, finished, advanced);
        game.Engine.Scenes.LoadNow(SceneNames.Base);
        game.Step(6);
        return game;
    }

    /// <summary>
    /// The window is taken from the menu's hide list, which holds inactive windows too, so tests
    /// can ask about a closed one. First throws if no entry bears the name.
    /// </summary>
    static GameObject Window(string name) => BaseMenu.instance!.allWIndowsHide!.objectToHide.First(w => w!.Name == name + "Window")!;

    [Fact]
    public void EverySeventhMissionSkipsTheTypeChoiceAndFliesTheBaseCampaign()
    {
        // 14 is 2 × 7, so the click opens the briefing directly with campaign 1; 8, used below,
        // leaves a remainder and brings up the type choice.
        using var game = Base(14);
        new MenuPointer(game).Click("MenuMissionType");
        Assert.False(Window("MissionType").ActiveSelf);
        Assert.True(Window("Briefing").ActiveSelf);
        Assert.Equal(1, MissionGenerator.campaignID);
    }

    [Fact]
    public void OtherwiseTheChosenTypeIsGeneratedAndTheBriefingOpens()
    {
        using var game = Base(8, advanced: true);
        var pointer = new MenuPointer(game);
        pointer.Click("MenuMissionType");
        Assert.True(Window("MissionType").ActiveSelf);
        var choose = Window("MissionType").GetComponent<BriefingChooseWindow>()!;
        // The reward texts are indexed by mission type: slot 2 carries the silver bonus and slot 3
        // the fuel bonus.
        Assert.Equal("+70 " + Trl.Get("tRewardSilver"), choose.missionTypeRewards[2]!.text);
        Assert.Equal("+100 " + Trl.Get("tRewardFuel"), choose.missionTypeRewards[3]!.text);
        pointer.Click("tMissionAttack");
        Assert.Equal(3, MissionGenerator.campaignID);
        Assert.False(Window("MissionType").ActiveSelf);
        Assert.True(Window("Briefing").ActiveSelf);
    }

    [Fact]
    public void AdvancedModeRefusesWithoutPlanesOrFuel()
    {
        using var game = Base(8, advanced: true);
        // With each plane at state 0 the plane refusal comes first. Setting one plane to state 1
        // gets past it, so the second call reaches the fuel check.
        foreach (var p in Player.GetPlanesArray()!.Where(p => p != null)) p!.state = 0;
        Assert.Equal(Trl.Get("t_NoPlanesForFly"), MenuBriefing.Refusal());
        Player.GetPlanesArray()!.First(p => p != null)!.state = 1;
        int need = Player.GetFuelAmountForPlanes();
        // The amount added is the difference to a level 20 short of the need, and may be negative.
        // With a need of 50 and 100 in stock it adds -70, leaving 30, so the message must name 20.
        Player.AddFuel(need - 20 - Player.GetFuel());
        Assert.Equal(Trl.GetFormat("t_NoFuelForPlanes", "20"), MenuBriefing.Refusal());

        // The fuel shortage still stands, so opening the window turns it off again within the same
        // call and a message box gives the refusal.
        Window("Briefing").SetActive(true);
        Assert.False(Window("Briefing").ActiveSelf);
        Assert.True(MessageBox.IsOpen());
    }

    [Fact]
    public void TheCommandersBriefingIsGivenOncePerCampaignAndVisit()
    {
        using var game = Base(8);
        var pointer = new MenuPointer(game);
        pointer.Click("MenuMissionType");
        pointer.Click("tMissionDefence");
        game.StepUntil("the briefing box", MessageBox.IsOpen, 5);
        // windowShow is the panel inside the briefing window. It stays hidden while the
        // commander's box is open and appears a frame after OK.
        var panel = Window("Briefing").GetComponent<MenuBriefing>()!.windowShow!;
        Assert.False(panel.ActiveSelf);
        pointer.Click("OK");
        game.Step();
        Assert.True(panel.ActiveSelf);
        Assert.Equal(Trl.Get("tMissionTokens_paid"), Window("Briefing").GetComponent<MenuBriefing>()!.textTokens!.text);

        // Closing and reopening within the same visit must bring the panel straight up, without
        // the commander's box.
        Window("Briefing").SetActive(false);
        Window("Briefing").SetActive(true);
        game.Step();
        Assert.False(MessageBox.IsOpen());
        Assert.True(panel.ActiveSelf);
    }

    // Basic mode pays and counts gold alone: the top line and the briefing show no silver, fuel or experience there.
    [Theory]
    [InlineData(false, new[] { eCash.gold })]
    [InlineData(true, new[] { eCash.gold, eCash.silver, eCash.fuel, eCash.exp })]
    public void TheTopLineAndTheBriefingShowTheFiguresOfTheMode(bool advanced, eCash[] shown)
    {
        using var game = Base(14, advanced);
        // The counters are sorted by enum value, so the expected array has to list its kinds in
        // ascending order.
        Assert.Equal(shown, GameObject.FindObjectsOfType<Skyrift.Airbase.CashCounter>().Select(c => c.type).Order());
        var pointer = new MenuPointer(game);
        pointer.Click("MenuMissionType");
        game.StepUntil("the commander's briefing", MessageBox.IsOpen, 5);
        pointer.Click("OK");
        game.Step();
        var generator = MissionGenerator.instance!;
        var figures = generator.textReward.Where(t => t!.GameObject.ActiveInHierarchy).Select(t => t!.text).ToList();
        // Labels are recognised by their translation key and not by their text, so the count
        // doesn't depend on the language in use.
        var labels = Window("Briefing").GetComponentsInChildren<TextMesh>().Where(t => t.GameObject.ActiveInHierarchy && t.GetComponent<Translate>() is { } k && k.oryginalText.StartsWith("tReward", StringComparison.Ordinal));
        // Figures are compared in array order, so textReward has to follow the same order as the
        // kinds in shown. Each kind also serves as the index into reward.
        Assert.Equal(shown.Select(c => MissionGenerator.reward[(int)c].ToString(System.Globalization.CultureInfo.InvariantCulture)), figures);
        Assert.Equal(shown.Length, labels.Count());
    }

    // The figures beside Fly! are named as the mission's pay, above them and clear of the button, in each mode.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheBriefingsFiguresAreHeadedAsTheMissionsReward(bool advanced)
    {
        using var game = Base(14, advanced);
        var pointer = new MenuPointer(game);
        pointer.Click("MenuMissionType");
        game.StepUntil("the commander's briefing", MessageBox.IsOpen, 5);
        pointer.Click("OK");
        game.Step();
        var texts = Window("Briefing").GetComponentsInChildren<TextMesh>().Where(t => t.GameObject.ActiveInHierarchy).ToList();
        var heading = Assert.Single(texts, t => t.text == Trl.Get("tBriefingRewards"));
        var figures = MissionGenerator.instance!.textReward.Where(t => t!.GameObject.ActiveInHierarchy).ToList();
        Assert.NotEmpty(figures);
        var labels = texts.Where(t => t.GetComponent<Translate>() is { } k && k.oryginalText.StartsWith("tReward", StringComparison.Ordinal));
        // Y grows upwards, so a label or figure must lie more than 0.2 units lower than the
        // heading; one level with it fails.
        Assert.All(labels.Concat(figures!), t => Assert.True(t!.Transform.Position.Y < heading.Transform.Position.Y - 0.2f, t.text + " stands under the heading"));
        var fly = Window("Briefing").Transform.Find("Mission")!.Find("Fly")!;
        Assert.True(heading.Transform.Position.X < fly.Position.X - 3f, "the heading starts well left of Fly!");
    }
}
