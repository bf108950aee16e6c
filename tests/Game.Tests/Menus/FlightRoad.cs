using Skyrift.Core;
using Skyrift.Flight;
using Skyrift.Missions;

namespace Skyrift.Tests.Menus;

/// <summary>
/// The road into a flight as a returning player walks it: a copy of a fixture's data folder (us-one-mission unless
/// told), the launcher, the mode choice, the nation choice, the airbase, a mission chosen in the briefing, and the flight.
/// </summary>
internal sealed class FlightRoad : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "skyrift-flight-road-" + Guid.NewGuid().ToString("N"));

    readonly string mode;

    /// <param name="mode">the mode choice's button for the fixture's profile: "Basic" or "Advanced".</param>
    public FlightRoad(string? fixture = null, string mode = "Basic")
    {
        this.mode = mode;
        Directory.CreateDirectory(dir);
        File.Copy(Path.Combine(fixture ?? Missions.MissionFixtures.UsOneMission, "preferences.json"), Path.Combine(dir, "preferences.json"));
        Game = new TestGame(SceneNames.Launcher, dataDir: dir);
        // A returning player's device has flown before, so the first mission entry flies instead of skipping.
        Missions.MissionKit.DeviceFlewBefore();
        RoadKit.ReturningGuest();
        Pointer = new MenuPointer(Game);
    }

    public TestGame Game { get; }
    public MenuPointer Pointer { get; }

    /// <summary>From the launcher through the mode choice to the airbase.</summary>
    public FlightRoad ToTheAirbase()
    {
        Pointer.ClickWhenShown(mode, 300);
        Pointer.ClickWhenShown("Nation us", 400);
        Game.StepUntil("the airbase", () => Game.Engine.Scenes.ActiveSceneName == SceneNames.Base, 300);
        return this;
    }

    /// <summary>From the airbase into a mission of that kind (a defence mission by default), until the flown plane answers the controls.</summary>
    public PlaneBody Fly(Action? beforeFlying = null, string missionKind = "tMissionDefence")
    {
        MenuPointer.OpenAndFly(Game, missionKind, beforeFlying);
        Game.StepUntil("the flight", () => Game.Engine.Scenes.ActiveSceneName == SceneNames.Mission && PlaneSteering.GetPlane() != null, 400);
        // The controls answer only a while after the flight display shows.
        Game.Step(120);
        return PlaneSteering.GetPlane()!;
    }

    /// <summary>Only the first owned plane flies, as the plane of that template.</summary>
    public static void FlyAlone(string templateId)
    {
        var planes = Player.GetPlanesArray()!;
        foreach (var p in planes)
            if (p != null) p.state = (int)ePlaneState.stayInBase;
        var flown = planes.First(p => p != null)!;
        (flown.prefabID, flown.state, flown.pilotsI) = (templateId, (int)ePlaneState.fly, null);
    }

    /// <summary>An object of that name is shown.</summary>
    public static bool Shown(string name) => GameObject.Find(name) is { } shown && shown.ActiveInHierarchy;

    /// <summary>Runs the script from the next frame on, its frames counted from there.</summary>
    public void Play(InputScript script)
    {
        int start = Game.Frame;
        Game.Script = (input, frame) => script.Apply(input, frame - start);
    }

    public void Dispose()
    {
        Game.Dispose();
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
    }
}
