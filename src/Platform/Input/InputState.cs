using System.Numerics;

namespace Skyrift.Engine;

/// <summary>
/// The input of one frame, filled by the backend (or a test script) before the frame runs. Keys, mouse
/// buttons and gamepad buttons are held states; "down" and "up" last the one frame in which they changed.
/// A key or mouse button pressed and released between two frames (a quick click, fast typing) is reported
/// as tapped: down and up in the same frame, never held.
/// The mouse position has its origin at the bottom left of the screen; the wheel reads 0.1 per notch.
/// Fingers are reported as <see cref="TouchPoints"/>; the engine derives <see cref="Touches"/> with phases.
/// In the phone profile the left mouse button is finger 0 as well.
/// </summary>
public sealed class InputState
{
    /// <summary>A device lying still, tilted toward the player: tilt steering reads it as centred.</summary>
    public static readonly Vector3 RestingAcceleration = new(0f, -0.7f, -0.714f);

    readonly HashSet<Key> held = new();
    readonly HashSet<Key> previous = new();
    readonly bool[] mouseHeld = new bool[3];
    readonly bool[] mousePrevious = new bool[3];
    readonly HashSet<Key> tapped = new();
    readonly bool[] mouseTapped = new bool[3];
    readonly TouchTracker touchTracker = new();
    readonly List<(int Id, Vector2 Position)> fingers = new();

    public Vector2 MousePosition { get; set; }
    public float MouseWheel { get; set; }
    public bool MousePresent { get; set; } = true;
    /// <summary>Characters typed this frame in order; backspace is '\b', enter '\n' and the keypad's enter (return) '\r'.</summary>
    public List<char> TypedCharacters { get; } = new();
    /// <summary>Fingers down this frame as the device reports them, by id and position; cleared after each frame.</summary>
    public List<(int FingerId, Vector2 Position)> TouchPoints { get; } = new();
    /// <summary>This frame's touches with their phases; empty on the desktop.</summary>
    public List<Touch> Touches { get; } = new();
    public List<GamepadState> Gamepads { get; } = new();
    /// <summary>The device's tilt in g; null where there is no accelerometer.</summary>
    public Vector3? Acceleration { get; set; }
    /// <summary>The left mouse button drives finger 0 (the phone profile on a desktop).</summary>
    public bool MouseDrivesTouch { get; set; }
    public int ScreenWidth { get; set; } = 1280;
    public int ScreenHeight { get; set; } = 720;
    /// <summary>Whether the window lost focus this frame; pressed controls release, touches are cancelled.</summary>
    public bool FocusLost { get; set; }

    public bool GetKey(Key k) => held.Contains(k);
    public bool GetKeyDown(Key k) => (held.Contains(k) && !previous.Contains(k)) || tapped.Contains(k);
    public bool GetKeyUp(Key k) => (!held.Contains(k) && previous.Contains(k)) || tapped.Contains(k);
    public bool AnyKey => held.Count > 0 || mouseHeld.Any(b => b);
    public bool AnyKeyDown => tapped.Count > 0 || held.Any(k => !previous.Contains(k)) || Enumerable.Range(0, 3).Any(GetMouseButtonDown);
    public IEnumerable<Key> HeldKeys => held;
    /// <summary>This frame's typed characters as one string.</summary>
    public string TypedText => new(TypedCharacters.ToArray());

    public bool GetMouseButton(int b) => b is >= 0 and < 3 && mouseHeld[b];
    public bool GetMouseButtonDown(int b) => b is >= 0 and < 3 && ((mouseHeld[b] && !mousePrevious[b]) || mouseTapped[b]);
    public bool GetMouseButtonUp(int b) => b is >= 0 and < 3 && ((!mouseHeld[b] && mousePrevious[b]) || mouseTapped[b]);

    /// <summary>Sets a key's held state for this frame (backends and scripts).</summary>
    public void SetKey(Key k, bool down)
    {
        if (down) held.Add(k);
        else held.Remove(k);
    }

    /// <summary>Sets a mouse button's held state: 0 left, 1 right, 2 middle.</summary>
    public void SetMouseButton(int b, bool down)
    {
        if (b is >= 0 and < 3) mouseHeld[b] = down;
    }

    /// <summary>A key went down and up again since the last frame; it reads as down and up in this frame.</summary>
    public void TapKey(Key k) => tapped.Add(k);

    /// <summary>A mouse button went down and up again since the last frame; it reads as down and up in this frame.</summary>
    public void TapMouseButton(int b)
    {
        if (b is >= 0 and < 3) mouseTapped[b] = true;
    }

    /// <summary>The gamepad in a slot, added (disconnected) when the list is shorter.</summary>
    public GamepadState Gamepad(int slot)
    {
        while (Gamepads.Count <= slot) Gamepads.Add(new GamepadState());
        return Gamepads[slot];
    }

    /// <summary>The desktop has no touch screen or accelerometer; the phone profile stands in for both.</summary>
    internal void UseProfile(string profile)
    {
        bool phone = profile == "phone";
        MouseDrivesTouch = phone;
        Acceleration = phone ? RestingAcceleration : null;
    }

    /// <summary>Completes the snapshot before the frame runs: touch phases from this frame's fingers.</summary>
    internal void BeginFrame()
    {
        fingers.Clear();
        // A tap shorter than a frame still touches down for this frame; the finger ends in the next.
        if (MouseDrivesTouch && (mouseHeld[0] || mouseTapped[0]) && !TouchPoints.Exists(p => p.FingerId == 0)) fingers.Add((0, MousePosition));
        fingers.AddRange(TouchPoints);
        Touches.Clear();
        touchTracker.Next(fingers, FocusLost, Touches);
    }

    /// <summary>Moves this frame's state to "previous" so that down and up events last one frame.</summary>
    internal void EndFrame()
    {
        previous.Clear();
        previous.UnionWith(held);
        Array.Copy(mouseHeld, mousePrevious, 3);
        tapped.Clear();
        Array.Clear(mouseTapped);
        foreach (var pad in Gamepads) Array.Copy(pad.Buttons, pad.PreviousButtons, GamepadState.ButtonCount);
        TypedCharacters.Clear();
        TouchPoints.Clear();
        MouseWheel = 0f;
        FocusLost = false;
    }
}
