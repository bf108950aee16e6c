namespace Skyrift.Engine;

/// <summary>
/// A texture the GPU draws into: a camera's target, or the active target of blits and texture draws.
/// Its texels live on the GPU only; read them with <see cref="Graphics.ReadPixels"/> into a <see cref="Texture2D"/>.
/// Headless runs draw nothing into it.
/// </summary>
public sealed class RenderTexture : Texture
{
    /// <param name="depthBits">0 for no depth buffer, else a depth buffer is attached.</param>
    public RenderTexture(int width, int height, int depthBits = 24, bool autoGenerateMips = false) : base(width, height)
    {
        DepthBits = depthBits;
        MipMaps = autoGenerateMips;
    }

    public int DepthBits { get; }

    int samples = 1;

    /// <summary>
    /// Anti-aliasing samples of what is drawn into it: 1 (none), 2, 4 or 8, rounded down. The backend draws into a
    /// multisampled buffer and resolves it into the texture when drawing moves on.
    /// </summary>
    public int antiAliasing
    {
        get => samples;
        set
        {
            int v = value >= 8 ? 8 : value >= 4 ? 4 : value >= 2 ? 2 : 1;
            if (v == samples) return;
            samples = v;
            Touch();
        }
    }
    bool keepSamples;

    /// <summary>
    /// With anti-aliasing: its reader averages the samples itself (a shader that names the texture as its sampled
    /// one), so the backend may keep them unresolved and skip the resolve. Other reads still get the resolved picture.
    /// </summary>
    public bool bindTextureMS
    {
        get => keepSamples;
        set
        {
            if (value == keepSamples) return;
            keepSamples = value;
            Touch();
        }
    }

    /// <summary>
    /// Whether the backend keeps the samples it was given unresolved: asked for, more than one, no mip levels to
    /// rebuild from the picture, and a driver with multisampled textures (else it resolves as usual).
    /// </summary>
    public bool KeepsSamples(int samples, bool multisampleTextures) => keepSamples && samples > 1 && !MipMaps && multisampleTextures;

    /// <summary>True once <see cref="Release"/> was called; the backend then frees the GPU copy.</summary>
    public bool Released { get; private set; }

    /// <summary>The target of blits, texture draws and pixel reads; null is the screen.</summary>
    public static RenderTexture? active
    {
        get => RenderState.Current.ActiveTarget;
        set
        {
            var state = RenderState.Current;
            if (state.ActiveTarget == value) return;
            state.ActiveTarget = value;
            Graphics.Device.SetRenderTarget(value);
        }
    }

    public void Release()
    {
        Released = true;
        Touch();
    }
}
