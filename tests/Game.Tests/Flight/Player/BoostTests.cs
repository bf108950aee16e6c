using Skyrift.Flight;

namespace Skyrift.Tests.PlayerFlight;

/// <summary>The boost meter: a meter that fills while the engine cannot follow stops the boost until it drains.</summary>
public class BoostTests
{
    [Fact]
    public void AFullMeterWithTheEngineHeldBackStopsTheBoostUntilItDrainsToFourTenths()
    {
        using var rig = new FlightRig();
        rig.Flying();
        var plane = rig.Flown!;
        plane.overdrive = 1;
        // An engine that cannot follow the boost: its throttle stays at cruise.
        rig.Live = _ => plane.trottle = 1f;
        rig.Input.Hold(Key.W, rig.Next, rig.Next + 60 * 60);
        rig.Game.StepUntil("the full meter stops the boost", () => rig.Steering.autoStopAccelerate, 200);
        Assert.InRange(rig.Steering.accTime, 0.99f, 1f);
        rig.Step(60);
        Assert.InRange(rig.Steering.accTime, 0.4f, 0.99f);
        Assert.True(rig.Steering.autoStopAccelerate, "held down, the boost stays off while the meter drains");
        rig.Game.StepUntil("the boost comes back", () => !rig.Steering.autoStopAccelerate, 60 * 10);
        Assert.InRange(rig.Steering.accTime, 0.35f, 0.45f);
    }
}
