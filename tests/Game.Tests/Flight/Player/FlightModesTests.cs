/*
 * Flies the test scene into three special states and checks how the steering treats the plane in
 * each. The tests move the plane by hand or switch modes by key, step the game, and then read the
 * plane, the steering's static mode flags and the crosshair.
 */
using System.Numerics;
using Skyrift.Flight;
using Skyrift.Scenes;
using Skyrift.Showcase;

namespace Skyrift.Tests.PlayerFlight;

/// <summary>The ground guard, bomb mode and the rear-gun mode's turn back towards the battle.</summary>
public class FlightModesTests
{
    [Theory]
    [InlineData(false, 10f)]
    [InlineData(true, 8f)]
    public void APlaneAtHeightEightIsLiftedToTenUnlessItIsAKamikaze(bool kamikaze, float height)
    {
        using var rig = new FlightRig();
        rig.Flying();
        if (kamikaze)
        {
            // The first call goes from the lead to the bomber, the second to the kamikaze.
            rig.Steering.NextPlane(true);
            rig.Steering.NextPlane(true);
        }
        var plane = rig.Flown!;
        // Over the sea the ground is the sea floor, whose top lies at -1.
        plane.Transform.Position = new Vector3(0f, 7f, -2100f);
        plane.pitch = 0f;
        // Follows the move, because a height taken earlier belongs to the old place.
        plane.ResetGetH();
        rig.Step();
        // With the floor at -1, adding 1 to Y gives the height: 7 starts as 8, which the guard
        // raises to 10 and the kamikaze keeps.
        Assert.Equal(height, plane.Transform.Position.Y + 1f, 1);
    }

    [Fact]
    public void InBombModeTheStickOnlyMovesTheBombView()
    {
        using var rig = new FlightRig();
        rig.Flying();
        rig.Steering.NextPlane(true);
        var bomber = rig.Flown!;
        // The pointer moves only two frames after B, so the full deflection arrives in bomb mode
        // and does not pitch the plane beforehand.
        rig.Input.Press(Key.B, rig.Next).MoveMouse(FlightRig.PointerFor(0f, 1f), rig.Next + 2);
        rig.Step(90);
        Assert.True(PlaneSteering.IsBombMode());
        Assert.True(Crosshair.IsBomb());
        // Full deflection of +1 takes the bomb view to -1, while the pitch stays level to the
        // nearest whole degree.
        Assert.Equal(-1f, PlaneSteering.bombViewY, 1);
        Assert.Equal(0f, bomber.pitch, 0);
        Assert.Equal(0.7f, bomber.newTrottle, 1);

        rig.Input.Press(Key.B, rig.Next);
        rig.Step(2);
        Assert.False(PlaneSteering.IsBombMode());
        Assert.False(Crosshair.IsBomb());
    }

    [Fact]
    public void FarOutInRearGunModeThePlaneTurnsBackUntilItHeadsHome()
    {
        using var rig = new FlightRig();
        rig.Flying();
        var lead = rig.Flown!;
        lead.Transform.Position = new Vector3(0f, 320f, -2400f);
        // South of the centre, a heading of 180 points further out, which is what sets off the
        // turn back.
        lead.heading = 180f;
        rig.Input.Press(Key.G, rig.Next);
        rig.Step(2);
        Assert.True(PlaneSteering.IsInBackCannonsMode());
        Assert.True(rig.Steering.backCannonsTurningBack);
        // The steering moves the stick itself; the turn may go either way, so only its size is
        // checked.
        Assert.Equal(0.75f, MathF.Abs(rig.Steering.joystick.X), 2);
        rig.Game.StepUntil("the turn back ends", () => !rig.Steering.backCannonsTurningBack, 1200);
        var home = -Vector3.Normalize(lead.Transform.Position);
        // The turn may end for either of two reasons: the nose is within about 33 degrees of home,
        // or the plane is back within 2000 of the centre.
        Assert.True(Vector3.Dot(home, lead.Transform.Forward) >= 0.84f || lead.Transform.Position.Length() <= 2000f);
        Assert.Equal(FlightTestScene.Lead, lead.Name);
    }
}
