/*
 * Each test steps its own TestGame by hand, so the pauses between releases are counted in frames
 * of a sixtieth of a second. BayTestKit builds the plane, and the fakes installed beforehand
 * record the sounds, messages and missiles that a release causes. A test that needs a certain load
 * sets the bay's count before the first frames, and for torpedoes may call Fill itself. Where the
 * player's pace or sounds matter, the plane is first assigned to Flown.
 */
using System.Numerics;
using Skyrift.Flight;

namespace Skyrift.Tests.Flight;

/// <summary>The torpedo and rocket bays: hanging copies, releases one at a time with their sounds, and reloading.</summary>
public class TorpedoAndRocketBayTests
{
    [Fact]
    public void TwoTorpedoesLeaveFromHangPointOneThenZeroEachHidingItsOwn()
    {
        using var game = new TestGame();
        var s = WeaponTestKit.Install();
        var battle = FakeBattle.Install();
        var plane = BayTestKit.Plane(torpedoSlots: 2);
        s.Flown = plane;
        var bay = plane.GetComponent<TorpedoBay>()!;
        bay.torpedos = 2;
        bay.Fill();
        Assert.Equal(2, BayTestKit.Visible(bay.dummies));
        game.Step(3);
        // Both calls fall in the same frame: the second is refused by the pause although slot 0
        // still holds a torpedo. The 61 frames stepped below are just over one second, after which
        // the release succeeds.
        Assert.True(bay.DropTorpedo());
        Assert.False(bay.DropTorpedo());
        Assert.False(bay.slots[1]!.GameObject.ActiveSelf);
        Assert.True(bay.slots[0]!.GameObject.ActiveSelf);
        game.Step(61);
        Assert.True(bay.DropTorpedo());
        Assert.False(bay.slots[0]!.GameObject.ActiveSelf);
        Assert.Equal(0, BayTestKit.Visible(bay.dummies));
        Assert.True(bay.NeedReload());
        Assert.Equal(2, s.Count("Sound bomb_spawn"));
        Assert.Equal(2, s.Count("Radio.Message torpedoDropped"));
        Assert.Equal(2, battle.MissileViews.Count);
        Assert.All(battle.MissileViews, m => Assert.True(m.torpedo));
    }

    [Fact]
    public void AReloadedTorpedoHangsVisibleAgain()
    {
        using var game = new TestGame();
        WeaponTestKit.Install();
        var plane = BayTestKit.Plane(torpedoSlots: 1);
        var bay = plane.GetComponent<TorpedoBay>()!;
        game.Step(3);
        Assert.Equal(1, BayTestKit.Visible(bay.dummies));
        Assert.True(bay.DropTorpedo());
        Assert.Equal(0, BayTestKit.Visible(bay.dummies));
        bay.Reload();
        // The hanging copy is checked one frame after Reload, not straight after the call.
        game.Step();
        Assert.Equal(1, bay.torpedos);
        Assert.Equal(1, BayTestKit.Visible(bay.dummies));
    }

    [Fact]
    public void AnAIPlaneInAMissionCarriesNoTorpedoesAndANeverFilledBayNeedsNoReload()
    {
        using var game = new TestGame();
        WeaponTestKit.Install();
        var plane = BayTestKit.Plane(owned: false, torpedoSlots: 2);
        var bay = plane.GetComponent<TorpedoBay>()!;
        // A count of zero is not enough to ask for a reload. This bay answers false before its
        // first frame and again once its count is 0, while the bay in the first test, filled and
        // then emptied, answers true.
        Assert.False(bay.NeedReload());
        game.Step(3);
        Assert.Equal(0, bay.torpedos);
        Assert.Equal(0, BayTestKit.Visible(bay.dummies));
        Assert.False(bay.DropTorpedo());
        Assert.False(bay.NeedReload());
    }

    [Theory]
    [InlineData(2, "StandSlot")]
    [InlineData(3, "TorpedoSlot")]
    public void OnTheAirbaseStandTorpedoesHangOnTheStandPointsWhenTheyMatch(int standPoints, string where)
    {
        using var game = new TestGame();
        var s = WeaponTestKit.Install();
        s.MissionOn = false;
        var plane = BayTestKit.Plane(torpedoSlots: 2, baseSlots: standPoints);
        var bay = plane.GetComponent<TorpedoBay>()!;
        bay.torpedos = 2;
        bay.Fill();
        Assert.All(bay.dummies.OfType<GameObject>(), d => Assert.StartsWith(where, d.Transform.Parent!.GameObject.Name));
        // Assert.All passes on an empty sequence, so this count proves that copies were hung at
        // all.
        Assert.Equal(2, bay.dummies.OfType<GameObject>().Count());
    }

    [Fact]
    public void RocketsLeaveTheLastLoadedRailAFifthOfASecondApartForThePlayer()
    {
        using var game = new TestGame();
        var s = WeaponTestKit.Install();
        var battle = FakeBattle.Install();
        var plane = BayTestKit.Plane(rails: 4);
        s.Flown = plane;
        var bay = plane.GetComponent<RocketBay>()!;
        // Three rockets on four rails fill indices 0 to 2 and leave rail 3 bare, so the first
        // launch must empty rail 2.
        bay.rockets = 3;
        game.Step(4);
        Assert.Equal(new[] { 0, 1, 2 }, BayTestKit.Held(bay.dummies));
        Assert.True(bay.LaunchRocket(Cannon.NoAim));
        Assert.Equal(new[] { 0, 1 }, BayTestKit.Held(bay.dummies));
        // Six frames are 0.1 s, too soon for another launch. Seven more make 13 frames, about
        // 0.217 s, just past the fifth of a second.
        game.Step(6);
        Assert.False(bay.LaunchRocket(Cannon.NoAim));
        game.Step(7);
        Assert.True(bay.LaunchRocket(new Vector3(0f, 0f, 500f)));
        Assert.Equal(2, s.Count("Sound rocket_launch"));
        Assert.Equal(new[] { eRadio.rocketDropped, eRadio.rocketDropped }, battle.RadioIfFree);
        var rocket = MissileManager.instance!.data!.OfType<Missile>().First(m => !m.Hidden());
        // The length of the velocity vector must agree with the rocket's speed field, to three
        // decimals.
        Assert.Equal(rocket.speed, rocket.vSpeed.Length(), 3);
    }

    [Fact]
    public void AnAILaunchPausesOneSecond()
    {
        using var game = new TestGame();
        WeaponTestKit.Install();
        var plane = BayTestKit.Plane(rails: 2);
        var bay = plane.GetComponent<RocketBay>()!;
        game.Step(4);
        // Holding the trigger for 130 frames covers about 2.17 s, room for launches near 0, 1 and
        // 2 s. Three launches from two rails also show that the rails do not limit the number of
        // rockets.
        var times = GunTestKit.HoldTrigger(game, () => bay.LaunchRocketAI(Cannon.NoAim), 130);
        Assert.Equal(3, times.Count);
        // A launch can only happen on a frame, so the gap may run up to one frame over the second;
        // 0.001 absorbs float rounding.
        Assert.InRange(times[1] - times[0], 1f, 1f + 1f / 60f + 0.001f);
    }

    [Fact]
    public void AnEnemyRocketPlaneIsEmptiedThreeFramesInAndReloadsToNothing()
    {
        using var game = new TestGame();
        WeaponTestKit.Install();
        var plane = BayTestKit.Plane(owned: false, rails: 2);
        var bay = plane.GetComponent<RocketBay>()!;
        // After two frames the load is still 5, and the third frame empties it. Reading the count
        // earlier would therefore give a load that this plane does not keep.
        game.Step(2);
        Assert.Equal(5, bay.rockets);
        game.Step();
        Assert.Equal(0, bay.rockets);
        bay.Reload();
        Assert.Equal(0, bay.rockets);
        Assert.False(bay.NeedReload());
    }
}
