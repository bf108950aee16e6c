using System.Numerics;
using Skyrift.Core;
using Skyrift.Flight;

namespace Skyrift.UI;

/// <summary>What the flight asks of the interface overlays: the hide-interface window and the developer toolbox (the on-screen stick answers for itself).</summary>
internal sealed class InterfaceOverlays : IFlightOverlays
{
    public Vector3 VirtualJoystickAxis => Vector3.Zero;
    public bool HiddenUIVisible => HiddenUIWindow.IsVisible();
    public bool HasDeveloperToolbox => TestingHelper.instance != null;
    public bool DeveloperUIHidden => TestingHelper.instance is { uiHidden: true };
    public void SetEditCameraOffset(bool on) => TestingHelper.instance?.SetEditCameraOffset(on);
}
