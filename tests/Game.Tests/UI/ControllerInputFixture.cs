using System.Numerics;
using Skyrift.UI;

namespace Skyrift.Tests.UI;

/// <summary>Starts the input-action layer and drives pads and keys in scripted frames.</summary>
public static class ControllerInputFixture
{
    /// <summary>Makes the layer and runs its delayed start.</summary>
    public static void StartLayer(TestGame game)
    {
        ControllerInput.ForceCreate();
        game.StepUntil("the input layer starts", ControllerInput.IsCreated, 5);
    }

    /// <summary>The pad in slot 0, connected under a name (added on first use).</summary>
    public static GamepadState Pad(InputState input, string name)
    {
        var pad = input.Gamepad(0);
        pad.Name = name;
        pad.Connected = true;
        return pad;
    }

    public static void SetButton(GamepadState pad, GamepadElement element, bool down) => pad.Buttons[(int)element] = down;

    /// <summary>Connects a pad under the name whose buttons are down while they are in the returned set.</summary>
    public static HashSet<GamepadElement> HeldPad(TestGame game, string name = InputScript.PadName)
    {
        var held = new HashSet<GamepadElement>();
        var buttons = Enum.GetValues<GamepadElement>().Where(e => e is > GamepadElement.None and < GamepadElement.LeftX).ToArray();
        game.Script = (input, _) =>
        {
            var pad = Pad(input, name);
            foreach (var e in buttons) SetButton(pad, e, held.Contains(e));
        };
        return held;
    }

    /// <summary>Presses a button of a held pad for one frame and lets it go for the next.</summary>
    public static void Tap(TestGame game, HashSet<GamepadElement> held, GamepadElement button)
    {
        held.Add(button);
        game.Step();
        held.Remove(button);
        game.Step();
    }

    public static void SetAxis(GamepadState pad, GamepadElement element, float value) =>
        pad.Axes[(int)element - (int)GamepadElement.LeftX] = value;

    public static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }
}
