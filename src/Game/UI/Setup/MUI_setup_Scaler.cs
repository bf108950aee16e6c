using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>One screen of the developer toolbox's test list.</summary>
public sealed record TestResolutionConfig(int width, int height, int dpi, bool PC, string screenshotName);

/// <summary>
/// Shrinks an interface root so that the interface keeps its physical size on screens 90 mm high or more,
/// and publishes the factor as the interface scale. A screen that reports no dots per inch counts as
/// 150 mm high; one of no height keeps the scale it has.
/// </summary>
public sealed class MUI_setup_Scaler : Component
{
    public const float maxScreenHeightInMM = 90f;

    public static readonly IReadOnlyList<TestResolutionConfig> testResolutions = new TestResolutionConfig[]
    {
        new(2208, 1242, 401, false, "iOS_5.5-Inch"),
        new(2688, 1242, 458, false, "iOS_6.5-Inch"),
        new(2732, 2048, 264, false, "iOS_12.9-Inch"),
        new(2560, 1440, 577, false, "Android_GalaxyS7"),
        new(1920, 1200, 323, false, "Android_Nexus7tablet"),
        new(2560, 1600, 300, false, "Android_Nexus10tablet"),
        new(1920, 1200, 234, false, "Amazon_KindleFire"),
        new(1920, 1080, 0, true, "PC_FullHD"),
        new(3840, 2160, 0, true, "PC_4K"),
        new(2560, 1600, 0, true, "OSX"),
    };

    public bool updateOnAwake = true;
    /// <summary>The authored scale, captured once.</summary>
    public Vector3 myScale;

    protected override void Awake()
    {
        if (myScale != Vector3.Zero) return;
        myScale = Transform.LocalScale;
        if (updateOnAwake) UpdateScale();
    }

    protected override void Start()
    {
        if (!updateOnAwake) UpdateScale();
    }

    [MessageReceiver]
    public void UpdateScale()
    {
        if (myScale == Vector3.Zero) myScale = Transform.LocalScale;
        int h = MUI_Screen.height;
        if (h <= 0) return;
        float mm = ScreenHeightInMM(h, Device.Current.Dpi);
        if (mm < maxScreenHeightInMM) return;
        float s = maxScreenHeightInMM / mm;
        MUI_data.scale = s;
        Transform.LocalScale = s * myScale;
    }

    /// <summary>The screen's height in millimetres, within [40, 150]; 0 dpi reads as 150.</summary>
    public static float ScreenHeightInMM(int pixels, float dpi) =>
        dpi > 0f ? Math.Clamp(pixels * 25.4f / dpi, 40f, 150f) : 150f;
}
