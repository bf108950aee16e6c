using System.Numerics;
using Skyrift.Core;
using Skyrift.Flight;
using Skyrift.Showcase;
using Skyrift.World;

namespace Skyrift.Tests.Showcase;

public class WorldTestSceneTests
{
    [Fact]
    public void TheWorldStandsWithWeatherABridgeAndAPlaneUnderTheChaseCamera()
    {
        using var game = new TestGame(SceneNames.WorldTest, seed: 1);
        game.Step(2);
        var terrain = GameObject.FindObjectOfType<TerrainGen4>()!;
        Assert.NotNull(terrain.mesh);
        Assert.True(terrain.trianglesCount is > 1000 and <= 20042, $"{terrain.trianglesCount} triangles");
        Assert.NotNull(Weather.instance);
        game.Step(8);
        Assert.Equal(1, Bridge.count);
        var plane = GameObject.Find(WorldTestScene.Plane)!;
        game.Step(200);
        var camera = PlaneCamera.instance!;
        Assert.True(Vector3.Distance(camera.Transform.Position, plane.Transform.Position) < 150f,
            $"camera {camera.Transform.Position}, plane {plane.Transform.Position}");
        var sky = GameObject.FindObjectOfType<MoveSky>()!;
        Assert.Equal(camera.Transform.Position, sky.Transform.Position);
    }

    [Fact]
    public void TheFlownPlaneTakesHitsFlyingThroughAWood()
    {
        using var game = new TestGame(SceneNames.WorldTest, seed: 1);
        game.Step(12);
        var forest = ForestGenerator.instance!;
        Assert.True(forest.treesCount > 500, $"{forest.treesCount} trees");
        var chunk = forest.chunk.First(c => c.palmPos.Any(p => Math.Abs(p.X + c.Transform.Position.X) < 2800f && Math.Abs(p.Z + c.Transform.Position.Z) < 2800f));
        var foot = chunk.palmPos.First(p => Math.Abs(p.X + chunk.Transform.Position.X) < 2800f && Math.Abs(p.Z + chunk.Transform.Position.Z) < 2800f) + chunk.Transform.Position;
        var plane = GameObject.Find(WorldTestScene.Plane)!;
        var hull = plane.GetComponent<Hull>()!;
        var body = plane.GetComponent<PlaneBody>()!;
        // Set up as the player's plane is: its own hull, the player's team, flown.
        body.ApplyUpgrades();
        plane.SendMessage("SetPlayerTeam");
        FlightServices.PlayerFlight = new Flown(body);
        int hp = hull.HP;
        game.Step(1);
        Assert.Equal(hp, hull.HP);
        // The tree test runs every tenth of a second: hold the plane in the crown that long.
        for (int i = 0; i < 8; i++)
        {
            plane.Transform.Position = foot + new Vector3(0f, 9f, 0f);
            game.Step(1);
        }
        Assert.True(hull.HP < hp, $"HP {hull.HP} of {hp} at the tree at {foot}");
    }

    // The world test's plane is flown by a script; here it stands for the player's.
    sealed class Flown(PlaneBody plane) : IPlayerFlight
    {
        public PlaneBody? GetPlane() => plane;
        public Hull? GetHull() => plane.GetComponent<Hull>();
        public Engine.Transform? CameraTransform => PlaneCamera.t;
        public void Shake(int strength) { }
    }
}
