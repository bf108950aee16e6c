using System.Numerics;
using Skyrift.Engine;
using Skyrift.Flight;
using Skyrift.Missions;

namespace Skyrift.World;

/// <summary>
/// A road or railway: a ribbon along its spline on the terrain, the surface between two verges whose outer edges
/// lie on the ground, bridged where it crosses water, with trees along the verges. Its vertex strip (four
/// vertices per cross-section: outer right, right edge, left edge, outer left) is what road and rail traffic
/// follows; <see cref="RoadManager"/> finds the nearest road.
/// </summary>
public partial class Road : Component
{
    public const string Tag = "Road";
    const float WaterLevel = 0.6f, BridgeStartHeight = 25f;

    public float width = 10f;
    public float sideWidth = 5f;
    public bool createTangent;
    public bool createPhysics;
    public Template? bridgePrefab;
    public Material? mapMaterial;
    [NotCopied] public Material? myMaterial;
    [NotCopied] public int trianglesCount;
    [NotCopied] public Vector3[] vertices = Array.Empty<Vector3>();
    [NotCopied] public Vector2[] uv = Array.Empty<Vector2>();
    [NotCopied] public Vector3[] norm = Array.Empty<Vector3>();
    [NotCopied] public Color[] colors = Array.Empty<Color>();
    [NotCopied] public int[] triangles = Array.Empty<int>();
    [NotCopied] public bool[] bridge = Array.Empty<bool>();
    [NotCopied] public bool[] bridgeSegment = Array.Empty<bool>();
    [NotCopied] public SplineCurve? spline;
    [NotCopied] public int vert;
    [NotCopied] public Mesh? mesh;
    protected MeshRenderer? r;

    protected static readonly Logger log = Log.For("World");

    protected override void Awake() => r = GetComponent<MeshRenderer>();

    protected override void Start()
    {
        if (r != null && MissionGenerator.GetRoadMaterial() is { } m) r.sharedMaterial = m;
        bridgePrefab = MissionGenerator.GetBridgePrefab();
        sideWidth = 5f;
        width = MissionGenerator.train ? 6f : 10f;
        myMaterial = r?.sharedMaterial;
        RoadManager.Add(this);
    }

    /// <summary>The vertex strip traffic follows: cross-section k at indices 4k to 4k+3.</summary>
    public Vector3[] GetVertices() => vertices;

    /// <summary>Per vertex: its cross-section starts a bridge.</summary>
    public bool[] GetBridges() => bridge;

    /// <summary>Builds mesh, bridges, collider and roadside trees along the spline; sent by the planner.</summary>
    public void BuildRoadMesh()
    {
        spline = GetComponent<SplineCurve>();
        if (spline == null || spline.SegmentsNum < 1) { log.Error($"{Name}: no spline to build the road on"); return; }
        PlanBudget();
        BuildCrossSections();
        FinishStrip();
        UpdateMesh();
        UpdateMeshCollider();
        PlantTrees();
    }

    /// <summary>
    /// Cross-sections to build: one per sector of each open segment (at least one, so a short segment keeps the
    /// road's end) and one per bridged segment, whose bridge is laid here.
    /// </summary>
    void PlanBudget()
    {
        var s = spline!;
        bridgeSegment = new bool[s.SegmentsNum];
        vert = 0;
        for (int i = 0; i < s.SegmentsNum; i++)
        {
            if (IsBridge(i))
            {
                s.MakeBridge(i);
                bridgeSegment[i] = true;
                BuildBridge(i);
                vert += 4;
            }
            else vert += 4 * Math.Max(1, s.Sectors(i));
        }
        vertices = new Vector3[vert];
        norm = new Vector3[vert];
        uv = new Vector2[vert];
        colors = new Color[vert];
        bridge = new bool[vert];
    }

    /// <summary>Water under the middle of the segment's chord; the last segment never is a bridge.</summary>
    public bool IsBridge(int s)
    {
        if (spline == null || s > spline.SegmentsNum - 2) return false;
        Vector3 a = spline.pos[s], b = spline.pos[s + 1];
        return Height((a + b) * 0.5f) < WaterLevel || Height(0.35f * a + 0.65f * b) < WaterLevel
            || Height(0.65f * a + 0.35f * b) < WaterLevel;
    }

    public virtual void BuildBridge(int s) => LayBridge(bridgePrefab, s);

    protected void LayBridge(Template? prefab, int s)
    {
        if (prefab == null) return;
        Vector3 a = spline!.pos[s], b = spline.pos[s + 1];
        var start = new Vector3(a.X, BridgeStartHeight, a.Z);
        var go = prefab.Instantiate(start, Quaternion.Identity);
        go.GetComponent<Bridge>()?.Generate(start, new Vector3(b.X, BridgeStartHeight, b.Z));
    }

    /// <summary>The ground height under a point, 0 over nothing; a hit leaves its normal in the builder's last normal.</summary>
    public static float GetH(Vector3 p, ref Vector3 lastNormal)
    {
        if (!Physics.Raycast(new Vector3(p.X, 2000f, p.Z), -Vector3.UnitY, out var hit, 2000f, AIPilot.groundLayerMask)) return 0f;
        lastNormal = hit.normal;
        return hit.point.Y;
    }

    protected virtual float Height(Vector3 p) => GetH(p, ref State.lastNormal);

    protected virtual Vector3 LastNormal => State.lastNormal;

    /// <summary>Horizontal distance to the centre curve sampled four times a segment; at most 9000.</summary>
    public float DistanceToRoad(Vector3 q)
    {
        long best = 81_000_000;
        if (spline == null) return 9000f;
        for (int s = 0; s < spline.SegmentsNum; s++)
            for (int k = 0; k < 4; k++)
            {
                var p = spline.GetPoint(s, k * 0.25f);
                float d2 = (p.X - q.X) * (p.X - q.X) + (p.Z - q.Z) * (p.Z - q.Z);
                if (d2 < best) best = (long)d2;
            }
        return MathF.Sqrt(best);
    }

    public void SwitchMaterial()
    {
        log.Info("Road SwitchMaterial");
        if (r == null) return;
        r.sharedMaterial = r.sharedMaterial == myMaterial ? mapMaterial : myMaterial;
    }
}
