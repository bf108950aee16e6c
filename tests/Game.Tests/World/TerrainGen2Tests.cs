/*
 * Builds a TerrainGen2 from a small synthetic height map and checks the finished mesh against the
 * generator's own counters. Activating the object runs the whole build, so the tests read the mesh
 * without stepping the game.
 */
using System.Numerics;
using Skyrift.World;

namespace Skyrift.Tests.World;

public class TerrainGen2Tests
{
    static TerrainGen2 Build(Texture2D map)
    {
        var go = new GameObject("Terrain");
        // Kept inactive until hmap is assigned, because activation starts the build.
        go.SetActive(false);
        go.AddComponent<MeshFilter>();
        go.AddComponent<MeshRenderer>();
        go.AddComponent<MeshCollider>();
        go.AddComponent<TerrainGen2>().hmap = map;
        go.SetActive(true);
        return go.GetComponent<TerrainGen2>()!;
    }

    [Fact]
    public void BorderEdgesNeverSplitAndFlatSeaStaysAtZero()
    {
        using var game = new TestGame();
        var t = Build(WorldFixtures.Uniform(Color.Black));
        Assert.True(t.trianglesCount > 32);
        foreach (var v in t.mesh!.Vertices)
        {
            Assert.Equal(0f, v.Y);
            if (MathF.Abs(v.X) == 8000f || MathF.Abs(v.Z) == 8000f)
            {
                // Border vertices may sit only at multiples of 4000, so each 16000-long side keeps
                // its four edges.
                Assert.Equal(0f, v.X % 4000f);
                Assert.Equal(0f, v.Z % 4000f);
            }
        }
        // Filler triangles are counted by tIndexH, not by trianglesCount, so the two add up to the
        // mesh total.
        Assert.Equal(t.mesh.Triangles.Length / 3, t.trianglesCount + t.tIndexH / 3);
    }

    [Fact]
    public void HolesAreClosedByFillersAndTheMeshStaysUpright()
    {
        using var game = new TestGame();
        var map = WorldFixtures.Map(64, (x, y) => new Color(0.2f + 0.3f * MathF.Max(0f, 1f - MathF.Abs(x - 40) / 6f), 0f, 0f, 1f));
        var t = Build(map);
        Assert.Equal(t.foundBad, t.tIndexH / 3);
        Assert.InRange(t.tIndex, 33 * 3, 20000 + 6 * 2000);
        var v = t.mesh!.Vertices;
        var tris = t.mesh.Triangles;
        // Zero is allowed because a filler standing upright has no area seen from above.
        for (int i = 0; i < tris.Length; i += 3)
            Assert.True(Vector3.Cross(v[tris[i + 1]] - v[tris[i]], v[tris[i + 2]] - v[tris[i]]).Y >= 0f, $"triangle {i / 3} faces down");
        Assert.Equal(3, t.mesh.SubMeshCount);
    }
}
