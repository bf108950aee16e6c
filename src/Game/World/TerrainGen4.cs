using System.Collections;
using System.Numerics;
using System.Runtime.CompilerServices;
using Skyrift.Engine;
using Skyrift.Missions;

namespace Skyrift.World;

/// <summary>
/// Builds the ground of a mission: one mesh over the square from -8000 to +8000 on x and z, refined from a
/// coarse grid of right triangles by bisecting each triangle's first (longest) edge, with forced neighbour
/// splits so no cracks appear, until the height map is matched well enough for the distance from the centre.
/// Sub-meshes: 0 ground, 1 shore, 2 water; material slot k draws sub-mesh k. The object needs a mesh holder,
/// a mesh collider, a renderer with three material slots and (with <see cref="createTangent"/>) a
/// <see cref="Tangent"/>, and lies on the "Ground" layer.
/// </summary>
public sealed partial class TerrainGen4 : Component
{
    public const float Half = 8000f, Size = 16000f;
    const int WorkingSize = 64000, IndexCap = 60000;

    /// <summary>Airbase ground: keeps its own materials and <see cref="scale"/>, creates no forest.</summary>
    public bool isBase;
    /// <summary>Height map: red base elevation (byte 51 with no relief is flat), green and blue relief, alpha forest.</summary>
    public Texture2D? hmap;
    /// <summary>Fraction of the height map's width that the 16000-unit square spans.</summary>
    public float scaleHM = 1f;
    /// <summary>Shift of the sampled window in texture coordinates.</summary>
    public Vector2 offsetHM;
    /// <summary>Weights of red above 0.2, green and blue in world units; set at build time for a mission terrain.</summary>
    public Vector3 scale;
    /// <summary>Vertices per side of the starting grid.</summary>
    public int initialGrid = 5;
    /// <summary>Allowed height error in percent of the edge length.</summary>
    public float errorPercent = 3f;
    /// <summary>After refinement, turn shared diagonals towards the smaller height difference.</summary>
    public bool flip;
    /// <summary>Send "CreateTangent" with the finished mesh.</summary>
    public bool createTangent;
    /// <summary>Slope limit of rock colour (the colouring sets 0.82).</summary>
    public float rockOnSlope = 0.96f;

    [NotCopied] public Mesh? mesh;
    [NotCopied] public int trianglesCount, vIndex, tIndex;
    [NotCopied] public float error;
    [NotCopied] public float minDistance = 100f;
    [NotCopied] public int iterations;
    [NotCopied] public int[]? trianglesG, trianglesS;

    internal Vector3[] vr = new Vector3[WorkingSize];
    internal int[] tr = new int[WorkingSize];
    // Per triangle slot: tested and left whole, with the vertices it still has.
    readonly bool[] settled = new bool[WorkingSize / 3];
    float offHM;
    Vector3[] positions = Array.Empty<Vector3>();
    Vector2[] uvs = Array.Empty<Vector2>();
    Color[] colors = Array.Empty<Color>();
    readonly TerrainEdgeIndex edges = new();

    static readonly Logger log = Log.For("World");

    protected override void Awake() => StartRoutine(Build());

    IEnumerator Build()
    {
        if (!isBase) PrepareMission();
        yield return null;
        Init();
        yield return null;
    }

    void PrepareMission()
    {
        var forest = MissionGenerator.forestPrefab;
        if (forest != null && !forest.IsBase) forest.Instantiate();
        var renderer = GetComponent<MeshRenderer>();
        var set = MissionGenerator.GetMissionMaterials();
        if (renderer == null) return;
        var list = renderer.sharedMaterials;
        if (list.Length < 3) Array.Resize(ref list, 3);
        for (int i = 0; i < 3 && i < set.Length; i++) if (set[i] != null) list[i] = set[i];
        renderer.sharedMaterials = list;
    }

    public void Init()
    {
        if (!isBase)
        {
            var w = TerrainHeight.InitHValues();
            float k = scaleHM * 0.15f + 0.85f;
            scale = new Vector3(w.X / k, w.Y / k, w.Z / k);
        }
        GenNewMesh();
        UpdateMeshCollider();
    }

    public void UpdateMeshCollider()
    {
        var collider = GetComponent<MeshCollider>();
        if (collider == null) { log.Error($"{Name}: the terrain has no MeshCollider; casts will not hit the ground"); return; }
        collider.mesh = mesh;
    }

    /// <summary>The whole-number height of a point and its colour sample (rgba).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal int HeightAt(float x, float z, out Color c)
    {
        float u = offHM + offsetHM.X + scaleHM * (x / Size + 0.5f);
        float v = offHM + offsetHM.Y + scaleHM * (z / Size + 0.5f);
        c = hmap != null ? hmap.GetPixelBilinear(u, v) : FlatSample;
        float h;
        // A small allowance: 51/255 read back times 255 may land a hair under 51.
        if (c.g + c.b < 0.01f && (int)(c.r * 255f + 0.001f) == 51) h = 20f;
        else
        {
            float lo = MathF.Min(c.r - 0.2f, 0f), hi = MathF.Max(c.r - 0.2f, 0f);
            h = (int)Math.Clamp(lo * 150f + 20f + hi * scale.X + c.g * scale.Y + c.b * scale.Z, -4f, 700f);
        }
        return (int)TownGenerator.GetH(new Vector3(x, h, z), h);
    }

    static readonly Color FlatSample = new(51f / 255f, 0f, 0f, 0f);

    /// <summary>Samples working vertex i; with full it also writes the vertex's mesh position, colour and texture coordinate.</summary>
    public void SetupVertex(int i, bool full)
    {
        var p = vr[i];
        int h = HeightAt(p.X, p.Z, out var c);
        error = MathF.Abs(h - p.Y);
        if (!full) { vr[i].Y = h; return; }
        colors[i] = new Color(0f, 0f, h > 4 ? c.a : 0f, MathF.Min((h + 4f) / 20f, 1f));
        positions[i] = new Vector3(p.X, MathF.Max(h, 0f), p.Z);
        uvs[i] = new Vector2(p.X, p.Z) * (15.4f / Size);
    }
}
