using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>
/// The meshes and materials of built models, shared between every model built alike: planes of one type are
/// built from the same shape values, so their parts are the same meshes in the same colours, and the renderer
/// can draw each part of all of them in one instanced call. A part built again is compared in scratch arrays
/// first, so a plane or bomb built mid-flight makes no new mesh arrays. Belongs to the running engine.
/// </summary>
internal sealed partial class SharedParts
{
    readonly Dictionary<(string Name, int Hash), List<Mesh>> meshes = new();
    readonly Dictionary<(string Shader, Color Color), Material> materials = new();
    readonly Stack<MeshKit> spareKits = new();
    Vector3[] points = new Vector3[256];
    Vector2[] uvs = new Vector2[256];

    public static SharedParts Current
    {
        get
        {
            var engine = Runtime.Current!;
            var parts = engine.Services.Get<SharedParts>();
            if (parts == null) engine.Services.Set(parts = new SharedParts());
            return parts;
        }
    }

    /// <summary>An empty kit whose lists keep the size of earlier builds; give it back when its parts are made.</summary>
    public MeshKit RentKit() => spareKits.Count > 0 ? spareKits.Pop() : new MeshKit();

    public void Return(MeshKit kit)
    {
        kit.Clear();
        spareKits.Push(kit);
    }

    /// <summary>Scratch arrays of at least n vertices for a part being compared; valid until the next call.</summary>
    public (Vector3[] Points, Vector2[] Uv) Scratch(int n)
    {
        if (points.Length < n)
        {
            int size = Math.Max(n, points.Length * 2);
            points = new Vector3[size];
            uvs = new Vector2[size];
        }
        Array.Clear(uvs, 0, n);
        return (points, uvs);
    }

    /// <summary>The mesh made earlier with exactly these arrays, else a new one made from copies of them.</summary>
    public Mesh Mesh(string name, ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> triangles, ReadOnlySpan<Color> colors, ReadOnlySpan<Vector2> uv)
    {
        var key = (name, Hash(vertices, triangles));
        if (!meshes.TryGetValue(key, out var same)) meshes[key] = same = new List<Mesh>();
        foreach (var mesh in same)
            if (mesh.Vertices.AsSpan().SequenceEqual(vertices) && mesh.Triangles.AsSpan().SequenceEqual(triangles)
                && mesh.Colors.AsSpan().SequenceEqual(colors) && mesh.Uv.AsSpan().SequenceEqual(uv))
                return mesh;
        var made = new Mesh { name = name, Vertices = vertices.ToArray(), Triangles = triangles.ToArray() };
        made.Colors = colors.ToArray();
        made.Uv = uv.ToArray();
        made.RecalculateNormals();
        same.Add(made);
        return made;
    }

    /// <summary>The one plain material of a shader and colour. Per-object changes go through the renderer's own copy.</summary>
    public Material Material(string shader, Color color)
    {
        if (!materials.TryGetValue((shader, color), out var material))
            materials[(shader, color)] = material = new Material(shader) { color = color };
        return material;
    }

    static int Hash(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> triangles)
    {
        var hash = new HashCode();
        hash.Add(vertices.Length);
        foreach (var v in vertices) hash.Add(v);
        foreach (var t in triangles) hash.Add(t);
        return hash.ToHashCode();
    }
}
