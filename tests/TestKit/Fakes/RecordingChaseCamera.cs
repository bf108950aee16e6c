using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.TestKit;

/// <summary>Flight services for tests: records how the chase camera was enabled and aimed.</summary>
public sealed class RecordingChaseCamera : IChaseCameraControl
{
    public int Enables { get; private set; }
    public List<(Transform Target, float Zoom)> Aims { get; } = new();

    public void EnableChaseCamera() => Enables++;
    public void AimChaseCamera(Transform target, float zoom) => Aims.Add((target, zoom));
}
