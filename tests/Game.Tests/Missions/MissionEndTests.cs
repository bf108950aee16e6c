/*
 * Plays whole missions headlessly, from the airbase scene to the window that ends them. Most tests
 * enter through FlyFromTheBase, some wait in StartOfChecks until the objectives are being checked,
 * and then force an outcome by marking tasks, destroying objects or pressing a key. StepUntil
 * advances the game until the expected window or scene appears. The helpers read and change static
 * state of Mission, MissionGenerator and PlaneSteering, so they work only once the mission scene
 * has set it up.
 */
using Skyrift.Core;
using Skyrift.Flight;
using Skyrift.Missions;

namespace Skyrift.Tests.Missions;

/// <summary>How a flown mission ends: its timing, the question to fly on, the secondary phase and the one outcome.</summary>
public class MissionEndTests
{
    /// <summary>
    /// DeviceFlewBefore is deliberately not called here, so the mission scene hands straight back
    /// to the airbase. Afterwards the stored tutorial key holds 1, the value DeviceFlewBefore
    /// writes for the other tests.
    /// </summary>
    [Fact]
    public void AFreshDeviceSkipsTheTutorialOnItsFirstMission()
    {
        using var game = new TestGame(SceneNames.Base);
        var visited = new List<string> { SceneNames.Base };
        Tests.Menus.MenuPointer.OpenAndFlyADefenceMission(game);
        // Visit records the scene and returns its name, so the wait condition also builds the
        // route that is compared below.
        game.StepUntil("the mission scene", () => Visit(game, visited) == SceneNames.Mission, 200);
        game.StepUntil("back at the airbase", () => Visit(game, visited) == SceneNames.Base, 60);

        Assert.Equal(new[] { SceneNames.Base, SceneNames.Mission, SceneNames.Base }, visited);
        Assert.True(Tutorial.IsFinished());
        Assert.Equal(3, Player.finishedMissions);
        Assert.Equal(1, Prefs.GetInt(Mission.TutorialIndexKey));
        Assert.False(GameManager.instance!.missionStarted);
    }

    [Fact]
    public void AMissionWithoutTasksCompletesAtTheFirstCheckAndCanEndWithoutTheBonus()
    {
        using var game = new TestGame(SceneNames.Base);
        // The tasks are cleared once the mission scene is active but before the flight is awaited,
        // so the first check finds an empty list.
        FlyFromTheBase(game, () => MissionGenerator.tasks!.Clear());
        float start = StartOfChecks(game);
        game.StepUntil("the objectives are met", () => !GameManager.instance!.missionStarted, 600);
        // The lower bound is the sum of both intervals; the extra 0.1 second leaves room for the
        // check landing on a later frame.
        Assert.InRange(game.Engine.Time.Time - start, Mission.FirstCheckSeconds + Mission.CheckSeconds, Mission.FirstCheckSeconds + Mission.CheckSeconds + 0.1f);

        game.StepUntil("the question", () => Window("QuestionWindow").ActiveSelf, 240);
        Assert.True(Mission.instance!.primaryCompleted);
        var pad = Window("QuestionWindow").GetComponent<Skyrift.UI.ControllerSelectionWindow>()!;
        Assert.Equal(new[] { "FlyOn", "EndNow" }, pad.GetSelectableControls().Select(c => c.Name));
        // Backspace answers the question with ending now, while Enter flies on. Ending now leaves
        // the secondary phase unplayed, so its reward line reads "0".
        Press(game, Key.Backspace);
        game.StepUntil("the completion", () => Window("CompleteWindow").ActiveSelf, 10);
        Assert.False(Mission.secondaryCompleted);
        Assert.Equal("0", Mission.instance.reward[Mission.SecondaryLine]!.text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheBaseRunningCostLineShowsOnlyInAdvancedModeWhereItIsWritten(bool advanced)
    {
        using var game = new TestGame(SceneNames.Base);
        Player.SetAdvancedMode(advanced);
        FlyFromTheBase(game, () => MissionGenerator.tasks!.Clear());
        game.StepUntil("the question", () => Window("QuestionWindow").ActiveSelf, 900);
        Press(game, Key.Backspace);
        game.StepUntil("the completion", () => Window("CompleteWindow").ActiveSelf, 10);
        game.Step();
        var cost = Mission.instance!.reward[Mission.BaseCostLine]!;
        Assert.Equal(advanced, cost.text.StartsWith('-'));
        // The renderers are collected from the line's parent, so everything drawn in that row, not
        // just the amount, has to follow the mode.
        var row = cost.Transform.Parent!.GameObject.GetComponentsInChildren<Renderer>();
        Assert.All(row, r => Assert.Equal(advanced, r.Enabled));
    }

    [Fact]
    public void AProtectTargetLostInTheSecondaryPhaseFailsTheMission()
    {
        using var game = new TestGame(SceneNames.Base);
        game.Step(3);
        // The first mission type whose mission has something to protect.
        for (int type = 0; type < 3 && MissionGenerator.tasks?.Any(t => t.type == eTask.protectFriend) != true; type++)
            MissionGenerator.SetMissionType(type);
        FlyFromTheBase(game);
        StartOfChecks(game);
        // The mission flown must still hold a protect task; without one, destroying the friendly
        // units below could not fail it for the reason under test.
        Assert.Contains(Mission.tasks!, t => t.type == eTask.protectFriend);
        MeetTheDestroyObjectives();
        game.StepUntil("the question", () => Window("QuestionWindow").ActiveSelf, 900);
        // Counted before Enter, because flying on adds two squadrons: 4 before the answer must be
        // 6 after it.
        int squadrons = GameObject.FindObjectsOfType<Squadron>().Count;
        Press(game, Key.Enter);
        Assert.False(Window("QuestionWindow").ActiveSelf);
        Assert.True(GameManager.instance!.missionStarted);
        Assert.Equal(squadrons + 2, GameObject.FindObjectsOfType<Squadron>().Count);

        // Waiting for the secondary heading places the loss in the second phase and not in the
        // change between the two.
        game.StepUntil("the secondary list", () => Mission.instance!.goalText!.text.StartsWith(Trl.Get("tSecondaryObjective"), StringComparison.Ordinal), 120);
        // The player's own planes are spared. Losing them also fails a mission, but with the
        // plane-destroyed text instead of the one expected here.
        foreach (var hull in GameObject.FindObjectsOfType<Hull>())
            if (hull.party == eParty.friend && PlaneSteering.planes?.Contains(hull.GetComponent<PlaneBody>()) != true) GameObject.Destroy(hull.GameObject);
        game.StepUntil("the failure", () => Window("FailWindow").ActiveSelf, 300);
        Assert.Equal(Trl.Get("tFailReason"), Mission.instance!.failText!.text);
        Assert.Equal(eMissionOutcome.failed, Mission.instance.outcome);
    }

    [Fact]
    public void APlaneLostWhileTheQuestionWaitsGivesOnlyTheFailure()
    {
        using var game = new TestGame(SceneNames.Base);
        FlyFromTheBase(game);
        StartOfChecks(game);
        MeetTheDestroyObjectives();
        // At this point missionStarted has turned false but the question is not open yet, which is
        // the gap in which the flight is lost.
        game.StepUntil("the objectives are met", () => !GameManager.instance!.missionStarted, 900);
        LoseTheFlight();
        game.StepUntil("the failure", () => Window("FailWindow").ActiveSelf, 300);
        // Another 300 frames give a delayed question or completion window time to appear wrongly
        // beside the failure.
        game.Step(300);
        Assert.False(Window("QuestionWindow").ActiveSelf);
        Assert.False(Window("CompleteWindow").ActiveSelf);
        Assert.False(Mission.instance!.primaryCompleted);
        Assert.Equal(eMissionOutcome.failed, Mission.instance.outcome);
    }

    [Fact]
    public void APlaneLostAfterTheCompletionKeepsTheClaim()
    {
        using var game = new TestGame(SceneNames.Base);
        FlyFromTheBase(game);
        int finished = Player.finishedMissions;
        // DestroyTheEnemies returns true, so && goes on to test the window. Running it again with
        // each check also removes enemies that appear later.
        game.StepUntil("the completion", () => DestroyTheEnemies() && Window("CompleteWindow").ActiveSelf, 1500);
        LoseTheFlight();
        game.Step(200);
        Assert.False(Window("FailWindow").ActiveSelf);
        Press(game, Key.Enter);
        game.StepUntil("back at the airbase", () => game.Engine.Scenes.ActiveSceneName == SceneNames.Base, 300);
        Assert.Equal(finished + 1, Player.finishedMissions);
    }

    [Fact]
    public void BehindTheCompletionTheFlightNeitherWarnsNorIsLost()
    {
        using var game = new TestGame(SceneNames.Base);
        FlyFromTheBase(game);
        StartOfChecks(game);
        MeetTheDestroyObjectives();
        game.StepUntil("the question", () => Window("QuestionWindow").ActiveSelf, 900);
        Press(game, Key.Backspace);
        game.StepUntil("the completion", () => Window("CompleteWindow").ActiveSelf, 10);
        int finished = Player.finishedMissions;

        // Far out and heading further out, one second from the loss of the plane.
        var plane = PlaneSteering.GetPlane()!;
        plane.Transform.Position = new System.Numerics.Vector3(0f, 600f, 3500f);
        plane.Transform.Rotation = EulerMath.FromEuler(0f, 0f, 0f);
        var steering = Mission.instance!.GetComponent<PlaneSteering>()!;
        var warning = steering.GetComponent<ReturnToMissionArea>()!;
        warning.counter = 1;
        var radarArrow = steering.GetComponent<RadarArrows>()!.arrow!;
        // The check runs after each of the 240 frames, since a warning or arrow that flashed up
        // briefly would be missed by one look at the end.
        for (int i = 0; i < 240; i++)
        {
            game.Step();
            Assert.False(Skyrift.Menus.Message.IsVisible());
            Assert.False(warning.arrowLeft!.ActiveSelf || warning.arrowRight!.ActiveSelf);
            Assert.False(radarArrow.ActiveSelf);
        }
        Assert.True(Hull.Get(plane.Transform)!.IsAlive());
        Assert.False(Window("FailWindow").ActiveSelf);

        Press(game, Key.Enter);
        game.StepUntil("back at the airbase", () => game.Engine.Scenes.ActiveSceneName == SceneNames.Base, 300);
        Assert.Equal(finished + 1, Player.finishedMissions);
    }

    [Fact]
    public void AMatchSpawnsOnlyTheDefaultPlaneThroughTheMatchAndNoObjectives()
    {
        using var game = new TestGame(SceneNames.Base);
        MissionKit.DeviceFlewBefore();
        game.Step(3);
        // Stands in for the match: it builds a plane from the requested prefab and records each
        // request in Controllers, which the assertions read.
        var match = new RecordingMultiplayerServices
        {
            MakeController = (pp, pos) => PlaneTemplates.Spawn(pp.prefabID, Player.nation, pos, System.Numerics.Quaternion.Identity)?.GameObject,
        };
        game.Engine.Services.Set<IMultiplayerServices>(match);
        var first = Player.GetPlanesArray()!.First(p => p != null)!;
        // Only this plane is marked as default. The second one shares its prefab, so Assert.Same,
        // which compares references, is needed to tell which was spawned.
        first.isDefaultPlane = true;
        Player.AddPlayerPlane(new PlayerPlane { prefabID = first.prefabID, state = 1 });
        RunObjects.EnsureCreated();
        // Set before the scene loads, so that the mission starts as a match.
        GameManager.instance!.isMultiplayer = true;
        game.Engine.Scenes.Load(SceneNames.Mission);
        game.StepUntil("the flight", () => Mission.instance?.playerPlanesCount > 0, 120);
        // The long run after the first spawn would reveal a second plane or objectives that arrive
        // late.
        game.Step(400);

        var plane = Assert.Single(match.Controllers);
        Assert.Same(first, plane.Plane);
        Assert.Equal(new System.Numerics.Vector3(0f, 520f, -1200f), plane.Position);
        Assert.Equal(1, Mission.instance!.playerPlanesCount);
        Assert.Null(Mission.tasks);
        Assert.Equal("", Mission.instance.goalText!.text);
        Assert.False(Mission.instance.GetComponent<PlaneSteering>()!.ingameUI!.ActiveSelf);
    }

    [Fact]
    public void HTogglesTheHiddenInterfaceAndATapPausesIt()
    {
        using var game = new TestGame(SceneNames.Base);
        FlyFromTheBase(game);
        var ui = Mission.instance!.GetComponent<PlaneSteering>()!.ingameUI!;
        Press(game, Key.H);
        Assert.True(Skyrift.UI.HiddenUIWindow.IsVisible());
        Assert.False(ui.ActiveSelf);
        Assert.False(Mission.instance.goalText!.GameObject.ActiveSelf);

        Skyrift.UI.HiddenUIWindow.instance!.OnClickCollider();
        Assert.Equal(0f, game.Engine.Time.TimeScale);
        // The key has to work while the time scale is 0; the same press brings the interface back
        // and restores the scale to 1.
        Press(game, Key.H);
        Assert.False(Skyrift.UI.HiddenUIWindow.IsVisible());
        Assert.True(ui.ActiveSelf);
        Assert.Equal(1f, game.Engine.Time.TimeScale);
    }

    /// <summary>
    /// Takes a game at the airbase into a defence mission and returns once a live player plane
    /// exists. The device must count as flown before, or the mission scene would return to the
    /// airbase at once. The optional beforeStart runs between the scene change and the wait for the
    /// flight, the moment to alter the generated tasks.
    /// </summary>
    internal static void FlyFromTheBase(TestGame game, Action? beforeStart = null)
    {
        MissionKit.DeviceFlewBefore();
        Tests.Menus.MenuPointer.OpenAndFlyADefenceMission(game);
        game.StepUntil("the mission scene", () => game.Engine.Scenes.ActiveSceneName == SceneNames.Mission, 200);
        beforeStart?.Invoke();
        game.StepUntil("the player's flight", () => PlaneSteering.planes?.Any(p => p) == true && Mission.instance!.playerPlanesCount > 0, 30);
    }

    /// <summary>The checks begin one frame after the squadrons, which start three frames after the mission does.</summary>
    static float StartOfChecks(TestGame game)
    {
        game.StepUntil("the squadrons", () => Mission.tasks != null, 30);
        game.Step(3);
        return game.Engine.Time.Time;
    }

    /// <summary>
    /// Completes only the destroy tasks and leaves protect tasks as they are, so a protected target
    /// can still be lost afterwards.
    /// </summary>
    static void MeetTheDestroyObjectives()
    {
        foreach (var t in MissionGenerator.tasks!)
            if (t.type == eTask.destroyEnemy) t.result = eTaskResult.completed;
    }

    static void LoseTheFlight()
    {
        // ToList takes a snapshot first, so the loop does not depend on the planes collection
        // staying unchanged while its planes are destroyed.
        foreach (var p in PlaneSteering.planes!.Where(p => p).ToList()) GameObject.Destroy(p!.GameObject);
    }

    static bool DestroyTheEnemies()
    {
        // The waves go to zero before the hulls are destroyed, so that a squadron has none left to
        // replace its losses.
        foreach (var s in GameObject.FindObjectsOfType<Squadron>())
            if (s.party == eParty.enemy) s.waves = 0;
        foreach (var hull in GameObject.FindObjectsOfType<Hull>())
            if (hull.party == eParty.enemy) GameObject.Destroy(hull.GameObject);
        return true;
    }

    /// <summary>
    /// Replaces the current input script with one key press on the next frame. Called at frame 100,
    /// it schedules the key for 101, and the three steps carry the game past it before the caller
    /// asserts.
    /// </summary>
    internal static void Press(TestGame game, Key key)
    {
        int f = game.Frame;
        game.Script = new InputScript().Press(key, f + 1).Apply;
        game.Step(3);
    }

    /// <summary>
    /// Needs a running mission that has a child of this name. A closed window is found too, which
    /// lets tests assert that it is inactive.
    /// </summary>
    internal static GameObject Window(string name) => Mission.instance!.Transform.Find(name)!.GameObject;

    static string Visit(TestGame game, List<string> visited)
    {
        var name = game.Engine.Scenes.ActiveSceneName;
        // Only a change of scene is added: Base, Base, Mission gives two entries.
        if (visited.Count == 0 || visited[^1] != name) visited.Add(name);
        return name;
    }
}
