/*
 * Tries the auto-aim and auto-fire of a flown plane against enemy vehicles in a bare game, with
 * the chase camera and flight interface built by hand. Both tests place a friendly plane at height
 * 300, set out targets through Target, step the game twice and only then add and select the plane.
 * Aim is called directly on the steering in place of player input. The outcome is read from
 * PlaneSteering's static state and from the shots of the plane's Cannon.
 */
using System.Numerics;
using Skyrift.Flight;
using Skyrift.Tests.Flight;
using Skyrift.UI;

namespace Skyrift.Tests.PlayerFlight;

/// <summary>The auto-aim takes the enemy nearest the screen centre that the flown plane can see.</summary>
public class AutoAimTests
{
    [Theory]
    [InlineData(false, "Centre")]
    [InlineData(true, "Aside")]
    public void AimLocksTheTargetNearestTheScreenCentreInSight(bool wall, string expected)
    {
        using var game = new TestGame();
        var camera = new GameObject("ChaseCamera");
        camera.AddComponent<Camera>();
        camera.AddComponent<PlaneCamera>();
        var ui = FlightInterface.Build(camera);
        var plane = FlightTestKit.Plane(at: new Vector3(0f, 300f, 0f));
        plane.GetComponent<Hull>()!.party = eParty.friend;
        // Aside is the closer one, about 402 units away against 420, but lies some 6 degrees off
        // the nose. Picking Centre in the open case shows that distance does not decide.
        Target("Aside", new Vector3(40f, 300f, 400f));
        Target("Centre", new Vector3(0f, 300f, 420f));
        if (wall)
        {
            // The wall covers x from -8 to 8 halfway to Centre. The line to Aside passes that
            // depth at x = 20, so only Centre is hidden.
            var block = GameObject.Create("Wall", new Vector3(0f, 300f, 200f), Quaternion.Identity);
            block.Layer = Layers.Ground;
            block.AddComponent<BoxCollider>().size = new Vector3(16f, 40f, 4f);
        }
        game.Step(2);
        PlaneSteering.AddPlane(plane);
        PlaneSteering.SetPlane(plane);

        ui.Steering.Aim();
        Assert.Equal(expected, PlaneSteering.aimTarget?.Name);
        Assert.True(PlaneSteering.IsAiming());
        Assert.True(PlaneCamera.instance!.fov <= 20f, "aiming at a ground target narrows the view");
        // Aim is not called during these three frames, so the target lapses: a lock lasts only
        // while aiming is renewed.
        game.Step(3);
        Assert.Null(PlaneSteering.aimTarget);
    }

    // The guns fire by themselves only with auto-fire on and the target inside the aiming cone round the nose.
    [Theory]
    [InlineData(true, 0f, 420f, true)]
    [InlineData(false, 0f, 420f, false)]
    [InlineData(true, 400f, 300f, false)]
    public void AutoFireShootsOnlyAtATargetInsideTheAimingCone(bool autoFire, float x, float z, bool fires)
    {
        using var game = new TestGame();
        var camera = new GameObject("ChaseCamera");
        camera.AddComponent<Camera>();
        camera.AddComponent<PlaneCamera>();
        var ui = FlightInterface.Build(camera);
        MUI_data.Set((int)eCheck.autoFire, autoFire);
        var plane = FlightTestKit.Plane(at: new Vector3(0f, 300f, 0f));
        plane.GetComponent<Hull>()!.party = eParty.friend;
        // The third case puts the target at (400, 300), about 53 degrees off the nose, with
        // auto-fire still on.
        Target("Target", new Vector3(x, 300f, z));
        game.Step(2);
        PlaneSteering.AddPlane(plane);
        PlaneSteering.SetPlane(plane);

        // Held aim: one aiming frame per game frame, long enough for the guns' first shot.
        for (int frame = 0; frame < 20; frame++)
        {
            ui.Steering.Aim();
            game.Step();
        }
        Assert.Equal(fires, plane.GetComponent<Cannon>()!.shots > 0);
    }

    static void Target(string name, Vector3 at)
    {
        var unit = FlightTestKit.Unit(name, eHull.vehicle, eParty.enemy, at);
        unit.GameObject.AddComponent<BoxCollider>().size = new Vector3(6f, 4f, 8f);
    }
}
