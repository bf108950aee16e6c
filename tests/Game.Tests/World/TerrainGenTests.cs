/*
 * Checks the square grid that TerrainGen builds when its object is activated, as water on a black
 * map and as land on a uniform red one. Grid assigns the settings while the object is inactive, so
 * the build sees them all.
 */
using System.Numerics;
using Skyrift.Missions;
using Skyrift.World;

namespace Skyrift.Tests.World;

public class TerrainGenTests
{
    static TerrainGen Grid(Texture2D map, bool water, int squares = 6)
    {
        var go = new GameObject("Patch");
        go.SetActive(false);
        go.AddComponent<MeshFilter>();
        go.AddComponent<MeshRenderer>();
        go.AddComponent<MeshCollider>();
        var t = go.AddComponent<TerrainGen>();
        t.hmap = map;
        t.isWater = water;
        t.squares = squares;
        go.SetActive(true);
        return t;
    }

    [Fact]
    public void WaterOnABlackMapIsFlatInsideAndMinusFourOnTheRing()
    {
        using var game = new TestGame();
        var t = Grid(WorldFixtures.Uniform(Color.Black), water: true);
        var mesh = t.mesh!;
        // Six squares a side need seven vertices a side: 49 vertices and 72 triangles, stored row
        // by row along X.
        int v = t.squares + 1;
        Assert.Equal(v * v, mesh.VertexCount);
        Assert.Equal(2 * t.squares * t.squares, t.trianglesCount);
        for (int j = 0; j < v; j++)
            for (int i = 0; i < v; i++)
            {
                int k = i + j * v;
                bool ring = i == 0 || j == 0 || i == v - 1 || j == v - 1;
                Assert.Equal(ring ? -4f : 0f, mesh.Vertices[k].Y);
                if (ring) continue;
                // Holds even beside the ring, where normals averaged over the sloping outer
                // triangles would tilt.
                Assert.Equal(Vector3.UnitY, mesh.Normals[k]);
                Assert.Equal(0.1f, mesh.Colors[k].g, 4);
            }
        Assert.Same(mesh, t.GetComponent<MeshCollider>()!.mesh);
    }

    [Fact]
    public void HeightsFollowTheMissionWeightsAndTheGridSpansItsSize()
    {
        using var game = new TestGame();
        // Set before the grid is activated, because the height weights in scale depend on the kind
        // of terrain.
        MissionGenerator.hType = eTerrainH.hills;
        var t = Grid(WorldFixtures.Uniform(WorldFixtures.Bytes(128, 0, 0, 255)), water: false);
        Assert.NotEqual(Vector3.Zero, t.scale);
        // Only red is above zero in this map, so the first weight alone decides the height.
        Assert.Equal(128f / 255f * t.scale.X, t.mesh!.Vertices[0].Y, 2);
        // Six squares span -30 to 30, so each is 10 wide; Y is cleared to compare only the ground
        // position.
        Assert.Equal(new Vector3(-30f, 0f, -30f), t.mesh.Vertices[0] with { Y = 0f });
        Assert.Equal(new Vector3(30f, 0f, 30f), t.mesh.Vertices[^1] with { Y = 0f });
    }
}
