/*
 * Covers the small helpers around effects: carrying particles along when an emitter jumps, bobbing
 * and turning objects, restarting particles and trails, and the swing of a plane's control
 * surfaces in bone test mode. Each test builds its object in code, lets the game step and compares
 * the result with the formula worked out in the test. Still makes particles that do not move by
 * themselves, and Signed turns Euler readings into angles around zero.
 */
using System.Numerics;
using Skyrift.Flight;

namespace Skyrift.Tests.Flight;

public class EffectUtilityTests
{
    [Theory]
    [InlineData(99f, false)]
    [InlineData(101f, true)]
    public void AnEmitterJumpingMoreThanAHundredUnitsCarriesItsParticles(float jump, bool carried)
    {
        using var game = new TestGame();
        var go = GameObject.Create("emitter", Vector3.Zero, Quaternion.Identity);
        var system = go.AddComponent<ParticleSystem>();
        // In world space the particles would stay behind when the emitter moves, so any shift seen
        // later is the mover's work.
        system.simulationSpace = ParticleSpace.World;
        system.rateOverTime = 0f;
        var mover = go.AddComponent<ParticleMover>();
        mover.particle = [system];
        system.SetParticles([Still(new Vector3(1, 2, 3)), Still(new Vector3(-4, 0, 0))], 2);
        // Lets the mover note the starting position; the jump is measured from it in the next
        // step.
        game.Step();

        go.Transform.Position = new Vector3(jump, 0, 0);
        game.Step();

        // Larger than needed, so that the returned count of 2 shows the number of live particles
        // and not the size of the buffer.
        var live = new Particle[4];
        Assert.Equal(2, system.GetParticles(live));
        float shift = carried ? jump : 0f;
        Assert.Equal(new Vector3(1 + shift, 2, 3), live[0].position);
        Assert.Equal(new Vector3(-4 + shift, 0, 0), live[1].position);
        Assert.Equal(go.Transform.Position, mover.lastPos);
    }

    static Particle Still(Vector3 at) => new() { position = at, startLifetime = 10f, remainingLifetime = 10f, startSize = 1f };

    [Fact]
    public void TransformAnimationBobsAroundThePlacedPositionAndAddsToOtherMoves()
    {
        using var game = new TestGame();
        var go = GameObject.Create("buoy", new Vector3(0, 10, 0), Quaternion.Identity);
        var anim = go.AddComponent<TransformAnimation>();
        anim.positionSpeedY = 2f;
        anim.positionDeltaY = 3f;
        anim.rotationSpeedY = 90f;
        game.Step(60);
        float t = anim.deltaTimeSum;
        Assert.Equal(1f, t, 3);
        // At t = 1 this is 10 + 3 * sin(2), about 12.73.
        Assert.Equal(10f + 3f * MathF.Sin(2f * t), go.Transform.Position.Y, 3);
        Assert.Equal(90f * t, go.Transform.EulerAngles.Y, 2);

        // The object is moved from outside in the middle of the bobbing. The centre goes from 10
        // to 110, so the animation must add its own change each step and not write back a stored
        // position.
        go.Transform.Position += new Vector3(0, 100, 0);
        game.Step(60);
        Assert.Equal(110f + 3f * MathF.Sin(2f * anim.deltaTimeSum), go.Transform.Position.Y, 3);
    }

    [Fact]
    public void ParticlesRestartEachTimeTheirObjectIsShownAgain()
    {
        using var game = new TestGame();
        GameObject go;
        ParticleSystem system;
        ResetParticleOnEnable reset;
        // Within the build scope playOnAwake is turned off before the system wakes; otherwise it
        // would already be playing at the check below.
        using (game.Engine.BeginBuild())
        {
            go = new GameObject("puff");
            system = go.AddComponent<ParticleSystem>();
            system.playOnAwake = false;
            reset = go.AddComponent<ResetParticleOnEnable>();
        }
        Assert.Same(system, reset.particle);
        Assert.False(system.IsPlaying);

        system.Play();
        // Runs the system to about half a second, so that a time of 0 after showing the object
        // again can only come from a restart.
        game.Step(30);
        Assert.True(system.Time > 0.4f);
        system.Stop();
        go.SetActive(false);
        go.SetActive(true);

        Assert.Equal(0f, system.Time);
        Assert.True(system.IsPlaying);
    }

    [Fact]
    public void ATrailResetEmptiesItForOneFrameAndRestoresItsTime()
    {
        using var game = new TestGame();
        var go = new GameObject("tracer");
        var trail = go.AddComponent<TrailRenderer>();
        trail.time = 0.4f;
        // The time is set to 0 at once, which empties the trail, and the old 0.4 comes back with
        // the next step.
        trail.Reset(trail);
        Assert.Equal(0f, trail.time);
        game.Step();
        Assert.Equal(0.4f, trail.time);
    }

    [Fact]
    public void InBoneTestModeTheSurfacesSwingThirtyThreeDegreesWithAPeriodOfPi()
    {
        using var game = new TestGame();
        new GameObject("bone test").AddComponent<TestPlaneBones>();
        Assert.True(PlaneBody.testBones);
        // The values fit 33 * sin(2t): +33 at a quarter of pi, -33 at three quarters, and the same
        // again after pi.
        Assert.Equal(33f, PlaneBoneTest.Angle(MathF.PI / 4), 3);
        Assert.Equal(-33f, PlaneBoneTest.Angle(3 * MathF.PI / 4), 3);
        Assert.Equal(PlaneBoneTest.Angle(0.7f), PlaneBoneTest.Angle(0.7f + MathF.PI), 3);

        Transform Bone(string name) => new GameObject(name).Transform;
        // The missing bones are deliberate: planes may lack a second rudder or further rotors, and
        // Animate must pass over the null entries.
        Transform?[] steer = [Bone("rudder_1"), null];
        Transform?[] steerV = [Bone("l_elevator"), Bone("r_elevator")];
        Transform?[] rotor = [Bone("rotor_1"), null, null, null];
        var (aileronR, aileronL, flapL, flapR) = (Bone("r_aileron"), Bone("l_aileron"), Bone("l_flap"), Bone("r_flap"));
        float time = 3 * MathF.PI / 4;
        // At this time the angle is -33. Rudder, elevators and right aileron take it as it is,
        // left flap and left aileron with the sign turned.
        PlaneBoneTest.Animate(steer, steerV, aileronR, aileronL, flapL, flapR, rotor, time, 0.1f);

        Assert.Equal(-33f, Signed(steer[0]!.LocalEulerAngles.Y), 2);
        Assert.Equal(-33f, Signed(steerV[1]!.LocalEulerAngles.Z), 2);
        Assert.Equal(33f, Signed(flapL.LocalEulerAngles.Z), 2);
        Assert.Equal(-33f, Signed(aileronR.LocalEulerAngles.Z), 2);
        Assert.Equal(33f, Signed(aileronL.LocalEulerAngles.Z), 2);
        // 60 degrees in a step of 0.1 seconds, which is 600 degrees a second.
        Assert.Equal(60f, Signed(rotor[0]!.LocalEulerAngles.Z), 2);
    }

    /// <summary>
    /// Euler angles are read back between 0 and 360, so -33 arrives as 327 and is turned back here.
    /// </summary>
    static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}
