using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>Names the rear control after what it does for the flown plane: the rear gunner, or a look back without one.</summary>
public sealed class RearControlLabel : Component
{
    TextMesh? text;
    bool? shownGunner;

    protected override void Awake() => text = GetComponent<TextMesh>();

    protected override void LateUpdate()
    {
        var steering = PlaneSteering.instance;
        if (text == null || !steering) return;
        bool gunner = steering!.haveBackCannons;
        if (gunner == shownGunner) return;
        shownGunner = gunner;
        text.text = Trl.Get(gunner ? "tFlightRearGunner" : "tFlightRearView");
    }
}
