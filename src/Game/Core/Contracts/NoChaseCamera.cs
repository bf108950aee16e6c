using Skyrift.Engine;

namespace Skyrift.Core;

/// <summary>Outside a flight there is no chase camera to move.</summary>
public sealed class NoChaseCamera : IChaseCameraControl
{
    public static readonly NoChaseCamera Instance = new();

    public void EnableChaseCamera() { }
    public void AimChaseCamera(Transform target, float zoom) { }
}
