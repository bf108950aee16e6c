using System.Numerics;

namespace Skyrift.Engine;

/// <summary>Turns a layout into a text's mesh: four vertices per visible glyph, clockwise seen from the front (-z).</summary>
internal sealed class TextMeshBuilder : IGlyphSink
{
    readonly List<Vector3> vertices = new();
    readonly List<Vector2> uvs = new();

    public Mesh Mesh { get; } = new("text");

    /// <summary>Lays the text out into the mesh; a text that keeps its number of glyphs (a counter, a clock) is written into the arrays it has.</summary>
    public void Build(string text, in TextStyle style, Color color)
    {
        vertices.Clear();
        uvs.Clear();
        var bounds = TextLayout.Layout(text, style, this);
        int count = vertices.Count, quads = count / 4;
        var v = Fit(Mesh.Vertices, count);
        var uv = Fit(Mesh.Uv, count);
        var colors = Fit(Mesh.Colors, count);
        vertices.CopyTo(v);
        uvs.CopyTo(uv);
        Array.Fill(colors, color);
        Mesh.Vertices = v;
        Mesh.Uv = uv;
        Mesh.Colors = colors;
        if (Mesh.SubMeshCount != 1 || Mesh.Triangles.Length != quads * 6) Mesh.Triangles = QuadTriangles(quads);
        // The box of the ink, not of the quads' clear bleed.
        Mesh.Bounds = bounds;
    }

    static T[] Fit<T>(T[] current, int count) => current.Length == count ? current : new T[count];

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
