using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>
/// The player's flight neighbours until their owners exist: the banner and the mission end go to the log,
/// and the only overlay is the hide-interface window.
/// </summary>
internal sealed class PlayerFlightStandIn : IMissionBanner, IMissionEnd, IFlightOverlays
{
    static readonly Logger log = Log.For("Flight");
    string? shown;

    public void Show(string text)
    {
        shown = text;
        log.Info("Banner: " + text);
    }

    public void Show(string text, float seconds) => Show(text);
    public void Hide() => shown = null;
    public bool IsVisible() => shown != null;

    public void PrepareGameOver() => log.Info("PrepareGameOver");
    public void GameOver() => log.Info("GameOver");

    public Vector3 VirtualJoystickAxis => Vector3.Zero;
    public bool HiddenUIVisible => UI.HiddenUIWindow.IsVisible();
    public bool HasDeveloperToolbox => false;
    public bool DeveloperUIHidden => false;
    public void SetEditCameraOffset(bool on) { }
}
