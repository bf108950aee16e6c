using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Menus;

/// <summary>
/// Dims a canvas with the screen's loading fade. The canvas layer draws over every camera, the fade's overlay
/// too, so without this its panels would slide in at full brightness over a screen that is still dark.
/// </summary>
public sealed class CanvasFollowsFade : Component
{
    CanvasGroup? group;

    protected override void Awake()
    {
        group = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        Update();
    }

    protected override void Update()
    {
        float shown = 1f - Math.Clamp(ScreenFadeLink.Current.GetVal(), 0f, 1f);
        if (group!.alpha != shown) group.alpha = shown;
    }
}
