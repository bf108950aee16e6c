using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.World;

/// <summary>
/// The adaptive terrain builder with hole filling: from a 5 x 5 grid it bisects each triangle's first edge where
/// the height map departs from the mesh, the neighbour across it first; where no neighbour matches, a filler
/// triangle closes the hole. Passes end when nothing splits or past 20,000 indices. Built at once when it comes
/// into being; it leaves the town area alone and plants trees only into a forest that already exists.
/// </summary>
public sealed partial class TerrainGen2 : Component
{
    const int WorkingSize = 64000, IndexCap = 20000, Grid = 5;
    const float Spacing = 4000f;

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
    public float sizeMax = 500f, sizeMin = 100f;
    public float errorMul = 50f;

    [NotCopied] public Mesh? mesh;
    [NotCopied] public int trianglesCount, vIndex, tIndex, tIndex2, tIndexH, foundBad;
    [NotCopied] public float error;

    internal readonly Vector3[] vr = new Vector3[WorkingSize];
    internal readonly int[] tr = new int[WorkingSize];
    readonly int[] tr2 = new int[WorkingSize];
    readonly int[] trh = new int[WorkingSize];
    // Per triangle slot: tested and left whole, with the corners it still has.
    readonly bool[] settled = new bool[WorkingSize / 3];
    // The pass's list by first edge, and its second-to-third (entry u) and first-to-third (u + 1) sides by midpoint.
    readonly TerrainEdgeIndex firstEdges = new();
    readonly MidpointCells sides = new(WorkingSize);
    AltTerrain? ground;

    protected override void Awake() => Init();

    public void Init()
    {
        scale = TerrainHeight.InitHValues();
        ground = new AltTerrain(this, hmap, forestMap, forest, scaleHM, offsetHM);
        StartingGrid();
        Refine();
        Finish();
        ground.Collide(mesh);
    }

    /// <summary>Trees come only from the colouring; this builder plants none of its own.</summary>
    public void PlantTrees() { }

    /// <summary>The height rule of this builder: the sea floor raised to -4, no town, no rounding.</summary>
    public float Height(float x, float z)
    {
        var c = ground!.Sample(x, z);
        float lo = MathF.Min(c.r - 0.2f, 0f), hi = MathF.Max(c.r - 0.2f, 0f);
        return MathF.Max(-4f, lo * 150f + hi * scale.X + c.g * scale.Y + c.b * scale.Z + 20f);
    }

    void Sample(int i)
    {
        float h = Height(vr[i].X, vr[i].Z);
        error = h - vr[i].Y;
        vr[i].Y = h;
    }

    void StartingGrid()
    {
        for (int i = 0; i < Grid * Grid; i++)
        {
            vr[i] = new Vector3(i % Grid * Spacing - AltTerrain.Half, 0f, i / Grid * Spacing - AltTerrain.Half);
            Sample(i);
        }
        tIndex = 0;
        for (int v = 0; v < Grid * Grid; v++)
        {
            if (v % Grid == Grid - 1 || v / Grid == Grid - 1) continue;
            Put(tr, tIndex, v, v + Grid + 1, v + 1);
            Put(tr, tIndex + 3, v + Grid + 1, v, v + Grid);
            tIndex += 6;
        }
        vIndex = Grid * Grid;
        Array.Copy(tr, tr2, tIndex);
        tIndex2 = tIndex;
    }

    static void Put(int[] list, int t, int a, int b, int c) => (list[t], list[t + 1], list[t + 2]) = (a, b, c);
}
