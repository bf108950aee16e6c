/*
 * Covers what happens to a plane between its creation and steady flight. Fields set on a fresh
 * plane act as template values, which the first frame turns into battle values; the roll rate
 * follows one frame later, which is why many tests step two frames before they look. At the start
 * the plane's children also move under a roll node that carries the bank, while the root keeps
 * pitch and heading. Other tests cover the bones found by name, the parts hidden in a mission or
 * at the airbase, the control surfaces, and straight flight.
 */
using System.Numerics;
using Skyrift.Flight;

namespace Skyrift.Tests.Flight;

/// <summary>The plane coming into being and starting: bones, roll node, battle speed, roll rate, parts shown and hidden.</summary>
public class PlaneStartTests
{
    /// <summary>
    /// 100 less ten percent is 90. For 200 that would be 180, so the limit of 135 applies. Outside
    /// a mission the value stays as it was.
    /// </summary>
    [Theory]
    [InlineData(true, 200, 135)]
    [InlineData(true, 100, 90)]
    [InlineData(false, 200, 200)]
    public void InAMissionNoPlaneFliesFasterThan135AndEveryOneTenPercentBelowItsTemplate(bool mission, int template, int expected)
    {
        using var game = new TestGame();
        var s = RecordingServices.Install();
        s.MissionOn = mission;
        var plane = FlightTestKit.Plane();
        // Must be set before the first step, because the start reads it and derives the battle
        // speed.
        plane.maxSpeed = template;
        game.Step();
        Assert.Equal(expected, plane.maxSpeed);
        Assert.Equal(expected, plane.speed, 0);
        Assert.Contains("PlaneManager.Add Plane", s.Calls);
    }

    [Theory]
    [InlineData(5, 9f)]
    [InlineData(12, 12f)]
    public void OneFrameAfterStartTheRollRateIsAtLeastNine(int turnSpeed, float expected)
    {
        using var game = new TestGame();
        RecordingServices.Install();
        var plane = FlightTestKit.Plane();
        plane.turnSpeed = turnSpeed;
        plane.rollSpeed = 3f;
        game.Step();
        // The first frame leaves the rate at 3; the second sets it to the turn speed or 9,
        // whichever is greater, so 5 gives 9 and 12 stays 12.
        Assert.Equal(3f, plane.rollSpeed);
        game.Step();
        Assert.Equal(expected, plane.rollSpeed);
    }

    [Fact]
    public void ARollNodeTakesEveryChildLastFirstAndCarriesTheBankWhileThePlaneCarriesPitchAndHeading()
    {
        using var game = new TestGame();
        RecordingServices.Install();
        var plane = FlightTestKit.Plane();
        var before = plane.Transform.Children.Select(c => c.GameObject.Name).ToList();
        game.Step(2);
        Assert.Equal(1, plane.Transform.ChildCount);
        Assert.Same(plane.rollNode, plane.Transform.GetChild(0));
        // Children are moved last first, so their order under the node is reversed. Code that
        // reaches them by index must allow for that.
        Assert.Equal(Enumerable.Reverse(before), plane.rollNode!.Children.Select(c => c.GameObject.Name));
        for (int i = 0; i < 120; i++)
        {
            // The stick is fed again before each frame;
            // ThePlaneFliesAlongItsNoseAndSettlesAtItsSpeed finds it at zero when nobody does.
            plane.SetJoystickPlayer(1f, 0f);
            game.Step();
        }
        Assert.InRange(plane.rollNode.LocalEulerAngles.Z, 20f, 45f);
        Assert.Equal(0f, plane.Transform.EulerAngles.Z, 2);
        // Pitch and heading go through a rotation and back, so that a heading outside the range of
        // EulerAngles compares equal to the plane's own angle.
        Assert.Equal(EulerMath.ToEuler(EulerMath.FromEuler(plane.pitch, plane.heading, 0f)).Y, plane.Transform.EulerAngles.Y, 2);
    }

    [Fact]
    public void ARollNodeMadeWhileLoadingTakesTheSameChildrenInTheSameOrderAtTheStart()
    {
        using var game = new TestGame();
        RecordingServices.Install();
        var holder = new GameObject("Reserve");
        // Under an inactive holder the plane does not start, as when it waits in reserve, so
        // PrepareRollNode can be called ahead of the start.
        holder.SetActive(false);
        var plane = FlightTestKit.Plane();
        plane.Transform.SetParent(holder.Transform);
        var before = plane.Transform.Children.Select(c => c.GameObject.Name).ToList();
        plane.PrepareRollNode();
        // Preparing appends the node as the last child, and the rollNode field stays null until
        // the start adopts it.
        var prepared = plane.Transform.GetChild(plane.Transform.ChildCount - 1);
        Assert.Null(plane.rollNode);

        plane.Transform.SetParent(null);
        game.Step(2);

        // The start must reuse the prepared node; a second one would break both this check and the
        // single-child check.
        Assert.Same(prepared, plane.rollNode);
        Assert.Equal(1, plane.Transform.ChildCount);
        Assert.Equal(Enumerable.Reverse(before), plane.rollNode!.Children.Select(c => c.GameObject.Name));
        Assert.Equal(Vector3.Zero, plane.rollNode.LocalPosition);
    }

    /// <summary>
    /// The rows range from no propeller to four and from one rudder to two, so the bone search is
    /// tried with lists of different lengths.
    /// </summary>
    [Theory]
    [InlineData("Af__F4F_Wildcat", 1, false)]
    [InlineData("Ab__B25_Mitchell", 2, true)]
    [InlineData("Eb__Lancaster", 4, true)]
    [InlineData("Gs__Me262", 0, false)]
    [InlineData("Gs__Do335", 2, false)]
    public void TheBonesAreFoundByNameUnderTheMainBone(string id, int rotors, bool twinTail)
    {
        using var game = new TestGame();
        RecordingServices.Install();
        var plane = FlightTestKit.Plane(id);
        Assert.NotNull(plane.steerL);
        Assert.NotNull(plane.steerR);
        Assert.NotNull(plane.flapL);
        Assert.NotNull(plane.flapR);
        Assert.NotNull(plane.steerV[0]);
        Assert.NotNull(plane.steerV[1]);
        Assert.NotNull(plane.steer[0]);
        Assert.Equal(twinTail, plane.steer[1] != null);
        // The rotor array may hold empty slots, so its entries are counted, whereas rotorFast must
        // be exactly as long as the number of propellers.
        Assert.Equal(rotors, plane.rotor.Count(r => r != null));
        Assert.Equal(rotors, plane.rotorFast.Length);
        // Both arrays share an index: disc i hangs under propeller i. With no propellers the loop
        // checks nothing.
        for (int i = 0; i < rotors; i++) Assert.Same(plane.rotor[i], plane.rotorFast[i]!.Parent);
    }

    [Fact]
    public void InAMissionTheGearHidesAndTheDiscsShowAtTheAirbaseThePropellersAndFlyingPartsHide()
    {
        using var game = new TestGame();
        var s = RecordingServices.Install();
        var flying = FlightTestKit.Plane();
        game.Step(2);
        Assert.All(flying.wheels, w => Assert.False(w.ActiveSelf));
        Assert.All(flying.rotorFast, d => Assert.True(d!.GameObject.ActiveSelf));
        // The first plane has already started in the mission; the second is built after the change
        // and takes the airbase look.
        s.MissionOn = false;
        var parked = FlightTestKit.Plane();
        game.Step(2);
        Assert.All(parked.wheels, w => Assert.True(w.ActiveSelf));
        Assert.False(parked.rotor[0]!.GameObject.ActiveSelf);
        Assert.All(parked.flyWare, f => Assert.False(f.ActiveSelf));
    }

    [Fact]
    public void PropellersSpinAndTheFlownPlaneMovesItsControlSurfaces()
    {
        using var game = new TestGame();
        var s = RecordingServices.Install();
        var plane = FlightTestKit.Plane();
        game.Step(2);
        var start = plane.rotor[0]!.LocalRotation;
        var rudder = plane.steer[0]!.LocalRotation;
        // Nobody flies the plane yet, so the propeller must turn while the rudder stays exactly
        // where it was.
        game.Step(3);
        Assert.NotEqual(start, plane.rotor[0]!.LocalRotation);
        Assert.Equal(rudder, plane.steer[0]!.LocalRotation);
        s.Flown = plane;
        for (int i = 0; i < 30; i++)
        {
            plane.SetJoystickPlayer(0.8f, -0.5f);
            game.Step();
        }
        Assert.True(plane.shAngle > 20f && plane.svAngle > 10f, $"rudder {plane.shAngle}, elevator {plane.svAngle}");
        Assert.NotEqual(rudder, plane.steer[0]!.LocalRotation);
        // DeltaAngle maps the 0 to 360 reading into plus or minus 180, so 340 reads as -20.
        // Without it the mirrored angle of the left surface could not be compared by sign.
        float right = EulerMath.DeltaAngle(0f, plane.steerR!.LocalEulerAngles.Z);
        Assert.InRange(right, 15f, 30f);
        Assert.Equal(-right, EulerMath.DeltaAngle(0f, plane.steerL!.LocalEulerAngles.Z), 2);
    }

    [Fact]
    public void ThePlaneFliesAlongItsNoseAndSettlesAtItsSpeed()
    {
        using var game = new TestGame();
        RecordingServices.Install();
        var plane = FlightTestKit.Plane(at: new Vector3(0f, 300f, 0f));
        // 1200 frames are 20 seconds, so the distance must be 20 times the top speed, give or take
        // half a second of flight.
        game.Step(60 * 20);
        Assert.Equal(plane.maxSpeed, plane.speed, 1);
        Assert.Equal(300f, plane.Transform.Position.Y, 1);
        Assert.InRange(plane.Transform.Position.Z, plane.maxSpeed * 19.5f, plane.maxSpeed * 20.5f);
        Assert.Equal(Vector2.Zero, plane.joystick);
    }

    [Fact]
    public void InTheFirstMissionEveryPlaneOutsideThePlayersTeamTurnsAtHalfRate()
    {
        using var game = new TestGame();
        var s = RecordingServices.Install();
        s.Finished = 0;
        var plane = FlightTestKit.Plane();
        game.Step(2);
        plane.SetJoystickPlayer(1f, 0f);
        game.Step();
        // Half of the full value 5 is 2.5; the small margin above it leaves room for the change
        // within a frame.
        Assert.InRange(plane.turnMul, 2.5f, 2.6f);
        s.Finished = 1;
        // With one mission finished the value returns to 5, and ten seconds leave time for a
        // gradual approach.
        game.Step(600);
        Assert.Equal(5f, plane.turnMul, 1);
    }
}
