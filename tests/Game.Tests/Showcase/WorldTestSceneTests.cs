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
}
