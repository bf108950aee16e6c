/*
 * Puts the stick in front of the overlays linked before it: it answers the axis itself, forwards
 * the rest to them, and gives the link back when destroyed.
 */
using System.Numerics;

namespace Skyrift.Flight;

public sealed partial class VirtualJoystick : IFlightOverlays
{
    IFlightOverlays? previous;

    protected override void Awake()
    {
        previous = PlayerFlightLinks.Overlays;
        PlayerFlightLinks.Overlays = this;
        Hide();
    }

    protected override void OnDestroy()
    {
        // Only the current holder restores the link, so overlays linked later stay in place.
        if (ReferenceEquals(PlayerFlightLinks.Overlays, this)) PlayerFlightLinks.Overlays = previous!;
    }

    public Vector3 VirtualJoystickAxis => axis;
    public bool HiddenUIVisible => previous?.HiddenUIVisible ?? false;
    public bool HasDeveloperToolbox => previous?.HasDeveloperToolbox ?? false;
    public bool DeveloperUIHidden => previous?.DeveloperUIHidden ?? false;
    public void SetEditCameraOffset(bool on) => previous?.SetEditCameraOffset(on);
}
