/*
 * Drop takes a torpedo from the projectile pool and releases it with a velocity of 40 along +z
 * over a sea at height 0. The tests then step frames until it is in the water or hidden, hidden
 * being the state in which a burst or expired torpedo can be handed out again. Where it ends and
 * which single effect was recorded tell a burst in the water from one on land.
 */
using System.Numerics;
using Skyrift.Flight;

namespace Skyrift.Tests.Flight;

/// <summary>A torpedo falls into the sea, runs with its wake shown and bursts on a ship, on land or at the shore.</summary>
public class TorpedoTests
{
    /// <summary>
    /// The services must be installed, and any target or ground built, before this call, because it
    /// already steps one frame. That frame passes between taking the torpedo and placing it.
    /// </summary>
    static Missile Drop(TestGame game, Vector3 at)
    {
        var torpedo = MissileManager.Get(eMissile.torpedo, null)!;
        game.Step();
        torpedo.SetupTorpedo(eParty.friend, new GameObject("Bomber"), at, Quaternion.Identity, new Vector3(0f, 0f, 40f));
        return torpedo;
    }

    [Fact]
    public void ATorpedoEntersTheSeaAndBurstsOnAShip()
    {
        using var game = new TestGame();
        var s = WeaponTestKit.Install();
        var ship = WeaponTestKit.Target("Ship", new Vector3(0f, 0f, 150f), armor: 4, type: eHull.ship, size: 10f);
        var torpedo = Drop(game, new Vector3(0f, 20f, 0f));
        Assert.False(torpedo.smoke!.ActiveSelf);
        game.StepUntil("the torpedo enters the water", () => torpedo.inWater, 120);
        Assert.Equal(0f, torpedo.Transform.Position.Y, 3);
        Assert.True(torpedo.smoke.ActiveSelf);
        WeaponTestKit.StepUntilHidden(game, torpedo);
        Assert.Equal(ship.maxHP - WeaponTestKit.Strike(torpedo.damage, 4), ship.HP);
        // Single fails on a second effect as well, so entering the water must not record one of
        // its own.
        Assert.Equal("FX waterBigExplosion", s.Calls.Single(c => c.StartsWith("FX ")));
    }

    [Fact]
    public void ATorpedoReleasedOverLandBurstsAtGroundHeight()
    {
        using var game = new TestGame();
        var s = WeaponTestKit.Install();
        // The top lies at 20 and the release at 50, so the torpedo meets land before it could
        // reach the sea at 0.
        WeaponTestKit.Ground(Vector3.Zero, 20f);
        var torpedo = Drop(game, new Vector3(0f, 50f, 0f));
        WeaponTestKit.StepUntilHidden(game, torpedo, 300);
        Assert.Equal(20f, torpedo.Transform.Position.Y, 3);
        Assert.Equal("FX buildingExplosionMed", s.Calls.Single(c => c.StartsWith("FX ")));
    }

    [Fact]
    public void ARunningTorpedoBurstsWhereTheShoreRisesAboveOne()
    {
        using var game = new TestGame();
        var s = WeaponTestKit.Install();
        // The slab reaches 400 either way from z = 600, so the shore begins at z = 200. Its top of
        // 3 is above the limit of 1, and the burst must come within 25 units of that edge.
        WeaponTestKit.Ground(new Vector3(0f, 0f, 600f), 3f, half: 400f);
        var torpedo = Drop(game, new Vector3(0f, 5f, 0f));
        WeaponTestKit.StepUntilHidden(game, torpedo, 900);
        Assert.Equal(3f, torpedo.Transform.Position.Y, 3);
        Assert.InRange(torpedo.Transform.Position.Z, 200f, 225f);
        Assert.Equal("FX waterBigExplosion", s.Calls.Single(c => c.StartsWith("FX ")));
    }

    [Fact]
    public void ATorpedoRunsNinetySecondsAtMost()
    {
        using var game = new TestGame();
        WeaponTestKit.Install();
        var torpedo = Drop(game, new Vector3(0f, 2f, 0f));
        game.StepUntil("the torpedo enters the water", () => torpedo.inWater, 60);
        // The count starts at water entry: 89 s later the torpedo still runs, and the 120 frames
        // allowed next put its end between 89 and 91 s.
        game.Step(60 * 89);
        Assert.False(torpedo.Hidden());
        WeaponTestKit.StepUntilHidden(game, torpedo, 120);
    }

    [Fact]
    public void AReusedTorpedoMeasuresTheGroundAfresh()
    {
        using var game = new TestGame();
        WeaponTestKit.Install();
        WeaponTestKit.Ground(new Vector3(2000f, 0f, 0f), 20f, half: 100f);
        var torpedo = Drop(game, new Vector3(2000f, 40f, 0f));
        WeaponTestKit.StepUntilHidden(game, torpedo, 200);
        var again = MissileManager.Get(eMissile.torpedo, null)!;
        Assert.Same(torpedo, again);
        // The first drop met ground at 20 near x = 2000. This one starts at height 3 over open
        // sea, so a ground height kept from the earlier run would burst it at once.
        again.SetupTorpedo(eParty.friend, new GameObject("Bomber"), new Vector3(0f, 3f, 0f), Quaternion.Identity, new Vector3(0f, 0f, 40f));
        game.StepUntil("the torpedo enters the water", () => again.inWater, 60);
        game.Step(60);
        Assert.False(again.Hidden());
    }
}
