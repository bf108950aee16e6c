using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.UI;

public sealed partial class ControllerInput
{
    /// <summary>
    /// The flight stick: x from FlyHorizontal, y from FlyVertical, each -1..1, as the service delivers them.
    /// While mouse steering is on, an axis that reads 0 and has a mouse binding comes from the pointer,
    /// measured from the screen centre in half screen heights (the top edge is y = 1). A gamepad stick
    /// turns mouse steering off for a second; it comes back, tested every 0.1 s, once no gamepad is mapped
    /// to flight. (0, 0) while the layer is missing, disabled or not started.
    /// </summary>
    public static Vector2 GetFlyVector()
    {
        var layer = Started();
        return layer == null ? Vector2.Zero : layer.ReadFlyVector();
    }

    Vector2 ReadFlyVector()
    {
        string hName = NameOf(eAction.FlyHorizontal), vName = NameOf(eAction.FlyVertical);
        var p = inputPlayer!;
        float h = p.GetAxis(hName), v = p.GetAxis(vName);
        bool fromJoystick = (h != 0f && p.GetCurrentInputSource(hName) == ControllerKind.Gamepad)
            || (v != 0f && p.GetCurrentInputSource(vName) == ControllerKind.Gamepad);
        float now = Now;
        if (fromJoystick && (MathF.Abs(h) > 0.1f || MathF.Abs(v) > 0.1f)) lastJoyInputTime = now;
        if (useMouseInput && fromJoystick)
        {
            useMouseInput = false;
            nextCheckRestoreMouseInput = now + 1f;
        }
        if (nextCheckRestoreMouseInput < now)
        {
            nextCheckRestoreMouseInput = now + 0.1f;
            if (MouseFlightDevice && !HaveAttachedJoystickWithMappedFlySteering()) useMouseInput = true;
        }
        if (!useMouseInput) return new Vector2(h, v);
        var input = GameObject.Engine.Input;
        float width = input.ScreenWidth, height = Math.Max(1, input.ScreenHeight);
        var mouse = input.MousePosition;
        if (h == 0f && p.HasEnabledMapping(hName, ControllerKind.Mouse, axisElementsOnly: true))
            h = Math.Clamp(2f * mouse.X / height - width / height, -1f, 1f);
        if (v == 0f && p.HasEnabledMapping(vName, ControllerKind.Mouse, axisElementsOnly: true))
            v = Math.Clamp(2f * mouse.Y / height - 1f, -1f, 1f);
        return new Vector2(h, v);
    }

    /// <summary>Whether a key mapped to flight (arrows, WASD or the player's own) steers now.</summary>
    public static bool FlyKeyHeld()
    {
        var p = Started()?.inputPlayer;
        return p != null && (KeySteers(p, NameOf(eAction.FlyHorizontal)) || KeySteers(p, NameOf(eAction.FlyVertical)));
    }

    static bool KeySteers(InputPlayer p, string axis) => p.GetAxis(axis) != 0f && p.GetCurrentInputSource(axis) == ControllerKind.Keyboard;
}
