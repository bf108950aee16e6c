/*
 * Follows the road from the airbase into a mission and out again, for a win, a loss and a location
 * that never arrives. FlyFromTheBase starts the list of visited scenes, and Back waits for the
 * airbase and compares the whole route, so both must use the same list. Settlement is judged by
 * comparing the player's counters from before the end with those after the return.
 */
using Skyrift.Core;
using Skyrift.Flight;
using Skyrift.Missions;

namespace Skyrift.Tests.Missions;

/// <summary>The stand-in airbase starts the generated mission, and every end comes back through "baseLoader".</summary>
public class MissionRoadTests
{
    [Fact]
    public void AWonMissionIsClaimedOnceAndReturnsToTheAirbase()
    {
        using var game = new TestGame(SceneNames.Base);
        // Registered before the flight, so that the profile update sent by the claim is recorded.
        var online = new RecordingOnlineServices();
        game.Engine.Services.Set<IOnlineServices>(online);
        var visited = FlyFromTheBase(game);
        int finished = Player.finishedMissions;
        int gold = Player.GetCash(eCash.gold);

        game.StepUntil("the mission is won", () => DestroyTheEnemies() && Window("CompleteWindow").ActiveSelf, 1500);
        Assert.Equal(eMissionOutcome.completed, Mission.instance!.outcome);
        Assert.True(Mission.secondaryCompleted);
        // No enemy was left, so the secondary bonus joins what the claim pays.
        Assert.Equal((MissionGenerator.reward[(int)eCash.silver] - Mission.SecondarySilver).ToString(), Mission.instance.reward[Mission.SilverLine]!.text);
        Assert.Equal("50", Mission.instance.reward[Mission.SecondaryLine]!.text);
        // The amount is read before the claim, while the finished mission's rewards are still in
        // place.
        int reward = MissionGenerator.reward[(int)eCash.gold];

        int f = game.Frame;
        // Two Enter presses two frames apart and the direct call below make three attempts to
        // claim. One log line, one profile update and one more finished mission show that a single
        // attempt counted.
        game.Script = new InputScript().Press(Key.Enter, f + 1).Press(Key.Enter, f + 3).Apply;
        game.Step(4);
        Mission.instance!.ClaimMissionReward();
        Back(game, visited);

        Assert.Equal(finished + 1, Player.finishedMissions);
        Assert.True(Player.GetCash(eCash.gold) >= gold + reward - 5, "the gold reward is paid");
        Assert.Single(game.LogLines, l => l.Contains("ClaimMissionReward", StringComparison.Ordinal));
        Assert.Single(online.ProfileUpdates);
    }

    [Fact]
    public void ALostPlaneFailsTheMissionAndSettlesNothing()
    {
        using var game = new TestGame(SceneNames.Base);
        var visited = FlyFromTheBase(game);
        int finished = Player.finishedMissions;
        int gold = Player.GetCash(eCash.gold);

        // Planes without a hull, or of another party, are skipped, so the failure comes from the
        // loss of friendly planes.
        foreach (var plane in GameObject.FindObjectsOfType<PlaneBody>())
            if (plane.GetComponent<Hull>()?.party == eParty.friend) GameObject.Destroy(plane.GameObject);
        game.StepUntil("the mission is lost", () => Window("FailWindow").ActiveSelf, 600);
        Assert.Equal(eMissionOutcome.failed, Mission.instance!.outcome);
        Assert.Equal(Trl.Get("tFailReason_PlaneDestroyed"), Mission.instance.failText!.text);
        Assert.True(Mission.gameOver);

        int f = game.Frame;
        game.Script = new InputScript().Press(Key.Enter, f + 1).Apply;
        Back(game, visited);

        // A loss must change neither the mission count nor the gold, even though Enter is pressed
        // on the failure window as on a win.
        Assert.Equal(finished, Player.finishedMissions);
        Assert.Equal(gold, Player.GetCash(eCash.gold));
        Assert.DoesNotContain(game.LogLines, l => l.Contains("ClaimMissionReward", StringComparison.Ordinal));
    }

    [Fact]
    public void ALocationThatNeverComesLeavesThroughTheLoader()
    {
        using var game = new TestGame(SceneNames.Login);
        MissionKit.DeviceFlewBefore();
        // The mission scene is loaded directly, without the airbase menu that would have generated
        // a mission, so no location is there to be found.
        game.Engine.Scenes.LoadNow(SceneNames.Mission);
        // The error is part of the expected course and is announced before the wait in which it is
        // logged.
        game.ExpectError("No mission location");
        var visited = new List<string>();
        // A profile that never finished a mission goes on to the nation choice.
        game.StepUntil("out through the loader", () => Visit(game, visited) == SceneNames.ChooseNation, Mission.LocationWaitFrames + 200);
        Assert.Contains(SceneNames.BaseLoader, visited);
        Assert.True(game.Logged("No mission location after 300 frames"));
    }

    [Fact]
    public void ObjectiveCountersOfAnEarlierMissionDoNotLeak()
    {
        using var game = new TestGame(SceneNames.Base);
        MissionKit.DeviceFlewBefore();
        game.Step(3);
        // These counters are static and outlive a scene. Odd values are planted before the flight,
        // so a counter the new mission failed to reset would still show 7 or 4.
        Factory.count = Factory.max = 7;
        TrainSetup.currentCars = ConvoySetup.maxCars = 4;
        FlyFromTheBase(game);
        Assert.NotEqual(7, Factory.max);
        Assert.Equal(0, TrainSetup.currentCars);
        Assert.Equal(0, ConvoySetup.maxCars);
    }

    /// <summary>
    /// Heading and shift have opposite signs: the morning turns the start to -50 and moves it by
    /// +2500, the cloudy sunset by 50 and -2500.
    /// </summary>
    [Theory]
    [InlineData(eWeather.morning, -50f, 2500f)]
    [InlineData(eWeather.noonCloudy, -20f, 1000f)]
    [InlineData(eWeather.sunSetCloudy, 50f, -2500f)]
    public void ExperiencedPilotsStartWithTheSunAside(eWeather weather, float heading, float shift) =>
        Assert.Equal((heading, shift), Mission.WeatherShift(weather));

    /// <summary>Through the airbase menu: the briefing tab, a defence mission, the commander's briefing, then fly.</summary>
    static List<string> FlyFromTheBase(TestGame game)
    {
        // Must come before the mission is entered, since a fresh device would skip the flight and
        // return to the airbase.
        MissionKit.DeviceFlewBefore();
        var visited = new List<string> { game.Engine.Scenes.ActiveSceneName };
        Tests.Menus.MenuPointer.OpenAndFlyADefenceMission(game);
        game.StepUntil("the mission scene", () => Visit(game, visited) == SceneNames.Mission, 200);
        game.StepUntil("the player's flight", () => PlaneSteering.planes?.Any(p => p) == true && Mission.instance!.playerPlanesCount > 0, 200);
        return visited;
    }

    static void Back(TestGame game, List<string> visited)
    {
        game.StepUntil("back at the airbase", () => Visit(game, visited) == SceneNames.Base, 300);
        // The exact list also proves that the return passed through the loader once and touched no
        // other scene. A tutorial skip, by contrast, goes from the mission directly to the
        // airbase.
        Assert.Equal(new[] { SceneNames.Base, SceneNames.Mission, SceneNames.BaseLoader, SceneNames.Base }, visited);
    }

    static GameObject Window(string name) => Mission.instance!.Transform.Find(name)!.GameObject;

    static string Visit(TestGame game, List<string> visited)
    {
        var name = game.Engine.Scenes.ActiveSceneName;
        // Repeated sightings of the same scene collapse into one entry, so the route does not
        // depend on how many frames a scene lasts.
        if (visited.Count == 0 || visited[^1] != name) visited.Add(name);
        return name;
    }

    // The script's guns: every enemy squadron emptied and every enemy unit gone.
    static bool DestroyTheEnemies()
    {
        // Emptying the waves first keeps squadrons from sending replacements. The method returns
        // true so it can stand before && in a wait condition and run again at each check.
        foreach (var s in GameObject.FindObjectsOfType<Squadron>())
            if (s.party == eParty.enemy) s.waves = 0;
        foreach (var hull in GameObject.FindObjectsOfType<Hull>())
            if (hull.party == eParty.enemy) GameObject.Destroy(hull.GameObject);
        return true;
    }
}
