using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>
/// The screen size as the interface sees it: once the device has been seen in landscape, a portrait
/// screen still reads as landscape, so drag thresholds, scroll sizes and text scales stay put.
/// </summary>
public static partial class MUI_Screen
{
    static readonly Logger log = Log.For("UI");
    static bool wasLandscape { get => State.wasLandscape; set => State.wasLandscape = value; }

    public static int width
    {
        get
        {
            var (w, h) = PlatformSize();
            if (w >= h || !wasLandscape) return w;
            log.Debug("MUI_Screen - width returns height");
            return h;
        }
    }

    public static int height
    {
        get
        {
            var (w, h) = PlatformSize();
            if (w >= h || !wasLandscape) return h;
            log.Debug("MUI_Screen - height returns width");
            return w;
        }
    }

    static (int W, int H) PlatformSize()
    {
        var input = Runtime.Current?.Input;
        int w = input?.ScreenWidth ?? 1280, h = input?.ScreenHeight ?? 720;
        if (w > h) wasLandscape = true;
        return (w, h);
    }

}
