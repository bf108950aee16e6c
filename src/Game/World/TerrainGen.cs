using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.World;

/// <summary>
/// The regular-grid terrain builder: a square of <see cref="squares"/> cells a side whose grid lines follow
/// <see cref="spread"/>, heights from the height map with the mission's unscaled weights, built at once when
/// it comes into being. It plants trees only into a forest that already exists and leaves the town area alone.
/// </summary>
public sealed partial class TerrainGen : Component
{
    static readonly Logger log = Log.For("World");

    public Texture2D? hmap;
    [NotCopied] public Vector3 scale;
    public float scaleHM = 1f;
    public Vector2 offsetHM;
    /// <summary>Channel weights of the forest value, clamped to 0..1.</summary>
    public Texture2D? forestMap;
    public float forestR = 1f, forestG, forestB = -1f;
    public bool createTangent;
    public float rockOnSlope = 0.96f;
    /// <summary>Grid cells per side and the size of a cell.</summary>
    public int squares = 10;
    public float size = 10f;
    /// <summary>Every height starts at -4 instead of 0.</summary>
    public bool isWater;
    /// <summary>Places the grid lines: 0 to 1 in, 0 to 1 out.</summary>
    public AnimationCurve spread = new(new Keyframe(0f, 0f, 1f, 1f), new Keyframe(1f, 1f, 1f, 1f));
    /// <summary>The template the layout operations copy, and the ring radii of <see cref="GenCircleOld"/>.</summary>
    public GameObject? layoutTemplate;
    public AnimationCurve spreadCircle = new(new Keyframe(0f, 0f, 1f, 1f), new Keyframe(1f, 1f, 1f, 1f));

    [NotCopied] public float realSize;
    [NotCopied] public Mesh? mesh;
    [NotCopied] public int trianglesCount;

    Vector3[] positions = Array.Empty<Vector3>();
    Color[] colors = Array.Empty<Color>();
    float[] flat = Array.Empty<float>();

    protected override void Awake() => Init();

    public void Init()
    {
        scale = TerrainHeight.InitHValues();
        Build();
        UpdateMeshCollider();
    }

    void Build()
    {
        int v = squares + 1;
        realSize = size * squares;
        positions = new Vector3[v * v];
        colors = new Color[v * v];
        flat = new float[v * v];
        var uv = new Vector2[v * v];
        float l = (1f - scaleHM) * 0.5f;
        for (int j = 0; j < v; j++)
            for (int i = 0; i < v; i++)
            {
                int k = i + j * v;
                float f = spread.Evaluate(i / (float)squares), m = spread.Evaluate(j / (float)squares);
                float u = l + f * scaleHM + offsetHM.X, w = l + m * scaleHM + offsetHM.Y;
                var c = hmap?.GetPixelBilinear(u, w) ?? Color.Black;
                float h = (isWater ? -4f : 0f) + c.r * scale.X + c.g * scale.Y + c.b * scale.Z;
                positions[k] = new Vector3(f * realSize - realSize / 2f, h, m * realSize - realSize / 2f);
                colors[k] = new Color(0f, 1f, h < 5f ? 0f : ForestValue(u, w), MathF.Min((h + 4f) / 20f, 1f));
                flat[k] = MathF.Max(h, 0f);
                uv[k] = new Vector2((f - 0.5f) * 77f * 0.2f, (m - 0.5f) * 77f * 0.2f);
            }
        UpdateMesh(uv, Triangles(v));
    }

    float ForestValue(float u, float v)
    {
        if (forestMap == null) return 0f;
        var c = forestMap.GetPixelBilinear(u, v);
        return Math.Clamp(c.r * forestR + c.g * forestG + c.b * forestB, 0f, 1f);
    }

    /// <summary>Two triangles a cell, the diagonal across the smaller height difference (p00 to p11 on a tie).</summary>
    int[] Triangles(int v)
    {
        var t = new int[squares * squares * 6];
        for (int j = 0; j < squares; j++)
            for (int i = 0; i < squares; i++)
            {
                int p00 = i + j * v, p01 = p00 + v, p11 = p01 + 1, p10 = p00 + 1, s = (i + j * squares) * 6;
                if (MathF.Abs(flat[p00] - flat[p11]) > MathF.Abs(flat[p10] - flat[p01]))
                    (t[s], t[s + 1], t[s + 2], t[s + 3], t[s + 4], t[s + 5]) = (p00, p01, p10, p01, p11, p10);
                else
                    (t[s], t[s + 1], t[s + 2], t[s + 3], t[s + 4], t[s + 5]) = (p00, p01, p11, p00, p11, p10);
            }
        trianglesCount = 2 * squares * squares;
        return t;
    }

    void UpdateMesh(Vector2[] uv, int[] triangles)
    {
        var filter = GetComponent<MeshFilter>();
        if (filter == null) { log.Error($"{Name}: the terrain has no MeshFilter; no ground is built"); return; }
        mesh = new Mesh("Terrain");
        mesh.Vertices = positions;
        mesh.Uv = uv;
        mesh.Colors = colors;
        mesh.Triangles = triangles;
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        GenerateRockOnSlopes();
        filter.sharedMesh = mesh;
        if (createTangent) SendMessage("CreateTangent", mesh);
    }

    public void UpdateMeshCollider()
    {
        var collider = GetComponent<MeshCollider>();
        if (collider == null) { log.Error($"{Name}: the terrain has no MeshCollider; casts will not hit the ground"); return; }
        collider.mesh = mesh;
    }
}
