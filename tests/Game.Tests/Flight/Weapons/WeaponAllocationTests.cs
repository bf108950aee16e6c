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
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < times; i++) action();
        return (GC.GetAllocatedBytesForCurrentThread() - before) / times;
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

/// <summary>Effects that show nothing and remember nothing.</summary>
internal sealed class SilentEffects : IEffects
{
    public Transform? Get(eFX type, Vector3 position, Vector3 velocity) => null;
    public void AnimateTestBones(PlaneBody plane) { }
}
