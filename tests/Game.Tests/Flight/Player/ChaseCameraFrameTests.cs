/*
 * Holds the pointer at a hard deflection for 480 frames and records how close the plane comes to
 * the edges of the picture. Each frame projects the plane's centre and two points beside it
 * through the chase camera, and the smallest distances are held against PlaneCamera's own margins.
 */
using System.Numerics;
using Skyrift.Flight;

namespace Skyrift.Tests.PlayerFlight;

/// <summary>The chase camera keeps the flown plane inside the frame in hard turns, on wide and narrow screens.</summary>
public class ChaseCameraFrameTests
{
    /// <summary>
    /// x and y are the deflection the pointer asks for. (1, 0) puts it at pixel 1000, 360 on a
    /// screen 1280 wide and at 840, 360 on one 960 wide.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 1280, 720)]
    [InlineData(-1f, 0f, 1280, 720)]
    [InlineData(1f, 1f, 1280, 720)]
    [InlineData(0f, 1f, 1280, 720)]
    [InlineData(1f, 0f, 960, 720)]
    [InlineData(-1f, 1f, 960, 720)]
    [InlineData(0f, 1f, 960, 720)]
    [InlineData(1f, -1f, 960, 720)]
    public void InAHardTurnThePlaneStaysInsideTheMargins(float x, float y, int width, int height)
    {
        using var rig = new FlightRig();
        rig.Game.Backend.Device.ScreenWidth = width;
        rig.Game.Backend.Device.ScreenHeight = height;
        // The rig centres the pointer for a width of 1280, so it is centred again for the width
        // under test; otherwise a narrow screen would start with a turn.
        rig.Input.MoveMouse(new Vector2(width / 2f, height / 2f), rig.Next);
        rig.Flying();
        // The fly vector reads the pointer in units of half the screen's height from its centre.
        rig.Input.MoveMouse(new Vector2((x * height + width) / 2f, (y + 1f) * height / 2f), rig.Next);
        var camera = PlaneCamera.instance!;
        var plane = camera.target!;
        float turned = 0f, nearestSide = 1f, nearestEnd = 1f;
        var lastForward = plane.Forward;
        for (int i = 0; i < 480; i++)
        {
            rig.Step();
            // Rounding can push the dot product just past 1, where Acos gives NaN; the clamp
            // prevents that.
            turned += MathF.Acos(Math.Clamp(Vector3.Dot(plane.Forward, lastForward), -1f, 1f));
            lastForward = plane.Forward;
            // Half the zoom to either side, along the camera's right, stands for the wing tips.
            // The span stays level on screen however the plane rolls.
            var span = camera.Transform.Right * (camera.zoom / 2f);
            var left = camera.myCamera!.WorldToViewportPoint(plane.Position - span);
            var right = camera.myCamera.WorldToViewportPoint(plane.Position + span);
            var centre = camera.myCamera.WorldToViewportPoint(plane.Position);
            nearestSide = MathF.Min(nearestSide, MathF.Min(left.X, 1f - right.X));
            nearestEnd = MathF.Min(nearestEnd, MathF.Min(centre.Y, 1f - centre.Y));
        }
        // Without this check, a plane that never turned would pass the margin checks too.
        Assert.True(turned > 0.5f, $"the plane turned hard ({turned} rad)");
        Assert.True(nearestSide >= PlaneCamera.SideMargin - 0.01f, $"the wing tips came within {nearestSide} of the side");
        Assert.True(nearestEnd >= PlaneCamera.EndMargin - 0.01f, $"the plane came within {nearestEnd} of the top or bottom");
    }
}
