using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>What the run state's spectator switch asks of the chase camera.</summary>
internal sealed class ChaseCameraServices : IChaseCameraControl
{
    public static readonly ChaseCameraServices Instance = new();

    public void EnableChaseCamera()
    {
        if (PlaneCamera.instance && !PlaneCamera.instance!.Enabled) PlaneCamera.instance.Enabled = true;
    }

    public void AimChaseCamera(Transform target, float zoom) => PlaneCamera.SetTarget(target, zoom);
}
