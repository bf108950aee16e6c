using Skyrift.Flight;
using Skyrift.Scenes;
using Skyrift.Showcase;

namespace Skyrift.Tests.PlayerFlight;

/// <summary>One minute of the flight test flown with scripted keys and mouse, start to finish.</summary>
public class SixtySecondFlightTests
{
    const int Minute = 3600;

    [Fact]
    public void AMinuteOfFlightShootsDownTheRaiderAndTakesTheNextPlaneWhenTheKamikazeIsSpent()
    {
        using var rig = new FlightRig();
        var raider = FlightRig.Plane(FlightTestScene.Raider).GetComponent<Hull>()!;
        bool attacking = true;
        rig.Live = input =>
        {
            input.SetMouseButton(1, attacking);
            input.SetMouseButton(0, attacking);
            input.SetMouseButton(2, attacking);
        };
        rig.Input.Hold(Key.W, 70, 300).Hold(Key.W, 500, 700);
        rig.Game.StepUntil("the raider is shot down", () => !raider.IsAlive(), 900);
        attacking = false;
        Assert.Equal(FlightTestScene.Lead, rig.Flown!.Name);
        Assert.True(rig.Flown.IsAlive());

        // Over to the kamikaze plane, which dives into the island.
        rig.Input.Press(Key.N, rig.Next).Press(Key.N, rig.Next + 20).MoveMouse(FlightRig.PointerFor(0f, -1f), rig.Next + 40);
        rig.Step(30);
        var kamikaze = rig.Flown!;
        Assert.Equal(FlightTestScene.Kamikaze, kamikaze.Name);
        rig.Game.StepUntil("the kamikaze is spent", () => kamikaze == null, 900);
        rig.Input.MoveMouse(FlightRig.Centre, rig.Next);
        rig.Game.StepUntil("the next plane is flown", () => rig.Flown != null, 300);
        Assert.Equal(FlightTestScene.Lead, rig.Flown!.Name);

        // The rest of the minute in the lead: a climbing turn with the boost, then straight on.
        rig.Input.MoveMouse(FlightRig.PointerFor(0.3f, 0.15f), rig.Next).Hold(Key.W, rig.Next, rig.Next + 120).MoveMouse(FlightRig.Centre, rig.Next + 400);
        rig.Step(Minute - rig.Frame);
        Assert.Equal(Minute, rig.Frame);
        Assert.True(rig.Flown!.IsAlive());
        Assert.False(rig.Steering.missionLost);
        Assert.DoesNotContain(rig.Mission.calls, c => c.Contains("GameOver"));
    }
}
