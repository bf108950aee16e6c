using System.Numerics;
using Skyrift.Missions;
using Skyrift.World;

namespace Skyrift.Tests.World;

public class LocationBuildTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    public void EveryLocationBuildsItsGroundAndWeather(int location)
    {
        using var game = new TestGame(seed: location);
        MissionGenerator.hType = eTerrainH.hills;
        MissionGenerator.areaType = (eCondition)(location % 5);
        Templates.Instantiate("MISSIONS/LOCATION_" + location, Vector3.Zero, Quaternion.Identity);
        game.Step(2);
        var terrain = GameObject.FindObjectOfType<TerrainGen4>()!;
        Assert.InRange(terrain.trianglesCount, 2000, 20042);
        Assert.Equal(3, terrain.GetComponent<MeshRenderer>()!.sharedMaterials.Length);
        Assert.Equal("Ground", terrain.GetComponent<MeshRenderer>()!.sharedMaterials[0]!.shader.Name);
        Assert.NotEmpty(terrain.mesh!.GetTriangles(TerrainGen4.WaterSubMesh));
        Assert.Equal(terrain.mesh.VertexCount, terrain.mesh.Tangents.Length);
        Assert.True(Physics.Raycast(new Vector3(100f, 2000f, 100f), -Vector3.UnitY, out _, 4000f, 1 << Layers.Ground));
        Assert.NotNull(Weather.instance);
    }
}
