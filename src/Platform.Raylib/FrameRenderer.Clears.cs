using Raylib_cs;
using Skyrift.Engine;

namespace Skyrift.Engine.Raylib;

internal sealed partial class FrameRenderer
{
    (Camera Camera, int X, int Y, int W, int H, Color Colour)? pendingClear;
    bool screenDepthOwed;

    /// <summary>Tests against a cleared depth buffer that nothing writes all pass, so such a camera draws without depth.</summary>
    bool depthFree;

    /// <summary>
    /// Clears the camera's target once its list is known. A list that writes no depth (the interface over the
    /// colour pass) leaves the depth clear out and draws with its tests off, which looks the same and spares a
    /// software rasteriser a pass over the buffer; the clear is owed to a later camera that keeps the depth.
    /// </summary>
    void ClearFor(DrawList list)
    {
        if (pendingClear is not { } pending) return;
        pendingClear = null;
        var (camera, x, y, w, h, c) = pending;
        var target = camera.targetTexture is { } rt ? Textures.Target(rt) : null;
        ref bool owed = ref target != null ? ref target.DepthOwed : ref screenDepthOwed;
        var plan = DepthClearPlan.For(camera.clearFlags, owed, list.WritesDepth);
        // A sky dome round the eye paints every pixel: clearing the colour first would be a pass over the target for nothing.
        if (list.FillsView) plan = plan with { ClearsColor = false };
        depthFree = plan.DrawsWithoutDepth;
        owed = plan.OwedAfter;
        if (!plan.ClearsColor && !plan.ClearsDepth) return;
        // Clears ignore the viewport; the scissor keeps them inside it.
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
        Rlgl.ClearColor(PixelBuffer.ToByte(c.r), PixelBuffer.ToByte(c.g), PixelBuffer.ToByte(c.b), PixelBuffer.ToByte(c.a));
        // A clear with colour writes masked off clears the depth alone, one with depth writes off the colour alone.
        if (!plan.ClearsColor) Rlgl.ColorMask(false, false, false, false);
        if (plan.ClearsDepth) Rlgl.EnableDepthMask();
        else Rlgl.DisableDepthMask();
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.EnableDepthMask();
        Rlgl.DisableScissorTest();
    }
}
