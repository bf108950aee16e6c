using System.Numerics;

namespace Skyrift.Engine;

/// <summary>Turns a layout into a text's mesh: four vertices per visible glyph, clockwise seen from the front (-z).</summary>
internal sealed class TextMeshBuilder : IGlyphSink
{
    readonly List<Vector3> vertices = new();
    readonly List<Vector2> uvs = new();

    public Mesh Mesh { get; } = new("text");

    /// <summary>Vertices of the last build; the mesh's arrays may hold more, from a longer text before.</summary>
    public int VertexCount { get; private set; }

    /// <summary>
    /// Lays the text out into the mesh. The arrays only grow, and the mesh draws just the glyphs of this text,
    /// so a changing text (a counter, a clock) allocates nothing once its longest form was seen.
    /// </summary>
    public void Build(ReadOnlySpan<char> text, in TextStyle style, Color color)
    {
        vertices.Clear();
        uvs.Clear();
        var bounds = TextLayout.Layout(text, style, this);
        int count = vertices.Count, quads = count / 4;
        if (Mesh.Vertices.Length < count) Grow(count);
        vertices.CopyTo(Mesh.Vertices);
        uvs.CopyTo(Mesh.Uv);
        Array.Fill(Mesh.Colors, color, 0, count);
        VertexCount = count;
        // The box of the ink, not of the quads' clear bleed.
        Mesh.SetActiveRange(count, quads * 6, bounds);
    }

    /// <summary>Room for this many glyphs; true when the mesh's arrays were made anew (their text must be built again).</summary>
    public bool Reserve(int glyphs)
    {
        int count = glyphs * 4;
        vertices.EnsureCapacity(count);
        uvs.EnsureCapacity(count);
        if (Mesh.Vertices.Length >= count) return false;
        Grow(count);
        return true;
    }

    void Grow(int count)
    {
        Mesh.Vertices = new Vector3[count];
        Mesh.Uv = new Vector2[count];
        Mesh.Colors = new Color[count];
        Mesh.Triangles = QuadTriangles(count / 4);
    }

    static int[] QuadTriangles(int quads)
    {
        var triangles = new int[quads * 6];
        for (int q = 0; q < quads; q++)
        {
            int v = q * 4, t = q * 6;
            triangles[t] = v; triangles[t + 1] = v + 1; triangles[t + 2] = v + 2;
            triangles[t + 3] = v; triangles[t + 4] = v + 2; triangles[t + 5] = v + 3;
        }
        return triangles;
    }

    public void Quad(Vector4 c, Vector4 uv)
    {
        vertices.Add(new Vector3(c.X, c.Y, 0));
        vertices.Add(new Vector3(c.X, c.W, 0));
        vertices.Add(new Vector3(c.Z, c.W, 0));
        vertices.Add(new Vector3(c.Z, c.Y, 0));
        uvs.Add(new Vector2(uv.X, uv.Y));
        uvs.Add(new Vector2(uv.X, uv.W));
        uvs.Add(new Vector2(uv.Z, uv.W));
        uvs.Add(new Vector2(uv.Z, uv.Y));
    }
}
