using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>
/// Put into a scene, switches on the bone test mode for checking plane models: every plane swings its
/// control surfaces and spins its propellers (<see cref="PlaneBoneTest"/>).
/// TODO: also switch the detail-level switching off once the level-of-detail component is in.
/// </summary>
public sealed class TestPlaneBones : Component
{
    protected override void Awake() => PlaneBody.testBones = true;
}
