using System.Numerics;

namespace Skyrift.Engine;

/// <summary>
/// What one camera draws this frame: the renderers on its culling mask inside its view and cull distances,
/// one item per sub-mesh, sorted and cut into batches. Opaque queues sort by coarse distance bucket, then
/// shader, material and mesh, so state changes are few and alike objects sit side by side; queues above 2500
/// sort back to front. Built in the engine, so headless runs and benchmarks see exactly what the window draws;
/// every array is kept between frames, so building makes no garbage once the scene has settled.
/// </summary>
public sealed partial class DrawList
{
    public const int TransparentQueue = 2500;

    DrawItem[] gathered = new DrawItem[256];
    DrawItem[] items = new DrawItem[256];
    SortEntry[] order = new SortEntry[256];
    DrawBatch[] batches = new DrawBatch[256];
    readonly Vector4[] planes = new Vector4[6];
    int count, batchCount;

    /// <summary>Sort opaque items by state inside distance buckets; off: by queue and distance alone.</summary>
    public bool Sorting { get; set; } = true;

    /// <summary>Draw runs of one mesh, sub-mesh and material as one instanced call; off: one call per item.</summary>
    public bool Instancing { get; set; } = true;

    /// <summary>The items in drawing order.</summary>
    public ReadOnlySpan<DrawItem> Items => items.AsSpan(0, count);

    /// <summary>The calls, in drawing order; each covers a run of <see cref="Items"/>.</summary>
    public ReadOnlySpan<DrawBatch> Batches => batches.AsSpan(0, batchCount);

    /// <summary>Some draw writes depth (only a draw that tests depth can write it).</summary>
    public bool WritesDepth { get; private set; }

    /// <summary>
    /// A draw of a <see cref="Shader.FillsView"/> shader stands around the eye, well inside its box, so every pixel
    /// of the view is painted and a colour clear would not show.
    /// </summary>
    public bool FillsView { get; private set; }

    /// <summary>The world to clip-space matrix the list was culled with (engine convention, depth 0..1).</summary>
    public Matrix4x4 ViewProjection { get; private set; }

    /// <summary>Gathers, culls, sorts and batches what the camera sees at the given viewport aspect.</summary>
    public void Build(Camera camera, IReadOnlyList<Renderer> renderers, float aspect)
    {
        count = 0;
        FillsView = false;
        ViewProjection = camera.ViewMatrix * camera.Projection(aspect);
        FrustumPlanes(ViewProjection);
        var eye = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        var distances = camera.layerCullDistances;
        float detail = QualitySettings.Current.Detail;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            int layer = r.GameObject.Layer;
            if (!Layers.InMask(layer, camera.cullingMask)) continue;
            var mesh = r.RenderMesh;
            if (mesh == null || mesh.DrawnVertexCount == 0) continue;
            var box = r.WorldBounds(mesh);
            if (!Visible(box)) continue;
            var centre = box.Center;
            float limit = distances != null && layer < distances.Length ? distances[layer] : 0f;
            float away = Vector3.DistanceSquared(centre, eye);
            if (limit > 0f && away > limit * limit) continue;
            mesh = r.FormAt(mesh, away, detail);
            float depth = Vector3.Dot(centre - eye, forward);
            float occluder = OccluderDistance(box, eye);
            var world = r.InWorldSpace ? Matrix4x4.Identity : r.Transform.LocalToWorld;
            bool mirrored = world.GetDeterminant() < 0;
            for (int s = 0; s < mesh.SubMeshCount; s++)
            {
                var material = r.DrawMaterial(s);
                FillsView |= material.shader.FillsView && Encloses(box, eye);
                Add(new DrawItem { Renderer = r, Mesh = mesh, SubMesh = s, Material = material, BatchMaterial = material.BatchIdentity, World = world, Depth = depth, Occluder = occluder, Mirrored = mirrored });
            }
        }
        Sort();
        Batch();
    }

    // Within half the box's smallest half-size of its centre: inside any dome or sphere of many sides that fills the box.
    static bool Encloses(Bounds box, Vector3 eye)
    {
        var half = box.Extents;
        float inner = 0.5f * MathF.Min(half.X, MathF.Min(half.Y, half.Z));
        return Vector3.DistanceSquared(eye, box.Center) < inner * inner;
    }

    static float OccluderDistance(Bounds box, Vector3 eye)
    {
        float near = Vector3.Distance(eye, Vector3.Clamp(eye, box.Min, box.Max));
        return box.Extents.Length() > near ? near : -1f;
    }

    void Add(in DrawItem item)
    {
        if (count == gathered.Length)
        {
            Array.Resize(ref gathered, count * 2);
            Array.Resize(ref items, count * 2);
            Array.Resize(ref order, count * 2);
        }
        gathered[count++] = item;
    }

    /// <summary>The six planes of the view volume (row vectors, depth 0..1): inside is where all are positive.</summary>
    void FrustumPlanes(Matrix4x4 m)
    {
        var c0 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c1 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c2 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c3 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        planes[0] = c3 + c0; planes[1] = c3 - c0;
        planes[2] = c3 + c1; planes[3] = c3 - c1;
        planes[4] = c2; planes[5] = c3 - c2;
    }

    bool Visible(Bounds box)
    {
        foreach (var p in planes)
        {
            var far = new Vector3(p.X >= 0 ? box.Max.X : box.Min.X, p.Y >= 0 ? box.Max.Y : box.Min.Y, p.Z >= 0 ? box.Max.Z : box.Min.Z);
            if (p.X * far.X + p.Y * far.Y + p.Z * far.Z + p.W < 0) return false;
        }
        return true;
    }
}
