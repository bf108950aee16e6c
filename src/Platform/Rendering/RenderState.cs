namespace Skyrift.Engine;

/// <summary>
/// The rendering values of one running engine: shader globals, the active render target and the scene's
/// light and fog settings. Each engine has its own, so tests never see another's values.
/// </summary>
internal sealed class RenderState
{
    static readonly RenderState detached = new();

    public static RenderState Current
    {
        get
        {
            var engine = Runtime.Current;
            if (engine == null) return detached;
            var state = engine.Services.Get<RenderState>();
            if (state == null)
            {
                state = new RenderState();
                engine.Services.Set(state);
            }
            return state;
        }
    }

    public readonly MaterialProperties Globals = new();
    public RenderTexture? ActiveTarget;
    public int GlobalMaximumLod = int.MaxValue;
    public int QualityLevel = 2;

    public Color AmbientLight = new(0.35f, 0.38f, 0.45f);
    public bool Fog;
    public FogMode FogMode = FogMode.Linear;
    public Color FogColor = new(0.6f, 0.65f, 0.7f);
    public float FogDensity = 0.001f;
    public float FogStart = 300f;
    public float FogEnd = 3000f;
    public Light? Sun;
    /// <summary>The projection of texture draws; null until set, then the target's pixels.</summary>
    public System.Numerics.Matrix4x4? PixelMatrix;
}
