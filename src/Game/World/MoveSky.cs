using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.World;

/// <summary>
/// Keeps the sky on the chase camera. It runs after the camera's own after-frame step (scenes create the
/// chase camera before the location), so the sky never lags a frame behind.
/// </summary>
public sealed class MoveSky : Component
{
    protected override void LateUpdate()
    {
        var camera = PlaneCamera.instance;
        if (camera) Transform.Position = camera!.Transform.Position;
    }
}
