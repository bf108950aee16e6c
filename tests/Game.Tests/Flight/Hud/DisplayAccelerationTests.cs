/*
 * Runs the readout on a desktop without tilt and on a phone with a scripted one, comparing the
 * whole text.
 */
using System.Numerics;
using Skyrift.Flight;

namespace Skyrift.Tests.Hud;

/// <summary>The tilt readout: three lines, zeros without a sensor.</summary>
public class DisplayAccelerationTests
{
    [Theory]
    [InlineData("desktop", false, "0.00\n0.00\n0.00")]
    [InlineData("phone", true, "0.25\n-0.50\n-1.00")]
    public void TheReadoutShowsTheTiltOneAxisALine(string profile, bool tilt, string expected)
    {
        using var game = new TestGame(profile: profile);
        var input = new InputScript();
        // The tilt is scripted from frame 0; X, Y and Z then appear in that order with two
        // decimals, so -0.5 reads -0.50.
        if (tilt) input.Tilt(new Vector3(0.25f, -0.5f, -1f), 0);
        game.Script = (state, frame) => input.Apply(state, frame);
        var text = new GameObject("Tilt").AddComponent<TextMesh>();
        text.GameObject.AddComponent<DisplayAcceleration>();
        game.Step(3);
        Assert.Equal(expected, text.text);
    }
}
