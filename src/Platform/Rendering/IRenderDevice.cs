using System.Numerics;

namespace Skyrift.Engine;

/// <summary>
/// The GPU side of the drawing calls that game code makes outside the frame's own drawing: render targets,
/// blits, texture draws, pixel reads and on-request camera renders. The backend registers one; headless runs
/// use <see cref="HeadlessRenderDevice"/>.
/// </summary>
public interface IRenderDevice
{
    /// <summary>False for runs that draw no pixels.</summary>
    bool DrawsPixels { get; }
    void SetRenderTarget(RenderTexture? target);
    /// <summary>Draws the source over the whole active target through the material (a copy when null).</summary>
    void Blit(Texture? source, Material? material);
    /// <summary>Draws a texture into a rectangle (x, y, width, height) given in the pixel projection's units.</summary>
    void DrawTexture(Vector4 rect, Texture texture, Material? material, Matrix4x4 pixelProjection);
    /// <summary>Copies a pixel rectangle (x, y, width, height; origin bottom left) of the active target into a texture's CPU copy.</summary>
    void ReadPixels(Texture2D destination, Vector4 source, int destX, int destY);
    bool RenderCamera(Camera camera);
    bool RenderToCubemap(Camera camera, Cubemap cubemap, int faceMask);
}

/// <summary>The render device of runs without a window: every call is accepted and draws nothing.</summary>
public sealed class HeadlessRenderDevice : IRenderDevice
{
    public bool DrawsPixels => false;
    public void SetRenderTarget(RenderTexture? target) { }
    public void Blit(Texture? source, Material? material) { }
    public void DrawTexture(Vector4 rect, Texture texture, Material? material, Matrix4x4 pixelProjection) { }
    public void ReadPixels(Texture2D destination, Vector4 source, int destX, int destY) { }
    public bool RenderCamera(Camera camera) => false;
    public bool RenderToCubemap(Camera camera, Cubemap cubemap, int faceMask) => false;
}
