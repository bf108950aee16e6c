/*
 * Exercises TerrainGen4 on flat and hilly maps: when it builds, how far it splits edges, and how
 * it treats shores, slopes and neighbours. Built creates a terrain and steps the game until its
 * mesh exists. The tests then compare the working arrays vr and tr, valid up to vIndex and tIndex,
 * with the finished mesh, whose shore heights differ from vr. The two Scan methods are slow
 * reference searches for the generator's edge lookup.
 */
using System.Numerics;
using Skyrift.World;

namespace Skyrift.Tests.World;

public class TerrainGen4Tests
{
    [Fact]
    public void TheMeshIsBuiltInFrameOne()
    {
        using var game = new TestGame();
        var terrain = WorldFixtures.Terrain(WorldFixtures.Uniform(WorldFixtures.Bytes(51)), Vector3.Zero);
        Assert.Null(terrain.mesh);
        game.Step();
        Assert.NotNull(terrain.mesh);
        Assert.Same(terrain.mesh, terrain.GetComponent<MeshCollider>()!.mesh);
        Assert.Same(terrain.mesh, terrain.GetComponent<MeshFilter>()!.sharedMesh);
    }

    [Fact]
    public void AFlatMapSplitsOnlyForLength()
    {
        using var game = new TestGame();
        var terrain = Built(game, WorldFixtures.Uniform(WorldFixtures.Bytes(51)), Vector3.Zero);
        for (int t = 0; t < terrain.tIndex; t += 3)
        {
            var a = terrain.vr[terrain.tr[t]];
            var b = terrain.vr[terrain.tr[t + 1]];
            // The allowed length grows with the distance of the edge's midpoint from the origin,
            // less 2500. The limits are the diagonals of 500, 1000 and 2000 squares, rounded up: a
            // midpoint at 3200 gives r = 700 and a limit of 1414.3.
            float r = ((a + b) * 0.5f).Length() - 2500f;
            float limit = r < 500f ? 707.2f : r < 1000f ? 1414.3f : 2828.5f;
            Assert.True(Vector3.Distance(a, b) <= limit, $"edge {Vector3.Distance(a, b)} at {r + 2500f}");
        }
        Assert.Equal(3, terrain.mesh!.SubMeshCount);
        Assert.Equal(terrain.trianglesCount * 3, terrain.mesh.GetTriangles(TerrainGen4.GroundSubMesh).Length);
    }

    [Fact]
    public void EveryTriangleFacesUp()
    {
        using var game = new TestGame();
        var terrain = Built(game, Hilly(), new Vector3(600f, 250f, -150f));
        var p = terrain.mesh!.Vertices;
        var tris = terrain.mesh.Triangles;
        for (int t = 0; t < tris.Length; t += 3)
            Assert.True(Vector3.Cross(p[tris[t + 1]] - p[tris[t]], p[tris[t + 2]] - p[tris[t]]).Y > 0f);
    }

    [Fact]
    public void ShoreVerticesAreHalvedOncePerTriangleTouchingWater()
    {
        using var game = new TestGame();
        var terrain = Built(game, Hilly(), new Vector3(600f, 250f, -150f));
        // Counts, for each vertex, the triangles it belongs to that have at least one corner below
        // 0.1. The count uses the untouched heights in vr, since the mesh already holds the halved
        // ones.
        var wet = new int[terrain.vIndex];
        for (int t = 0; t < terrain.tIndex; t += 3)
            if (Enumerable.Range(0, 3).Any(k => terrain.vr[terrain.tr[t + k]].Y < 0.1f))
                for (int k = 0; k < 3; k++) wet[terrain.tr[t + k]]++;
        var p = terrain.mesh!.Vertices;
        bool eighth = false;
        for (int i = 0; i < terrain.vIndex; i++)
        {
            // A vertex at height 16 in three wet triangles ends at 16 x 0.125 = 2, and one below
            // zero is raised to 0.
            float expected = MathF.Max(terrain.vr[i].Y, 0f) * MathF.Pow(0.5f, wet[i]);
            Assert.Equal(expected, p[i].Y, 3);
            eighth |= wet[i] == 3 && terrain.vr[i].Y > 0f;
        }
        // Guards against a map change that leaves no vertex halved three times, which would let
        // the loop pass without testing repeated halving.
        Assert.True(eighth, "no shore vertex in three wet triangles");
        Assert.NotEmpty(terrain.mesh.GetTriangles(TerrainGen4.WaterSubMesh));
        Assert.NotEmpty(terrain.mesh.GetTriangles(TerrainGen4.ShoreSubMesh));
    }

    [Fact]
    public void TheEdgeIndexFindsWhatAScanFinds()
    {
        using var game = new TestGame();
        var terrain = Built(game, Hilly(), new Vector3(600f, 250f, -150f), initialGrid: 3);
        for (int t = 0; t < terrain.tIndex; t += 3)
        {
            // Both sides must return the same index, so if several triangles match, the lookup has
            // to give the lowest one, as the scans do.
            Assert.Equal(ScanConnected(terrain, t), terrain.FindConnectedTriangle(t));
            Assert.Equal(ScanAny(terrain, t), terrain.FindAnyConnectedTriangle(t));
        }
    }

    [Fact]
    public void SlopesAreRockAndShoresShoreColoured()
    {
        using var game = new TestGame();
        var terrain = Built(game, Hilly(), new Vector3(600f, 250f, -150f));
        var c = terrain.mesh!.Colors;
        var n = terrain.mesh.Normals;
        // Fails first if the map yields no rock at all, since the loop at the end would then have
        // nothing to check.
        Assert.True(c.Any(x => x.r == 1f), $"max h {terrain.mesh.Vertices.Max(v => v.Y)} min ny {n.Min(v => v.Y)} tris {terrain.trianglesCount}");
        foreach (int i in terrain.trianglesS!) Assert.Equal(0.3f, c[i].g);
        // A normal Y below 0.82 means a slope steeper than about 35 degrees; vertices listed in
        // trianglesS keep the shore colour even there.
        for (int i = 0; i < c.Length; i++)
            if (terrain.mesh.Vertices[i].Y > 10f && n[i].Y < 0.82f && !terrain.trianglesS!.Contains(i)) Assert.Equal(1f, c[i].r);
    }

    /// <summary>
    /// Finds the triangle whose first edge is the first edge of t run backwards, comparing vertex
    /// indices; -1 means none.
    /// </summary>
    static int ScanConnected(TerrainGen4 g, int t)
    {
        for (int s = 0; s < g.tIndex; s += 3)
            if (s != t && g.tr[s] == g.tr[t + 1] && g.tr[s + 1] == g.tr[t]) return s;
        return -1;
    }

    /// <summary>
    /// Finds a triangle whose second or third edge has the same midpoint as the first edge of t. It
    /// compares positions, so vertices that are duplicated at one place still match.
    /// </summary>
    static int ScanAny(TerrainGen4 g, int t)
    {
        var mid = (g.vr[g.tr[t]] + g.vr[g.tr[t + 1]]) * 0.5f;
        for (int s = 0; s < g.tIndex; s += 3)
        {
            if (s == t) continue;
            var a = (g.vr[g.tr[s + 1]] + g.vr[g.tr[s + 2]]) * 0.5f;
            var b = (g.vr[g.tr[s]] + g.vr[g.tr[s + 2]]) * 0.5f;
            if (Vector3.Distance(a, mid) < 1e-5f || Vector3.Distance(b, mid) < 1e-5f) return s;
        }
        return -1;
    }

    /// <summary>A hill in the middle of a sea, a cliff-sided plateau on it and a blue-channel valley cut into it.</summary>
    static Texture2D Hilly() => WorldFixtures.Map(64, (x, y) =>
    {
        // Offsets run from about -0.98 to 0.98. The cone reaches zero at d = 1 / 1.3, about 0.77,
        // and the extra 0.4 inside d = 0.25 makes the cliff: r jumps from about 0.41 to 0.81
        // there.
        float dx = (x - 31.5f) / 32f, dy = (y - 31.5f) / 32f, d = MathF.Sqrt(dx * dx + dy * dy);
        float r = MathF.Max(0f, 1f - d * 1.3f) * 0.6f + (d < 0.25f ? 0.4f : 0f);
        float valley = MathF.Max(0f, 1f - MathF.Abs(dx - 0.1f) * 8f) * r;
        return new Color(r * 0.8f, r * 0.3f, valley * 0.5f, r > 0.3f ? 1f : 0f);
    });

    static TerrainGen4 Built(TestGame game, Texture2D map, Vector3 scale, int initialGrid = 5)
    {
        var terrain = WorldFixtures.Terrain(map, scale, initialGrid);
        // The mesh is null until the game steps, so callers must get their terrain from here
        // before reading it.
        game.Step(2);
        return terrain;
    }
}
