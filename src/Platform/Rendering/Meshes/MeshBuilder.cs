using System.Numerics;

namespace Skyrift.Engine;

/// <summary>
/// Collects vertices (position, normal, colour) and clockwise triangles, then makes one mesh: for packing many
/// small things (trees, houses) into one mesh that draws in one call.
/// </summary>
public sealed class MeshBuilder
{
    readonly List<Vector3> positions, normals;
    readonly List<Color> colors;
    readonly List<int> triangles = new();

    public MeshBuilder(int expectedVertices = 64)
    {
        positions = new List<Vector3>(expectedVertices);
        normals = new List<Vector3>(expectedVertices);
        colors = new List<Color>(expectedVertices);
    }

    /// <summary>Vertices so far; the index the next one gets.</summary>
    public int Count => positions.Count;

    public int Vertex(Vector3 position, Vector3 normal, Color color)
    {
        positions.Add(position);
        normals.Add(normal);
        colors.Add(color);
        return positions.Count - 1;
    }

    /// <summary>A triangle whose front faces the viewer when its corners run clockwise.</summary>
    public void Triangle(int a, int b, int c)
    {
        triangles.Add(a);
        triangles.Add(b);
        triangles.Add(c);
    }

    /// <summary>Two triangles over four corners in clockwise order.</summary>
    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>Copies a mesh's first sub-mesh in, moved by an offset and painted one colour.</summary>
    public void Append(Mesh mesh, Vector3 offset, Color color)
    {
        int first = Count;
        var v = mesh.Vertices;
        var n = mesh.Normals;
        for (int i = 0; i < v.Length; i++) Vertex(v[i] + offset, i < n.Length ? n[i] : Vector3.UnitY, color);
        foreach (int t in mesh.GetTriangles(0)) triangles.Add(first + t);
    }

    public Mesh ToMesh(string name) => new(name)
    {
        Vertices = positions.ToArray(),
        Normals = normals.ToArray(),
        Colors = colors.ToArray(),
        Triangles = triangles.ToArray(),
    };
}
