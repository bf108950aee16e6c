/*
 * Polls the device orientation each frame and turns the screen to match where the flag for that
 * orientation is on. Start keeps the object across scene loads and applies the current orientation
 * once; from then on Update calls AdjustOrientation only when the device differs from the
 * remembered value.
 */
using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>Keeps the screen's orientation following the device within the allowed ones, for the whole run.</summary>
public sealed class MUI_AutoRotation1 : Component
{
    static readonly Logger log = Log.For("UI");

    public bool landscapeRight = true;
    public bool landscapeLeft = true;
    public bool portrait;
    public bool portraitUpsideDown;
    /// <summary>The device orientation last seen.</summary>
    public DeviceOrientation orientation;

    protected override void Start()
    {
        log.Error("autoRotation on object " + ObjectPath.Of(GameObject));
        GameObject.DontDestroyOnLoad(GameObject);
        AdjustOrientation();
    }

    protected override void Update()
    {
        if (Device.Current.Orientation != orientation) AdjustOrientation();
    }

    [MessageReceiver]
    public void AdjustOrientation()
    {
        var device = Device.Current;
        // Remembered even when its flag is off, so a refused orientation is not retried every
        // frame; a flag changed later counts from the next turn or direct call.
        orientation = device.Orientation;
        ScreenOrientation? wanted = orientation switch
        {
            DeviceOrientation.Portrait when portrait => ScreenOrientation.Portrait,
            DeviceOrientation.PortraitUpsideDown when portraitUpsideDown => ScreenOrientation.PortraitUpsideDown,
            DeviceOrientation.LandscapeLeft when landscapeLeft => ScreenOrientation.LandscapeLeft,
            DeviceOrientation.LandscapeRight when landscapeRight => ScreenOrientation.LandscapeRight,
            _ => null,
        };
        if (wanted is { } w && device.ScreenOrientation != w) device.ScreenOrientation = w;
    }
}
