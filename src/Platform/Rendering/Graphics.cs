using System.Numerics;

namespace Skyrift.Engine;

/// <summary>
/// Immediate drawing into the active render target (<see cref="RenderTexture.active"/>, the screen when null):
/// full-target blits through a material, textures drawn into pixel rectangles, and pixel reads.
/// </summary>
public static class Graphics
{
    static readonly HeadlessRenderDevice headless = new();

    internal static IRenderDevice Device => Runtime.Current?.Services.Get<IRenderDevice>() ?? headless;

    /// <summary>Draws the source over the whole active target through the material ("_MainTex" becomes the source).</summary>
    public static void Blit(Texture? source, Material? material = null)
    {
        if (material != null && source != null) material.mainTexture = source;
        Device.Blit(source, material);
    }

    /// <summary>Blits into another target, then makes the previous target active again.</summary>
    public static void Blit(Texture? source, RenderTexture? destination, Material? material = null)
    {
        var previous = RenderTexture.active;
        RenderTexture.active = destination;
        Blit(source, material);
        RenderTexture.active = previous;
    }

    /// <summary>
    /// Sets the pixel projection of <see cref="DrawTexture"/>: x runs from left to right and y from bottom to top
    /// across the target (a top of 0 and a bottom of the height puts the origin at the top left).
    /// </summary>
    public static void LoadPixelMatrix(float left, float right, float bottom, float top) =>
        RenderState.Current.PixelMatrix = Matrix4x4.CreateOrthographicOffCenter(left, right, bottom, top, -1f, 1f);

    /// <summary>Draws a texture into the rectangle (x, y, width, height) of the pixel projection; a negative width or height mirrors it.</summary>
    public static void DrawTexture(Vector4 rect, Texture texture, Material? material = null)
    {
        var state = RenderState.Current;
        var projection = state.PixelMatrix ?? DefaultPixelMatrix(state.ActiveTarget);
        Device.DrawTexture(rect, texture, material, projection);
    }

    /// <summary>Copies pixels of the active target (x, y, width, height; origin bottom left) into the texture at (destX, destY); call Apply to upload.</summary>
    public static void ReadPixels(Texture2D destination, Vector4 source, int destX, int destY) =>
        Device.ReadPixels(destination, source, destX, destY);

    static Matrix4x4 DefaultPixelMatrix(RenderTexture? target)
    {
        float w = target?.Width ?? Runtime.Current?.Input.ScreenWidth ?? 1280;
        float h = target?.Height ?? Runtime.Current?.Input.ScreenHeight ?? 720;
        return Matrix4x4.CreateOrthographicOffCenter(0, w, 0, h, -1f, 1f);
    }
}
