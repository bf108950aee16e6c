using System.Numerics;

namespace Skyrift.Engine;

/// <summary>
/// A run-time mesh: positions with optional normals, tangents, two texture-coordinate sets and float colours
/// (values above 1 reach the shaders unclamped), and one triangle list per sub-mesh (clockwise front faces seen
/// from the front). Each sub-mesh is drawn with the renderer's material of the same index.
/// <see cref="Version"/> grows on every change, so the backend uploads a mesh once per change; meshes of any
/// vertex count draw (the backend splits them into parts of at most 65,535 vertices).
/// Arrays handed in are kept, not copied: set them again after changing their contents.
/// </summary>
public sealed partial class Mesh
{
    static int lastId;

    Vector3[] vertices = Array.Empty<Vector3>();
    Vector3[] normals = Array.Empty<Vector3>();
    Vector4[] tangents = Array.Empty<Vector4>();
    Vector2[] uv = Array.Empty<Vector2>();
    Vector2[] uv2 = Array.Empty<Vector2>();
    Color[] colors = Array.Empty<Color>();

    public Mesh(string name = "") => this.name = name;

    /// <summary>Unique for the run; the backend keys its buffers by it.</summary>
    public int Id { get; } = Interlocked.Increment(ref lastId);
    public string name;
    /// <summary>Grows on every change.</summary>
    public int Version { get; private set; }
    /// <summary>Grows on every change but one of the triangles alone, which the backend rewrites in place.</summary>
    public int VertexVersion { get; private set; }
    /// <summary>Grows on every change of the triangles.</summary>
    public int IndexVersion { get; private set; }
    public int VertexCount => vertices.Length;

    /// <summary>Positions; setting them recalculates the bounds.</summary>
    public Vector3[] Vertices
    {
        get => vertices;
        set { vertices = value ?? Array.Empty<Vector3>(); RecalculateBounds(); }
    }

    public Vector3[] Normals { get => normals; set { normals = value ?? Array.Empty<Vector3>(); Touch(); } }
    /// <summary>Tangents with the bitangent sign in w.</summary>
    public Vector4[] Tangents { get => tangents; set { tangents = value ?? Array.Empty<Vector4>(); Touch(); } }
    public Vector2[] Uv { get => uv; set { uv = value ?? Array.Empty<Vector2>(); Touch(); } }
    public Vector2[] Uv2 { get => uv2; set { uv2 = value ?? Array.Empty<Vector2>(); Touch(); } }
    public Color[] Colors { get => colors; set { colors = value ?? Array.Empty<Color>(); Touch(); } }

    /// <summary>The axis-aligned box around the vertices in mesh space.</summary>
    public Bounds Bounds { get; set; }

    /// <summary>Empties the mesh: no vertices, attributes or sub-meshes.</summary>
    public void Clear()
    {
        vertices = Array.Empty<Vector3>();
        normals = Array.Empty<Vector3>();
        tangents = Array.Empty<Vector4>();
        uv = Array.Empty<Vector2>();
        uv2 = Array.Empty<Vector2>();
        colors = Array.Empty<Color>();
        subMeshes = new[] { Array.Empty<int>() };
        allTriangles = null;
        Bounds = default;
        ActiveVertexCount = ActiveIndexCount = -1;
        Touch();
        IndexVersion++;
    }

    public void RecalculateBounds()
    {
        Bounds = Bounds.Around(vertices);
        Touch();
    }

    /// <summary>Smooth normals: each vertex takes the area-weighted normals of its triangles (clockwise fronts, left-handed).</summary>
    public void RecalculateNormals() => RecalculateNormals(new Vector3[vertices.Length]);

    /// <summary>
    /// The same normals written into the caller's own array of the vertices' length (a mesh refitted often
    /// keeps one instead of making one each time); the mesh keeps the array.
    /// </summary>
    public void RecalculateNormals(Vector3[] n)
    {
        if (n.Length != vertices.Length) throw new ArgumentException("The normals' array must have one entry a vertex.", nameof(n));
        Array.Clear(n);
        foreach (var tris in subMeshes)
        {
            for (int i = 0; i + 2 < tris.Length; i += 3)
            {
                int i0 = tris[i], i1 = tris[i + 1], i2 = tris[i + 2];
                var face = Vector3.Cross(vertices[i1] - vertices[i0], vertices[i2] - vertices[i0]);
                n[i0] += face; n[i1] += face; n[i2] += face;
            }
        }
        for (int i = 0; i < n.Length; i++) n[i] = n[i].LengthSquared() > 0 ? Vector3.Normalize(n[i]) : Vector3.UnitY;
        Normals = n;
    }

    /// <summary>
    /// Effects that rewrite a pre-sized mesh each frame draw only its first vertices and indices
    /// (of sub-mesh 0); -1 draws everything.
    /// </summary>
    internal int ActiveVertexCount { get; private set; } = -1;
    internal int ActiveIndexCount { get; private set; } = -1;

    internal void SetActiveRange(int vertexCount, int indexCount, Bounds bounds)
    {
        ActiveVertexCount = vertexCount;
        ActiveIndexCount = indexCount;
        Bounds = bounds;
        Touch();
    }

    internal int DrawnVertexCount => ActiveVertexCount >= 0 ? Math.Min(ActiveVertexCount, vertices.Length) : vertices.Length;

    void Touch()
    {
        Version++;
        VertexVersion++;
    }

    void TouchIndices()
    {
        Version++;
        IndexVersion++;
    }
}
