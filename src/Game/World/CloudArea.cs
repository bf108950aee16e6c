using System.Collections;
using System.Numerics;
using Skyrift.Engine;
using Skyrift.UI;

namespace Skyrift.World;

/// <summary>
/// The close clouds: sprites scattered over ±3000, kept 350 over the ground, drawn as one mesh whose triangle
/// order is re-sorted far to near every 2.31 s by a routine that spreads its comparisons over frames. The
/// graphics quality level draws a share of them (the others' triangles collapse to a point, so they cost no pixels).
/// </summary>
public sealed partial class CloudArea : Component
{
    public const int MinClouds = 5;
    public const float ResortSeconds = 2.31f, CloudSize = 420f;
    /// <summary>Per vertex of a cloud: red the shading, green and blue the corner, alpha the sunlit share.</summary>
    internal static readonly Color[] Corners = { new(1f, 0.5f, 1f, 1f), new(0.7f, 0.5f, 0f, 0f), new(0.9f, 0f, 0.5f, 0.65f), new(0.9f, 1f, 0.5f, 0.65f) };

    public float spread = 3000f;
    [NotCopied] public CloudSegment[] segments = Array.Empty<CloudSegment>();
    [NotCopied] public int segmentsCount;
    [NotCopied] public float time;
    [NotCopied] public bool sorting;
    [NotCopied] public bool lastSortSuccesful;
    [NotCopied] public Mesh? mesh;
    int[] order = Array.Empty<int>();
    float drawnShare = 1f;

    protected override void Awake()
    {
        instance = this;
        time = Time.time + 1f;
        PrepareSort();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Makes at least five close clouds; none (and the object hidden) for a count of 0 or less.</summary>
    public static void Create(int count)
    {
        var area = instance;
        if (area == null) return;
        if (count <= 0) { area.GameObject.SetActive(false); return; }
        area.CreateInt(Math.Max(MinClouds, count));
    }

    public static void Hide() => instance?.GameObject.SetActive(false);

    public void CreateInt(int n)
    {
        Transform.SetPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        segments = new CloudSegment[n];
        segmentsCount = n;
        for (int i = 0; i < n; i++)
        {
            float x = Rng.Range(-spread, spread);
            int y = Rng.Range(0, 500);
            float z = Rng.Range(-spread, spread);
            segments[i] = new CloudSegment();
            segments[i].Init(i, new Vector3(x, y, z));
        }
        // The first sort also rewrites the triangles, so the clouds draw far to near from the start.
        if (sorting) time = 0f;
        else RunRoutine(UpdateClouds());
        GenerateMesh();
        GraphicQuality.clouds = GameObject;
    }

    public void GenerateMesh()
    {
        int n = segmentsCount;
        var v = new Vector3[4 * n];
        var uv = new Vector2[4 * n];
        var c = new Color[4 * n];
        for (int i = 0; i < n; i++)
        {
            var s = segments[i];
            int b = 4 * s.triangle;
            v[b] = v[b + 1] = v[b + 2] = v[b + 3] = s.offset;
            var across = new Vector2(0.25f, 0f);
            var up = new Vector2(0f, 0.25f);
            uv[b] = s.uv + across + up;
            uv[b + 1] = s.uv;
            uv[b + 2] = s.uv + (i % 2 == 0 ? up : across);
            uv[b + 3] = s.uv + (i % 2 == 0 ? across : up);
            for (int k = 0; k < 4; k++) c[b + k] = Corners[k];
        }
        var filter = GetComponent<MeshFilter>();
        mesh = filter?.sharedMesh ?? new Mesh("Close Clouds");
        if (filter != null) filter.sharedMesh = null;
        mesh.Clear();
        mesh.Vertices = v;
        order = new int[6 * n];
        FillOrder();
        mesh.Triangles = order;
        mesh.Uv = uv;
        mesh.Colors = c;
        // Every sprite collapses onto its centre; widen the box by a cloud so culling keeps the edge ones.
        var box = mesh.Bounds;
        mesh.Bounds = new Bounds(box.Min - new Vector3(CloudSize), box.Max + new Vector3(CloudSize));
        if (filter != null) filter.sharedMesh = mesh;
    }

    /// <summary>Only the triangle order changes: the vertices stay as built.</summary>
    public void UpdateMesh()
    {
        if (mesh == null) return;
        FillOrder();
        mesh.SetTriangles(order, 0, false);
    }

    void FillOrder()
    {
        drawnShare = QualitySettings.Current.Clouds;
        for (int i = 0; i < segmentsCount; i++)
        {
            int cloud = segments[i].triangle, b = 4 * cloud, t = 6 * i;
            if (!Drawn(cloud, drawnShare))
            {
                Array.Fill(order, b, t, 6);
                continue;
            }
            order[t] = b; order[t + 1] = b + 3; order[t + 2] = b + 2;
            order[t + 3] = b + 1; order[t + 4] = b + 2; order[t + 5] = b + 3;
        }
    }

    /// <summary>Whether a cloud is among the share drawn: golden-ratio steps spread any share evenly over the sky.</summary>
    public static bool Drawn(int cloud, float share) => share >= 1f || cloud * 0.618034f % 1f < share;
}
