using System.Numerics;

namespace Skyrift.Engine;

/// <summary>Keyboard keys the game reads; the backend maps its own codes onto these.</summary>
public enum Key
{
    None, A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Alpha0, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,
    Space, Enter, Escape, Backspace, Tab, LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    Up, Down, Left, Right, PageUp, PageDown, Home, End, Insert, Delete,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Minus, Equals, Comma, Period, Slash, Semicolon, Apostrophe, LeftBracket, RightBracket, Backslash, Grave,
    KeypadEnter, KeypadPlus, KeypadMinus,
}

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

public readonly record struct Touch(int FingerId, Vector2 Position, TouchPhase Phase);

/// <summary>One gamepad's state this frame: buttons by index and axes in [-1, 1].</summary>
public sealed class GamepadState
{
    public const int ButtonCount = 18;
    public const int AxisCount = 6;

    public string Name { get; set; } = "";
    public bool Connected { get; set; }
    public bool[] Buttons { get; } = new bool[ButtonCount];
    public bool[] PreviousButtons { get; } = new bool[ButtonCount];
    public float[] Axes { get; } = new float[AxisCount];

    public bool GetButton(int b) => b is >= 0 and < ButtonCount && Buttons[b];
    public bool GetButtonDown(int b) => GetButton(b) && !PreviousButtons[b];
    public bool GetButtonUp(int b) => b is >= 0 and < ButtonCount && !Buttons[b] && PreviousButtons[b];
    public float GetAxis(int a) => a is >= 0 and < AxisCount ? Axes[a] : 0f;
}

/// <summary>
/// The input of one frame, filled by the backend (or a test script) before the frame runs.
/// The mouse position has its origin at the bottom left of the screen; the wheel reads about 0.1 per notch.
/// </summary>
public sealed class InputState
{
    readonly HashSet<Key> held = new();
    readonly HashSet<Key> previous = new();
    readonly bool[] mouseHeld = new bool[3];
    readonly bool[] mousePrevious = new bool[3];

    public Vector2 MousePosition { get; set; }
    public float MouseWheel { get; set; }
    public bool MousePresent { get; set; } = true;
    /// <summary>Characters typed this frame in order; backspace is '\b', enter and return are '\n' and '\r'.</summary>
    public List<char> TypedCharacters { get; } = new();
    public List<Touch> Touches { get; } = new();
    public List<GamepadState> Gamepads { get; } = new();
    /// <summary>The device's tilt; null where there is no accelerometer.</summary>
    public Vector3? Acceleration { get; set; }
    public int ScreenWidth { get; set; } = 1280;
    public int ScreenHeight { get; set; } = 720;
    /// <summary>Whether the window lost focus this frame; pressed controls release.</summary>
    public bool FocusLost { get; set; }

    public bool GetKey(Key k) => held.Contains(k);
    public bool GetKeyDown(Key k) => held.Contains(k) && !previous.Contains(k);
    public bool GetKeyUp(Key k) => !held.Contains(k) && previous.Contains(k);
    public bool AnyKeyDown => held.Any(k => !previous.Contains(k));

    public bool GetMouseButton(int b) => b is >= 0 and < 3 && mouseHeld[b];
    public bool GetMouseButtonDown(int b) => b is >= 0 and < 3 && mouseHeld[b] && !mousePrevious[b];
    public bool GetMouseButtonUp(int b) => b is >= 0 and < 3 && !mouseHeld[b] && mousePrevious[b];

    /// <summary>Sets a key's held state for this frame (backends and scripts).</summary>
    public void SetKey(Key k, bool down)
    {
        if (down) held.Add(k);
        else held.Remove(k);
    }

    public void SetMouseButton(int b, bool down)
    {
        if (b is >= 0 and < 3) mouseHeld[b] = down;
    }

    public IEnumerable<Key> HeldKeys => held;

    /// <summary>Moves this frame's state to "previous" so that down and up events last one frame.</summary>
    internal void EndFrame()
    {
        previous.Clear();
        previous.UnionWith(held);
        Array.Copy(mouseHeld, mousePrevious, 3);
        foreach (var pad in Gamepads) Array.Copy(pad.Buttons, pad.PreviousButtons, GamepadState.ButtonCount);
        TypedCharacters.Clear();
        MouseWheel = 0f;
        FocusLost = false;
    }
}

/// <summary>Shorthand for the running engine's input.</summary>
public static class Input
{
    static InputState State => Runtime.Current?.Input ?? throw new InvalidOperationException("No engine is running.");

    public static bool GetKey(Key k) => State.GetKey(k);
    public static bool GetKeyDown(Key k) => State.GetKeyDown(k);
    public static bool GetKeyUp(Key k) => State.GetKeyUp(k);
    public static bool GetMouseButton(int b) => State.GetMouseButton(b);
    public static bool GetMouseButtonDown(int b) => State.GetMouseButtonDown(b);
    public static bool GetMouseButtonUp(int b) => State.GetMouseButtonUp(b);
    public static Vector2 mousePosition => State.MousePosition;
    public static float mouseWheel => State.MouseWheel;
    public static IReadOnlyList<Touch> touches => State.Touches;
    public static IReadOnlyList<char> typedCharacters => State.TypedCharacters;
}
