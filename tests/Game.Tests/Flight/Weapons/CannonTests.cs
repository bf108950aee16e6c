/*
 * Drives a machine gun frame by frame and compares shot times, heat, flash and sound with its
 * delay and series length. `GunTestKit.HoldTrigger` calls the trigger before each step and returns
 * the times of the shots that left, so intervals are the delay rounded up to whole frames. The
 * gun's `time` holds the moment it may fire again, and even a refused shot can push it on. A new
 * gun needs some frames before it is ready, which is why several tests wait on `CanShoot`.
 */
using System.Numerics;
using Skyrift.Flight;
using Skyrift.UI;

namespace Skyrift.Tests.Flight;

/// <summary>The machine gun's heat series, its cool-down, the camera limit, the muzzle flash and the gun sound.</summary>
public class CannonTests
{
    [Fact]
    public void AHeldTriggerFiresThreeShotsPlusTheOverheatingOneThenPausesEightDelays()
    {
        using var game = new TestGame();
        WeaponTestKit.Install();
        var gun = GunTestKit.Cannon(Vector3.Zero);
        var temperatures = new List<float>();
        var times = GunTestKit.HoldTrigger(game, () =>
        {
            bool fired = gun.Shoot();
            // Heat is read right after a shot, and the first shot still reads 0; with a series of
            // 3 the next ones read 1/3, 2/3 and 1.
            if (fired) temperatures.Add(gun.GetTemperature());
            return fired;
        }, 120);
        // The intervals are those of 0, 0.15, 0.30, 0.45 and 1.65 s, each rounded up to the next frame.
        float[] expected = { 0.15f, 0.15f, 0.15f, 1.2f };
        // A shot can leave only on a frame, so each interval may run up to 1/60 s over; the 0.001
        // absorbs float error. The last one is 8 x 0.15 = 1.2 s.
        for (int i = 0; i < expected.Length; i++) Assert.InRange(times[i + 1] - times[i], expected[i] - 0.001f, expected[i] + 1f / 60f + 0.001f);
        Assert.Equal(new[] { 0f, 1f / 3f, 2f / 3f, 1f, 1f }, temperatures.Take(5).ToArray());
    }

    [Fact]
    public void AnIdleGunCoolsOneShotPerDelayAndItsHeatNeverLeavesZeroToOne()
    {
        using var game = new TestGame();
        WeaponTestKit.Install();
        var gun = GunTestKit.Cannon(Vector3.Zero);
        // The check on `shots` comes first, so the trigger is not even called once three shots are
        // counted and the gun never overheats here.
        GunTestKit.HoldTrigger(game, () => gun.shots < 3 && gun.Shoot(), 40);
        // `time` is one delay past the last shot, because the series ended before the longer pause
        // applied.
        float lastShot = gun.time - gun.shootDelay;
        var falls = new List<(float Time, float Heat)>();
        for (int i = 0; i < 120; i++)
        {
            float before = gun.temperature;
            game.Step();
            // Only changes are kept, so the list holds one entry per cooling step: from 2/3 down
            // to 1/3, then 0.
            if (gun.temperature != before) falls.Add((Time.time - lastShot, gun.temperature));
        }
        Assert.Equal(new[] { 1f / 3f, 0f }, falls.Select(f => f.Heat).ToArray());
        Assert.Equal(0, gun.shots);
        Assert.InRange(falls[1].Time - falls[0].Time, 0.15f - 0.001f, 0.15f + 1f / 60f + 0.001f);

        // Ten seconds of held trigger run through several overheating pauses, which tests the
        // upper bound; the idle steps after it test the lower.
        GunTestKit.HoldTrigger(game, () => gun.Shoot(), 600);
        Assert.InRange(gun.temperature, 0f, 1f);
        game.Step(300);
        Assert.InRange(gun.temperature, 0f, 1f);
    }

    [Fact]
    public void AGunFarFromTheCameraSendsNothingButStillPauses()
    {
        using var game = new TestGame();
        var s = WeaponTestKit.Install();
        // The limit lies between the 1600 used here and the 1400 used below.
        s.Camera = GameObject.Create("Camera", new Vector3(1600f, 0f, 0f), Quaternion.Identity).Transform;
        var gun = GunTestKit.Cannon(Vector3.Zero);
        game.StepUntil("the gun is ready", gun.CanShoot, 30);
        Assert.False(gun.Shoot());
        Assert.False(gun.CanShoot());
        Assert.Null(MissileManager.instance);
        s.Camera.Position = new Vector3(1400f, 0f, 0f);
        // The camera is near enough now, yet the refused shot has started the delay, so this one
        // fails for the pause alone.
        Assert.False(gun.Shoot());
        game.StepUntil("the pause ends", gun.CanShoot, 30);
        Assert.True(gun.Shoot());
    }

    [Fact]
    public void AShotLeavesAheadOfTheMuzzleTowardTheAimPointWithAFlashThatGoesOut()
    {
        using var game = new TestGame();
        WeaponTestKit.Install();
        var gun = GunTestKit.Cannon(Vector3.Zero);
        game.StepUntil("the gun is ready", gun.CanShoot, 30);
        // The aim point is straight above the muzzle at (0, 0, 2), so the shot must fly along +Y
        // although the gun faces +Z.
        Assert.True(gun.Shoot(new Vector3(0f, 100f, 2f)));
        var shot = MissileManager.instance!.data![0]!;
        var muzzle = gun.barrel[0];
        Assert.True(muzzle.GameObject.ActiveSelf);
        Assert.Equal(Vector3.UnitY, Vector3.Normalize(shot.vSpeed), new Vector3Comparer(0.001f));
        Assert.InRange(shot.Transform.Position.Y, 7f, 10f);
        Assert.Equal(eParty.friend, shot.party);
        game.Step(5);
        Assert.False(muzzle.GameObject.ActiveSelf);
        // The flash is only switched off: its two children stay in place for the next shot.
        Assert.Equal(2, muzzle.ChildCount);
    }

    [Fact]
    public void TheGunSoundRunsWhileShotsFollowEachOtherAndStopsAFifthOfASecondAfter()
    {
        using var game = new TestGame();
        WeaponTestKit.Install();
        MUI_data.SetFloat(eSlider.volumeBattle, 0.8f);
        // A series of 50 keeps the gun from overheating in these 30 frames, so no long pause
        // breaks the sound.
        var gun = GunTestKit.Cannon(Vector3.Zero, shootDelay: 0.1f, shotsInSeries: 50, withSound: true);
        game.StepUntil("the gun is ready", gun.CanShoot, 30);
        game.Step();
        var shots = GunTestKit.HoldTrigger(game, () => gun.Shoot(), 30);
        Assert.Equal(0.8f, gun.audios!.volume);
        // 0.2 s is twice the shot delay, so each shot extends the sound before the last extension
        // runs out.
        Assert.Equal(shots[^1] + 0.2f, gun.audioTime, 4);
        // Looks one frame ahead, so that the sound is checked only while the next step still ends
        // before `audioTime`.
        while (Time.time + 1f / 60f < gun.audioTime)
        {
            Assert.True(gun.audios.isPlaying);
            game.Step();
        }
        game.Step(2);
        Assert.False(gun.audios.isPlaying);
    }

    [Fact]
    public void NoGunSoundWhenTheBattleVolumeIsLow()
    {
        using var game = new TestGame();
        WeaponTestKit.Install();
        MUI_data.SetFloat(eSlider.volumeBattle, 0.05f);
        var gun = GunTestKit.Cannon(Vector3.Zero, withSound: true);
        game.Step();
        GunTestKit.HoldTrigger(game, () => gun.Shoot(), 30);
        Assert.False(gun.audios!.isPlaying);
    }
}

/// <summary>Compares vectors within a tolerance.</summary>
internal sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
    /// <summary>
    /// Two vectors within the tolerance count as equal and so must share a hash; one constant is
    /// the simple way to guarantee it.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}
