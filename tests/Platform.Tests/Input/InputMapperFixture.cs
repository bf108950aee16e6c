/*
 * Supplies the input tests with a running service and a connected gamepad. Install needs a current
 * Runtime, so a TestGame must exist first; it fills an InputMapperSetup inside a build scope and
 * returns player 0 of the current service. Map shortens the making of controller maps, and Pad is
 * meant to be called from an input script, where it prepares the state the next reading uses.
 */
namespace Skyrift.Tests.Input;

/// <summary>A small input set-up in code: a steering axis, a fire button and a boost button, and a menu confirm that shares the fire key.</summary>
public static class InputMapperFixture
{
    public static InputPlayer Install(params ElementMapping[] extraKeyboard)
    {
        using (Runtime.Current!.BeginBuild())
        {
            var setup = new GameObject("Input").AddComponent<InputMapperSetup>();
            setup.actions = new List<InputAction>
            {
                new() { name = "Steer", kind = InputActionKind.Axis },
                new() { name = "Fire", kind = InputActionKind.Button },
                new() { name = "Boost", kind = InputActionKind.Button },
                new() { name = "Confirm", kind = InputActionKind.Button, group = InputActionGroup.Interface },
            };
            var keyboard = Map(ControllerKind.Keyboard, 0f,
                new() { action = "Steer", element = "D", range = AxisRange.Positive },
                new() { action = "Steer", element = "A", range = AxisRange.Negative },
                new() { action = "Fire", element = "Space" },
                new() { action = "Boost", element = "W" },
                new() { action = "Confirm", element = "Space" });
            // Extra mappings join the defaults and do not replace them, so a test can add a broken
            // one and still fire with Space.
            keyboard.mappings.AddRange(extraKeyboard);
            setup.maps = new List<ControllerMap>
            {
                keyboard,
                Map(ControllerKind.Mouse, 0f, new ElementMapping { action = "Fire", element = "LeftButton" }),
                Map(ControllerKind.Gamepad, 0.2f,
                    new() { action = "Steer", element = "LeftX" },
                    new() { action = "Fire", element = "RightTrigger" },
                    new() { action = "Boost", element = "LeftTriggerAxis", range = AxisRange.Positive }),
            };
            setup.gamepadNames = new List<GamepadNameRule> { new() { match = "Xbox One", kind = "Xbox One" } };
        }
        // The player comes from whichever service is current, so a second Install returns the
        // first one's player.
        return InputMapper.Current!.GetPlayer(0)!;
    }

    static ControllerMap Map(ControllerKind kind, float deadZone, params ElementMapping[] mappings) =>
        new() { controller = kind, name = kind.ToString(), deadZone = deadZone, mappings = mappings.ToList() };

    /// <summary>
    /// Each call marks the pad as connected again, so a script that wants it unplugged must set
    /// Connected to false after calling this.
    /// </summary>
    public static GamepadState Pad(InputState input, string name = "Xbox One Controller")
    {
        var pad = input.Gamepad(0);
        pad.Name = name;
        pad.Connected = true;
        return pad;
    }
}
