using System.Numerics;
using Skyrift.Flight;
using Skyrift.Tests.Flight;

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
        Target("Aside", new Vector3(40f, 300f, 400f));
        Target("Centre", new Vector3(0f, 300f, 420f));
        if (wall)
        {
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
        game.Step(3);
        Assert.Null(PlaneSteering.aimTarget);
    }

    static void Target(string name, Vector3 at)
    {
        var unit = FlightTestKit.Unit(name, eHull.vehicle, eParty.enemy, at);
        unit.GameObject.AddComponent<BoxCollider>().size = new Vector3(6f, 4f, 8f);
    }
}
