/*
 * Feeds scripted mouse, key, gamepad and tilt input to the flight test and checks how the
 * steering, weapons, camera, pointer and clock respond. Each test builds its own FlightRig, queues
 * input for frames still to come (usually from rig.Next), steps the game and then reads
 * rig.Steering, the flown plane or statics such as PlaneSteering and Time. Input has to be queued
 * before the step that reaches its frame. Tests of the controls in use call rig.Flying() first,
 * while tests of the waiting phase park the pointer at (40, 700), which leaves steering off.
 */
using System.Numerics;
using Skyrift.Flight;
using Skyrift.Scenes;
using Skyrift.UI;
using Skyrift.Showcase;

namespace Skyrift.Tests.PlayerFlight;

/// <summary>The player's controls in the flight test: mouse, keys and a gamepad reach the flown plane.</summary>
public class PlayerControlsTests
{
    [Fact]
    public void SteeringWaitsForThePointerAtTheCentreThenTheMouseSteersTheFlyVector()
    {
        using var rig = new FlightRig();
        // The move to the centre is queued for frame 150, beyond the 140 steps taken next, so the
        // first checks still see the waiting phase.
        rig.Input.MoveMouse(new Vector2(40f, 700f), 1).MoveMouse(FlightRig.Centre, 150);
        rig.Step(140);
        Assert.False(PlaneSteering.steeringEnabled);
        Assert.True(PlayerFlightLinks.Banner.IsVisible());
        rig.Flying();
        Assert.False(PlayerFlightLinks.Banner.IsVisible());

        var lead = rig.Flown!;
        float heading = lead.heading;
        rig.Input.MoveMouse(FlightRig.PointerFor(0.4f, 0.2f), rig.Next);
        rig.Step();
        Assert.Equal(new Vector2(0.4f, 0.2f), ControllerInput.GetFlyVector(), new Vector2Comparer(0.01f));
        // The joystick carries both axes with the opposite sign of the fly vector: a pointer at
        // (0.4, 0.2), right and up, gives (-0.4, -0.2). The checks below tie this to the plane,
        // where a right turn raises the heading and a raised nose is a negative pitch.
        Assert.Equal(new Vector2(-0.4f, -0.2f), rig.Steering.joystick, new Vector2Comparer(0.01f));
        rig.Step(60);
        Assert.True(lead.heading > heading + 5f, "the plane turns right");
        Assert.True(lead.pitch < 0f, "the nose comes up");
    }

    [Theory]
    [InlineData(Key.Left)]
    [InlineData(Key.Up)]
    public void ASteeringKeyStartsSteeringWithThePointerPutAtTheCentre(Key key)
    {
        using var rig = new FlightRig();
        rig.Input.MoveMouse(new Vector2(40f, 700f), 1);
        rig.Step(140);
        Assert.False(PlaneSteering.steeringEnabled);
        Assert.True(PlayerFlightLinks.Banner.IsVisible());
        // The key is held for about four frames. Three steps check it while it is still down, and
        // the five steps further on run past its release.
        rig.Input.Hold(key, rig.Next, rig.Next + 4);
        rig.Step(3);
        Assert.True(PlaneSteering.steeringEnabled);
        Assert.False(PlayerFlightLinks.Banner.IsVisible());
        // The script last put the pointer at (40, 700), so only the game itself can have moved it
        // to the centre.
        Assert.Equal(FlightRig.Centre, rig.Game.Engine.Input.MousePosition);
        // Once the key is let go the mouse steers, from neutral, and the scripted mouse at rest stays where it was put.
        rig.Step(5);
        Assert.Equal(FlightRig.Centre, rig.Game.Engine.Input.MousePosition);
        Assert.Equal(Vector2.Zero, ControllerInput.GetFlyVector(), new Vector2Comparer(0.01f));
    }

    [Fact]
    public void WaitingForTheMouseAllocatesNothing()
    {
        using var rig = new FlightRig();
        rig.Input.MoveMouse(new Vector2(40f, 700f), 1);
        rig.Step(140);
        // Measured with the pointer still off the centre and no key held, the state in which a
        // waiting player may stay for many frames.
        Assert.Equal(0, Allocations.Fewest(() => ControllerInput.FlyKeyHeld()));
    }

    [Fact]
    public void KeysBoostBrakeAndFire()
    {
        using var rig = new FlightRig();
        rig.Flying();
        var lead = rig.Flown!;
        var gun = lead.GetComponent<Cannon>()!;
        var rockets = lead.GetComponent<RocketBay>()!;
        int start = rig.Next;
        // R is pressed only once while the other three keys are held for 20 frames, so the checks
        // after 10 steps look at a boost and a burst of fire still under way.
        rig.Input.Hold(Key.W, start, start + 20).Hold(Key.Space, start, start + 20).Hold(Key.F, start, start + 20).Press(Key.R, start);
        rig.Step(10);
        Assert.True(rig.Steering.accTime > 0f, "the boost meter fills");
        // The last argument is the number of decimals compared: the throttle has to round to 1.6,
        // and the field of view below to a whole 80.
        Assert.Equal(1.6f, lead.newTrottle, 1);
        Assert.Equal(80f, PlaneCamera.instance!.fov, 0);
        Assert.True(gun.shots > 0, "the guns fire");
        // Inactive missiles and those of other planes are filtered out, so only one launched by
        // this plane's own hull satisfies the check.
        Assert.Contains(GameObject.FindObjectsOfType<Missile>(), m => m.GameObject.ActiveInHierarchy && m.shooter == lead.GetComponent<Hull>());
        Assert.Equal(3, rockets.rockets);
        Assert.Equal("3", rig.Steering.rocketTexts[(int)eUI.PC]!.text);

        // Ten of the boost's 20 frames are already used, so braking 30 frames from now starts well
        // after the boost keys are up. The throttle is then read about three frames into the
        // ten-frame hold.
        int brake = rig.Frame + 30;
        rig.Input.Hold(Key.S, brake, brake + 10);
        rig.Game.StepUntil("the brake", () => rig.Frame > brake + 2, 60);
        Assert.Equal(0.55f, lead.newTrottle, 1);
    }

    [Fact]
    public void AGamepadTakesOverAndTheLayerReportsGamepadMode()
    {
        using var rig = new FlightRig();
        rig.Flying();
        Assert.False(ControllerInput.HaveUIInputFromJoystick());
        int from = rig.Next;
        rig.Input.SetPadAxis(0, PadAxis.LeftX, 0.8f, from, from + 200);
        rig.Step(3);
        Assert.True(ControllerInput.HaveAttachedJoystick());
        Assert.True(ControllerInput.HaveUIInputFromJoystick());
        Assert.True(PlaneSteering.IsInputFromController());
        // The first 0.15 of the stick's travel is a dead zone and the rest is stretched back to
        // the full range: (0.8 - 0.15) / 0.85 is about 0.76, which reaches the joystick as -0.76.
        float past = (0.8f - 0.15f) / 0.85f;
        Assert.Equal(-past, rig.Steering.joystick.X, 2);
        Assert.Equal(0f, rig.Steering.joystick.Y, 2);

        // Unplugged, the pad leaves the game paused behind its pause screen.
        rig.Input.At(from + 201, input => input.Gamepad(0).Connected = false);
        // The pad goes one frame after its axis script ends, some 200 frames away, which the limit
        // of 260 steps covers.
        rig.Game.StepUntil("the pad is gone", () => !ControllerInput.HaveAttachedJoystick(), 260);
        rig.Step();
        Assert.Equal(0f, Time.timeScale);
        Assert.True(rig.Steering.pausedMessage!.ActiveSelf);
        Assert.False(rig.Steering.ingameUI!.ActiveSelf);
    }

    /// <summary>
    /// The three leans cover level, proportional and clamped steering. With a gain between 2 and 4,
    /// a lean of 0.1 gives 0.2 to 0.4, while a lean of -0.5 reaches 1 or more in size and is cut to
    /// the limit.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.1f, 0.1f)]
    [InlineData(-0.5f, -0.5f)]
    public void OnAPhoneTheTiltSteersOnceTheBoostIsPressed(float leanX, float leanY)
    {
        using var rig = new FlightRig("phone");
        rig.Input.Tilt(Engine.InputState.RestingAcceleration + new Vector3(leanX, leanY, 0f), 1);
        rig.Game.StepUntil("the lead is flown", () => rig.Flown != null && rig.Frame > 130, 200);
        Assert.False(PlaneSteering.steeringEnabled);
        Assert.Equal(eUI.mobile, rig.Steering.uiMode);
        // On the phone there is no pointer to centre, so the boost call is what hands over the
        // controls; the flag is checked on both sides of it.
        rig.Steering.Accelerate();
        rig.Step();
        Assert.True(PlaneSteering.steeringEnabled);
        // The gain runs from 2 to 4 with the sensitivity setting; uncalibrated, the resting tilt reads as level.
        float gain = 2f * MUI_data.GetFloat(eSlider.accelerometerSensitivity) + 2f;
        // Only X changes sign: a lean of -0.5 on both axes gives a joystick of (1, -1).
        var expected = new Vector2(Math.Clamp(-gain * leanX, -1f, 1f), Math.Clamp(gain * leanY, -1f, 1f));
        Assert.Equal(expected, rig.Steering.joystick, new Vector2Comparer(0.01f));
    }

    [Fact]
    public void PauseStopsTheClockFreesThePointerAndTheSecondPressRunsItAgain()
    {
        using var rig = new FlightRig();
        rig.Flying();
        rig.Step(60);
        var lead = rig.Flown!;
        // Confinement of the pointer is checked on every system but macOS; the release to None
        // during the pause is checked on all of them.
        bool confines = !OperatingSystem.IsMacOS();
        Assert.False(Cursor.visible);
        if (confines) Assert.Equal(CursorLockMode.Confined, Cursor.lockState);
        rig.Input.Press(Key.P, rig.Next);
        rig.Step(2);
        Assert.Equal(0f, Time.timeScale);
        Assert.True(Cursor.visible, "a paused game shows the pointer");
        Assert.Equal(CursorLockMode.None, Cursor.lockState);
        // Position and clock are kept from inside the pause and compared exactly after 60 more
        // frames, so even a tiny drift fails the test. The same two values then show that the
        // second press sets both going again.
        var (at, clock) = (lead.Transform.Position, Time.time);
        rig.Step(60);
        Assert.Equal(at, lead.Transform.Position);
        Assert.Equal(clock, Time.time);

        rig.Input.Press(Key.P, rig.Next);
        rig.Step(10);
        Assert.Equal(1f, Time.timeScale);
        Assert.True(Time.time > clock);
        Assert.NotEqual(at, lead.Transform.Position);
    }

    [Fact]
    public void EscapeOpensTheMenuWhichStopsTheClockAndEscapeAgainResumes()
    {
        using var rig = new FlightRig();
        rig.Flying();
        rig.Step(60);
        // The menu's object is inactive while closed, so the search has to include inactive
        // objects to find it before Escape opens it.
        var menu = GameObject.FindObjectOfType<FlightMenuWindow>(includeInactive: true)!.GameObject;
        rig.Input.Press(Key.Escape, rig.Next);
        rig.Step(2);
        Assert.True(menu.ActiveSelf);
        Assert.False(rig.Steering.ingameUI!.ActiveSelf);
        Assert.Equal(0f, Time.timeScale);

        rig.Input.Press(Key.Escape, rig.Next);
        rig.Step(2);
        Assert.False(menu.ActiveSelf);
        Assert.True(rig.Steering.ingameUI.ActiveSelf);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void NextPlaneSwitchesToTheNextPlaneOfTheFlightAndTheCameraFollowsIt()
    {
        using var rig = new FlightRig();
        rig.Flying();
        // One press moves one plane on: from the lead to the bomber, then to the kamikaze. The
        // flags read from the steering, haveBackCannons and planeKamikaze, have to change along
        // with the plane.
        rig.Input.Press(Key.N, rig.Next);
        rig.Step(2);
        var bomber = FlightRig.Plane(FlightTestScene.Bomber);
        Assert.Same(bomber, rig.Flown);
        Assert.Same(bomber.rollNode, PlaneCamera.instance!.target);
        Assert.True(rig.Steering.haveBackCannons);
        rig.Input.Press(Key.N, rig.Next);
        rig.Step(2);
        Assert.Same(FlightRig.Plane(FlightTestScene.Kamikaze), rig.Flown);
        Assert.True(rig.Steering.planeKamikaze);
    }
}

/// <summary>Compares 2D vectors within a tolerance.</summary>
internal sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
{
    /// <summary>
    /// Each axis is compared by itself and the tolerance is inclusive, so with 0.01 a vector may be
    /// off by that much on both axes at once.
    /// </summary>
    public bool Equals(Vector2 a, Vector2 b) => MathF.Abs(a.X - b.X) <= tolerance && MathF.Abs(a.Y - b.Y) <= tolerance;
    /// <summary>
    /// Vectors that count as equal must share a hash code, and nearby values would hash
    /// differently, so all get the same one.
    /// </summary>
    public int GetHashCode(Vector2 v) => 0;
}
