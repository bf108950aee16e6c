/*
 * Drives the static `FlightModel` functions directly with numbers, with no game running. Speed,
 * throttle and fall are passed as loose values, while turning works on a `FlightAttitude` that
 * `Rotate` changes in place, so the tests loop small time steps and read what has built up. Pitch
 * below zero is nose up, stick Y below zero pulls up, and stick X above zero turns the heading
 * negative.
 */
using System.Numerics;
using Skyrift.Flight;

namespace Skyrift.Tests.Flight;

/// <summary>The kinematic flight model as plain maths: speed, throttle, rotation, falling and the stick limits.</summary>
public class FlightModelTests
{
    const float Dt = 1f / 60f;

    /// <summary>
    /// Feeds `NextSpeed` its own result in 1/60 s steps, by default for 60 simulated seconds, long
    /// enough to read the end speed instead of the approach to it.
    /// </summary>
    static float Settle(float trottle, int maxSpeed, float climb, float start, float seconds = 60f)
    {
        float speed = start;
        for (float t = 0; t < seconds; t += Dt) speed = FlightModel.NextSpeed(speed, trottle, maxSpeed, climb, Dt);
        return speed;
    }

    /// <summary>
    /// The first two rows reach 90 from below and from above, so the result does not hang on the
    /// starting speed; 1.6 × 90 gives 144 and 0.5 × 120 gives 60.
    /// </summary>
    [Theory]
    [InlineData(1f, 90, 0f, 50f, 90f)]
    [InlineData(1f, 90, 0f, 140f, 90f)]
    [InlineData(1.6f, 90, 0f, 90f, 144f)]
    [InlineData(0.5f, 120, 0f, 120f, 60f)]
    public void LevelFlightSettlesAtThrottleTimesTopSpeed(float trottle, int maxSpeed, float climb, float start, float expected)
    {
        Assert.Equal(expected, Settle(trottle, maxSpeed, climb, start), 1);
    }

    [Fact]
    public void DivingStraightDownTendsToRootTwoTimesTheLevelSpeedAndClimbingStraightUpFallsToTheFloor()
    {
        // A climb of -1 is straight down: 1.414 × 90 is about 127.3.
        Assert.Equal(MathF.Sqrt(2f) * 90f, Settle(1f, 90, -1f, 90f), 1);
        // No tolerance here: the speed has to land on the floor itself, not merely near it.
        Assert.Equal(FlightModel.SpeedFloor, Settle(1f, 90, 1f, 90f));
        float climbing = Settle(1f, 90, 0.3f, 90f, 1f);
        float diving = Settle(1f, 90, -0.3f, 90f, 1f);
        Assert.True(climbing < 90f && diving > 90f, $"climb {climbing}, dive {diving}");
    }

    [Fact]
    public void ABoostTargetPullsTheThrottleUpWhileTheTargetDriftsBackToOne()
    {
        float trottle = 1f, target = 1.6f;
        // Both values move in the same 0.1 s step: the throttle gains 0.06 and the target loses
        // 0.12, to 1.06 and 1.48.
        FlightModel.NextThrottle(ref trottle, ref target, 0.1f);
        Assert.Equal(1.06f, trottle, 4);
        Assert.Equal(1.6f - 0.1f * 0.6f * 2f, target, 4);
        for (int i = 0; i < 600; i++) FlightModel.NextThrottle(ref trottle, ref target, Dt);
        Assert.Equal(1f, trottle, 2);
        Assert.Equal(1f, target, 3);
    }

    /// <summary>
    /// With a rate of 5 and a factor of 2 the plain turn is 10 degrees a second times the stick:
    /// 0.5 gives 5 and 0.65 gives 6.5. Full stick gives 13.5, a further 1.35 times, while
    /// `changeDir.Y` stays at the plain 10.
    /// </summary>
    [Theory]
    [InlineData(1f, -13.5f)]
    [InlineData(0.5f, -5f)]
    [InlineData(-1f, 13.5f)]
    [InlineData(0.65f, -6.5f)]
    public void FullStickTurnsThirteenAndAHalfDegreesASecond(float x, float headingPerSecond)
    {
        var a = new FlightAttitude { newTrottle = 0.5f };
        for (int i = 0; i < 60; i++) FlightModel.Rotate(ref a, new Vector2(x, 0f), 300f, 5f, 2, 9f, Dt);
        Assert.Equal(headingPerSecond, a.heading, 2);
        Assert.Equal(5f * -x * 2f, a.changeDir.Y, 3);
    }

    [Fact]
    public void AHardTurnBleedsTheThrottleTargetDownToSevenTenths()
    {
        var a = new FlightAttitude { newTrottle = 1f };
        FlightModel.Rotate(ref a, new Vector2(0.9f, 0f), 300f, 5f, 2, 9f, 0.1f);
        Assert.Equal(0.8f, a.newTrottle, 4);
    }

    [Fact]
    public void FullStickBanksTowardFortyFiveAndShowsFortyThreeDegrees()
    {
        var a = new FlightAttitude();
        for (int i = 0; i < 600; i++) FlightModel.Rotate(ref a, new Vector2(1f, 0f), 300f, 5f, 2, 9f, Dt);
        Assert.Equal(45f, a.roll, 2);
        // The shown bank is a little under the real roll: 43.875 is 0.975 × 45. A roll as large as
        // 200 is capped at 90.
        Assert.Equal(43.875f, FlightModel.VisibleBank(a.roll, 9f), 1);
        Assert.Equal(90f, FlightModel.VisibleBank(200f, 9f));
    }

    [Fact]
    public void AboveNineHundredTheNoseReturnsToLevelAndPullingUpDoesNothing()
    {
        var a = new FlightAttitude { pitch = -20f };
        FlightModel.Rotate(ref a, new Vector2(0f, -1f), 950f, 5f, 2, 9f, Dt);
        Assert.True(a.pitch > -20f);
        // A minute of held pull-up must bring the nose to level without passing it, hence the
        // upper bound of exactly 0.
        for (int i = 0; i < 3600; i++) FlightModel.Rotate(ref a, new Vector2(0f, -1f), 950f, 5f, 2, 9f, Dt);
        Assert.InRange(a.pitch, -0.2f, 0f);
        // The control case: the same stick at 850 still lifts the nose further.
        var low = new FlightAttitude { pitch = -20f };
        FlightModel.Rotate(ref low, new Vector2(0f, -1f), 850f, 5f, 2, 9f, Dt);
        Assert.True(low.pitch < -20f);
    }

    /// <summary>
    /// At 850 a pull of -0.5 is replaced by a full push of 1, but at exactly 800 it passes
    /// unchanged. The pitch limits cancel only the input that would go further past them: at 45
    /// down a push becomes 0 and a pull survives.
    /// </summary>
    [Theory]
    [InlineData(-10f, 850f, -0.5f, 1f)]
    [InlineData(-10f, 800f, -0.5f, -0.5f)]
    [InlineData(45f, 300f, 0.5f, 0f)]
    [InlineData(45f, 300f, -0.5f, -0.5f)]
    [InlineData(-31f, 300f, -0.5f, 0f)]
    [InlineData(-29f, 300f, -0.5f, -0.5f)]
    public void TheAIStickPushesDownAboveEightHundredAndKeepsItsPitchLimits(float pitch, float height, float y, float expected)
    {
        Assert.Equal(expected, FlightModel.LimitAIStick(new Vector2(0.3f, y), pitch, height, 30f).Y);
    }

    [Theory]
    [InlineData(61f, 1f, 0f)]
    [InlineData(59f, 1f, 1f)]
    [InlineData(-36f, -1f, 0f)]
    [InlineData(-34f, -1f, -1f)]
    public void ThePlayerStickStopsAtSixtyDownAndTheClimbAngleUp(float pitch, float y, float expected)
    {
        // The climb limit is the argument, 35, so -36 blocks a pull and -34 lets it through.
        Assert.Equal(expected, FlightModel.LimitPlayerStick(new Vector2(0f, y), pitch, 35f).Y);
    }

    [Fact]
    public void AShotDownPlaneNosesDownToSeventyAndSpinsAboutItsNose()
    {
        float pitch = 0f, roll = 0f;
        for (int i = 0; i < 60 * 60; i++) FlightModel.Fall(ref pitch, ref roll, 2, Dt);
        Assert.InRange(pitch, 70f, 70.1f);
        // Roll is not wrapped at 360: 60 s × 2 × 20 adds up to 2400 degrees. Rounding to whole
        // degrees absorbs the float error of 3600 additions.
        Assert.Equal(60f * 2f * 20f, roll, 0);
    }
}
