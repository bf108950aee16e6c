/*
 * Checks the world scene at seed 1: first terrain, weather, bridge and camera, then the scripted
 * flight through a wood. The second test makes the scripted plane count as the player's by
 * applying upgrades, setting the team and installing a Flown as the player flight, all before it
 * reads the hit points. It then waits for the tree hit and for the climb towards the sun, in that
 * order.
 */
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
        // Accepts 1001 to 20042 triangles, so a nearly empty mesh fails as well as one that is too
        // heavy.
        Assert.True(terrain.trianglesCount is > 1000 and <= 20042, $"{terrain.trianglesCount} triangles");
        Assert.NotNull(Weather.instance);
        // The terrain must stand by frame 2, but the bridge is looked for only at frame 10.
        game.Step(8);
        Assert.Equal(1, Bridge.count);
        var plane = GameObject.Find(WorldTestScene.Plane)!;
        game.Step(200);
        var camera = PlaneCamera.instance!;
        Assert.True(Vector3.Distance(camera.Transform.Position, plane.Transform.Position) < 150f,
            $"camera {camera.Transform.Position}, plane {plane.Transform.Position}");
        var sky = GameObject.FindObjectOfType<MoveSky>()!;
        // The match is exact, so the sky must be placed after the camera has moved in the same
        // frame, or it would lag behind.
        Assert.Equal(camera.Transform.Position, sky.Transform.Position);
    }

    [Fact]
    public void TheCircuitFliesThePlaneThroughAWoodWhereItTakesTheTreeHits()
    {
        using var game = new TestGame(SceneNames.WorldTest, seed: 1);
        game.Step(12);
        Assert.True(ForestGenerator.instance!.treesCount > 500, $"{ForestGenerator.instance.treesCount} trees");
        var plane = GameObject.Find(WorldTestScene.Plane)!;
        var hull = plane.GetComponent<Hull>()!;
        var body = plane.GetComponent<PlaneBody>()!;
        // Set up as the player's plane is: its own hull, the player's team, flown.
        body.ApplyUpgrades();
        plane.SendMessage("SetPlayerTeam");
        FlightServices.PlayerFlight = new Flown(body);
        // Read after the setup above, so that a change made there is not taken for a tree hit.
        int hp = hull.HP;
        var circuit = GameObject.FindObjectOfType<WorldTestCircuit>()!;
        // Must be false at the start, or the last wait would be met at once and prove nothing.
        Assert.False(circuit.towardSun);
        game.StepUntil("a tree hit", () => hull.HP < hp, 3000);
        // Lost hit points do not tell what was struck; being within 60 units of the wood ties the
        // hit to its trees.
        Assert.True(Vector3.Distance(plane.Transform.Position, circuit.wood) < 60f, $"hit at {plane.Transform.Position}, wood at {circuit.wood}");
        game.StepUntil("the climb towards the sun", () => circuit.towardSun, 600);
    }

    // The world test's plane is flown by a script; here it stands for the player's.
    sealed class Flown(PlaneBody plane) : IPlayerFlight
    {
        public PlaneBody? GetPlane() => plane;
        public Hull? GetHull() => plane.GetComponent<Hull>();
        public Engine.Transform? CameraTransform => PlaneCamera.t;
        /// <summary>
        /// Required by the interface, but nothing in the test depends on a shake.
        /// </summary>
        public void Shake(int strength) { }
    }
}
