/*
 * Checks colliders made from many triangles: a terrain, a mesh that changes and a height grid of
 * the wrong size. The terrain test puts one surface into the world twice, as a height field and as
 * the mesh made from it, and compares casts against each with BruteForce, which tries every
 * triangle in turn. The other tests query before and after a change to show that the old surface
 * no longer answers.
 */
using System.Numerics;
using static Skyrift.Tests.PhysicsQueries.Shapes;

namespace Skyrift.Tests.PhysicsQueries;

public class SurfaceTests
{
    const int Samples = 253; // 64,009 vertices, the size of a merged town or a mission terrain
    const float Cell = 60f;
    /// <summary>
    /// The grid is 252 cells of 60, or 15,120 units, wide, so starting at -7560 centres it on the
    /// origin.
    /// </summary>
    static readonly Vector3 Corner = new(-7560, 0, -7560);

    static float Hills(int x, int z) => 80f * MathF.Sin(x * 0.11f) * MathF.Cos(z * 0.07f) + 15f * MathF.Sin(x * 0.9f + z * 0.6f);

    [Fact]
    public void TerrainMeshAndHeightFieldAgreeWithATriangleByTriangleSearch()
    {
        using var game = new TestGame(registerGame: false);
        // Both colliders occupy the same place, so each gets its own layer and the cast's mask
        // chooses which one answers.
        var field = Place("field", Vector3.Zero, layer: Layers.Hull).AddComponent<HeightFieldCollider>();
        field.SetHeights(Heights(Samples, Hills), Samples, Samples, Cell, Corner);
        var mesh = field.ToMesh();
        Assert.Equal(Samples * Samples, mesh.VertexCount);
        Place("mesh", Vector3.Zero, layer: Layers.Ground).AddComponent<MeshCollider>().mesh = mesh;
        // The fixed seed repeats the same 80 casts on each run, so the cast number in a failure
        // message can be found again.
        var random = new Random(7);
        for (int i = 0; i < 80; i++)
        {
            // Starts reach 8000 to each side while the terrain ends at 7560, so some casts may
            // begin beyond its border and a miss is a valid result.
            var origin = new Vector3(random.NextSingle() * 16000 - 8000, 50 + random.NextSingle() * 300, random.NextSingle() * 16000 - 8000);
            var direction = Vector3.Normalize(new Vector3(random.NextSingle() - 0.5f, -random.NextSingle(), random.NextSingle() - 0.5f));
            // Every third cast has radius 0, which checks that a sphere cast without thickness
            // agrees with the plain ray test in BruteForce.
            float radius = i % 3 == 0 ? 0f : random.NextSingle() * 40f;
            var expected = BruteForce(mesh, origin, direction, radius);
            foreach (var layer in new[] { Layers.Ground, Layers.Hull })
            {
                bool hit = Physics.SphereCast(origin, radius, direction, out var h, float.PositiveInfinity, 1 << layer);
                Assert.Equal(expected.HasValue, hit);
                if (!hit) continue;
                Assert.Equal(expected!.Value.Distance, h.distance, 0.05f);
                Assert.True(Vector3.Distance(expected.Value.Normal, h.normal) < 1e-2f, $"cast {i}: normal {h.normal}, expected {expected.Value.Normal}");
            }
        }
    }

    static ShapeHit? BruteForce(Mesh mesh, Vector3 origin, Vector3 direction, float radius)
    {
        ShapeHit? best = null;
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        for (int i = 0; i < t.Length; i += 3)
        {
            var (a, b, c) = (v[t[i]], v[t[i + 1]], v[t[i + 2]]);
            // The best distance so far is passed on as the limit. A later hit replaces the best
            // without a comparison here, so the result is the nearest one only because the limit
            // turns farther triangles away.
            float limit = best?.Distance ?? float.PositiveInfinity;
            if (radius > 0 && TriangleCasts.Sweep(origin, direction, radius, a, b, c, limit, out var hit)) best = hit;
            else if (radius == 0 && TriangleCasts.Ray(origin, direction, a, b, c, limit, out float d))
                best = new ShapeHit(d, origin + direction * d, Vector3.Normalize(Vector3.Cross(b - a, c - a)));
        }
        return best;
    }

    [Fact]
    public void AChangedMeshIsSeenByTheNextQuery()
    {
        using var game = new TestGame(registerGame: false);
        var quad = Quad("g", Vector3.Zero, scale: new Vector3(5, 1, 5));
        Assert.True(Physics.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, out var before));
        Assert.Equal(10, before.distance, 3);
        // The same Mesh object stays on the collider and only its vertices are replaced, so the
        // change has to be noticed through the mesh. Raising them by 4 shortens the ray from 10 to
        // 6.
        quad.mesh!.Vertices = quad.mesh.Vertices.Select(p => p + new Vector3(0, 4, 0)).ToArray();
        Assert.True(Physics.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, out var after));
        Assert.Equal(6, after.distance, 3);
        quad.mesh = null;
        Assert.False(Physics.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, out _));
    }

    [Fact]
    public void ABadHeightGridIsLoggedAndCollidesWithNothing()
    {
        using var game = new TestGame(registerGame: false);
        // The error is announced before the call that causes it, and Logged later confirms that it
        // came.
        game.ExpectError("do not fill 3 x 3 samples");
        var field = Field("f", Vector3.Zero, 3, 1, (x, z) => 0);
        Assert.True(Physics.Raycast(new Vector3(1, 5, 1), -Vector3.UnitY, out _));
        // A 3 x 3 grid needs 9 heights and gets 5. The ray that hit the good grid must now miss,
        // so the earlier heights may not stay in use.
        field.SetHeights(new float[5], 3, 3, 1, Vector3.Zero);
        Assert.True(game.Logged("do not fill 3 x 3 samples"));
        Assert.False(Physics.Raycast(new Vector3(1, 5, 1), -Vector3.UnitY, out _));
    }
}
