using Skyrift.Flight;
using Skyrift.Scenes;
using Skyrift.Showcase;

namespace Skyrift.Tests.PlayerFlight;

/// <summary>The watch on the flown plane: losing it loses the mission once; a spent kamikaze hands over to the next plane.</summary>
public class PlaneLossTests
{
    [Fact]
    public void LosingTheFlownPlaneRunsTheLostMissionStepsOnceWhateverWingmenRemain()
    {
        using var rig = new FlightRig();
        rig.Flying();
        rig.StepSeconds(3f);
        var lead = rig.Flown!;
        lead.GetComponent<Hull>()!.Hit(100000f);
        rig.StepSeconds(0.9f);
        Assert.Equal(0, rig.Count("Radio.Stop"));
        rig.StepSeconds(0.3f);
        Assert.Equal(1, rig.Count("Radio.Stop"));
        Assert.Equal(1, rig.Count("PrepareGameOver"));
        Assert.Equal(0, rig.Count("GameOver"));
        Assert.False(rig.Steering.ingameUI!.ActiveSelf);
        rig.StepSeconds(1.6f);
        Assert.Equal(1, rig.Count("GameOver"));
        Assert.True(rig.Steering.missionLost);
        Assert.True(PlayerFlightLinks.Banner.IsVisible());

        // The failure menu stops the clock; even with it running again nothing repeats.
        Engine.Time.timeScale = 1f;
        rig.StepSeconds(10f);
        Assert.Equal(new[] { "Radio.Stop", "PrepareGameOver", "GameOver" }, rig.Mission.calls);
        Assert.NotNull(FlightRig.Plane(FlightTestScene.Bomber));
    }

    [Fact]
    public void ASpentKamikazeHandsTheFlightToTheNextPlaneFourSecondsLater()
    {
        using var rig = new FlightRig();
        rig.Flying();
        // The enemy squadrons may get at the lead while the player is away; this is about the hand-over.
        FlightRig.Plane(FlightTestScene.Lead).GetComponent<Hull>()!.immune = true;
        rig.Steering.NextPlane(true);
        rig.Steering.NextPlane(true);
        var kamikaze = rig.Flown!;
        Assert.Equal(FlightTestScene.Kamikaze, kamikaze.Name);
        rig.StepSeconds(4f);
        kamikaze.Bum(null);
        rig.StepSeconds(3.5f);
        Assert.True(rig.Flown == null);
        rig.StepSeconds(1f);
        Assert.Equal(FlightTestScene.Lead, rig.Flown?.Name);
        Assert.False(rig.Steering.missionLost);
        Assert.Empty(rig.Mission.calls);
    }
}
