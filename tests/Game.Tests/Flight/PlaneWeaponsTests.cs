/*
 * Checks who may fire a plane's guns and how many gun sounds may start. Both rules depend on the
 * services' Online and Mine flags: on a remote copy, online and not mine, the plane neither shoots
 * nor plays gun sounds. A fake gun on the root counts the shots and keeps the target it was given.
 */
using System.Numerics;
using Skyrift.Core;
using Skyrift.Flight;

namespace Skyrift.Tests.Flight;

/// <summary>The plane's guns: the forward gun, the owner's copy rule and the gun-sound budget.</summary>
public class PlaneWeaponsTests
{
    [Fact]
    public void AtMostTwoGunSoundsStartPerFrameOnTheLocalPlaneAndNoneOnARemoteCopy()
    {
        using var game = new TestGame();
        var s = RecordingServices.Install();
        var plane = FlightTestKit.Plane();
        game.Step();
        Assert.True(plane.CanPlayCannonShoot());
        // Two sounds use up the frame's budget, and the next step refills it.
        plane.OnPlayCannonShoot();
        plane.OnPlayCannonShoot();
        Assert.False(plane.CanPlayCannonShoot());
        game.Step();
        Assert.True(plane.CanPlayCannonShoot());
        (s.Online, s.Mine) = (true, false);
        // The budget is unused in this frame, so the refusal comes from the flags alone.
        Assert.False(plane.CanPlayCannonShoot());
    }

    [Fact]
    public void TheGunsFireOnlyOnTheOwnersCopyAndTheForwardGunIsTheOneOnTheRoot()
    {
        using var game = new TestGame();
        var s = RecordingServices.Install();
        var plane = FlightTestKit.Plane();
        Assert.False(plane.Shoot(Vector3.Zero));
        Assert.False(plane.HasCannon());
        var other = FlightTestKit.Plane(name: "Other");
        var gun = other.GameObject.AddComponent<FakeGun>();
        // Cloning copies the gun with the plane, and the clone finds the one on its own root
        // without an assignment.
        var clone = GameObject.Instantiate(other.GameObject).GetComponent<PlaneBody>()!;
        Assert.True(clone.HasCannon());
        Assert.Equal(0.15f, clone.cannon!.shootDelay);
        var target = FlightTestKit.Unit("Target");
        Assert.True(clone.Shoot(Vector3.One, target));
        Assert.Same(target.Transform, clone.cannon.target);
        (s.Online, s.Mine) = (true, false);
        Assert.False(clone.Shoot(Vector3.One));
        Assert.False(clone.Shoot());
        // One shot in total proves that both refused calls left the gun alone, and the zero on the
        // first gun that the clone fires its own copy.
        Assert.Equal(1, ((FakeGun)clone.cannon).shots);
        Assert.Equal(0, gun.shots);
    }
}
