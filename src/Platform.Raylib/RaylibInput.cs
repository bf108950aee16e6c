using System.Numerics;
using Raylib_cs;
using Skyrift.Engine;

namespace Skyrift.Engine.Raylib;

/// <summary>Reads Raylib's keyboard, mouse and gamepads into the engine's input snapshot (mouse y flipped).</summary>
internal sealed class RaylibInput
{
    static readonly (Key Key, KeyboardKey Native)[] keys = BuildKeyTable();

    static (Key, KeyboardKey)[] BuildKeyTable()
    {
        var list = new List<(Key, KeyboardKey)>();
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
            (Key.Grave, KeyboardKey.Grave), (Key.KeypadEnter, KeyboardKey.KpEnter), (Key.KeypadPlus, KeyboardKey.KpAdd), (Key.KeypadMinus, KeyboardKey.KpSubtract),
        });
        return list.ToArray();
    }

    bool hadFocus = true;

    public void Poll(InputState state)
    {
        int w = Raylib_cs.Raylib.GetScreenWidth(), h = Raylib_cs.Raylib.GetScreenHeight();
        state.ScreenWidth = w;
        state.ScreenHeight = h;
        foreach (var (key, native) in keys) state.SetKey(key, Raylib_cs.Raylib.IsKeyDown(native));

        var m = Raylib_cs.Raylib.GetMousePosition();
        state.MousePosition = new Vector2(m.X, h - m.Y);
        state.SetMouseButton(0, Raylib_cs.Raylib.IsMouseButtonDown(MouseButton.Left));
        state.SetMouseButton(1, Raylib_cs.Raylib.IsMouseButtonDown(MouseButton.Right));
        state.SetMouseButton(2, Raylib_cs.Raylib.IsMouseButtonDown(MouseButton.Middle));
        // Raylib reports one unit per notch; the game expects about 0.1.
        state.MouseWheel = Raylib_cs.Raylib.GetMouseWheelMove() * 0.1f;

        for (int c = Raylib_cs.Raylib.GetCharPressed(); c != 0; c = Raylib_cs.Raylib.GetCharPressed())
            if (c < 0x10000) state.TypedCharacters.Add((char)c);
        if (Raylib_cs.Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib_cs.Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace)) state.TypedCharacters.Add('\b');
        if (Raylib_cs.Raylib.IsKeyPressed(KeyboardKey.Enter)) state.TypedCharacters.Add('\n');
        if (Raylib_cs.Raylib.IsKeyPressed(KeyboardKey.KpEnter)) state.TypedCharacters.Add('\r');

        PollGamepads(state);

        bool focus = Raylib_cs.Raylib.IsWindowFocused();
        state.FocusLost = hadFocus && !focus;
        hadFocus = focus;
    }

    static unsafe void PollGamepads(InputState state)
    {
        for (int i = 0; i < 4; i++)
        {
            while (state.Gamepads.Count <= i) state.Gamepads.Add(new GamepadState());
            var pad = state.Gamepads[i];
            pad.Connected = Raylib_cs.Raylib.IsGamepadAvailable(i);
            if (!pad.Connected)
            {
                Array.Clear(pad.Buttons);
                Array.Clear(pad.Axes);
                continue;
            }
            pad.Name = Raylib_cs.Raylib.GetGamepadName_(i);
            for (int b = 0; b < GamepadState.ButtonCount; b++) pad.Buttons[b] = Raylib_cs.Raylib.IsGamepadButtonDown(i, (GamepadButton)b);
            int axes = Math.Min(GamepadState.AxisCount, Raylib_cs.Raylib.GetGamepadAxisCount(i));
            for (int a = 0; a < axes; a++) pad.Axes[a] = Raylib_cs.Raylib.GetGamepadAxisMovement(i, (GamepadAxis)a);
        }
    }
}
