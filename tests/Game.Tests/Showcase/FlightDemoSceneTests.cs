/*
 * Plays the flight demo for 3000 frames and checks that the diver, the kamikaze and the bomber are
 * destroyed, drop out of the hull registry and leave the expected effects and log lines. The
 * objects are looked up before the run, since they cannot be found by name once destroyed. A
 * second test leaves the scene and checks that the mission flag and the hull count are reset.
 */
using Skyrift.Core;
using Skyrift.Flight;
using Skyrift.Scenes;
using Skyrift.Showcase;

namespace Skyrift.Tests.Showcase;

/// <summary>The flight demo scene run headless: the scripted crashes happen, explode and leave the registry.</summary>
public class FlightDemoSceneTests
{
    /// <summary>
    /// Only the first num entries of the array count as registered. ReferenceEquals matters because
    /// the hull may already be destroyed, and the engine's == makes such an object equal to null.
    /// </summary>
    static bool Registered(Hull hull) => HullManager.data!.Take(HullManager.num).Any(h => ReferenceEquals(h, hull));

    [Fact]
    public void ThreeThousandFramesCrashTheDiverAndTheKamikazeAndShootDownTheBomber()
    {
        using var game = new TestGame(SceneNames.FlightDemo);
        game.RecordDebugLines();
        var services = GameObject.FindObjectOfType<FlightTestServices>()!;
        var planes = new[] { FlightDemoScene.Diver, FlightDemoScene.Kamikaze, FlightDemoScene.Bomber }
            .ToDictionary(n => n, n => GameObject.Find(n)!.GetComponent<Hull>()!);
        var tank = GameObject.FindObjectsOfType<Hull>().Single(h => h.Name == "Tank");
        var lead = GameObject.Find(FlightDemoScene.Lead)!;
        Assert.All(planes.Values, h => Assert.True(Registered(h)));

        game.Step(3000);

        // The dictionary still holds the references, so this is true only through the engine's ==,
        // which reports a destroyed object as null.
        Assert.All(planes, p => Assert.True(p.Value == null, $"{p.Key} still flies"));
        Assert.All(planes.Values, h => Assert.False(Registered(h)));
        Assert.False(Registered(tank));
        Assert.True(tank == null, "the kamikaze destroyed the tank");
        Assert.Contains(services.shown, e => e.Type == eFX.planeGroundExplosion);
        Assert.Contains(services.shown, e => e.Type == eFX.bomberExplosion);
        Assert.Contains(services.shown, e => e.Type == eFX.vechicleExplosion);
        Assert.True(game.Logged("2: Dead().PlaneBody") && game.Logged("Bum().PlaneDestroyed"), "the shot-down bomber fell as a wreck");
        // Two planes end with this line; the bomber's wreck is logged as PlaneDestroyed instead.
        Assert.Equal(2, game.LogLines.Count(l => l.Contains("Bum().PlaneBody")));
        Assert.True(lead != null && lead.Transform.Position.Y > 100f, "the circuit planes fly on");
        Assert.NotNull(GameObject.Find("Wreck"));
    }

    [Fact]
    public void LeavingTheSceneGivesBackTheServicesItStoodInFor()
    {
        using var game = new TestGame(SceneNames.FlightDemo);
        Assert.True(FlightServices.Mission.on);
        game.Engine.Scenes.Load(SceneNames.Login);
        // The checks wait one frame, so that the scene change and the old scene's clean-up have
        // run.
        game.Step();
        Assert.False(FlightServices.Mission.on);
        Assert.Equal(0, HullManager.num);
    }
}
