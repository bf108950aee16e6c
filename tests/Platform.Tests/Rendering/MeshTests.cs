/*
 * Checks how a mesh splits into chunks that stay within the 16-bit index limit, how its version
 * counters and bounds follow changes, and which way the generated shapes face. QuadField builds
 * the input for most tests. The two Triangles overloads read corner positions back, one from a
 * whole mesh and one from its chunks, so the split can be judged by geometry however the chunks
 * renumber their vertices. Each test makes its own mesh, and none depends on another having run.
 */
using System.Numerics;

namespace Skyrift.Tests.Rendering;

public class MeshTests
{
    /// <summary>A grid of separate quads in two sub-meshes (alternating), with cols × rows × 4 vertices.</summary>
    static Mesh QuadField(int cols, int rows)
    {
        var vertices = new List<Vector3>();
        var even = new List<int>();
        var odd = new List<int>();
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < cols; c++)
            {
                // Quads share no vertices, so v is the index of this quad's first corner. In a 2 ×
                // 1 field the second quad starts at 4 and adds 4, 5, 6 and 4, 6, 7 to the odd
                // sub-mesh.
                int v = vertices.Count;
                vertices.AddRange(new[] { new Vector3(c, 0, r), new Vector3(c, 0, r + 1), new Vector3(c + 1, 0, r + 1), new Vector3(c + 1, 0, r) });
                ((r + c) % 2 == 0 ? even : odd).AddRange(new[] { v, v + 1, v + 2, v, v + 2, v + 3 });
            }
        var mesh = new Mesh { Vertices = vertices.ToArray() };
        mesh.SetTriangles(even.ToArray(), 0);
        mesh.SetTriangles(odd.ToArray(), 1);
        return mesh;
    }

    static List<(Vector3, Vector3, Vector3)> Triangles(Mesh mesh, int sub)
    {
        var t = mesh.GetTriangles(sub);
        var list = new List<(Vector3, Vector3, Vector3)>();
        for (int i = 0; i < t.Length; i += 3) list.Add((mesh.Vertices[t[i]], mesh.Vertices[t[i + 1]], mesh.Vertices[t[i + 2]]));
        return list;
    }

    /// <summary>
    /// Joins the chunks' pieces of one sub-mesh in chunk order. Comparing this with the whole
    /// mesh's list therefore asks that a split keeps the order of the triangles as well as their
    /// corners.
    /// </summary>
    static List<(Vector3, Vector3, Vector3)> Triangles(Mesh mesh, List<MeshChunk> chunks, int sub)
    {
        var list = new List<(Vector3, Vector3, Vector3)>();
        foreach (var c in chunks)
        {
            // Without a VertexMap the chunk's indices are the mesh's own; with one, the map leads
            // from a chunk's local index to the mesh's.
            Vector3 V(int local) => mesh.Vertices[c.VertexMap == null ? local : c.VertexMap[local]];
            // Start and length count indices rather than triangles, hence the step of three.
            for (int i = c.SubMeshStart[sub]; i < c.SubMeshStart[sub] + c.SubMeshLength[sub]; i += 3)
                list.Add((V(c.Indices[i]), V(c.Indices[i + 1]), V(c.Indices[i + 2])));
        }
        return list;
    }

    /// <summary>
    /// minimumParts is the vertex count over the 16-bit limit, rounded up: 300 × 200 × 4 = 240,000
    /// over 65,535 is about 3.7, so 4.
    /// </summary>
    [Theory]
    [InlineData(10, 10, 1)]
    [InlineData(128, 128, 2)]   // 65,536 vertices: one past the 16-bit limit
    [InlineData(200, 100, 2)]   // 80,000 vertices
    [InlineData(300, 200, 4)]   // 240,000 vertices
    public void MeshesPastSixtyFiveThousandVerticesSplitWithEveryTriangleWhole(int cols, int rows, int minimumParts)
    {
        var mesh = QuadField(cols, rows);
        var chunks = MeshChunker.Split(mesh);
        Assert.True(chunks.Count >= minimumParts, $"{chunks.Count} parts");
        if (mesh.VertexCount > MeshChunker.MaxVertices) Assert.True(chunks.Count >= 2);
        foreach (var c in chunks)
        {
            Assert.InRange(c.VertexCount, 1, MeshChunker.MaxVertices);
            // Indices are local to their chunk, so they are held against its own vertex count and
            // not the mesh's.
            Assert.All(c.Indices, i => Assert.InRange(i, 0, c.VertexCount - 1));
        }
        for (int sub = 0; sub < 2; sub++) Assert.Equal(Triangles(mesh, sub), Triangles(mesh, chunks, sub));
    }

    [Fact]
    public void SmallMeshesDrawTheirVerticesAsTheyAre()
    {
        var chunks = MeshChunker.Split(QuadField(4, 4));
        Assert.Single(chunks);
        Assert.Null(chunks[0].VertexMap);
    }

    [Fact]
    public void SubMeshesBoundsAndVersionsFollowChanges()
    {
        var mesh = QuadField(2, 1);
        Assert.Equal(2, mesh.SubMeshCount);
        Assert.Equal(12, mesh.Triangles.Length);
        // The two quads span x 0 to 2 and z 0 to 1, so the arguments here are the lowest and
        // highest corners.
        Assert.Equal(new Bounds(Vector3.Zero, new Vector3(2, 0, 1)), mesh.Bounds);
        int version = mesh.Version;
        // One colour for eight vertices is accepted, and a channel above 1 has to come back
        // unclamped.
        mesh.Colors = new[] { new Color(1.27f, 1, 1) };
        Assert.True(mesh.Version > version);
        Assert.Equal(1.27f, mesh.Colors[0].r);
        // Assigning Triangles replaces both sub-meshes with a single one.
        mesh.Triangles = new[] { 0, 1, 2 };
        Assert.Equal(1, mesh.SubMeshCount);
        mesh.Clear();
        Assert.Equal(0, mesh.VertexCount);
        Assert.Equal(default, mesh.Bounds);
    }

    // Which versions a change moves: the backend rewrites only the index buffer when the vertex version stayed.
    [Theory]
    [InlineData("reorder", true, true, false)]
    [InlineData("reorder with bounds", true, true, true)]
    [InlineData("colours", true, false, true)]
    [InlineData("new sub-mesh", true, true, true)]
    [InlineData("all triangles", true, true, true)]
    [InlineData("clear", true, true, true)]
    public void ATriangleReorderAloneLeavesTheVertexVersion(string change, bool version, bool index, bool vertex)
    {
        var mesh = QuadField(2, 1);
        var tris = mesh.GetTriangles(0);
        var before = (mesh.Version, mesh.IndexVersion, mesh.VertexVersion);
        switch (change)
        {
            // The false argument is what keeps the vertex version still; the next case makes the
            // same call without it and the vertex version moves.
            case "reorder": Array.Reverse(tris); mesh.SetTriangles(tris, 0, false); break;
            case "reorder with bounds": mesh.SetTriangles(tris, 0); break;
            case "colours": mesh.Colors = new Color[8]; break;
            // Sub-meshes 0 and 1 exist already, so index 2 adds one. That moves the vertex version
            // even with the false argument.
            case "new sub-mesh": mesh.SetTriangles(tris, 2, false); break;
            case "all triangles": mesh.Triangles = tris; break;
            default: mesh.Clear(); break;
        }
        Assert.Equal((version, index, vertex), (mesh.Version > before.Version, mesh.IndexVersion > before.IndexVersion, mesh.VertexVersion > before.VertexVersion));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void ShapesFaceOutward(int kind)
    {
        var mesh = kind switch
        {
            0 => MeshShapes.Box(new Vector3(2, 3, 4)),
            1 => MeshShapes.Sphere(5f),
            _ => MeshShapes.HeightField(8, 10f, (x, z) => 0.1f * x),
        };
        var t = mesh.Triangles;
        // A height field has no inside, so a point far below stands in for the centre and outward
        // comes to mean upward.
        var centre = kind == 2 ? new Vector3(0, -100, 0) : Vector3.Zero;
        for (int i = 0; i < t.Length; i += 3)
        {
            var a = mesh.Vertices[t[i]];
            // The cross product follows the corner order, so a triangle wound the other way gives
            // a negative dot product below.
            var face = Vector3.Cross(mesh.Vertices[t[i + 1]] - a, mesh.Vertices[t[i + 2]] - a);
            // A triangle with next to no area has no direction worth testing.
            if (face.LengthSquared() < 1e-10f) continue;
            Assert.True(Vector3.Dot(face, a - centre) > 0, $"triangle {i / 3} faces inward");
        }
    }
}
