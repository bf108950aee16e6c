/*
 * Carries out the GPU work game code asks for directly. Blits and texture draws both place one
 * shared unit quad by a matrix and go through DrawQuad, which binds the active target and draws
 * through the frame renderer. Pixel reads and cube-map faces come back through memory that Raylib
 * allocates and that is freed here after copying. Raylib's batch is flushed before a target
 * changes, is read or a camera draws, so queued draws land where they were meant to, and the GL
 * state Raylib expects is restored after drawing.
 */
using System.Numerics;
using Raylib_cs;
using Skyrift.Engine;

namespace Skyrift.Engine.Raylib;

/// <summary>
/// Game-side GPU calls through the frame renderer's caches: render targets, blits and texture draws into
/// the active target, pixel reads, and camera renders on request (also into cube-map faces).
/// </summary>
internal sealed unsafe class RaylibRenderDevice : IRenderDevice
{
    readonly FrameRenderer renderer;
    readonly Runtime engine;
    readonly Mesh quad = new("blit quad");
    /// <summary>
    /// Shared by the draws that bring no material; its texture is replaced each time.
    /// </summary>
    readonly Material copy = new("Blit");

    public RaylibRenderDevice(FrameRenderer renderer, Runtime engine)
    {
        this.renderer = renderer;
        this.engine = engine;
        quad.Vertices = new[] { new Vector3(0, 0, 0), new Vector3(0, 1, 0), new Vector3(1, 1, 0), new Vector3(1, 0, 0) };
        quad.Uv = new[] { new Vector2(0, 0), new Vector2(0, 1), new Vector2(1, 1), new Vector2(1, 0) };
        // Both triangles run clockwise with y up and share the diagonal from corner 0 to corner 2.
        quad.Triangles = new[] { 0, 1, 2, 0, 2, 3 };
    }

    public bool DrawsPixels => true;

    public void SetRenderTarget(RenderTexture? target)
    {
        Rlgl.DrawRenderBatchActive();
        var (w, h) = renderer.BindTarget(target);
        // The viewport is set to the full size of the new target, since the one bound before may
        // have had another size.
        Rlgl.Viewport(0, 0, w, h);
    }

    public void Blit(Texture? source, Material? material)
    {
        var m = material ?? copy;
        if (material == null) copy.mainTexture = source;
        // The unit quad spans clip space -1..1.
        var toClip = Matrix4x4.CreateScale(2f, 2f, 1f) * Matrix4x4.CreateTranslation(-1f, -1f, 0f);
        // The matrices apply left to right, scale and then shift: 0 becomes -1 and 1 becomes 2 - 1
        // = 1. That is already clip space, so the projection is the identity.
        DrawQuad(m, toClip, Matrix4x4.Identity);
    }

    public void DrawTexture(Vector4 rect, Texture texture, Material? material, Matrix4x4 pixelProjection)
    {
        var m = material ?? copy;
        // This also changes a material passed in by the caller, which keeps the texture
        // afterwards.
        m.mainTexture = texture;
        // The rectangle is x, y, width, height: (10, 20, 100, 50) sends the quad's corner (1, 1)
        // to (110, 70).
        var place = Matrix4x4.CreateScale(rect.Z, rect.W, 1f) * Matrix4x4.CreateTranslation(rect.X, rect.Y, 0f);
        DrawQuad(m, place, pixelProjection);
    }

    void DrawQuad(Material material, Matrix4x4 model, Matrix4x4 projection)
    {
        // Bound again for each quad, as a camera render in between may have left another target
        // bound.
        SetRenderTarget(RenderState.Current.ActiveTarget);
        var frame = new FrameUniforms(projection, Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector4.Zero, Vector3.UnitY, Vector3.One, Vector3.One, Vector4.Zero, Vector4.Zero);
        renderer.DrawImmediate(quad, material, model, frame);
        GlState.RestoreForRaylib();
    }

    public void ReadPixels(Texture2D destination, Vector4 source, int destX, int destY)
    {
        var target = RenderState.Current.ActiveTarget;
        // The source is x, y, width, height with y counted from the bottom; fractions are cut off.
        int x = (int)source.X, y = (int)source.Y, w = (int)source.Z, h = (int)source.W;
        Rlgl.DrawRenderBatchActive();
        if (target != null)
        {
            renderer.Settle(target);
            var gpu = renderer.Textures.Target(target);
            var data = (byte*)Rlgl.ReadTexturePixels(gpu.Color, gpu.Width, gpu.Height, PixelFormat.UncompressedR8G8B8A8);
            // Texture rows come bottom first, like the destination's.
            var all = new ReadOnlySpan<byte>(data, gpu.Width * gpu.Height * 4);
            // Starts as zeros, so rows outside the target stay transparent black. A row is copied
            // only if its full width fits, otherwise it stays zero too.
            var block = new byte[w * h * 4];
            for (int row = 0; row < h; row++)
                if (y + row >= 0 && y + row < gpu.Height && x >= 0 && x + w <= gpu.Width)
                    all.Slice(((y + row) * gpu.Width + x) * 4, w * 4).CopyTo(block.AsSpan(row * w * 4));
            Raylib_cs.Raylib.MemFree(data);
            destination.WriteBlock(destX, destY, w, h, block);
            return;
        }
        int sw = Raylib_cs.Raylib.GetRenderWidth(), sh = Raylib_cs.Raylib.GetRenderHeight();
        var screen = (byte*)Rlgl.ReadScreenPixels(sw, sh);
        // Screen reads come top row first.
        var pixels = new ReadOnlySpan<byte>(screen, sw * sh * 4);
        var rows = new byte[w * h * 4];
        for (int row = 0; row < h; row++)
        {
            // Turns a bottom-up row into a top-down one: with a height of 720, y = 0 and row = 0
            // read screen row 719.
            int sy = sh - 1 - (y + row);
            if (sy >= 0 && sy < sh && x >= 0 && x + w <= sw) pixels.Slice((sy * sw + x) * 4, w * 4).CopyTo(rows.AsSpan(row * w * 4));
        }
        Raylib_cs.Raylib.MemFree(screen);
        destination.WriteBlock(destX, destY, w, h, rows);
    }

    public bool RenderCamera(Camera camera)
    {
        Rlgl.DrawRenderBatchActive();
        renderer.DrawCamera(engine, camera);
        GlState.RestoreForRaylib();
        return true;
    }

    public bool RenderToCubemap(Camera camera, Cubemap cubemap, int faceMask)
    {
        // The loop below borrows the camera, so what it changes is saved here and put back at the
        // end.
        var (rotation, fov, target, rect) = (camera.Transform.Rotation, camera.fieldOfView, camera.targetTexture, camera.rect);
        // One target serves all the faces, so each is read back before the next render overwrites
        // it.
        var face = new RenderTexture(cubemap.Size, cubemap.Size);
        camera.targetTexture = face;
        // A 90 degree view onto a square target covers exactly one face, so neighbouring faces
        // meet at their edges.
        camera.fieldOfView = 90f;
        camera.rect = new Vector4(0, 0, 1, 1);
        for (int f = 0; f < 6; f++)
        {
            // Bit f selects face f: a mask of 5 renders faces 0 and 2.
            if ((faceMask & (1 << f)) == 0) continue;
            camera.Transform.Rotation = Camera.CubeFaceRotation((CubemapFace)f);
            RenderCamera(camera);
            var gpu = renderer.Textures.Target(face);
            var data = (byte*)Rlgl.ReadTexturePixels(gpu.Color, gpu.Width, gpu.Height, PixelFormat.UncompressedR8G8B8A8);
            var texels = cubemap.FaceRgba((CubemapFace)f);
            // Four bytes a texel: at size 128 a row is 512 bytes, and face row 0 is copied from
            // rendered row 127.
            int stride = cubemap.Size * 4;
            // Rendered rows come bottom first; face rows are stored top first.
            for (int row = 0; row < cubemap.Size; row++)
                new ReadOnlySpan<byte>(data + (cubemap.Size - 1 - row) * stride, stride).CopyTo(texels.AsSpan(row * stride));
            Raylib_cs.Raylib.MemFree(data);
        }
        face.Release();
        (camera.targetTexture, camera.fieldOfView, camera.rect) = (target, fov, rect);
        camera.Transform.Rotation = rotation;
        return true;
    }
}
