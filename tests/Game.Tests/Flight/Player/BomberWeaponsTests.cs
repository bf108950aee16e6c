/*
 * Flies the bomber by calling NextPlane once after the lead is under control, then checks its
 * weapons. One test drops a bomb through scripted keys and looks for it among the live missiles;
 * the other checks which bays and guns the plane carries.
 */
using Skyrift.Flight;
using Skyrift.Showcase;

namespace Skyrift.Tests.PlayerFlight;

/// <summary>The packaged Avenger flown by the player drops its own template's bombs and torpedo from the pool.</summary>
public class BomberWeaponsTests
{
    /// <summary>
    /// Skips empty slots and hidden missiles, so only those visible in the world count.
    /// </summary>
    static int InFlight(eMissile kind) =>
        MissileManager.instance!.data!.Count(m => m != null && m.type == kind && !m.Hidden());

    [Fact]
    public void TheFlownAvengerDropsARealBombInBombModeAndCountsItsBombsDown()
    {
        using var rig = new FlightRig();
        rig.Flying();
        rig.Steering.NextPlane(true);
        var bomber = rig.Flown!;
        Assert.Equal(FlightTestScene.Bomber, bomber.Name);
        var bay = bomber.GetComponent<BombBay>()!;
        Assert.Same(bay, PlaneSteering.bombBay);
        Assert.Equal(4, bay.bombs);
        // B switches to bomb mode first; Space follows about 30 frames later and is held briefly.
        // The 36 steps cover both, and the hold costs one bomb, from 4 to 3.
        rig.Input.Press(Key.B, rig.Next).Hold(Key.Space, rig.Next + 30, rig.Next + 32);
        rig.Step(36);
        Assert.Equal(3, bay.bombs);
        Assert.Equal(1, InFlight(eMissile.bombMed));
    }

    [Fact]
    public void TheFlownAvengerCarriesItsTemplatesTorpedoAndRearGun()
    {
        using var rig = new FlightRig();
        rig.Flying();
        rig.Steering.NextPlane(true);
        var bomber = rig.Flown!;
        // The steering keeps its own reference to the torpedo bay, which must follow the change of
        // plane.
        Assert.Same(bomber.GetComponent<TorpedoBay>(), rig.Steering.torpedoBay);
        Assert.Equal(1, bomber.GetComponent<TorpedoBay>()!.torpedos);
        Assert.Single(bomber.backCannons);
        Assert.IsType<Cannon>(bomber.cannon);
    }
}
