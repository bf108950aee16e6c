using Skyrift.Engine;

namespace Skyrift.Core;

/// <summary>
/// What the run state uses of flight and combat: the chase camera. The flight subsystem registers its
/// implementation on the engine; until then the stand-in (no chase camera) answers.
/// </summary>
public interface IChaseCameraControl
{
    /// <summary>The running engine's chase camera control, or the stand-in without a chase camera.</summary>
    static IChaseCameraControl Current => Runtime.Current?.Services.Get<IChaseCameraControl>() ?? NoChaseCamera.Instance;

    /// <summary>Enables the chase camera when it exists and is disabled.</summary>
    void EnableChaseCamera();

    /// <summary>Aims the chase camera at the target with that zoom.</summary>
    void AimChaseCamera(Transform target, float zoom);
}
