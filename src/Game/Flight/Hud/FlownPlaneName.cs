using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>The name of the flown plane on its 3D text, refreshed when the player changes planes.</summary>
public sealed class FlownPlaneName : Component
{
    TextMesh? text;
    PlaneBody? shown;

    protected override void Awake() => text = GetComponent<TextMesh>();

    protected override void LateUpdate()
    {
        var p = PlaneSteering.GetPlane();
        if (text == null || p == shown) return;
        shown = p;
        text.text = p ? p!.GetPlaneName() : "";
    }
}
