/*
 * Runs particle systems and trails inside a headless TestGame and checks counts, positions and
 * allocations after a known number of frames. Particle tests get their system from Burst, change
 * settings where needed, then advance time through game.Step or, to leave the rest of the engine
 * out of the measurement, through Simulate. Trail tests move an object one unit per frame through
 * game.Script. Expected counts come from 60 frames a second, so most are ranges that forgive one
 * frame of rounding.
 */
using System.Numerics;

namespace Skyrift.Tests.Rendering;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, which keeps allocation
/// measurements apart.
/// </summary>
[Collection(MeasuresAllocations.Name)]
public class EffectsTests
{
    /// <summary>
    /// Gives a system whose particles come from one burst at time zero, as the rate is zero. The
    /// settings are written after AddComponent, so Restart is needed to begin again from time zero
    /// with them. Equal ends of startLifetime give every particle the same life.
    /// </summary>
    static ParticleSystem Burst(TestGame game, int count, float lifetime, bool looping = false, float duration = 0.5f)
    {
        var ps = new GameObject("fx").AddComponent<ParticleSystem>();
        ps.looping = looping;
        ps.duration = duration;
        ps.rateOverTime = 0f;
        ps.bursts = new[] { new Burst { time = 0f, count = count } };
        ps.startLifetime = new Vector2(lifetime, lifetime);
        ps.Restart();
        return ps;
    }

    [Fact]
    public void ABurstLivesItsLifetimeAndTheSystemStopsAfterIt()
    {
        using var game = new TestGame(registerGame: false);
        var ps = Burst(game, 40, 1f);
        game.Step();
        Assert.Equal(40, ps.ParticleCount);
        Assert.True(ps.IsPlaying);
        // Frame 51 is 0.85 s: past the 0.5 s duration, so emission has ended, yet short of the 1 s
        // lifetime, so all 40 particles remain. IsPlaying turns false once the last of them is
        // gone.
        game.Step(50);
        Assert.Equal(40, ps.ParticleCount);
        Assert.False(ps.IsEmitting);
        game.StepUntil("the burst dies", () => ps.ParticleCount == 0, 20);
        Assert.InRange(game.Frame, 59, 62);
        Assert.False(ps.IsPlaying);
    }

    [Fact]
    public void RateEmitsPerSecondAndLoopsFireTheBurstEachCycle()
    {
        using var game = new TestGame(registerGame: false);
        // A lifetime of 100 s outlasts the test, so ParticleCount equals the number emitted so
        // far.
        var ps = Burst(game, 10, 100f, looping: true, duration: 1f);
        ps.rateOverTime = 30f;
        game.Step(60);
        Assert.InRange(ps.ParticleCount, 10 + 29, 10 + 31);
        // Frame 61 starts the second cycle with its burst.
        game.Step(59);
        // Frame 119 is still in the second cycle: two bursts give 20, and 119 frames at 30 a
        // second give 59.5.
        Assert.InRange(ps.ParticleCount, 20 + 59, 20 + 60);
    }

    [Fact]
    public void RestartingFromTimeZeroAndReEnablingBurstAgain()
    {
        using var game = new TestGame(registerGame: false);
        var ps = Burst(game, 25, 0.2f);
        game.Step(30);
        Assert.Equal(0, ps.ParticleCount);
        // The clock has run past the burst, so it must be set back to zero before Play can fire
        // the burst again.
        ps.Time = 0f;
        ps.Play();
        game.Step();
        Assert.Equal(25, ps.ParticleCount);
        ps.GameObject.SetActive(false);
        // Disabling empties the system at once, without a step; enabling it starts over from the
        // burst.
        Assert.Equal(0, ps.ParticleCount);
        ps.GameObject.SetActive(true);
        game.Step();
        Assert.Equal(25, ps.ParticleCount);
    }

    [Theory]
    [InlineData(ParticleSpace.Local, true)]
    [InlineData(ParticleSpace.World, false)]
    public void LocalParticlesMoveWithTheEmitterAndWorldOnesStay(ParticleSpace space, bool follows)
    {
        using var game = new TestGame(registerGame: false);
        var ps = Burst(game, 5, 10f);
        ps.simulationSpace = space;
        // With no speed of their own, particles can shift the bounds only by following the
        // emitter.
        ps.startSpeed = Vector2.Zero;
        ps.Restart();
        game.Step();
        var before = ps.bounds.Center;
        ps.Transform.Position += new Vector3(100, 0, 0);
        game.Step();
        Assert.Equal(follows ? 100f : 0f, ps.bounds.Center.X - before.X, 2);
    }

    [Fact]
    public void LiveParticlesCanBeReadAndWrittenBackAndGravityPulls()
    {
        using var game = new TestGame(registerGame: false);
        var ps = Burst(game, 8, 10f);
        ps.startSpeed = Vector2.Zero;
        ps.gravityModifier = 1f;
        ps.Restart();
        game.Step(30);
        var buffer = new Particle[ps.maxParticles];
        int n = ps.GetParticles(buffer);
        Assert.Equal(8, n);
        // After 30 frames, half a second, a velocity below -4 needs a pull of more than 8 units
        // per second squared.
        Assert.All(buffer.Take(n), p => Assert.True(p.velocity.Y < -4f));
        for (int i = 0; i < n; i++) buffer[i].position += new Vector3(0, 500, 0);
        // The count passed here replaces the live count, so the other five particles are dropped.
        // The bounds must reflect the written positions without another step.
        ps.SetParticles(buffer, 3);
        Assert.Equal(3, ps.ParticleCount);
        Assert.True(ps.bounds.Min.Y > 400f);
    }

    [Fact]
    public void AnUnseededSystemDrawsTheSameParticlesWhateverAnotherEngineMadeBefore()
    {
        // Makes and disposes one engine with the given number of systems, then reads positions
        // from a fresh one. A seed counter shared across engines would give different positions
        // for 0 and 3, and the comparison is exact.
        Vector3[] FirstParticles(int madeElsewhere)
        {
            using (var other = new TestGame(registerGame: false))
            {
                for (int i = 0; i < madeElsewhere; i++) Burst(other, 4, 10f);
                other.Step();
            }
            using var game = new TestGame(registerGame: false);
            var ps = Burst(game, 8, 10f);
            game.Step(5);
            var buffer = new Particle[ps.maxParticles];
            return buffer.Take(ps.GetParticles(buffer)).Select(p => p.position).ToArray();
        }
        Assert.Equal(FirstParticles(0), FirstParticles(3));
    }

    [Fact]
    public void RunningASystemMakesNoGarbage()
    {
        using var game = new TestGame(registerGame: false);
        var ps = Burst(game, 200, 0.5f, looping: true, duration: 0.3f);
        ps.rateOverTime = 300f;
        ps.sizeOverLifetime = new[] { 1f, 2f, 0f };
        ps.colorOverLifetime = new[] { Color.White, Color.Clear };
        // Half a second of warm-up covers a full lifetime and more than one 0.3 s cycle, so
        // buffers reach their working size before measuring starts.
        for (int i = 0; i < 30; i++) ps.Simulate(1f / 60f);
        Assert.Equal(0, Allocations.Fewest(() =>
        {
            for (int i = 0; i < 300; i++) ps.Simulate(1f / 60f);
        }));
        // Proves the measured loop had work: 300 a second living 0.5 s is about 150 particles from
        // the rate alone.
        Assert.True(ps.ParticleCount > 100);
    }

    [Fact]
    public void APreparedSystemGrowsNoPoolWhenItFirstFills()
    {
        using var game = new TestGame(registerGame: false);
        var ps = Burst(game, 200, 0.5f);
        // The limit is set before Prepare, which has to size the pool for it, and equals the burst
        // so that the pool fills completely.
        ps.maxParticles = 200;
        ps.Stop(clear: true);
        ps.Prepare();
        // One try: a pool grown by the first fill would not grow again in a second one.
        long allocated = Allocations.Fewest(() =>
        {
            ps.Restart();
            // Ten steps are about 0.17 s, under the 0.5 s lifetime, so all 200 are still alive at
            // the count below.
            for (int i = 0; i < 10; i++) ps.Simulate(1f / 60f);
        }, tries: 1);
        Assert.Equal(0, allocated);
        Assert.Equal(200, ps.ParticleCount);
    }

    [Fact]
    public void APreparedTrailDoesNotGrowOverItsTimeAtSixtyFrames()
    {
        using var game = new TestGame(registerGame: false);
        var mover = new GameObject("mover");
        var trail = mover.AddComponent<TrailRenderer>();
        // The time must be set before Prepare, since the room needed follows from it: 5 s at 60
        // frames a second is 300 points.
        trail.time = 5f;
        trail.Prepare();
        game.Script = (_, frame) => mover.Transform.Position = new Vector3(frame, 0, 0);
        game.Step();
        // 330 frames run past the 300 the trail can hold, so the measurement covers both filling
        // up and dropping old points.
        long allocated = Allocations.Fewest(() => game.Step(330), tries: 1);
        Assert.Equal(0, allocated);
        Assert.InRange(trail.PositionCount, 299, 301);
    }

    [Fact]
    public void TrailPointsLiveTheirTimeAndATimeOfZeroEmptiesTheTrail()
    {
        using var game = new TestGame(registerGame: false);
        var mover = new GameObject("mover");
        var trail = mover.AddComponent<TrailRenderer>();
        trail.time = 0.5f;
        trail.minVertexDistance = 0.5f;
        game.Script = (_, frame) => mover.Transform.Position = new Vector3(frame, 0, 0);
        game.Step(60);
        // Half a second at 60 frames a second, one point per frame.
        Assert.InRange(trail.PositionCount, 29, 31);
        // Point 0 is the oldest: the mover travels towards positive X, so earlier points have the
        // smaller X.
        Assert.True(trail.GetPosition(0).X < trail.GetPosition(trail.PositionCount - 1).X);
        // A time of zero takes effect on the next step, whereas Clear below empties the trail
        // immediately.
        trail.time = 0f;
        game.Step();
        Assert.Equal(0, trail.PositionCount);
        trail.time = 0.5f;
        game.Step(10);
        Assert.InRange(trail.PositionCount, 9, 11);
        trail.Clear();
        Assert.Equal(0, trail.PositionCount);
    }
}
