using System.Numerics;
using Skyrift.Flight;

namespace Skyrift.Tests.Flight;

/// <summary>Once warm, firing, flying, hitting and bursting make no garbage: the pool and the engine reuse everything.</summary>
[Collection(MeasuresAllocations.Name)]
public class WeaponAllocationTests
{
    static long BytesPer(Action action, int times = 200)
    {
        for (int i = 0; i < 50; i++) action();
        return Allocations.Fewest(() =>
        {
            for (int i = 0; i < times; i++) action();
        }) / times;
    }

    [Fact]
    public void ShotsBurstsAndFramesOfFireMakeNoGarbage()
    {
        using var game = new TestGame();
        WeaponTestKit.Install();
        // The recording fakes write text; the effect pool has its own allocation tests.
        FlightServices.Effects = new SilentEffects();
        var unit = WeaponTestKit.Target("Target", new Vector3(0f, 0f, 300f));
        WeaponTestKit.Ground(Vector3.Zero, 0f);
        var gun = GunTestKit.Cannon(new Vector3(0f, 50f, 0f), eMissile.gun_6, shootDelay: 0f, shotsInSeries: 1_000_000);
        game.Step(3);
        var collider = unit.GetComponent<Collider>();

        Assert.Equal(0, BytesPer(() => WeaponTestKit.Shoot(eMissile.gun_6, new Vector3(0f, 5f, 0f), new Vector3(0f, -100f, 20f)).Hit(null)));
        Assert.Equal(0, BytesPer(() => WeaponTestKit.Shoot(eMissile.gun_6, new Vector3(0f, 5f, 0f), new Vector3(0f, 5f, 300f)).Hit(collider)));
        Assert.Equal(0, BytesPer(() =>
        {
            gun.time = 0f;
            gun.Shoot(unit.Transform.Position);
            game.Step();
        }, 120));
    }
}

/// <summary>A full table handing its slots from kind to kind: the guns' shares were made ahead, so play makes none.</summary>
[Collection(MeasuresAllocations.Name)]
public class TakeOverAllocationTests
{
    readonly Missile[] flying = new Missile[MissileManager.arraySize];

    // Every slot goes to the kind: once the table is full, each shot takes over a hidden one of the other kind.
    void Round(eMissile kind)
    {
        for (int i = 0; i < flying.Length; i++)
            flying[i] = WeaponTestKit.Shoot(kind, new Vector3(i * 10f, 500f, 0f), new Vector3(i * 10f, 500f, 100f));
        foreach (var m in flying) m.Hide();
    }

    [Fact]
    public void AFullTableHandsSlotsBetweenTheKindsOfItsGunsWithoutMakingAProjectile()
    {
        using var game = new TestGame();
        WeaponTestKit.Install();
        FlightServices.Effects = new SilentEffects();
        GunTestKit.Cannon(new Vector3(0f, 50f, 0f), eMissile.gun_single, shootDelay: 0.01f);
        GunTestKit.Cannon(new Vector3(20f, 50f, 0f), eMissile.gun_6, shootDelay: 0.01f);
        game.Step(3);
        WeaponTestKit.Template(eMissile.gun_single);
        var pool = MissileManager.instance!;
        int made = pool.MadeInAll;

        Round(eMissile.gun_single);
        Round(eMissile.gun_6);
        Assert.Equal(made, pool.MadeInAll);
        Assert.Equal(MissileManager.arraySize, pool.takenOver);

        int windows = 0;
        long allocated = Allocations.Fewest(() =>
        {
            windows++;
            for (int i = 0; i < 4; i++)
            {
                Round(eMissile.gun_single);
                Round(eMissile.gun_6);
            }
        });
        Assert.Equal(0, allocated);
        Assert.Equal((1 + 8 * windows) * MissileManager.arraySize, pool.takenOver);
    }
}

/// <summary>Effects that show nothing and remember nothing.</summary>
internal sealed class SilentEffects : IEffects
{
    public Transform? Get(eFX type, Vector3 position, Vector3 velocity) => null;
    public void AnimateTestBones(PlaneBody plane) { }
}
