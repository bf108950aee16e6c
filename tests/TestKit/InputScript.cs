using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.TestKit;

/// <summary>
/// Scripted input by frame number, for <see cref="TestGame.Script"/>: <c>game.Script = script.Apply;</c>.
/// Frames count as the engine does (the first stepped frame is 1); ranges include both ends. Every key,
/// button and axis the script names is set in every frame (released or 0 outside its ranges); anything it
/// does not name is left alone.
/// </summary>
public sealed class InputScript
{
    /// <summary>The name scripted gamepads report.</summary>
    public const string PadName = "Scripted gamepad";

    readonly List<(Key Key, int From, int To)> keys = new();
    readonly List<(int Button, int From, int To)> mouseButtons = new();
    readonly List<(int From, int To, Vector2 Start, Vector2 End)> mousePath = new();
    Vector2? written;
    readonly List<(int Frame, string Text)> typed = new();
    readonly List<(int Frame, float Notches)> wheel = new();
    readonly List<(int Pad, PadButton Button, int From, int To)> padButtons = new();
    readonly List<(int Pad, PadAxis Axis, float Value, int From, int To)> padAxes = new();
    readonly List<(int Finger, int From, int To, Vector2 Start, Vector2 End)> fingers = new();
    readonly List<(int From, Vector3 Acceleration)> tilt = new();
    readonly List<(int Frame, Action<InputState> Action)> custom = new();

    /// <summary>Down in that frame, up in the next.</summary>
    public InputScript Press(Key key, int frame) => Hold(key, frame, frame);

    public InputScript Hold(Key key, int from, int to) => Add(keys, (key, from, to));

    /// <summary>Characters typed in that frame, in order ('\b' backspace, '\n' enter, '\r' return).</summary>
    public InputScript Type(string text, int frame) => Add(typed, (frame, text));

    /// <summary>The mouse stands at the position from that frame on.</summary>
    public InputScript MoveMouse(Vector2 position, int frame) => Add(mousePath, (frame, frame, position, position));

    public InputScript HoldMouseButton(int button, int from, int to) => Add(mouseButtons, (button, from, to));

    /// <summary>Moves the mouse to the position and holds the button in that frame only.</summary>
    public InputScript Click(Vector2 position, int frame, int button = 0) =>
        MoveMouse(position, frame).HoldMouseButton(button, frame, frame);

    /// <summary>A click shorter than a frame: pressed and released between the frames before and at this one.</summary>
    public InputScript QuickClick(Vector2 position, int frame, int button = 0) =>
        MoveMouse(position, frame).At(frame, input => input.TapMouseButton(button));

    /// <summary>A key pressed and released between the frames before and at this one.</summary>
    public InputScript Tap(Key key, int frame) => At(frame, input => input.TapKey(key));

    /// <summary>Holds the button while the mouse moves evenly from start (first frame) to end (last frame).</summary>
    public InputScript Drag(Vector2 start, Vector2 end, int from, int to, int button = 0)
    {
        Add(mousePath, (from, to, start, end));
        return HoldMouseButton(button, from, to);
    }

    /// <summary>Wheel notches in that frame (positive away from the player); each reads 0.1.</summary>
    public InputScript Wheel(float notches, int frame) => Add(wheel, (frame, notches));

    public InputScript HoldPadButton(int pad, PadButton button, int from, int to) => Add(padButtons, (pad, button, from, to));

    public InputScript SetPadAxis(int pad, PadAxis axis, float value, int from, int to) => Add(padAxes, (pad, axis, value, from, to));

    /// <summary>A finger down from the first frame to the last, moving evenly from start to end; lifted after.</summary>
    public InputScript Touch(int finger, Vector2 start, Vector2 end, int from, int to) => Add(fingers, (finger, from, to, start, end));

    public InputScript Touch(int finger, Vector2 position, int from, int to) => Touch(finger, position, position, from, to);

    /// <summary>The accelerometer reads this from that frame on.</summary>
    public InputScript Tilt(Vector3 acceleration, int from) => Add(tilt, (from, acceleration));

    /// <summary>Anything else, done to the input of that frame after the rest.</summary>
    public InputScript At(int frame, Action<InputState> action) => Add(custom, (frame, action));

    /// <summary>Fills the input of one frame; plug it into <see cref="TestGame.Script"/>.</summary>
    public void Apply(InputState input, int frame)
    {
        foreach (var key in keys.Select(k => k.Key).Distinct())
            input.SetKey(key, keys.Any(k => k.Key == key && Within(frame, k.From, k.To)));
        foreach (var button in mouseButtons.Select(b => b.Button).Distinct())
            input.SetMouseButton(button, mouseButtons.Any(b => b.Button == button && Within(frame, b.From, b.To)));
        if (MouseAt(frame) is { } position && !PlacedSinceRest(input, frame))
        {
            input.MousePosition = position;
            written = position;
        }
        foreach (var (_, text) in typed.Where(t => t.Frame == frame)) input.TypedCharacters.AddRange(text);
        input.MouseWheel += wheel.Where(w => w.Frame == frame).Sum(w => w.Notches) * 0.1f;
        ApplyPads(input, frame);
        foreach (var f in fingers.Where(f => Within(frame, f.From, f.To)))
            input.TouchPoints.Add((f.Finger, Along(f.Start, f.End, frame, f.From, f.To)));
        var leans = tilt.Where(t => t.From <= frame).OrderBy(t => t.From).ToList();
        if (leans.Count > 0) input.Acceleration = leans[^1].Acceleration;
        foreach (var (_, action) in custom.Where(c => c.Frame == frame)) action(input);
    }

    void ApplyPads(InputState input, int frame)
    {
        foreach (var slot in padButtons.Select(p => p.Pad).Concat(padAxes.Select(p => p.Pad)).Distinct())
        {
            var pad = input.Gamepad(slot);
            pad.Connected = true;
            if (pad.Name == "") pad.Name = PadName;
        }
        foreach (var (slot, button) in padButtons.Select(p => (p.Pad, p.Button)).Distinct())
            input.Gamepad(slot).Buttons[(int)button] = padButtons.Any(p => p.Pad == slot && p.Button == button && Within(frame, p.From, p.To));
        foreach (var (slot, axis) in padAxes.Select(p => (p.Pad, p.Axis)).Distinct())
            input.Gamepad(slot).Axes[(int)axis] = padAxes.LastOrDefault(p => p.Pad == slot && p.Axis == axis && Within(frame, p.From, p.To)).Value;
    }

    // A mouse at rest stays where the game put the pointer since (Cursor.Place), as a real one does.
    bool PlacedSinceRest(InputState input, int frame) =>
        written is { } w && input.MousePosition != w && !mousePath.Any(p => p.From <= frame && frame <= p.To);

    // The latest path piece begun by this frame: along it while it lasts, at its end afterwards.
    Vector2? MouseAt(int frame)
    {
        var begun = mousePath.Where(p => p.From <= frame).OrderBy(p => p.From).ToList();
        if (begun.Count == 0) return null;
        var piece = begun[^1];
        return frame >= piece.To ? piece.End : Along(piece.Start, piece.End, frame, piece.From, piece.To);
    }

    static Vector2 Along(Vector2 start, Vector2 end, int frame, int from, int to) =>
        to <= from ? end : Vector2.Lerp(start, end, (frame - from) / (float)(to - from));

    static bool Within(int frame, int from, int to) => frame >= from && frame <= to;

    InputScript Add<T>(List<T> list, T item)
    {
        list.Add(item);
        return this;
    }
}
