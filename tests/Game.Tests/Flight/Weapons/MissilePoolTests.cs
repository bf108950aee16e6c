/*
 * Exercises `MissileManager`, which hands out projectiles from one table of `arraySize` slots in
 * `data`. `Get` returns a projectile that is still hidden; it counts as in flight only once it is
 * set up, and `Hide` makes it available again. `missilesNum` counts the slots in use, hidden ones
 * included, while `Made` also counts projectiles prepared for the guns before they have a slot.
 * The manager appears on first need and belongs to the scene.
 */
using System.Numerics;
using Skyrift.Flight;

namespace Skyrift.Tests.Flight;

/// <summary>The shared table of 128 projectiles: reuse by kind, a full table, expiry and the per-shooter damage.</summary>
public class MissilePoolTests
{
    static List<Missile> Fly(eMissile kind, int count)
    {
        var flying = new List<Missile>();
        for (int i = 0; i < count; i++)
            flying.Add(WeaponTestKit.Shoot(kind, new Vector3(i * 10f, 500f, 0f), new Vector3(i * 10f, 500f, 100f)));
        return flying;
    }

    [Fact]
    public void AHiddenProjectileIsReusedAndANewKindTakesTheNextEmptySlot()
    {
        using var game = new TestGame();
        WeaponTestKit.Install();
        var first = MissileManager.Get(eMissile.gun_single, null)!;
        // The first projectile was fetched but not launched, so it is still hidden and the same
        // one comes back.
        Assert.Same(first, MissileManager.Get(eMissile.gun_single, null));
        Assert.Equal(1, MissileManager.instance!.missilesNum);
        var rocket = MissileManager.Get(eMissile.rocket, null)!;
        Assert.Same(rocket, MissileManager.instance.data![1]);
        Assert.Equal(eMissile.rocket, rocket.type);
        Assert.Equal(2, MissileManager.instance.missilesNum);
    }

    [Fact]
    public void WithTheTableFullOfOneKindEveryOtherKindCanStillFire()
    {
        using var game = new TestGame();
        WeaponTestKit.Install();
        var flying = Fly(eMissile.gun_single, MissileManager.arraySize);
        Assert.Equal(MissileManager.arraySize, MissileManager.instance!.missilesNum);
        // Hiding frees the projectiles but not their slots, so the table stays full of one kind.
        foreach (var m in flying) m.Hide();
        for (int k = 0; k < (int)eMissile.num; k++)
        {
            var kind = (eMissile)k;
            var m = MissileManager.Get(kind, null);
            Assert.NotNull(m);
            Assert.Equal(kind, m!.type);
            // Launching keeps this projectile out of reach, so the next kind has to take over
            // another hidden slot.
            WeaponTestKit.Shoot(kind, new Vector3(0f, 800f, 0f), new Vector3(0f, 800f, 100f));
        }
        Assert.Equal(MissileManager.arraySize, MissileManager.instance.missilesNum);
    }

    [Fact]
    public void WithAllProjectilesInFlightANewKindIsRefusedWithItsNumber()
    {
        using var game = new TestGame();
        WeaponTestKit.Install();
        game.ExpectError("Missile not found: 3");
        // These stay in flight, so there is no hidden slot to take over and the request returns
        // null with the logged error.
        Fly(eMissile.gun_single, MissileManager.arraySize);
        Assert.Null(MissileManager.Get(eMissile.rocket, null));
        Assert.True(game.Logged("Missile not found: 3"));
    }

    [Fact]
    public void TheGunsOfAKindHaveItsProjectilesMadeAheadUpToTheTable()
    {
        using var game = new TestGame();
        WeaponTestKit.Install();
        GunTestKit.Cannon(Vector3.Zero, eMissile.gun_6, shootDelay: 0.15f);
        game.Step(2);
        var shot = WeaponTestKit.Template(eMissile.gun_6);
        var pool = MissileManager.instance!;
        // Each gun keeps range / speed seconds of shots in the air at once.
        int share = (int)MathF.Ceiling(shot.range / shot.speed / 0.15f);
        // One more than the share is made; for example, 4.2 shots in the air round up to 5 and
        // give 6.
        Assert.Equal(share + 1, pool.Made(eMissile.gun_6));
        // Projectiles made ahead take no slot until they are requested.
        Assert.Equal(0, pool.missilesNum);

        GunTestKit.Cannon(Vector3.UnitX, eMissile.gun_6, shootDelay: 0.15f);
        game.Step(2);
        // The guns' needs are added first and rounded up once: two guns at 2.4 need 5, not 6.
        Assert.Equal((int)MathF.Ceiling(2f * shot.range / shot.speed / 0.15f) + 1, pool.Made(eMissile.gun_6));

        // At a delay of 0.01 this gun alone needs fifteen times the shots of one at 0.15, enough
        // to reach the cap.
        GunTestKit.Cannon(Vector3.UnitY, eMissile.gun_6, shootDelay: 0.01f);
        game.Step(2);
        Assert.Equal(MissileManager.arraySize, pool.Made(eMissile.gun_6));
        Assert.Same(MissileManager.Get(eMissile.gun_6, null), pool.data![0]);
        // The count has not moved, so the request was met from the projectiles made ahead.
        Assert.Equal(MissileManager.arraySize, pool.Made(eMissile.gun_6));
    }

    [Theory]
    [InlineData(19, 0.6f)]
    [InlineData(25, 0.75f)]
    [InlineData(30, 1f)]
    public void TheWildcatGunsAreGentlerForBeginnersOwnPlanesAtEverySetUp(int finished, float share)
    {
        using var game = new TestGame();
        var s = WeaponTestKit.Install();
        s.Finished = finished;
        var enemy = FlightTestKit.Unit("Enemy", eHull.plane, eParty.enemy);
        var friend = FlightTestKit.Unit("Friend", eHull.plane, eParty.friend);
        float full = WeaponTestKit.Template(eMissile.gun_6_special_F4F).damage;
        // The same object serves enemy, friend and enemy again, so a reduction that stuck to it or
        // added up would show in the last check.
        var shot = WeaponTestKit.Shoot(eMissile.gun_6_special_F4F, Vector3.Zero, Vector3.UnitZ, eParty.enemy, enemy);
        Assert.Equal(full, shot.damage);
        shot.Hide();
        var reused = WeaponTestKit.Shoot(eMissile.gun_6_special_F4F, Vector3.Zero, Vector3.UnitZ, eParty.friend, friend);
        Assert.Same(shot, reused);
        Assert.Equal(full * share, reused.damage, 3);
        reused.Hide();
        Assert.Equal(full, WeaponTestKit.Shoot(eMissile.gun_6_special_F4F, Vector3.Zero, Vector3.UnitZ, eParty.enemy, enemy).damage);
    }

    [Fact]
    public void AnExpiredShotShowsItsTimeOutBurstAndCanNoLongerHit()
    {
        using var game = new TestGame();
        var s = WeaponTestKit.Install();
        var rocket = WeaponTestKit.Template(eMissile.rocket);
        float lifetime = rocket.range / rocket.speed, step = rocket.speed / 60f;
        // The first frame whose time lies past the lifetime: 2.51 s is 150.6 frames, cut to 150,
        // plus 1 makes 151.
        int expiryFrame = (int)(lifetime * 60f) + 1;
        // The unit's face lies beyond every ray of the flight, but within the ray of the frame in which it expires.
        float face = step * (expiryFrame - 1) + 1.5f * step;
        // The centre goes 4 units behind the wanted face, which is half the target's depth.
        var unit = WeaponTestKit.Target("JustOutOfRange", new Vector3(0f, 0f, face + 4f));
        var shot = WeaponTestKit.Shoot(eMissile.rocket, new Vector3(0f, 2f, 0f), new Vector3(0f, 2f, 100f));
        WeaponTestKit.StepUntilHidden(game, shot, expiryFrame + 10);
        Assert.Equal(expiryFrame, game.Frame);
        Assert.Equal(unit.maxHP, unit.HP);
        Assert.Equal("FX rocketExpl", s.Calls.Single(c => c.StartsWith("FX ")));
    }

    [Fact]
    public void TheBaysFindEachKindsDummyAndTheAimLeadItsSpeed()
    {
        using var game = new TestGame();
        WeaponTestKit.Install();
        Assert.Equal("Dummy", MissileManager.GetDummy(eMissile.bombBig)!.Name);
        // A kind without a dummy gives null, so whoever asks has to allow for it.
        Assert.Null(MissileManager.GetDummy(eMissile.invisibleBomb));
        Assert.Equal(WeaponTestKit.Template(eMissile.rocket).speed, MissileManager.GetSpeed(eMissile.rocket));
    }

    [Fact]
    public void ASceneChangeLeavesThePoolBehind()
    {
        using var game = new TestGame(Skyrift.Core.SceneNames.InputTest);
        WeaponTestKit.Install();
        var old = MissileManager.Get(eMissile.gun_single, null);
        game.Engine.Scenes.LoadNow(Skyrift.Core.SceneNames.InputTest);
        game.Step();
        Assert.True(MissileManager.instance == null);
        // The old reference is still held here, so the comparison shows that the new scene's pool
        // makes its own projectile.
        Assert.NotSame(old, MissileManager.Get(eMissile.gun_single, null));
    }
}
