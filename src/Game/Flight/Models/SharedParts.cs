using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>
/// The meshes and materials of built models, shared between every model built alike: planes of one type are
/// built from the same shape values, so their parts are the same meshes in the same colours, and the renderer
/// can draw each part of all of them in one instanced call. Belongs to the running engine.
/// </summary>
internal sealed class SharedParts
{
    readonly Dictionary<(string Name, int Hash), List<Mesh>> meshes = new();
    readonly Dictionary<(string Shader, Color Color), Material> materials = new();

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

    /// <summary>A mesh equal to the candidate (name, vertices, colours, triangles) made earlier, else the candidate.</summary>
    public Mesh Mesh(Mesh candidate)
    {
        var key = (candidate.name, Hash(candidate));
        if (!meshes.TryGetValue(key, out var same)) meshes[key] = same = new List<Mesh>();
        foreach (var mesh in same)
            if (Equal(mesh, candidate)) return mesh;
        same.Add(candidate);
        return candidate;
    }

    /// <summary>The one plain material of a shader and colour. Per-object changes go through the renderer's own copy.</summary>
    public Material Material(string shader, Color color)
    {
        if (!materials.TryGetValue((shader, color), out var material))
            materials[(shader, color)] = material = new Material(shader) { color = color };
        return material;
    }

    static int Hash(Mesh mesh)
    {
        var hash = new HashCode();
        hash.Add(mesh.VertexCount);
        foreach (var v in mesh.Vertices) hash.Add(v);
        foreach (var t in mesh.Triangles) hash.Add(t);
        return hash.ToHashCode();
    }

    static bool Equal(Mesh a, Mesh b) =>
        a.Vertices.AsSpan().SequenceEqual(b.Vertices) && a.Triangles.AsSpan().SequenceEqual(b.Triangles)
        && a.Colors.AsSpan().SequenceEqual(b.Colors);
}
