/*
 * Checks the chase camera through PlaneCamera's static members and its live instance. The tests
 * for boost, new target and bank fly the whole scene with FlightRig, while the shake test needs
 * only a bare game because it works on a static counter.
 */
using System.Numerics;
using Skyrift.Flight;
using Skyrift.Showcase;

namespace Skyrift.Tests.PlayerFlight;

/// <summary>The chase camera: its field of view after a boost, its shake, its place behind a new plane and its follow limit in banks.</summary>
public class ChaseCameraTests
{
    [Fact]
    public void TheFieldOfViewWidensWithTheBoostAndDriftsBackTo65()
    {
        using var rig = new FlightRig();
        rig.Flying();
        var camera = PlaneCamera.instance!.myCamera!;
        Assert.Equal(65f, camera.fieldOfView, 1);
        rig.Input.Hold(Key.W, rig.Next, rig.Next + 40);
        rig.Step(41);
        Assert.True(camera.fieldOfView > 72f, $"the boost widens the view ({camera.fieldOfView})");
        rig.StepSeconds(4f);
        // After four seconds the camera's wanted value, the real camera and the static currentFOV
        // must all agree again.
        Assert.Equal(65f, PlaneCamera.instance.fov, 1);
        Assert.Equal(65f, camera.fieldOfView, 1);
        Assert.Equal(camera.fieldOfView, PlaneCamera.currentFOV);
    }

    /// <summary>
    /// Being stronger is not enough by itself: 6 over a remaining 5 leaves 5, while 8 over a
    /// remaining 3 takes over.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 3)]
    [InlineData(3, 3, 3)]
    [InlineData(3, 8, 8)]
    [InlineData(5, 6, 5)]
    public void AShakeRestartsOnlyWhenStronger(int left, int strength, int after)
    {
        using var game = new TestGame();
        PlaneCamera.shake = left;
        PlaneCamera.Shake(strength);
        Assert.Equal(after, PlaneCamera.shake);
    }

    [Fact]
    public void ANewTargetPutsTheCameraZoomBehindAndTenAboveLookingAhead()
    {
        using var rig = new FlightRig();
        rig.Flying();
        var bomber = FlightRig.Plane(Skyrift.Showcase.FlightTestScene.Bomber);
        // No frame is stepped before the checks, so SetTarget itself must place and turn the
        // camera at once.
        PlaneCamera.SetTarget(bomber.rollNode!, bomber.zoom);
        var t = bomber.rollNode!;
        var expected = t.Position - t.Forward * bomber.zoom + Vector3.UnitY * 10f;
        Assert.True(Vector3.Distance(expected, PlaneCamera.t!.Position) < 0.01f);
        // The camera looks at a point 250 ahead of the plane; a dot product above 0.9999 allows
        // less than one degree of error.
        var look = Vector3.Normalize(t.Position + t.Forward * 250f - PlaneCamera.t.Position);
        Assert.True(Vector3.Dot(look, PlaneCamera.t.Forward) > 0.9999f);
    }

    [Fact]
    public void InASteepBankTheCameraFallsBackWithinItsFollowLimit()
    {
        using var rig = new FlightRig();
        rig.Flying();
        var camera = PlaneCamera.instance!;
        Assert.InRange(camera.speedMul, 1f, 1.05f);
        rig.Input.MoveMouse(FlightRig.PointerFor(1f, 0f), rig.Next);
        // DeltaAngle turns the angle into a signed bank, so 320 counts as -40 and either side
        // passes the limit.
        rig.Game.StepUntil("a steep bank", () => MathF.Abs(Engine.EulerMath.DeltaAngle(0f, camera.target!.LocalEulerAngles.Z)) > 35f, 300);
        rig.Step(30);
        // A bank of 40 degrees gives h = 0.125 and a range of about 0.865 to 0.998. At 35 degrees
        // the upper end is still just above 1, hence the separate check below.
        float h = MathF.Abs(Engine.EulerMath.DeltaAngle(0f, camera.target!.LocalEulerAngles.Z)) / 320f;
        Assert.InRange(camera.speedMul, 1f - h - 0.01f, 1.05f - 0.5f * h + 0.01f);
        Assert.True(camera.speedMul < 1f, $"the camera follows slower than the plane in the bank ({camera.speedMul})");
    }
}
