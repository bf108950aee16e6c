/*
 * Fires a `Cannon20mm` inside a stepped `TestGame` and reads back its shells, ammo and logged
 * effects. `WeaponTestKit.Install` comes before any gun is built, because the returned `s`
 * supplies what the gun reads, such as `Finished` and `Flown`, and records the calls that are
 * counted later. A new gun refuses its first frames, so a test steps the game or holds the trigger
 * until a shot leaves.
 */
using System.Numerics;
using Skyrift.Flight;

namespace Skyrift.Tests.Flight;

/// <summary>The 20 mm cannon's counted shells, the first mission without them, the reload and its sound and shake.</summary>
public class Cannon20mmTests
{
    [Fact]
    public void TheLastShellFiresAndThenTheCannonIsEmptyUntilAReload()
    {
        using var game = new TestGame();
        var s = WeaponTestKit.Install();
        var gun = GunTestKit.Cannon20mm(Vector3.Zero, ammo: 1);
        Assert.Equal(1, gun.maxAmmo);
        game.StepUntil("the cannon is ready", () => gun.time < Time.time, 30);
        Assert.True(gun.Shoot(Cannon.NoAim));
        // The flash hangs at 2, so 7 means the shell starts 5 units beyond it; no frame has passed
        // since the shot.
        Assert.Equal(7f, MissileManager.instance!.data![0]!.Transform.Position.Z, 3);
        Assert.Equal(0, gun.ammo);
        Assert.False(gun.HasAmmo());
        Assert.True(gun.NeedReload());
        game.Step(30);
        Assert.False(gun.Shoot(Cannon.NoAim));
        gun.Reload();
        Assert.Equal(1, gun.ammo);
        Assert.Equal(1, s.Count("Sound cannon20mm"));
    }

    [Fact]
    public void OnTheFirstMissionEveryCannonIsEmptyAndNeedsNoReload()
    {
        using var game = new TestGame();
        var s = WeaponTestKit.Install();
        // Must be set before the gun is built: the 300 shells asked for are already gone when the
        // finished object is read.
        s.Finished = 0;
        var gun = GunTestKit.Cannon20mm(Vector3.Zero, ammo: 300);
        Assert.Equal(0, gun.ammo);
        Assert.Equal(0, gun.maxAmmo);
        Assert.False(gun.NeedReload());
    }

    [Fact]
    public void ShellsComeAQuarterSecondApartAndShakeTheFlownPlanesCamera()
    {
        using var game = new TestGame();
        var s = WeaponTestKit.Install();
        var plane = FlightTestKit.Plane();
        s.Flown = plane;
        var barrel = GunTestKit.Flash(plane.Transform, new Vector3(0f, 0f, 3f));
        // The plane is switched off while the cannon is added, so its type and barrel are set
        // before it comes to life.
        plane.GameObject.SetActive(false);
        var gun = plane.GameObject.AddComponent<Cannon20mm>();
        gun.missileType = eMissile.cannon20mm_double;
        gun.barrel = barrel;
        plane.GameObject.SetActive(true);
        var times = GunTestKit.HoldTrigger(game, () => gun.Shoot(Cannon.NoAim), 70);
        Assert.Equal(4, times.Count);
        Assert.InRange(times[1] - times[0], 0.25f, 0.25f + 1f / 60f + 0.001f);
        Assert.Equal(4, s.Count("Camera.Shake 4"));
        // No ammo is set here, so the count starts from the component's own default, and four
        // shots leave 496.
        Assert.Equal(496, gun.ammo);
    }

    [Fact]
    public void ACannonWithoutBarrelSaysSo()
    {
        using var game = new TestGame();
        WeaponTestKit.Install();
        game.ExpectError("no barrelin 20mm cannon");
        var gun = GunTestKit.Cannon20mm(Vector3.Zero, 10, withBarrel: false);
        game.Step(30);
        Assert.True(gun.Shoot(Cannon.NoAim));
        Assert.True(game.Logged("no barrelin 20mm cannon"));
    }
}
