using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.UI;

public sealed partial class ColorSetup
{
    /// <summary>Rebuilds the pass for the present screen and switch; returns true.</summary>
    public static bool Change() => instance?.Rebuild() ?? true;

    bool Rebuild()
    {
        Init();
        built = Settings();
        var level = QualitySettings.Current;
        resolution = ResolutionFor(MUI_Screen.height, Device.Current.Dpi) * level.Scale;
        ReleaseTexture();
        worldGrades = built.Enabled && level.WorldGrades;
        if (!built.Enabled)
        {
            resolution = 1f;
            Aim(null, camClear);
            quad?.SetActive(false);
            ApplyStyle();
            return true;
        }
        var (w, h) = TextureSize();
        var texture = new RenderTexture(Math.Max(1, w), Math.Max(1, h), 24)
        {
            name = "colour pass", FilterMode = FilterFor(w, h), WrapMode = TextureWrapMode.Clamp, antiAliasing = level.Samples,
            bindTextureMS = ScreenSized(w, h),
        };
        renderTexture = texture;
        foreach (var m in materials!) m?.SetTexture(Material.MainTextureName, texture);
        Aim(texture, CameraClear.SolidColor);
        quad?.SetActive(true);
        materials![colorStyle]?.SetFloat("_gain", RestGain);
        ApplyStyle();
        FitQuad();
        return true;
    }

    /// <summary>
    /// A picture of the screen's own size meets the screen texel for pixel, where the nearest texel is what a
    /// bilinear read would give and costs a software rasteriser a quarter of the reads; a smaller one is filtered.
    /// </summary>
    static FilterMode FilterFor(int width, int height) => ScreenSized(width, height) ? FilterMode.Point : FilterMode.Bilinear;

    /// <summary>
    /// A screen-sized picture is also read with its anti-aliasing samples kept: the style shader averages each
    /// pixel's samples itself, sparing the resolve's pass over the screen. A scaled one needs the filtered read.
    /// </summary>
    static bool ScreenSized(int width, int height) => width == Device.Current.ScreenWidth && height == Device.Current.ScreenHeight;

    /// <summary>Full size on small or unknown screens, else 300 dots per inch's worth, at least half the screen.</summary>
    public static float ResolutionFor(int landscapeHeight, float dpi) =>
        landscapeHeight <= 768 || dpi <= 0f ? 1f : Math.Clamp(300f / dpi, 0.5f, 1f);

    (int Width, int Height) TextureSize()
    {
        int w = Device.Current.ScreenWidth, h = Device.Current.ScreenHeight;
        return resolution < 1f && resolution > 0f ? ((int)(w * resolution), (int)(h * resolution)) : (w, h);
    }

    /// <summary>
    /// Puts the style where the level grades: on the quad, or (where the world grades its own output) on the
    /// world cameras, the quad then showing their picture through the copy with the style's vignette.
    /// </summary>
    void ApplyStyle()
    {
        var style = materials![colorStyle];
        foreach (var c in new[] { cam, cam2 })
            if (c != null) c.outputGrade = worldGrades ? style : null;
        if (quadr != null) quadr.sharedMaterial = worldGrades && renderTexture is { } t ? Copy(t, style) : style;
    }

    Material Copy(RenderTexture picture, Material? style)
    {
        copy ??= new Material(CopyShader) { name = "colour pass copy" };
        copy.SetTexture(Material.MainTextureName, picture);
        copy.SetFloat("_Vignette", style?.GetFloat("_Vignette") ?? 0f);
        return copy;
    }

    void Aim(RenderTexture? target, CameraClear clear)
    {
        foreach (var c in new[] { cam, cam2 })
        {
            if (c == null) continue;
            c.targetTexture = target;
            c.clearFlags = c == cam ? clear : c.clearFlags;
        }
    }

    /// <summary>The quad fills the view of the camera it stands before (its parent), whatever that camera's size.</summary>
    void FitQuad()
    {
        if (quad == null) return;
        float h = quad.Transform.Parent?.GameObject.GetComponent<Camera>() is { orthographic: true } view ? view.orthographicSize * 2f : 10f;
        float aspect = Device.Current.ScreenHeight > 0 ? Device.Current.ScreenWidth / (float)Device.Current.ScreenHeight : 1f;
        var scale = new Vector3(h * aspect, h, quad.Transform.LocalScale.Z);
        if (quad.Transform.LocalScale != scale) quad.Transform.LocalScale = scale;
    }

    static void ReleaseTexture()
    {
        renderTexture?.Release();
        renderTexture = null;
    }
}
