/*
 * Fills the engine's input snapshot once per frame from Raylib's current state and its two queues.
 * Poll reads the window size first, because the mouse flip and the in-window test need it, then
 * the held keys and mouse, then typed text, gamepads and focus. Held keys are written before the
 * typed-text step, which adds taps for keys already released again. The previous focus and each
 * pad's name carry over between polls, so changes can be noticed; the lists are only scratch
 * space, cleared on each use.
 */
using System.Numerics;
using Raylib_cs;
using Skyrift.Engine;

namespace Skyrift.Engine.Raylib;

/// <summary>Reads Raylib's keyboard, mouse and gamepads into the engine's input snapshot (mouse y flipped).</summary>
internal sealed class RaylibInput : IDisposable
{
    static readonly (Key Key, KeyboardKey Native)[] keys = BuildKeyTable();
    /// <summary>
    /// Must stay below the table: static fields are initialised in textual order. ToDictionary
    /// throws on a repeated key, so a native key may stand in the table only once.
    /// </summary>
    static readonly Dictionary<KeyboardKey, Key> engineKeys = keys.ToDictionary(k => k.Native, k => k.Key);

    static (Key, KeyboardKey)[] BuildKeyTable()
    {
        var list = new List<(Key, KeyboardKey)>();
        // These three runs pair keys by offset (i = 2 pairs C with C), which needs both enums to
        // number each run without gaps.
        for (int i = 0; i < 26; i++) list.Add((Key.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) list.Add((Key.Alpha0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 12; i++) list.Add((Key.F1 + i, KeyboardKey.F1 + i));
        list.AddRange(new (Key, KeyboardKey)[]
        {
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Backspace, KeyboardKey.Backspace), (Key.Tab, KeyboardKey.Tab), (Key.LeftShift, KeyboardKey.LeftShift),
            (Key.RightShift, KeyboardKey.RightShift), (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
            (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.PageUp, KeyboardKey.PageUp), (Key.PageDown, KeyboardKey.PageDown),
            (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End), (Key.Insert, KeyboardKey.Insert), (Key.Delete, KeyboardKey.Delete),
            (Key.Minus, KeyboardKey.Minus), (Key.Equals, KeyboardKey.Equal), (Key.Comma, KeyboardKey.Comma), (Key.Period, KeyboardKey.Period),
            (Key.Slash, KeyboardKey.Slash), (Key.Semicolon, KeyboardKey.Semicolon), (Key.Apostrophe, KeyboardKey.Apostrophe),
            (Key.LeftBracket, KeyboardKey.LeftBracket), (Key.RightBracket, KeyboardKey.RightBracket), (Key.Backslash, KeyboardKey.Backslash),
            (Key.Grave, KeyboardKey.Grave), (Key.KeypadEnter, KeyboardKey.KpEnter), (Key.KeypadPlus, KeyboardKey.KpAdd), (Key.KeypadMinus, KeyboardKey.KpSubtract), (Key.KeypadDivide, KeyboardKey.KpDivide), (Key.KeypadMultiply, KeyboardKey.KpMultiply),
        });
        return list.ToArray();
    }

    readonly List<TypedTextOrder.Stroke> strokes = new();
    readonly List<char> characters = new();
    readonly List<KeyboardKey> pressed = new();
    readonly QuickClicks quickClicks = new();
    readonly GamepadIds gamepadIds = new();
    /// <summary>
    /// Starts true, so a first poll without focus already reports a loss.
    /// </summary>
    bool hadFocus = true;

    public void Poll(InputState state)
    {
        int w = Raylib_cs.Raylib.GetScreenWidth(), h = Raylib_cs.Raylib.GetScreenHeight();
        state.ScreenWidth = w;
        state.ScreenHeight = h;
        foreach (var (key, native) in keys) state.SetKey(key, Raylib_cs.Raylib.IsKeyDown(native));

        var m = Raylib_cs.Raylib.GetMousePosition();
        // Raylib counts y from the top, the engine from the bottom: in a window 600 high, 0
        // becomes 600 and 599 becomes 1.
        state.MousePosition = new Vector2(m.X, h - m.Y);
        state.SetMouseButton(0, Raylib_cs.Raylib.IsMouseButtonDown(MouseButton.Left));
        state.SetMouseButton(1, Raylib_cs.Raylib.IsMouseButtonDown(MouseButton.Right));
        state.SetMouseButton(2, Raylib_cs.Raylib.IsMouseButtonDown(MouseButton.Middle));
        // Tested on Raylib's own top-down position; the far edges w and h count as outside.
        bool inWindow = Raylib_cs.Raylib.IsWindowFocused() && m.X >= 0 && m.Y >= 0 && m.X < w && m.Y < h;
        quickClicks.Apply(state, inWindow);
        // Raylib reports one unit per notch; the game expects about 0.1.
        state.MouseWheel = Raylib_cs.Raylib.GetMouseWheelMove() * 0.1f;

        PollTypedText(state);
        PollGamepads(state);

        bool focus = Raylib_cs.Raylib.IsWindowFocused();
        // True only in the poll where focus goes from held to gone; later polls without focus read
        // false.
        state.FocusLost = hadFocus && !focus;
        hadFocus = focus;
    }

    // Raylib queues key presses and text characters apart; merged, they keep the order they were typed in.
    void PollTypedText(InputState state)
    {
        strokes.Clear();
        characters.Clear();
        pressed.Clear();
        // Each call takes one press off the queue and 0 means it is empty. The presses are copied
        // to a list because the queue cannot be read a second time for the tap check below.
        for (int k = Raylib_cs.Raylib.GetKeyPressed(); k != 0; k = Raylib_cs.Raylib.GetKeyPressed())
        {
            pressed.Add((KeyboardKey)k);
            if (StrokeOf((KeyboardKey)k) is { } stroke) strokes.Add(stroke);
        }
        // Raylib queues every press, but its held state only shows the last change: a key pressed and
        // released within one frame is in the queue and not down.
        foreach (var native in pressed)
            if (engineKeys.TryGetValue(native, out var key) && !Raylib_cs.Raylib.IsKeyDown(native)) state.TapKey(key);
        // A held Backspace enters the queue only at its first press, so its repeats are asked for
        // here. At most one is added per poll, behind the queued strokes.
        if (Raylib_cs.Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace)) strokes.Add(TypedTextOrder.Stroke.Backspace);
        // ConvertFromUtf32 throws on surrogates and on values above 0x10FFFF, so those are
        // dropped. A code above 0xFFFF adds two chars: 0x1F600 becomes a surrogate pair.
        for (int c = Raylib_cs.Raylib.GetCharPressed(); c != 0; c = Raylib_cs.Raylib.GetCharPressed())
            if (c is > 0 and <= 0x10FFFF and not (>= 0xD800 and <= 0xDFFF)) characters.AddRange(char.ConvertFromUtf32(c));
        TypedTextOrder.Merge(strokes, characters, state.TypedCharacters);
    }

    /// <summary>
    /// Classifies a press by what it does to typed text; keys such as arrows and modifiers give
    /// null and add no stroke. KpEnter lies inside the keypad range below, so its own arm has to
    /// come first.
    /// </summary>
    static TypedTextOrder.Stroke? StrokeOf(KeyboardKey key) => key switch
    {
        KeyboardKey.Backspace => TypedTextOrder.Stroke.Backspace,
        KeyboardKey.Enter => TypedTextOrder.Stroke.Enter,
        KeyboardKey.KpEnter => TypedTextOrder.Stroke.Return,
        >= KeyboardKey.Space and <= KeyboardKey.Grave => TypedTextOrder.Stroke.Text,
        >= KeyboardKey.Kp0 and <= KeyboardKey.KpEqual => TypedTextOrder.Stroke.Text,
        _ => null,
    };

    void PollGamepads(InputState state)
    {
        for (int i = 0; i < 4; i++)
        {
            var pad = state.Gamepad(i);
            pad.Connected = Raylib_cs.Raylib.IsGamepadAvailable(i);
            if (!pad.Connected)
            {
                // The empty name marks the slot as unread, so the next pad connected here has its
                // name and ids looked up afresh. Clearing the buttons and axes keeps a control
                // held at unplugging from staying down.
                pad.Name = "";
                (pad.VendorId, pad.ProductId) = (0, 0);
                Array.Clear(pad.Buttons);
                Array.Clear(pad.Axes);
                continue;
            }
            // The name and ids are looked up once per connection, not on each poll.
            if (pad.Name == "")
            {
                pad.Name = Raylib_cs.Raylib.GetGamepadName_(i);
                (pad.VendorId, pad.ProductId) = gamepadIds.Of(pad.Name);
            }
            // The engine's button numbers follow Raylib's, so they map one to one.
            for (int b = 0; b < GamepadState.ButtonCount; b++) pad.Buttons[b] = Raylib_cs.Raylib.IsGamepadButtonDown(i, (GamepadButton)b);
            // Bounded by both the engine's array and what the pad reports; axes past that keep
            // their earlier value.
            int axes = Math.Min(GamepadState.AxisCount, Raylib_cs.Raylib.GetGamepadAxisCount(i));
            // A trigger's raw -1, 0 and 1 come out as 0, 0.5 and 1; a stick pushed up reads -1 and
            // comes out as 1.
            for (int a = 0; a < axes; a++) pad.Axes[a] = EngineAxis((PadAxis)a, Raylib_cs.Raylib.GetGamepadAxisMovement(i, (GamepadAxis)a));
        }
    }

    // Raylib's stick y grows downward and its triggers rest at -1; the engine has up positive and triggers in [0, 1].
    static float EngineAxis(PadAxis axis, float raw) => axis switch
    {
        PadAxis.LeftY or PadAxis.RightY => -raw,
        PadAxis.LeftTrigger or PadAxis.RightTrigger => (raw + 1f) * 0.5f,
        _ => raw,
    };

    public void Dispose() => quickClicks.Dispose();
}
