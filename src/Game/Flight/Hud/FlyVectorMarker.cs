using System.Numerics;
using Skyrift.Engine;
using Skyrift.UI;

namespace Skyrift.Flight;

/// <summary>
/// The steering mark of the desktop layout: where the fly vector points, measured from the screen centre in
/// half screen heights as the mouse steering reads it, shown while the player steers.
/// </summary>
public sealed class FlyVectorMarker : Component
{
    public Transform? mark;

    protected override void LateUpdate()
    {
        if (mark == null) return;
        bool steering = PlaneSteering.steeringEnabled && PlaneSteering.GetPlane() && Time.timeScale > 0f;
        mark.GameObject.SetActive(steering);
        if (!steering) return;
        var v = ControllerInput.GetFlyVector();
        mark.LocalPosition = new Vector3(v.X, v.Y, 0f) * FlightInterface.HalfHeight;
    }
}
