/*
 * Checks the bomb bay's counts, its hanging copies and its releases. LoadBombs takes an index into
 * the loadouts, sets the counts and hangs the copies; DropBomb releases one bomb, or returns false
 * while the delay runs or the bay is empty; Reload brings the loadout back. A loadout can also
 * fill the torpedo and rocket bays of the same plane. BayTestKit builds the planes and tells which
 * slots hold a copy.
 */
using System.Numerics;
using Skyrift.Flight;

namespace Skyrift.Tests.Flight;

/// <summary>The bomb bay: loadouts, the hanging bombs, one release per delay with its sound, and reloading.</summary>
public class BombBayTests
{
    static Loadout L(eMissile kind, int bombs, int rockets = 0) => new() { bombType = kind, bombs = bombs, rockets = rockets };

    /// <summary>
    /// Four bombs on three slots hang in 1 and 2 only, yet the count stays 4, so a bay can carry
    /// more bombs than it shows.
    /// </summary>
    [Theory]
    [InlineData(1, 4, new[] { 0 })]
    [InlineData(4, 5, new[] { 1, 2, 3, 4 })]
    [InlineData(4, 3, new[] { 1, 2 })]
    public void OneBombHangsInSlotZeroAndSeveralFromSlotOneOn(int bombs, int slots, int[] held)
    {
        using var game = new TestGame();
        WeaponTestKit.Install();
        var plane = BayTestKit.Plane(bombSlots: slots, loadouts: L(eMissile.bombBig, bombs));
        var bay = plane.GetComponent<BombBay>()!;
        bay.LoadBombs(0);
        Assert.Equal(held, BayTestKit.Held(bay.dummies));
        Assert.Equal(bombs, bay.bombs);
        Assert.Equal(held.Length, BayTestKit.Visible(bay.dummies));
    }

    [Fact]
    public void BombsLeaveOneBySecondWithTheirSoundAndTheHangingOnesGoInSlotOrder()
    {
        using var game = new TestGame();
        var s = WeaponTestKit.Install();
        var plane = BayTestKit.Plane(bombSlots: 4, loadouts: L(eMissile.bombMed, 3));
        s.Flown = plane;
        var bay = plane.GetComponent<BombBay>()!;
        bay.LoadBombs(0);
        game.Step(3);
        Assert.True(bay.DropBomb());
        // Refused because of the delay, as two bombs are still aboard.
        Assert.False(bay.DropBomb());
        game.Step();
        // Three bombs hung in slots 1 to 3 and the lowest went first. The copies are checked after
        // a frame has run.
        Assert.Equal(new[] { 2, 3 }, BayTestKit.Held(bay.dummies));
        // Sixty frames are one second, enough for the delay to pass.
        game.Step(60);
        Assert.True(bay.DropBomb(dive: true));
        game.Step();
        Assert.Equal(new[] { 3 }, BayTestKit.Held(bay.dummies));
        Assert.Equal(2, s.Count("Sound bomb_spawn"));
        Assert.Equal(2, s.Count("Radio.Message bombDropped"));
        // OfType drops null entries and the Hidden test drops missiles not in use, which leaves
        // the two releases.
        var bombs = MissileManager.instance!.data!.OfType<Missile>().Where(m => !m.Hidden()).ToList();
        Assert.Equal(2, bombs.Count);
        // The dive argument of the second release reaches its missile as flyForward.
        Assert.Contains(bombs, b => b.flyForward);
        Assert.All(bombs, b => Assert.Same(plane.GameObject, b.myPlane));
    }

    [Fact]
    public void AnEmptyBayNeedsAReloadThatBringsTheLoadoutBack()
    {
        using var game = new TestGame();
        WeaponTestKit.Install();
        var plane = BayTestKit.Plane(bombSlots: 2, loadouts: L(eMissile.bombSmall, 1));
        var bay = plane.GetComponent<BombBay>()!;
        bay.LoadBombs(0);
        game.Step(3);
        Assert.True(bay.DropBomb());
        Assert.False(bay.HasBombs());
        Assert.True(bay.NeedReload());
        // 70 frames outlast the delay, so the refusal that follows comes from the empty bay.
        game.Step(70);
        Assert.False(bay.DropBomb());
        bay.Reload();
        Assert.Equal(1, bay.bombs);
        Assert.Equal(new[] { 0 }, BayTestKit.Held(bay.dummies));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void AnUnknownLoadoutChangesNothing(int id)
    {
        using var game = new TestGame();
        WeaponTestKit.Install();
        var plane = BayTestKit.Plane(bombSlots: 2, loadouts: new[] { L(eMissile.bombSmall, 1), L(eMissile.bombBig, 2) });
        var bay = plane.GetComponent<BombBay>()!;
        // The call goes by method name, so the compiler would not notice here if LoadBombs were
        // renamed. Valid ids are 0 and 1.
        bay.SendMessage("LoadBombs", id);
        Assert.Equal(-1, bay.loadoutID);
        // -1 and 5 are what the bay holds before a loadout is chosen. For id -1 the bomb count is
        // the telling check, since loadoutID would read -1 either way.
        Assert.Equal(5, bay.bombs);
    }

    [Fact]
    public void ATorpedoLoadoutFillsTheTorpedoBayAndLeavesTheBombBayEmpty()
    {
        using var game = new TestGame();
        WeaponTestKit.Install();
        // The torpedo kind sends the loadout's count of 2 to the torpedo bay instead of the bomb
        // bay, and the two rockets go to the rocket bay.
        var plane = BayTestKit.Plane(bombSlots: 2, torpedoSlots: 2, rails: 2, loadouts: L(eMissile.torpedo, 2, rockets: 2));
        var bay = plane.GetComponent<BombBay>()!;
        bay.LoadBombs(0);
        var torpedoes = plane.GetComponent<TorpedoBay>()!;
        Assert.Equal(2, torpedoes.torpedos);
        Assert.Equal(2, BayTestKit.Visible(torpedoes.dummies));
        Assert.Equal(0, bay.bombs);
        Assert.False(bay.HasBombs());
        Assert.False(bay.HasMaxBombs());
        Assert.Equal(2, plane.GetComponent<RocketBay>()!.rockets);
    }

    [Fact]
    public void ATorpedoLoadoutWithoutTorpedoBaySaysSoAndCarriesNothing()
    {
        using var game = new TestGame();
        WeaponTestKit.Install();
        // The full message is announced before LoadBombs logs it; Logged below needs only its
        // opening words.
        game.ExpectError("Bomb loudout has torpedos but there is no torpedo bay on the plane");
        var plane = BayTestKit.Plane(bombSlots: 2, loadouts: L(eMissile.torpedo, 1));
        var bay = plane.GetComponent<BombBay>()!;
        bay.LoadBombs(0);
        Assert.Equal(0, bay.bombs);
        Assert.True(game.Logged("Bomb loudout has torpedos"));
    }

    [Fact]
    public void OnTheFirstMissionThereAreNoBombsNorRockets()
    {
        using var game = new TestGame();
        var s = WeaponTestKit.Install();
        // Finished is set before the plane is built and loaded. With it at 0, the loadout's two
        // bombs and two rockets both end up as none.
        s.Finished = 0;
        var plane = BayTestKit.Plane(bombSlots: 2, rails: 2, loadouts: L(eMissile.bombMed, 2, rockets: 2));
        plane.GetComponent<BombBay>()!.LoadBombs(0);
        game.Step(4);
        Assert.Equal(0, plane.GetComponent<BombBay>()!.bombs);
        Assert.Equal(0, plane.GetComponent<RocketBay>()!.rockets);
    }
}
