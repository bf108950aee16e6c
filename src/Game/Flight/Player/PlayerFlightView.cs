using Skyrift.Engine;
using Skyrift.UI;

namespace Skyrift.Flight;

/// <summary>What planes and units ask of the player's flight: the flown plane, the chase camera and the hit rumble.</summary>
internal sealed class PlayerFlightView : IPlayerFlight, IControllerFeedback
{
    public static readonly PlayerFlightView Instance = new();

    public PlaneBody? GetPlane() => PlaneSteering.GetPlane();
    public Hull? GetHull() => PlaneSteering.GetHull();
    public Transform? CameraTransform => PlaneCamera.instance ? PlaneCamera.t : null;
    public void Shake(int strength) => PlaneCamera.Shake(strength);
    public void OnPlaneHit() => ControllerInput.OnPlaneHit();
}
