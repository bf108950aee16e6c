/*
 * Checks that planes and units reach the real effect pool and sound player through FlightServices,
 * and that bone test mode moves a plane's control surfaces. Every test builds a bare TestGame,
 * triggers one action and looks at the resulting state.
 */
using System.Numerics;
using Skyrift.Flight;
using static Skyrift.Tests.Flight.AudioTestKit;

namespace Skyrift.Tests.Flight;

public class PooledCombatEffectsTests
{
    [Fact]
    public void PlanesAndUnitsReachThePoolAndTheSoundPlayer()
    {
        using var game = new TestGame();
        Volumes(battle: 1f);
        var fx = FlightServices.Effects.Get(eFX.flakExplosion, new Vector3(5, 6, 7), Vector3.Zero);
        Assert.NotNull(fx);
        // Each effect type owns a block of 128 slots and types count from 1, so type 1 starts at
        // slot 0 and type 2 at slot 128. The first effect shown takes the first slot of its block.
        Assert.Same(FX_Manager.instance!.data![128 * ((int)eFX.flakExplosion - 1)]!.Transform, fx);
        Assert.Null(FlightServices.Effects.Get(eFX.none, Vector3.Zero, Vector3.Zero));

        FlightServices.Sounds.Play(eSoundFX.gun_hit, At(0));
        Assert.Contains(SoundManager.instance!.sources, v => v != null && v.isPlaying);
    }

    [Fact]
    public void AKilledUnitBurstsWithAPooledEffect()
    {
        using var game = new TestGame();
        var unit = FlightTestKit.Unit("lorry");
        unit.expl = eFX.vechicleExplosion;
        game.Step();
        unit.Hit(1000f);
        Assert.NotNull(FX_Manager.instance);
        Assert.NotNull(FX_Manager.instance!.data![128 * ((int)eFX.vechicleExplosion - 1)]);
    }

    [Fact]
    public void InBoneTestModeAPlaneSwingsItsSurfaces()
    {
        using var game = new TestGame();
        var plane = FlightTestKit.Plane();
        new GameObject("bone test").AddComponent<TestPlaneBones>();
        game.Step(20);
        // Entries of steer can be null, so the first one present is taken.
        var rudder = plane.steer.First(r => r != null)!;
        float expected = PlaneBoneTest.Angle(Time.time);
        float y = rudder.LocalEulerAngles.Y;
        // Euler angles are read as 0 to 360 while the expected swing is signed, so 350 is turned
        // into -10 before comparing.
        Assert.Equal(expected, y > 180f ? y - 360f : y, 1);
    }
}
