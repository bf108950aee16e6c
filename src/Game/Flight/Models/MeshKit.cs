using System.Numerics;
using System.Runtime.InteropServices;
using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>
/// Collects flat-shaded triangles for a low-poly run-time mesh. Every face gets its own vertices, and each
/// triangle is wound so that it faces the given outward direction (clockwise seen from outside).
/// </summary>
internal sealed class MeshKit
{
    readonly List<Vector3> vertices = new();
    readonly List<Color> colors = new();
    readonly List<int> triangles = new();
    readonly List<PaintRegion> regions = new();

    public int TriangleCount => triangles.Count / 3;

    /// <summary>Empties the kit for another part, keeping the lists' room.</summary>
    public void Clear()
    {
        vertices.Clear();
        colors.Clear();
        triangles.Clear();
        regions.Clear();
        Region = PaintRegion.None;
    }

    /// <summary>The part of the paint layout the triangles added next belong to; none for unpainted parts.</summary>
    public PaintRegion Region { get; set; }

    /// <summary>Some triangle lies on the paint layout.</summary>
    public bool Painted => regions.Exists(r => r != PaintRegion.None);

    public void Tri(Vector3 a, Vector3 b, Vector3 c, Vector3 outward, Color? tint = null)
    {
        if (Vector3.Dot(Vector3.Cross(b - a, c - a), outward) < 0f) (b, c) = (c, b);
        var col = tint ?? Color.White;
        regions.Add(Region);
        Corner(a, col);
        Corner(b, col);
        Corner(c, col);
    }

    void Corner(Vector3 p, Color col)
    {
        triangles.Add(vertices.Count);
        vertices.Add(p);
        colors.Add(col);
    }

    /// <summary>A quad a-b-c-d (in order around its edge) facing outward.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 outward, Color? tint = null)
    {
        Tri(a, b, c, outward, tint);
        Tri(a, c, d, outward, tint);
    }

    /// <summary>A thin surface seen from both sides.</summary>
    public void TwoSided(Vector3 a, Vector3 b, Vector3 c, Vector3 normal, Color? tint = null)
    {
        Tri(a, b, c, normal, tint);
        Tri(a, b, c, -normal, tint);
    }

    /// <summary>A convex polygon fan around its centre, facing the normal.</summary>
    public void Fan(Vector3 centre, IReadOnlyList<Vector3> rim, Vector3 normal, Color? tint = null)
    {
        for (int i = 0; i < rim.Count; i++) Tri(centre, rim[i], rim[(i + 1) % rim.Count], normal, tint);
    }

    /// <summary>A box of half extents, turned by the rotation, around the centre.</summary>
    public void Box(Vector3 centre, Vector3 half, Quaternion rotation)
    {
        Vector3 P(float x, float y, float z) => centre + Vector3.Transform(new Vector3(x * half.X, y * half.Y, z * half.Z), rotation);
        Vector3 N(float x, float y, float z) => Vector3.Transform(new Vector3(x, y, z), rotation);
        Quad(P(-1, 1, -1), P(-1, 1, 1), P(1, 1, 1), P(1, 1, -1), N(0, 1, 0));
        Quad(P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), P(-1, -1, 1), N(0, -1, 0));
        Quad(P(-1, -1, 1), P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1), N(0, 0, 1));
        Quad(P(-1, -1, -1), P(-1, 1, -1), P(1, 1, -1), P(1, -1, -1), N(0, 0, -1));
        Quad(P(1, -1, -1), P(1, 1, -1), P(1, 1, 1), P(1, -1, 1), N(1, 0, 0));
        Quad(P(-1, -1, -1), P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1), N(-1, 0, 0));
    }

    public void Box(Vector3 centre, Vector3 half) => Box(centre, half, Quaternion.Identity);

    /// <summary>A closed cylinder between two points.</summary>
    public void Cylinder(Vector3 from, Vector3 to, float radius, int sides)
    {
        var axis = Vector3.Normalize(to - from);
        var side = Vector3.Normalize(Vector3.Cross(axis, MathF.Abs(axis.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
        var up = Vector3.Cross(side, axis);
        Vector3 Rim(Vector3 c, int k)
        {
            float a = (float)k / sides * MathF.Tau;
            return c + (side * MathF.Cos(a) + up * MathF.Sin(a)) * radius;
        }
        for (int k = 0; k < sides; k++)
        {
            var a = Rim(from, k); var b = Rim(from, k + 1); var c = Rim(to, k + 1); var d = Rim(to, k);
            Quad(a, b, c, d, (a + b + c + d) * 0.25f - (from + to) * 0.5f);
            Tri(from, a, b, -axis);
            Tri(to, d, c, axis);
        }
    }


    /// <summary>A child of the parent, on its layer, that draws this kit's mesh with the material; none for an empty kit.</summary>
    public GameObject? ToChild(Transform parent, string name, Material material)
    {
        return TriangleCount == 0 ? null : Child(parent, name, ToMesh(name), material);
    }

    /// <summary>A child of the parent, on its layer, that draws the mesh with the material.</summary>
    public static GameObject Child(Transform parent, string name, Mesh mesh, Material material)
    {
        var go = new GameObject(name) { Layer = parent.GameObject.Layer };
        go.Transform.SetParent(parent, false);
        go.AddComponent<MeshFilter>().mesh = mesh;
        go.AddComponent<MeshRenderer>().material = material;
        return go;
    }

    /// <summary>A child like <see cref="ToChild"/> whose mesh and material are shared with every part built alike.</summary>
    public GameObject? ToSharedChild(Transform parent, string name, string shader, Color color)
    {
        if (TriangleCount == 0) return null;
        var shared = SharedParts.Current;
        return Child(parent, name, SharedMesh(name), shared.Material(shader, color));
    }

    /// <summary>
    /// The mesh, its vertices moved by <paramref name="toLocal"/> (into a bone's own space) when given; painted
    /// triangles take their texture coordinates from the layout, in the plane's space.
    /// </summary>
    public Mesh ToMesh(string name, Matrix4x4? toLocal = null, PaintLayout? layout = null)
    {
        var points = new Vector3[vertices.Count];
        var uv = new Vector2[vertices.Count];
        Fill(points, uv, toLocal, layout);
        var mesh = new Mesh { name = name, Vertices = points, Triangles = triangles.ToArray() };
        mesh.Colors = colors.ToArray();
        mesh.Uv = uv;
        mesh.RecalculateNormals();
        return mesh;
    }

    /// <summary>Like <see cref="ToMesh"/>, but the mesh of an earlier part with the same arrays when there is one.</summary>
    public Mesh SharedMesh(string name, Matrix4x4? toLocal = null, PaintLayout? layout = null)
    {
        var shared = SharedParts.Current;
        int n = vertices.Count;
        var (points, uv) = shared.Scratch(n);
        Fill(points, uv, toLocal, layout);
        return shared.Mesh(name, points.AsSpan(0, n), CollectionsMarshal.AsSpan(triangles), CollectionsMarshal.AsSpan(colors), uv.AsSpan(0, n));
    }

    // Texture coordinates from the layout (in plane space), then the vertices into the given space.
    void Fill(Vector3[] points, Vector2[] uv, Matrix4x4? toLocal, PaintLayout? layout)
    {
        vertices.CopyTo(points);
        if (layout != null)
            for (int t = 0; t < regions.Count; t++)
            {
                if (regions[t] == PaintRegion.None) continue;
                Vector3 a = points[3 * t], b = points[3 * t + 1], c = points[3 * t + 2];
                var normal = Vector3.Cross(b - a, c - a);
                var centre = (a + b + c) / 3f;
                for (int k = 0; k < 3; k++) uv[3 * t + k] = layout.Uv(regions[t], points[3 * t + k], centre, normal);
            }
        if (toLocal is { } m)
            for (int i = 0; i < vertices.Count; i++) points[i] = Vector3.Transform(points[i], m);
    }
}
