namespace Skyrift.Tests.Input;

/// <summary>Samples a read inside each frame's per-frame phase, where "pressed this frame" is meaningful.</summary>
public sealed class InputProbe : Component
{
    public Action? Each;

    protected internal override void Update() => Each?.Invoke();
}

/// <summary>A small input set-up in code: a steering axis, a fire button and a boost button.</summary>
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
            };
            var keyboard = Map(ControllerKind.Keyboard, 0f,
                new() { action = "Steer", element = "D", range = AxisRange.Positive },
                new() { action = "Steer", element = "A", range = AxisRange.Negative },
                new() { action = "Fire", element = "Space" },
                new() { action = "Boost", element = "W" });
            keyboard.mappings.AddRange(extraKeyboard);
            setup.maps = new List<ControllerMap>
            {
                keyboard,
                Map(ControllerKind.Mouse, 0f, new ElementMapping { action = "Fire", element = "LeftButton" }),
                Map(ControllerKind.Gamepad, 0.2f,
                    new() { action = "Steer", element = "LeftStickX" },
                    new() { action = "Fire", element = "RightTrigger" },
                    new() { action = "Boost", element = "LeftTriggerAxis", range = AxisRange.Positive }),
            };
            setup.gamepadNames = new List<GamepadNameRule> { new() { match = "Xbox One", kind = "Xbox One" } };
        }
        return InputMapper.Current!.GetPlayer(0)!;
    }

    static ControllerMap Map(ControllerKind kind, float deadZone, params ElementMapping[] mappings) =>
        new() { controller = kind, name = kind.ToString(), deadZone = deadZone, mappings = mappings.ToList() };

    public static GamepadState Pad(InputState input, string name = "Xbox One Controller")
    {
        if (input.Gamepads.Count == 0) input.Gamepads.Add(new GamepadState());
        input.Gamepads[0].Name = name;
        input.Gamepads[0].Connected = true;
        return input.Gamepads[0];
    }
}
