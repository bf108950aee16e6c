using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.World;

/// <summary>
/// Up to sixteen cloud banks standing on a ring of radius 4000 round their object, each 5000 wide and 1000 high,
/// facing the centre, in sixteen fixed directions taken from a shuffled table at a random start.
/// </summary>
public sealed class DistantClouds : Component
{
    public const int MaxCards = 16;
    const float Radius = 4000f, HalfWidth = 2500f, Height = 1000f;
    public static readonly int[] rnd = { 12, 0, 6, 8, 11, 4, 7, 2, 15, 13, 1, 9, 5, 3, 14, 10 };

    [NotCopied] public Mesh? mesh;

    public static DistantClouds? instance { get => CloudArea.State.distant; private set => CloudArea.State.distant = value; }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public static void Create(int count) => instance?.GenerateMesh(count);

    public void GenerateMesh(int n)
    {
        n = Math.Clamp(n, 0, MaxCards);
        if (n == 0) return;
        int s = Rng.Range(0, 16);
        var v = new Vector3[4 * n];
        var uv = new Vector2[4 * n];
        var c = new Color[4 * n];
        var tris = new int[6 * n];
        for (int j = 0; j < n; j++)
        {
            float angle = rnd[(s + j) % 16] * MathF.PI / 8f;
            float sin = MathF.Sin(angle), cos = MathF.Cos(angle);
            var m = new Vector3(Radius * sin, 0f, Radius * cos);
            var side = new Vector3(cos, 0f, -sin);
            int b = 4 * j;
            v[b] = m - HalfWidth * side;
            v[b + 1] = m + HalfWidth * side;
            v[b + 2] = v[b] + new Vector3(0f, Height, 0f);
            v[b + 3] = v[b + 1] + new Vector3(0f, Height, 0f);
            float a = 0.5f * Rng.Range(0, 2), cc = 0.25f * Rng.Range(0, 4);
            uv[b] = new Vector2(a, cc); uv[b + 1] = new Vector2(a + 0.5f, cc);
            uv[b + 2] = new Vector2(a, cc + 0.25f); uv[b + 3] = new Vector2(a + 0.5f, cc + 0.25f);
            for (int k = 0; k < 4; k++) c[b + k] = CloudArea.Corners[k];
            int t = 6 * j;
            tris[t] = b; tris[t + 1] = b + 3; tris[t + 2] = b + 1;
            tris[t + 3] = b; tris[t + 4] = b + 2; tris[t + 5] = b + 3;
        }
        var filter = GetComponent<MeshFilter>();
        mesh = filter?.sharedMesh ?? new Mesh("Distant Clouds");
        if (filter != null) filter.sharedMesh = null;
        mesh.Clear();
        mesh.Vertices = v;
        mesh.Triangles = tris;
        mesh.Uv = uv;
        mesh.Colors = c;
        mesh.RecalculateBounds();
        mesh.RecalculateNormals();
        if (filter != null) filter.sharedMesh = mesh;
    }
}
