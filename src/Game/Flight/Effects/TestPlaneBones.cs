using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>
/// Put into a scene, switches on the bone test mode for checking plane models: every plane swings its
/// control surfaces and spins its propellers (<see cref="PlaneBoneTest"/>), and the detail-level switch stays off.
/// </summary>
public sealed class TestPlaneBones : Component
{
    protected override void Awake() => PlaneBoneTest.on = true;
}
