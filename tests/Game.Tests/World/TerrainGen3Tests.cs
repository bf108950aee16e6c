/*
 * Builds a TerrainGen3 on activation and checks its working vertices, its counters and the
 * resulting mesh. One test uses a flat black map to pin how the first cut is sampled, the other a
 * ridge to check winding and size limits.
 */
using System.Numerics;
using Skyrift.World;

namespace Skyrift.Tests.World;

public class TerrainGen3Tests
{
    static TerrainGen3 Build(Texture2D map)
    {
        var go = new GameObject("Terrain");
        // The map must be assigned before activation, which builds the mesh at once.
        go.SetActive(false);
        go.AddComponent<MeshFilter>();
        go.AddComponent<MeshRenderer>();
        go.AddComponent<MeshCollider>();
        go.AddComponent<TerrainGen3>().hmap = map;
        go.SetActive(true);
        return go.GetComponent<TerrainGen3>()!;
    }

    [Fact]
    public void TheFirstSplitsMeasureTheirErrorAgainstZeroCorners()
    {
        using var game = new TestGame();
        var t = Build(WorldFixtures.Uniform(Color.Black));
        // The first cut halves the diagonal at the centre: sampled at -4 while the corners still read 0.
        Assert.Equal(new Vector3(0f, -4f, 0f), t.vr[4]);
        Assert.True(t.trianglesCount > 2);
        // The working vertex above reads -4, yet the finished mesh is flat at 0, so the two must
        // not be treated as the same heights.
        Assert.All(t.mesh!.Vertices, v => Assert.Equal(0f, v.Y));
    }

    [Fact]
    public void CutsKeepTheWindingAndStayUnderTheCap()
    {
        using var game = new TestGame();
        // A ridge along column 16 that falls from 0.3 red to nothing ten columns away, which
        // forces cuts on its slopes.
        var map = WorldFixtures.Map(32, (x, y) => new Color(MathF.Max(0f, 0.3f - MathF.Abs(x - 16) * 0.03f), 0f, 0f, 1f));
        var t = Build(map);
        var mesh = t.mesh!;
        Assert.InRange(t.tIndex, 60, 30000 + 6 * 4000);
        Assert.Equal(t.tIndex / 3, t.trianglesCount);
        var v = mesh.Vertices;
        var tris = mesh.Triangles;
        for (int i = 0; i < tris.Length; i += 3)
        {
            var n = Vector3.Cross(v[tris[i + 1]] - v[tris[i]], v[tris[i + 2]] - v[tris[i]]);
            Assert.True(n.Y > 0f, $"triangle {i / 3} faces down");
        }
        Assert.Same(mesh, t.GetComponent<MeshCollider>()!.mesh);
    }
}
