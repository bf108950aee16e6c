using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>
/// Replaces its object's quad by a nine-slice mesh: the border keeps <see cref="borderScale"/> × margin in the
/// parent's units however the panel is stretched, at most half the panel. A second texture coordinate tiles in the parent's units / 5.
/// </summary>
public sealed class MUI_setup_SliceCorners : Component
{
    static readonly Logger log = Log.For("UI");

    public float marginU = 0.2f;
    public float marginV = 0.2f;
    public float borderScale = 1f;
    public bool calculated;
    [NotCopied] Mesh? own;

    protected override void Start()
    {
        if (!calculated) Calculate();
    }

    /// <summary>
    /// Makes the panel's own mesh and its arrays now (while a scene loads), so that the first fit only writes
    /// into them; a panel fitted later, like the banner, then costs nothing when it is first shown.
    /// </summary>
    public void Prepare() => own ??= NewMesh();

    static Mesh NewMesh() => new("nine-slice")
    {
        Vertices = new Vector3[Vertices],
        Normals = new Vector3[Vertices],
        Uv = new Vector2[Vertices],
        Uv2 = new Vector2[Vertices],
        Triangles = SliceCells.Triangles(3, 3, 4),
    };

    const int Vertices = 16;

    [MessageReceiver]
    public void Calculate()
    {
        calculated = true;
        var filter = GetComponent<MeshFilter>();
        if (!filter)
        {
            log.Error("MeshFilter not found!");
            return;
        }
        // A panel fitted again (the banner round each new line) rewrites its own mesh instead of making one.
        var mesh = own ??= NewMesh();
        var l = Transform.LocalScale;
        // A panel thinner than its two borders has them meet in its middle rather than overlap.
        float a = MathF.Min(borderScale * marginU / l.X, 0.5f), b = MathF.Min(borderScale * marginV / l.Y, 0.5f);
        ReadOnlySpan<float> ys = [0.5f, 0.5f - b, b - 0.5f, -0.5f], xs = [-0.5f, a - 0.5f, 0.5f - a, 0.5f];
        ReadOnlySpan<float> vs = [1f, 1f - marginV, marginV, 0f], us = [0f, marginU, 1f - marginU, 1f];
        var (vertices, uv, uv2) = (mesh.Vertices, mesh.Uv, mesh.Uv2);
        for (int row = 0; row < 4; row++)
            for (int col = 0; col < 4; col++)
            {
                int i = 4 * row + col;
                vertices[i] = new Vector3(xs[col], ys[row], 0f);
                uv[i] = new Vector2(us[col], vs[row]);
                uv2[i] = new Vector2(l.X * xs[col] / 5f, l.Y * ys[row] / 5f);
            }
        mesh.Vertices = vertices;
        mesh.Uv = uv;
        mesh.Uv2 = uv2;
        mesh.RecalculateNormals(mesh.Normals);
        mesh.RecalculateBounds();
        filter!.mesh = mesh;
    }
}

/// <summary>Replaces its object's quad by a three-slice mesh whose end caps keep their texture's aspect.</summary>
public sealed class MUI_setup_SliceSides : Component
{
    static readonly Logger log = Log.For("UI");

    public float margin = 0.2f;

    protected override void Start() => Calculate();

    [MessageReceiver]
    public void Calculate()
    {
        var material = GetComponent<Renderer>()?.sharedMaterial;
        if (material == null)
        {
            log.Warn("Missing material on obj: " + Name);
            return;
        }
        var tiling = material.mainTextureScale;
        var texture = material.mainTexture;
        float tw = texture?.Width ?? 1, th = texture?.Height ?? 1;
        var world = Transform.LossyScale;
        var filter = GetComponent<MeshFilter>();
        if (!filter)
        {
            log.Error("MeshFilter not found!");
            return;
        }
        float e = tiling.X / tiling.Y * (tw / th) / world.X * world.Y;
        float cap = e * margin;
        float[] xs = { -0.5f, cap - 0.5f, 0.5f - cap, 0.5f }, us = { 0f, margin, 1f - margin, 1f };
        var vertices = new Vector3[8];
        var uv = new Vector2[8];
        for (int row = 0; row < 2; row++)
            for (int col = 0; col < 4; col++)
            {
                vertices[4 * row + col] = new Vector3(xs[col], row == 0 ? 0.5f : -0.5f, 0f);
                uv[4 * row + col] = new Vector2(us[col], row == 0 ? 1f : 0f);
            }
        var mesh = new Mesh("three-slice") { Vertices = vertices, Uv = uv, Triangles = SliceCells.Triangles(3, 1, 4) };
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        filter!.mesh = mesh;
    }
}

/// <summary>Cells of a vertex grid, row by row, each as two clockwise triangles seen from the camera.</summary>
internal static class SliceCells
{
    public static int[] Triangles(int columns, int rows, int stride)
    {
        var t = new int[columns * rows * 6];
        int k = 0;
        for (int row = 0; row < rows; row++)
            for (int col = 0; col < columns; col++)
            {
                int v = row * stride + col;
                t[k++] = v; t[k++] = v + 1; t[k++] = v + stride;
                t[k++] = v + 1; t[k++] = v + stride + 1; t[k++] = v + stride;
            }
        return t;
    }
}
