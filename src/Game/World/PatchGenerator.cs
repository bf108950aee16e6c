using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.World;

/// <summary>
/// A mesh of single triangles copied from a source mesh at dry, non-forest spots and textured from an atlas
/// of eight triangular cells. How to write one: choose the source triangle of each attempt in
/// <see cref="PickTriangle"/>; return false from <see cref="Prepare"/> to stop before any attempt.
/// </summary>
public abstract class PatchGenerator : Component
{
    /// <summary>Attempts, which is also the most triangles kept.</summary>
    public int num = 800;

    /// <summary>Three texture coordinates per atlas cell.</summary>
    public static readonly Vector2[] uvArray =
    {
        new(0, 0.5f), new(0.5f, 0.5f), new(0.25f, 1),
        new(0.5f, 0.5f), new(0.75f, 1), new(0.25f, 1),
        new(0.5f, 0.5f), new(1, 0.5f), new(0.75f, 1),
        new(0, 0.5f), new(0.25f, 1), new(-0.25f, 1),
        new(0, 0), new(0.5f, 0), new(0.25f, 0.5f),
        new(0.5f, 0), new(0.75f, 0.5f), new(0.25f, 0.5f),
        new(0.5f, 0), new(1, 0), new(0.75f, 0.5f),
        new(0, 0), new(0.25f, 0.5f), new(-0.25f, 0.5f),
    };

    [NotCopied] public Mesh? mesh;
    [NotCopied] public int count;
    Vector3[] positions = Array.Empty<Vector3>();
    Color[] colors = Array.Empty<Color>();
    Vector2[] uvs = Array.Empty<Vector2>();
    int[] triangles = Array.Empty<int>();

    protected static readonly Logger log = Log.For("World");

    /// <summary>Checks the source before the attempts; false stops the build.</summary>
    protected abstract bool Prepare(int[] sourceTriangles);
    /// <summary>The source triangle number of the next attempt.</summary>
    protected abstract int PickTriangle(int[] sourceTriangles);
    /// <summary>Called with the kept count after the attempts.</summary>
    protected virtual void Report(int kept) { }

    public void GenerateOnMesh(Mesh source)
    {
        var sp = source.Vertices;
        var st = source.Triangles;
        var sc = source.Colors;
        positions = new Vector3[num * 3];
        colors = new Color[num * 3];
        uvs = new Vector2[num * 3];
        triangles = new int[num * 3];
        if (!Prepare(st)) return;
        count = 0;
        for (int attempt = 0; attempt < num; attempt++)
        {
            int s = PickTriangle(st) * 3;
            if (s < 0 || s + 2 >= st.Length) continue;
            bool keep = true;
            for (int k = 0; k < 3; k++)
            {
                int i = st[s + k];
                positions[count * 3 + k] = sp[i];
                colors[count * 3 + k] = i < sc.Length ? sc[i] : default;
                if (sp[i].Y <= 1f || colors[count * 3 + k].b > 0.5f) keep = false;
            }
            if (!keep) continue;
            Keep();
        }
        Report(count);
        if (count == 0) return;
        Array.Resize(ref positions, count * 3);
        Array.Resize(ref colors, count * 3);
        Array.Resize(ref uvs, count * 3);
        Array.Resize(ref triangles, count * 3);
        UpdateMesh();
    }

    void Keep()
    {
        int o = count * 3;
        for (int k = 0; k < 3; k++) triangles[o + k] = o + k;
        int cell = Rng.Range(0, 8) * 3;
        Vector2 a = uvArray[cell], b = uvArray[cell + 1], c = uvArray[cell + 2];
        if (count % 3 == 1) (a, b) = (b, a);
        else if (count % 3 == 2) (c, b) = (b, c);
        uvs[o] = a;
        uvs[o + 1] = b;
        uvs[o + 2] = c;
        count++;
    }

    public void UpdateMesh()
    {
        var filter = GetComponent<MeshFilter>();
        if (filter == null) { log.Error($"{Name}: the patch generator has no MeshFilter; no patches are built"); return; }
        mesh = new Mesh(Name);
        mesh.Clear();
        mesh.Vertices = positions;
        mesh.Uv = uvs;
        mesh.Colors = colors;
        mesh.Triangles = triangles;
        mesh.RecalculateNormals();
        CreateTangent();
        mesh.RecalculateBounds();
        filter.sharedMesh = mesh;
    }

    public void CreateTangent()
    {
        if (mesh != null) TangentMath.ApplyWhole(mesh);
    }
}
