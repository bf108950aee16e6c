/*
 * Walks whole journeys through the canvas menu and the airbase's own briefing, including real
 * scene loads, and checks what carries over between them. The helpers cover the shared legs:
 * reaching the campaign screen, pressing Play, and leaving a flight through its menu. Much of it
 * concerns the planes a training swaps out: the owned ones are kept aside while a starter set of
 * two stands in, and they must return when the training is left, flown or not. Player.HasKeptAside
 * tells which of the two states holds, and it is expected to stay true from choosing the training
 * until leaving it.
 */
using Skyrift.Airbase;
using Skyrift.Core;
using Skyrift.Menus;
using Skyrift.Missions;

namespace Skyrift.Tests.Menus;

/// <summary>
/// The canvas menu as a returning player walks it: from the campaign screen into a flight, back to the airbase
/// through the flight's menu, and on to the shop.
/// </summary>
public class CanvasCampaignRoadTests
{
    // The airbase with the canvas menu settled and the campaign screen opened from the main menu.
    static (FlightRoad Road, CanvasPointer Pointer) ToTheCampaignScreen(int finished)
    {
        // The finished count is changed after the arrival but before the campaign screen opens,
        // since that screen unlocks its modes by it. The caller disposes the road; the pointer
        // works on the same game and serves again after the flight.
        var road = new FlightRoad().ToTheAirbase();
        var game = road.Game;
        Player.finishedMissions = finished;
        game.Step(CanvasPointer.Frames(game, 2.5f));
        var pointer = new CanvasPointer(game);
        // A returning player's arrival may open a claim window, which the canvas steps aside for.
        if (BaseMenu.IsOpenedAnyBaseWindow())
            MainMenuUIManager.Instance!.mainMenuScreen!.GetComponent<MainMenuScreenScript>()!.CampaignModeBtnClicked();
        else pointer.Click(CanvasPointer.Find("CampaignPanel"));
        game.Step(CanvasPointer.Frames(game, 1.5f + 1.2f));
        return (road, pointer);
    }

    // Play on the mission panel; the frames from the press to the flight scene's load.
    static int PlayAndCountFrames(FlightRoad road, CanvasPointer pointer)
    {
        // Subscribing before the click catches the load however soon it comes, and the check for a
        // negative loadedAt keeps the first load if the scene is loaded again later. Two frames
        // come off because the click steps the game before it returns.
        var game = road.Game;
        int loadedAt = -1;
        game.Engine.Scenes.SceneLoaded += name => { if (name == SceneNames.Mission && loadedAt < 0) loadedAt = game.Frame; };
        pointer.Click(CanvasPointer.Find("PlayButton"));
        int pressed = game.Frame - 2;
        game.StepUntil("the flight", () => loadedAt >= 0, 200);
        return loadedAt - pressed;
    }

    /// <summary>
    /// Waits for the plane to exist, since the scene's name alone changes before there is anything
    /// to fly, then lets 120 frames pass before Escape. The last wait gives the canvas menu time to
    /// settle, so callers can click it at once.
    /// </summary>
    static void LeaveTheFlight(FlightRoad road)
    {
        road.Game.StepUntil("the flown plane", () => road.Game.Engine.Scenes.ActiveSceneName == SceneNames.Mission && Skyrift.Flight.PlaneSteering.GetPlane() != null, 400);
        road.Game.Step(120);
        road.Play(new InputScript().Press(Key.Escape, 2));
        road.Game.StepUntil("the flight's menu", () => FlightRoad.Shown("FlightMenu"), 10);
        road.Pointer.Click("BackToBase");
        road.Pointer.Click("Leave");
        road.Game.StepUntil("the airbase", () => road.Game.Engine.Scenes.ActiveSceneName == SceneNames.Base, 400);
        road.Game.Step(CanvasPointer.Frames(road.Game, 2.5f));
    }

    [Fact]
    public void AnOffensiveFromTheCanvasFliesAnAttackAndTheShopReportsEveryOwnedPlaneOnTheWayOut()
    {
        var (road, pointer) = ToTheCampaignScreen(6);
        using var _ = road;
        var game = road.Game;
        // The recorder takes the place of the static server link before the shop is visited, so
        // posts made there can be counted.
        var server = new RecordingAccountServer();
        AccountServerLink.Current = server;
        pointer.Click(CanvasPointer.Find("tMissionAttack"));
        game.Step(CanvasPointer.Frames(game, 2.2f));
        Assert.Equal("Offensive Story", MainMenuUIManager.Instance!.campaignModeScreen!.GetComponent<CampaignModeScreenScript>()!.storyText!.text);
        pointer.Click(CanvasPointer.Find("StoryCloseButton"));
        game.Step(CanvasPointer.Frames(game, 2.2f));

        int frames = PlayAndCountFrames(road, pointer);
        // Play waits one second before the flight loads, with three frames of leeway.
        Assert.InRange(frames, CanvasPointer.Frames(game, 1f), CanvasPointer.Frames(game, 1f) + 3);
        Assert.Equal(CampaignMode.Offensive, GameManager.instance!.campaignMode);
        Assert.Equal(3, MissionGenerator.campaignID);

        LeaveTheFlight(road);
        // The home panel is looked up afresh, because the airbase was loaded anew after the flight
        // and the earlier objects are gone.
        pointer.Click(GameObject.FindObjectsOfType<HomePanelScript>()[0].shopBtn!);
        game.Step(CanvasPointer.Frames(game, 1.6f));
        Assert.True(MainMenuUIManager.Instance!.shopScreen!.ActiveSelf);
        var stand = PlayerPlanes.playerPlane!;
        // Gold is read before the 50 is added. Starting from 100 the player holds 150, so any
        // balance under 150 afterwards proves that the upgrade was paid for.
        int level = stand.GetUpgrade(0), gold = Player.GetGold();
        Player.AddGold(50);
        // The planes' pieces slide away before the upgrade rows come in (1.75 s) and settle (1.5 s more).
        pointer.Click(CanvasPointer.Find("UpgradesTab"));
        game.Step(CanvasPointer.Frames(game, 3.3f));
        pointer.Click(CanvasPointer.Find("BuyUpgrade0"));
        Assert.Equal(level + 1, stand.GetUpgrade(0));
        Assert.True(Player.GetGold() < gold + 50);
        // Buying alone sends nothing. The single post goes out on leaving the shop and has one
        // entry for each filled plane slot, not just for the plane upgraded.
        Assert.Empty(server.ShopPosts);

        pointer.Click(GameObject.FindObjectsOfType<HomePanelScript>()[0].homeBtn!);
        game.Step(CanvasPointer.Frames(game, 1.6f));
        var post = Assert.Single(server.ShopPosts);
        Assert.Equal(Player.GetPlanesArray()!.Count(p => p != null), post.Count);
        Assert.True(MainMenuUIManager.Instance!.mainMenuScreen!.ActiveSelf);
    }

    [Fact]
    public void TheFirstTrainingFliesTheStarterSetAndLeavingItBringsTheOwnedPlanesBack()
    {
        var (road, pointer) = ToTheCampaignScreen(7);
        using var _ = road;
        var game = road.Game;
        // The extra plane shares the first one's prefab but gets an upgrade of its own, so the
        // saved text would differ if either the plane or its upgrade were lost. It is added to the
        // player before its upgrades and hit points are initialised.
        var extra = new PlayerPlane { prefabID = Player.GetPlayerPlane(0)!.prefabID, state = 0 };
        Player.AddPlayerPlane(extra);
        extra.InitUpgrades();
        extra.InitHP();
        extra.AddUpgrade(2);
        // An empty slot gives an empty part between semicolons, so the comparison covers the
        // slots' positions as well as the planes.
        string owned = string.Join(";", Player.GetPlanesArray()!.Select(p => p?.GetSaveString()));
        // The index starts at 3 so that the 0 expected after the click shows it being wound back
        // to the first training.
        GameManager.instance!.tutorialMissionIndex = 3;

        pointer.Click(CanvasPointer.Find("tMissionTutorial"));
        game.Step(CanvasPointer.Frames(game, 2.2f));
        Assert.Equal(0, GameManager.instance!.tutorialMissionIndex);
        Assert.Equal(CampaignMode.Tutorial, GameManager.instance.campaignMode);
        Assert.Equal(2, Player.GetPlanesCount());
        Assert.True(Player.HasKeptAside);

        PlayAndCountFrames(road, pointer);
        Assert.True(Prefs.GetString(Player.GetSaveKey()).Length > 0);
        LeaveTheFlight(road);
        Assert.False(Player.HasKeptAside);
        Assert.Equal(owned, string.Join(";", Player.GetPlanesArray()!.Select(p => p?.GetSaveString())));
        // The stored save must equal the player's live state, so the planes' return has been
        // written down and isn't held in memory alone.
        Assert.Equal(Prefs.GetString(Player.GetSaveKey()), Player.GetSaveString());
    }

    [Theory]
    [InlineData("MissionCloseButton")]
    [InlineData("CampaignHomeButton")]
    [InlineData("ShopButton")]
    public void ATrainingNotFlownGivesTheOwnedPlanesBackWhenItsScreenIsLeft(string leaveBy)
    {
        var (road, pointer) = ToTheCampaignScreen(2);
        using var _ = road;
        var game = road.Game;
        // The count is taken after this plane is added, so its loss would show in the final
        // comparison.
        Player.AddPlayerPlane(new PlayerPlane { prefabID = Player.GetPlayerPlane(0)!.prefabID, state = 0, HP = 1 });
        int owned = Player.GetPlanesCount();
        GameManager.instance!.tutorialMissionIndex = 0;
        pointer.Click(CanvasPointer.Find("tMissionTutorial"));
        game.Step(CanvasPointer.Frames(game, 2.2f));
        Assert.True(Player.HasKeptAside);
        pointer.Click(CanvasPointer.Find(leaveBy));
        // Checked straight after the click, with no further wait: the planes must be back before
        // the leaving screen has finished sliding.
        Assert.False(Player.HasKeptAside);
        Assert.Equal(owned, Player.GetPlanesCount());
        Assert.False(MainMenuUIManager.Instance!.campaignModeScreen!.GetComponent<CampaignModeScreenScript>()!.gameModeScreen!.GameObject.ActiveSelf);
    }

    // The airbase's own briefing: the training button, then the commander's word once.
    static void ChooseTrainingInTheBriefing(FlightRoad road)
    {
        // Ends with the training chosen and the owned planes kept aside. The commander's box may
        // or may not come, so the wait accepts either it or the mission panel, and OK is clicked
        // only when the box is open.
        road.Game.Step(5);
        GameManager.instance!.tutorialMissionIndex = 0;
        road.Pointer.Click("MenuMissionType");
        road.Pointer.Click("tMissionTutorial");
        road.Game.StepUntil("the commander's briefing or the mission panel", () => MessageBox.IsOpen() || FlightRoad.Shown("Fly"), 10);
        if (MessageBox.IsOpen()) road.Pointer.Click("OK");
        Assert.True(Player.HasKeptAside);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheBriefingsTrainingFliesTheStarterSetOrGivesTheOwnedPlanesBackWhenClosed(bool fly)
    {
        using var road = new FlightRoad().ToTheAirbase();
        Player.AddPlayerPlane(new PlayerPlane { prefabID = Player.GetPlayerPlane(0)!.prefabID, state = 0, HP = 1 });
        int owned = Player.GetPlanesCount();
        ChooseTrainingInTheBriefing(road);
        // Flying must not hand the planes back: in the flight scene the starter pair is still in
        // use. The other case closes the briefing, which has to restore them at once.
        if (fly)
        {
            road.Pointer.ClickWhenShown("Fly", 10);
            road.Game.StepUntil("the flight", () => road.Game.Engine.Scenes.ActiveSceneName == SceneNames.Mission, 200);
            Assert.True(Player.HasKeptAside);
            Assert.Equal(2, Player.GetPlanesCount());
            return;
        }
        road.Game.StepUntil("the mission panel", () => FlightRoad.Shown("Fly"), 60);
        var window = GameObject.FindObjectsOfType<MenuBriefing>()[0].Transform;
        // Close is picked from the window's direct children, so a button of the same name
        // elsewhere in the scene isn't clicked by mistake.
        road.Pointer.Click(window.Children.First(c => c.GameObject.Name == "Close").GameObject);
        Assert.False(Player.HasKeptAside);
        Assert.Equal(owned, Player.GetPlanesCount());
    }
}
