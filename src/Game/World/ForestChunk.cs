using System.Numerics;
using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.World;

/// <summary>
/// One of the forest's sixteen 2000-unit squares: a queue of accepted tree positions, then four meshes of the
/// kept trees, each sorted far to near for one quarter of the compass, of which the one facing the camera shows.
/// </summary>
public sealed partial class ForestChunk : Component
{
    public const float MinSpacingSq = 289f, LowFlight = 200f, NearSq = 2_250_000f;

    public int spriteNum = 3;
    public float scaleMin = 16f, scaleMax = 19f;
    public int maxTrees = 1600;
    [NotCopied] public Vector3[]? posArr;
    [NotCopied] public int posNum;
    [NotCopied] public Vector3 center;
    [NotCopied] public Vector3[] palmPos = Array.Empty<Vector3>();
    [NotCopied] public Vector2[] palmSI = Array.Empty<Vector2>();
    [NotCopied] public int treesCount;
    [NotCopied] public Mesh?[] meshes = Array.Empty<Mesh?>();
    [NotCopied] public int sortDirection;
    MeshRenderer? r;
    readonly TreeSpacing spacing = new(MathF.Sqrt(MinSpacingSq));

    public void Init(int sprites)
    {
        spriteNum = sprites;
        GameObject.Name = "Forest Chunk";
        r = GetComponent<MeshRenderer>();
    }

    bool Room()
    {
        if (posArr == null || posArr.Length < maxTrees)
        {
            posArr = new Vector3[maxTrees];
            posNum = 0;
            spacing.Reset(maxTrees);
        }
        return true;
    }

    public void AddTreePos(Vector3 pos)
    {
        Room();
        if (posNum >= maxTrees - 100) return;
        if (spacing.Crowded(posArr!, pos, MinSpacingSq)) return;
        Accept(pos);
    }

    public void AddTreeTown(Vector3 pos)
    {
        Room();
        if (posNum >= maxTrees) return;
        Accept(pos);
    }

    void Accept(Vector3 pos)
    {
        posArr![posNum] = pos;
        spacing.Add(posArr, posNum++);
    }

    /// <summary>
    /// Drops every queued position onto the ground and builds the meshes; returns the trees kept. Only a kept
    /// tree becomes an obstacle and casts a shadow, so no invisible tree ever hits the plane.
    /// </summary>
    public int Generate()
    {
        if (posNum > 0) center = posArr![posNum / 2];
        var feet = new Vector3[posNum];
        var sizes = new Vector2[posNum];
        int kept = 0;
        for (int i = 0; i < posNum; i++)
        {
            if (!CreateTree(posArr![i], out var p)) continue;
            var foot = p + Transform.Position;
            Lightmap.AddShadow(foot);
            TreeCollision.Add(foot);
            feet[kept] = p;
            sizes[kept++] = new Vector2(Rng.Range(scaleMin, scaleMax), Rng.Range(0, 2 * spriteNum));
        }
        treesCount = kept;
        palmPos = feet.AsSpan(0, kept).ToArray();
        palmSI = sizes.AsSpan(0, kept).ToArray();
        GenerateMesh();
        return treesCount;
    }

    /// <summary>A tree stands where the ground below is found, is no road and is no steeper than a normal y of 0.82.</summary>
    public bool CreateTree(Vector3 pos, out Vector3 local)
    {
        local = default;
        if (!Physics.Raycast(new Vector3(pos.X, 1010f, pos.Z), -Vector3.UnitY, out var hit, 1000f, AIPilot.groundLayerMask)) return false;
        if (hit.collider.GameObject.CompareTag("Road") || hit.normal.Y <= 0.82f) return false;
        local = hit.point - Transform.Position;
        return true;
    }

    protected override void Update()
    {
        var camera = FlightServices.PlayerFlight.CameraTransform;
        if (camera == null || meshes.Length == 0 || r == null) return;
        UpdateQueue(camera.Position);
        int d = ForestGenerator.SortDirection(camera.EulerAngles.Y);
        if (d != sortDirection) { sortDirection = d; UpdateMesh(); }
    }

    // Low and near, the plane is among the trees: the chunk draws after the other transparent things.
    void UpdateQueue(Vector3 camera)
    {
        if (FlightServices.PlayerFlight.GetPlane() is not { } plane) return;
        var m = r!.sharedMaterial;
        if (m == null) return;
        bool among = Vector3.DistanceSquared(center, camera) < NearSq && plane.GetH() < LowFlight;
        if (among) { if (m.renderQueue <= 3001) m.renderQueue = 3002; }
        else if (m.renderQueue >= 3001) m.renderQueue = 3000;
    }

    public void UpdateMesh()
    {
        var filter = GetComponent<MeshFilter>();
        if (filter != null) filter.sharedMesh = meshes[sortDirection];
        if (r != null) r.Enabled = true;
    }
}
