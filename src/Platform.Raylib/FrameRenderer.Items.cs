using System.Numerics;
using Raylib_cs;
using Skyrift.Engine;

namespace Skyrift.Engine.Raylib;

internal sealed partial class FrameRenderer
{
    /// <summary>One sub-mesh of one renderer with its material, where it sorts, and its world matrix.</summary>
    struct DrawItem
    {
        public Renderer Renderer;
        public Mesh Mesh;
        public int SubMesh;
        public Material Material;
        public int Queue;
        public float Depth;
        public Matrix4x4 World;
    }

    const int TransparentQueue = 2500;
    readonly List<DrawItem> items = new();
    readonly Vector4[] planes = new Vector4[6];

    static readonly Comparison<DrawItem> order = (a, b) =>
    {
        if (a.Queue != b.Queue) return a.Queue.CompareTo(b.Queue);
        if (a.Renderer.sortingOrder != b.Renderer.sortingOrder) return a.Renderer.sortingOrder.CompareTo(b.Renderer.sortingOrder);
        // Transparent items far to near, opaque ones near to far (fewer hidden pixels shaded).
        int byDepth = a.Queue > TransparentQueue ? b.Depth.CompareTo(a.Depth) : a.Depth.CompareTo(b.Depth);
        return byDepth != 0 ? byDepth : a.SubMesh.CompareTo(b.SubMesh);
    };

    void Collect(Camera camera, List<Renderer> renderers, Matrix4x4 viewProjection)
    {
        items.Clear();
        FrustumPlanes(viewProjection);
        var eye = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        foreach (var r in renderers)
        {
            if (!r.IsActiveAndEnabled || !Layers.InMask(r.GameObject.Layer, camera.cullingMask)) continue;
            var mesh = r.RenderMesh;
            if (mesh == null || mesh.DrawnVertexCount == 0) continue;
            var world = r.InWorldSpace ? Matrix4x4.Identity : r.Transform.LocalToWorld;
            var box = r.InWorldSpace ? mesh.Bounds : mesh.Bounds.Transformed(world);
            if (!Visible(box)) continue;
            float depth = Vector3.Dot(box.Center - eye, forward);
            for (int s = 0; s < mesh.SubMeshCount; s++)
            {
                var material = r.DrawMaterial(s);
                items.Add(new DrawItem { Renderer = r, Mesh = mesh, SubMesh = s, Material = material, Queue = material.renderQueue, Depth = depth, World = world });
            }
        }
        items.Sort(order);
    }

    void DrawItems(in FrameUniforms frame)
    {
        var globals = RenderState.Current.Globals;
        foreach (var item in items)
        {
            var program = Program(item.Material.shader) ?? Program(fallback.shader);
            if (program == null) continue;
            var gpu = MeshOf(item.Mesh);
            GlState.Apply(program.Shader, item.World.GetDeterminant() < 0);
            program.Use();
            program.SetFrame(frame, passStamp);
            program.SetObject(item.World);
            program.SetMaterial(item.Material, globals, Textures);
            GlState.AttributeDefaults(gpu);
            gpu.Draw(item.SubMesh);
        }
    }

    /// <summary>The six planes of the view volume from a GL view-projection (row vectors).</summary>
    void FrustumPlanes(Matrix4x4 m)
    {
        var c0 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c1 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c2 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c3 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        planes[0] = c3 + c0; planes[1] = c3 - c0;
        planes[2] = c3 + c1; planes[3] = c3 - c1;
        planes[4] = c3 + c2; planes[5] = c3 - c2;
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

    /// <summary>Draws one mesh now with a material and projection (blits and texture draws from game code).</summary>
    public void DrawImmediate(Mesh mesh, Material material, Matrix4x4 world, in FrameUniforms frame)
    {
        var program = Program(material.shader) ?? Program(fallback.shader);
        if (program == null) return;
        var gpu = MeshOf(mesh);
        GlState.Apply(program.Shader, false);
        // Mirrored rectangles (negative width or height) turn the quad around; both faces draw.
        Rlgl.DisableBackfaceCulling();
        program.Use();
        program.Invalidate();
        program.SetFrame(frame, -2);
        program.Invalidate();
        program.SetObject(world);
        program.SetMaterial(material, RenderState.Current.Globals, Textures);
        GlState.AttributeDefaults(gpu);
        gpu.Draw(0);
    }
}
