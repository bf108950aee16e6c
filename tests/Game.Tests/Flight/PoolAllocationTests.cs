/*
 * Measures the garbage made when effects and sounds that were already used are played again.
 * Twenty warm-up rounds come first, so that first-use costs fall outside the measurement. After
 * that, sounds may allocate nothing, and effects no more than it costs to switch a plain copy of
 * the same template on and off equally often.
 */
using System.Numerics;
using Skyrift.Flight;
using static Skyrift.Tests.Flight.AudioTestKit;

namespace Skyrift.Tests.Flight;

/// <summary>
/// Tests of one xUnit collection do not run in parallel with each other.
/// </summary>
[Collection(MeasuresAllocations.Name)]
public class PoolAllocationTests
{
    const int Shows = 64;

    [Fact]
    public void ReusedEffectsAndSoundsMakeNoGarbageOfTheirOwn()
    {
        using var game = new TestGame();
        Volumes(battle: 1f);
        Player(new Pack(eSoundFX.airplane_explosion), new Pack(eSoundFX.gun_hit));
        var emitter = At(0);
        void ShowAndHide()
        {
            // Each effect is hidden before the next is requested, so the loop can reuse what it
            // has just released.
            for (int i = 0; i < Shows; i++) FX_Manager.Get(eFX.planeExplosion, new Vector3(i, 0, 0), new Vector3(5, 0, 0))!.Hide();
        }
        for (int i = 0; i < 20; i++)
        {
            ShowAndHide();
            SoundManager.Play(eSoundFX.gun_hit, emitter);
            game.Step();
        }

        long sounds = Allocations.Fewest(() =>
        {
            for (int i = 0; i < 100; i++) SoundManager.Play(eSoundFX.gun_hit, emitter);
        });

        // The counter covers this thread alone, so work on other threads does not distort the
        // difference.
        long before = GC.GetAllocatedBytesForCurrentThread();
        ShowAndHide();
        long effects = GC.GetAllocatedBytesForCurrentThread() - before;

        // Showing and hiding switch an object on and off; what that costs is the engine's, not the pool's.
        var probe = Templates.Instantiate(FX_Manager.TemplatePrefix + (int)eFX.planeExplosion, Vector3.Zero, Quaternion.Identity)!;
        before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < Shows; i++) { probe.SetActive(true); probe.SetActive(false); }
        long switching = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, sounds);
        Assert.InRange(effects, 0, switching);
    }
}
