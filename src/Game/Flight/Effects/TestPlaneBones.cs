using Skyrift.Engine;
using Skyrift.World;

namespace Skyrift.Flight;

/// <summary>
/// Put into a scene, switches on the bone test mode for checking plane models: every plane swings its
/// control surfaces and spins its propellers (<see cref="PlaneBoneTest"/>), and detail switching stays off
/// so the close model keeps showing.
/// </summary>
public sealed class TestPlaneBones : Component
{
    protected override void Awake()
    {
        L_O_D.off = true;
        PlaneBody.testBones = true;
    }
}
