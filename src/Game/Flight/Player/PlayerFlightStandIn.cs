using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>
/// The player's flight neighbours until their owners exist: the banner and the mission end go to the log,
/// there are no overlays, and the plane ahead is looked up among the registered units.
/// </summary>
internal sealed class PlayerFlightStandIn : IMissionBanner, IMissionEnd, IFlightOverlays, IPlanesAhead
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
    public bool HiddenUIVisible => false;
    public bool HasDeveloperToolbox => false;
    public bool DeveloperUIHidden => false;
    public void SetEditCameraOffset(bool on) { }

    /// <summary>The first registered plane other than the own one within range inside a cone of cosine 0.93.</summary>
    public PlaneBody? GetPlaneInFront(PlaneBody own, float range)
    {
        var units = HullManager.data;
        if (units == null) return null;
        var pos = own.Transform.Position;
        var forward = own.Transform.Forward;
        for (int i = 0; i < HullManager.num; i++)
        {
            var other = units[i]?.plane;
            if (other == null || other == own) continue;
            var d = other.Transform.Position - pos;
            float length = d.Length();
            if (length <= 0f || length > range || Vector3.Dot(d, forward) < 0f) continue;
            if (Vector3.Dot(d / length, forward) > 0.93f) return other;
        }
        return null;
    }
}
