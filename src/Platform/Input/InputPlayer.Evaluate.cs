/*
 * Turns the frame's input snapshot into per-action values, held states and driving controller
 * kinds, held in arrays indexed by action index. Evaluate first syncs the gamepads, then runs the
 * enabled maps through Apply, which adds up what their mappings contribute; reads later in the
 * frame reuse the result. EndFrame must run once the frame's reads are over, because presses and
 * mouse movement are measured against the state it stores.
 */
using System.Numerics;

namespace Skyrift.Engine;

public sealed partial class InputPlayer
{
    static readonly Logger log = Log.For("Input");
    readonly HashSet<string> warnedUnknown = new(StringComparer.Ordinal);
    readonly float[] values;
    readonly float[] strongest;
    readonly bool[] held;
    readonly bool[] previousHeld;
    readonly ControllerKind?[] sources;
    int evaluatedFrame = -1;
    Vector2 previousMouse;
    bool havePreviousMouse;

    // Every action is worked out once per frame, at the first read, from the frame's input snapshot.
    void Evaluate()
    {
        int frame = mapper.Engine.Time.FrameCount;
        if (evaluatedFrame == frame) return;
        // Later calls in this frame return early, so a binding changed after the first read takes
        // effect in the next frame.
        evaluatedFrame = frame;
        SyncJoysticks();
        Array.Clear(values);
        Array.Clear(strongest);
        Array.Clear(held);
        Array.Clear(sources);
        foreach (var map in maps)
        {
            if (!map.enabled) continue;
            switch (map.controller)
            {
                // Each label has its own guard: a detached keyboard or mouse matches no case and
                // its map contributes nothing.
                case ControllerKind.Keyboard when HasKeyboard:
                case ControllerKind.Mouse when HasMouse:
                    Apply(map, null);
                    break;
                case ControllerKind.Gamepad:
                    foreach (var pad in joysticks) Apply(map, mapper.State.Gamepads[pad.Index]);
                    break;
            }
        }
        // Contributions are summed, so two sources at 0.8 give 1.6 and are cut to 1, while
        // opposite keys cancel to 0.
        for (int i = 0; i < values.Length; i++) values[i] = Math.Clamp(values[i], -1f, 1f);
    }

    void Apply(ControllerMap map, GamepadState? pad)
    {
        foreach (var m in map.mappings)
        {
            if (!m.enabled || m.actionIndex < 0) continue;
            float raw = m.elementIsAxis ? ReadAxis(map, m, pad) : (ReadButton(map.controller, m.elementId, pad) ? 1f : 0f);
            if (m.invert) raw = -raw;
            // Inversion comes before the range: an axis at 0.8, inverted, is -0.8 and gives 0
            // under Positive. A button under Negative contributes -1.
            float v = m.range switch
            {
                AxisRange.Positive => m.elementIsAxis ? Math.Max(0f, raw) : raw,
                AxisRange.Negative => m.elementIsAxis ? Math.Min(0f, raw) : -raw,
                _ => raw,
            };
            if (v == 0f) continue;
            var action = mapper.Actions[m.actionIndex];
            int i = m.actionIndex;
            if (action.kind == InputActionKind.Button)
            {
                // An axis holds a button past half way.
                if (MathF.Abs(v) < 0.5f) continue;
                held[i] = true;
                v = 1f;
            }
            else values[i] += v;
            // The source is the largest single contribution, not the sum; on a tie the earlier
            // mapping keeps it.
            if (MathF.Abs(v) > strongest[i])
            {
                strongest[i] = MathF.Abs(v);
                sources[i] = map.controller;
            }
        }
    }

    bool ReadButton(ControllerKind kind, int id, GamepadState? pad)
    {
        var state = mapper.State;
        // A press shorter than a frame (down and up since the last one) holds its action for this frame.
        return kind switch
        {
            ControllerKind.Keyboard => state.GetKey((Key)id) || state.GetKeyDown((Key)id),
            ControllerKind.Mouse => state.GetMouseButton(id) || state.GetMouseButtonDown(id),
            _ => pad != null && pad.GetButton(id),
        };
    }

    float ReadAxis(ControllerMap map, ElementMapping m, GamepadState? pad)
    {
        var state = mapper.State;
        // Mouse movement is measured in half screen heights: 54 pixels on a 1080-high screen read
        // as 0.1. The minimum of 1 prevents division by zero.
        float halfHeight = Math.Max(1, state.ScreenHeight) * 0.5f;
        var moved = havePreviousMouse ? state.MousePosition - previousMouse : Vector2.Zero;
        float raw = map.controller switch
        {
            ControllerKind.Mouse => (MouseElement)m.elementId switch
            {
                MouseElement.MouseX => moved.X / halfHeight,
                MouseElement.MouseY => moved.Y / halfHeight,
                // The wheel reads about 0.1 per notch.
                _ => state.MouseWheel * 10f,
            },
            _ => pad?.GetAxis(m.elementId - (int)GamepadElement.LeftX) ?? 0f,
        };
        if (map.controller == ControllerKind.Gamepad) raw = ApplyDeadZone(raw, map.deadZone);
        return raw * m.scale;
    }

    /// <summary>
    /// Rescales what lies beyond the dead zone so that output starts at 0 without a jump: with a
    /// zone of 0.2, -0.6 becomes -(0.4 / 0.8) = -0.5.
    /// </summary>
    static float ApplyDeadZone(float v, float deadZone)
    {
        float a = MathF.Abs(v);
        if (deadZone <= 0f) return v;
        if (a <= deadZone) return 0f;
        return MathF.Sign(v) * Math.Min(1f, (a - deadZone) / (1f - deadZone));
    }

    // After each frame: this frame's held states become the previous ones, so presses last one frame.
    internal void EndFrame()
    {
        // Needed even if nothing read an action this frame; otherwise an old held state would be
        // copied. It must also precede the mouse update, which would zero the movement.
        Evaluate();
        Array.Copy(held, previousHeld, held.Length);
        previousMouse = mapper.State.MousePosition;
        havePreviousMouse = true;
    }

    void WarnUnknown(string action)
    {
        // Add succeeds once per name, so an action polled every frame logs one warning.
        if (warnedUnknown.Add(action)) log.Warn($"Input action '{action}' does not exist; it reads as not pressed.");
    }
}
