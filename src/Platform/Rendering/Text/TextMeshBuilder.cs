using System.Numerics;

namespace Skyrift.Engine;

/// <summary>Turns a layout into a text's mesh: four vertices per visible glyph, clockwise seen from the front (-z).</summary>
internal sealed class TextMeshBuilder : IGlyphSink
{
    readonly List<Vector3> vertices = new();
    readonly List<Vector2> uvs = new();
    Color tint;

    public Mesh Mesh { get; } = new("text");

    public void Build(string text, in TextStyle style, Color color)
    {
        vertices.Clear();
        uvs.Clear();
        tint = color;
        var bounds = TextLayout.Layout(text, style, this);
        int quads = vertices.Count / 4;
        var triangles = new int[quads * 6];
        for (int q = 0; q < quads; q++)
        {
            int v = q * 4, t = q * 6;
            triangles[t] = v; triangles[t + 1] = v + 1; triangles[t + 2] = v + 2;
            triangles[t + 3] = v; triangles[t + 4] = v + 2; triangles[t + 5] = v + 3;
        }
        var colors = new Color[vertices.Count];
        Array.Fill(colors, tint);
        Mesh.Clear();
        Mesh.Vertices = vertices.ToArray();
        Mesh.Uv = uvs.ToArray();
        Mesh.Colors = colors;
        Mesh.Triangles = triangles;
        // The box of the ink, not of the quads' clear bleed.
        Mesh.Bounds = bounds;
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
