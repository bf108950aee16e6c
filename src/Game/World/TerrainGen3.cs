using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.World;

/// <summary>
/// The adaptive terrain builder of free edge cuts: from two triangles over the 16000-unit square it cuts the
/// longest edge of each triangle wherever the height map departs from the mesh, and the triangle across that
/// edge with it, until nothing needs cutting or 30,000 indices. Built at once when it comes into being; it
/// leaves the town area alone and plants trees only into a forest that already exists.
/// </summary>
public sealed partial class TerrainGen3 : Component
{
    const int WorkingSize = 64000, IndexCap = 30000;
    const float MidpointReach = 0.5f;

    public Texture2D? hmap;
    [NotCopied] public Vector3 scale;
    public float scaleHM = 1f;
    public Vector2 offsetHM;
    public Texture2D? forestMap;
    public Vector3 forest = new(1f, 0f, -1f);
    public bool createTangent;
    /// <summary>After the refinement, turn shared diagonals towards the smaller height difference.</summary>
    public bool flip;
    public float rockOnSlope = 0.96f;
    /// <summary>Edges longer than the limit are cut, none shorter than <see cref="sizeMin"/>.</summary>
    public float sizeMax = 500f, sizeMin = 100f;
    /// <summary>Weight of the height error against the edge length.</summary>
    public float errorMul = 50f;

    [NotCopied] public Mesh? mesh;
    [NotCopied] public int trianglesCount, vIndex, tIndex;
    [NotCopied] public float error, length;
    [NotCopied] public Vector3 point;

    internal readonly Vector3[] vr = new Vector3[WorkingSize];
    internal readonly int[] tr = new int[WorkingSize];
    readonly bool[] used = new bool[WorkingSize / 3];
    // Per triangle slot: tested and left whole, with the corners it still has.
    readonly bool[] settled = new bool[WorkingSize / 3];
    // Entry t + k is edge k of the triangle at t.
    readonly MidpointCells edges = new(WorkingSize);
    AltTerrain? ground;

    protected override void Awake() => Init();

    public void Init()
    {
        scale = TerrainHeight.InitHValues();
        ground = new AltTerrain(this, hmap, forestMap, forest, scaleHM, offsetHM);
        Start4();
        Refine();
        Finish();
        ground.Collide(mesh);
    }

    /// <summary>The height rule of this builder: no town, no clamp above, 4 below the weighted channels.</summary>
    public float Height(float x, float z)
    {
        var c = ground!.Sample(x, z);
        return MathF.Max(0f, c.r * scale.X + c.g * scale.Y + c.b * scale.Z) - 4f;
    }

    void Start4()
    {
        vr[0] = new Vector3(-AltTerrain.Half, 0f, -AltTerrain.Half);
        vr[1] = new Vector3(AltTerrain.Half, 0f, -AltTerrain.Half);
        vr[2] = new Vector3(-AltTerrain.Half, 0f, AltTerrain.Half);
        vr[3] = new Vector3(AltTerrain.Half, 0f, AltTerrain.Half);
        vIndex = 4;
        (tr[0], tr[1], tr[2], tr[3], tr[4], tr[5]) = (0, 3, 1, 3, 0, 2);
        tIndex = 6;
        edges.Clear();
        File(0);
        File(3);
    }

    void Sample(int i)
    {
        float h = Height(vr[i].X, vr[i].Z);
        error = h - vr[i].Y;
        vr[i].Y = h;
    }
}
