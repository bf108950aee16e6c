using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Missions;

/// <summary>A 3D text that shows the fuel the next mission costs, refreshed each time it is shown.</summary>
public sealed class FuelForMission : Component
{
    TextMesh? label;

    protected override void OnEnable()
    {
        label ??= GetComponent<TextMesh>();
        if (label != null) label.text = Player.GetFuelAmountForPlanes().ToString();
    }
}
