using Skyrift.Engine;

namespace Skyrift.Core;

/// <summary>The flight services outside a flight: there is no chase camera to move.</summary>
public sealed class FlightStandIn : IFlightServices
{
    public static readonly FlightStandIn Instance = new();

    public void EnableChaseCamera() { }
    public void AimChaseCamera(Transform target, float zoom) { }
}
