using System.Numerics;

namespace Skyrift.Engine;

/// <summary>
/// A run-time mesh: positions, normals, colours and texture coordinates, with triangles (clockwise front faces
/// seen from the front). <see cref="Version"/> grows on every change so backends re-upload.
/// </summary>
public sealed class Mesh
{
    Vector3[] vertices = Array.Empty<Vector3>();
    int[] triangles = Array.Empty<int>();

    public string name = "";
    public Vector3[] normals = Array.Empty<Vector3>();
    public Vector2[] uv = Array.Empty<Vector2>();
    public Color[] colors = Array.Empty<Color>();

    public int Version { get; private set; }

    public Vector3[] Vertices
    {
        get => vertices;
        set { vertices = value ?? Array.Empty<Vector3>(); Changed(); }
    }

    public int[] Triangles
    {
        get => triangles;
        set { triangles = value ?? Array.Empty<int>(); Changed(); }
    }

    public int VertexCount => vertices.Length;

    /// <summary>The axis-aligned box around the vertices in mesh space.</summary>
    public (Vector3 Min, Vector3 Max) Bounds { get; private set; }

    public void Changed()
    {
        Version++;
        if (vertices.Length == 0) { Bounds = (Vector3.Zero, Vector3.Zero); return; }
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in vertices) { min = Vector3.Min(min, v); max = Vector3.Max(max, v); }
        Bounds = (min, max);
    }

    /// <summary>Flat normals from the triangles (clockwise front faces, left-handed).</summary>
    public void RecalculateNormals()
    {
        var n = new Vector3[vertices.Length];
        for (int i = 0; i + 2 < triangles.Length; i += 3)
        {
            var a = vertices[triangles[i]]; var b = vertices[triangles[i + 1]]; var c = vertices[triangles[i + 2]];
            var face = Vector3.Cross(b - a, c - a);
            n[triangles[i]] += face; n[triangles[i + 1]] += face; n[triangles[i + 2]] += face;
        }
        for (int i = 0; i < n.Length; i++) n[i] = n[i].LengthSquared() > 0 ? Vector3.Normalize(n[i]) : Vector3.UnitY;
        normals = n;
        Version++;
    }
}

/// <summary>Surface look: a shader by name, a main colour and named values.</summary>
public sealed class Material
{
    public Material(string shader = "Lit") => this.shader = shader;

    public string shader;
    public Color color = Color.White;
    public readonly Dictionary<string, float> floats = new();
    public readonly Dictionary<string, Color> colors = new();

    public Material Clone()
    {
        var m = new Material(shader) { color = color };
        foreach (var (k, v) in floats) m.floats[k] = v;
        foreach (var (k, v) in colors) m.colors[k] = v;
        return m;
    }
}

/// <summary>Holds the mesh an object draws.</summary>
public sealed class MeshFilter : Component
{
    public Mesh? mesh;
}

/// <summary>Draws the object's mesh with a material.</summary>
public sealed class MeshRenderer : Component
{
    public Material material = new();
}

public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

public enum TextAlignment { Left, Center, Right }

/// <summary>A text drawn in the scene, facing the object's forward axis.</summary>
public sealed class TextMesh : Component
{
    public string text = "";
    public int fontSize = 32;
    /// <summary>World units per font pixel row, times ten (a character size of 1 and font size 10 is one unit tall).</summary>
    public float characterSize = 1f;
    public float lineSpacing = 1f;
    public TextAnchor anchor = TextAnchor.MiddleCenter;
    public TextAlignment alignment = TextAlignment.Center;
    public Color color = Color.White;
}
