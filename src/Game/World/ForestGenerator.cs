/*
 * Collects tree positions in sixteen chunks, then has each chunk turn its queue into meshes. Awake
 * publishes the instance and creates the chunks, and from then on the static Add methods pass
 * positions through FindChunk to a chunk's queue. StartUp later calls Generate, where ForestChunk
 * adds the obstacle and shadow of each tree it keeps. Positions must be queued before that pass to
 * appear in its meshes.
 */
using System.Collections;
using System.Numerics;
using Skyrift.Engine;
using Skyrift.Flight;
using Skyrift.UI;

namespace Skyrift.World;

/// <summary>
/// The mission's forest: sixteen chunks of billboard trees over ±4000. The world builders offer tree positions
/// while they build; accepted ones become obstacles and shadows at once, and nine frames after the forest comes
/// into being each queued position is dropped onto the ground and the chunk meshes are built.
/// </summary>
public sealed partial class ForestGenerator : Component
{
    public const int ChunkCount = 16;
    const float Extent = 4000f, RowPitch = 30f;

    public bool denseForest = true;
    public int spriteNum = 3;
    public bool generateOnStart = true;
    [NotCopied] public ForestChunk[] chunk = Array.Empty<ForestChunk>();
    [NotCopied] public int treesCount;

    protected override void Awake()
    {
        instance = this;
        TreeCollision.Reset();
        Lightmap.Clear();
        FlightServices.Trees = TreeCollision.Hits;
        // The root only carries the shared billboard material; the chunks draw.
        var root = GetComponent<MeshRenderer>();
        var material = root?.sharedMaterial;
        if (root != null) root.Enabled = false;
        chunk = new ForestChunk[ChunkCount];
        for (int i = 0; i < ChunkCount; i++)
        {
            // Column i % 4 and row i / 4 must match FindChunk: chunk 6 is centred at x = 1000, z =
            // -1000, which FindChunk maps to 2 + 4 * 1 = 6.
            var go = GameObject.Create("Forest Chunk", new Vector3(i % 4 * 2000f - 3000f, 0f, i / 4 * 2000f - 3000f), Quaternion.Identity);
            go.Layer = GameObject.Layer;
            go.Transform.SetParent(Transform, true);
            go.AddComponent<MeshFilter>();
            var r = go.AddComponent<MeshRenderer>();
            // Each chunk needs its own copy because ForestChunk changes the material's renderQueue
            // by its own distance to the camera.
            if (material != null) r.sharedMaterial = new Material(material);
            chunk[i] = go.AddComponent<ForestChunk>();
            // Init looks up the MeshRenderer, so the renderer has to be added first.
            chunk[i].Init(spriteNum);
        }
        StartRoutine(StartUp());
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    IEnumerator StartUp()
    {
        yield return Wait.Frames(9);
        if (generateOnStart) Generate();
        // Comes after Generate, which adds the tree shadows to the lightmap.
        Lightmap.Apply();
        GraphicQuality.forest = GameObject;
    }

    public static void AddTreesAroundPos(Vector3 pos, bool dense)
    {
        var f = instance;
        if (f == null || MathF.Abs(pos.Z) > Extent || MathF.Abs(pos.X) > Extent) return;
        bool thick = dense && f.denseForest;
        // Thick planting offers 5 x 5 positions 22 apart, otherwise 3 x 3 positions 33 apart. The
        // jitter reaches 0.6 of a step, so neighbours can fall too close together and the chunk's
        // spacing test then drops the later one.
        int e = thick ? 2 : 1;
        float s = thick ? 22f : 33f;
        for (int i = -e; i <= e; i++)
            for (int j = -e; j <= e; j++)
            {
                float a = Rng.Range(-0.6f, 0.6f), b = Rng.Range(-0.6f, 0.6f);
                f.AddTreePos(new Vector3(pos.X + s * (a + i), pos.Y, pos.Z + s * (b + j)));
            }
    }

    public static void AddTreesOnLine(Vector3 pos1, Vector3 pos2)
    {
        var f = instance;
        if (f == null || MathF.Abs(pos1.Z) > Extent || MathF.Abs(pos1.X) > Extent) return;
        float length = Vector3.Distance(pos1, pos2);
        // Also keeps the division below away from a zero length.
        if (length < RowPitch) return;
        var d = (pos2 - pos1) / length;
        // A length of 100 gives k = 0 to 3, so trees are offered at 0, 30, 60 and 90 before the
        // sideways scatter.
        for (int k = 0; k < length / RowPitch; k++)
        {
            int ox = Rng.Range(-20, 20), oz = Rng.Range(-20, 20);
            var along = d * (RowPitch * k);
            f.AddTreePos(new Vector3(pos1.X + along.X + ox, pos1.Y + along.Y, pos1.Z + along.Z + oz));
        }
    }

    public static void AddTree(Vector3 pos) => instance?.AddTreePos(pos);

    /// <summary>A town tree: no town test and no spacing test.</summary>
    public static void AddTreeTown(Vector3 pos)
    {
        var f = instance;
        // ForestChunk refuses ordinary trees once 100 places are left, so town trees still find
        // room.
        if (f != null) f.chunk[FindChunk(pos)].AddTreeTown(pos);
    }

    public static int FindChunk(Vector3 pos)
    {
        // The clamp sends positions beyond the grid to the nearest edge chunk, so the index stays
        // within 0 to 15.
        int column = (int)Math.Clamp(pos.X / 2000f + 2f, 0f, 3f);
        int row = (int)Math.Clamp(pos.Z / 2000f + 2f, 0f, 3f);
        return column + 4 * row;
    }

    public void AddTreePos(Vector3 pos)
    {
        if (TownGenerator.InsideTown(pos)) return;
        chunk[FindChunk(pos)].AddTreePos(pos);
    }

    public void Generate()
    {
        var parent = Transform.Parent;
        // Chunks store tree positions as world point minus chunk position, which holds only
        // without rotation or scale, so the forest leaves its parent and is straightened first.
        Transform.SetParent(null, true);
        Transform.Rotation = Quaternion.Identity;
        Transform.LocalScale = Vector3.One;
        treesCount = 0;
        foreach (var c in chunk) treesCount += c.Generate();
        Transform.SetParent(parent, true);
        log.Info($"forest: {treesCount} trees");
    }
}
