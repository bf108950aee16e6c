using System.Numerics;

namespace Skyrift.Engine;

/// <summary>Shorthand for the running engine's input (see <see cref="InputState"/>).</summary>
public static class Input
{
    static InputState State => Runtime.Current?.Input ?? throw new InvalidOperationException("No engine is running.");

    public static bool GetKey(Key k) => State.GetKey(k);
    public static bool GetKeyDown(Key k) => State.GetKeyDown(k);
    public static bool GetKeyUp(Key k) => State.GetKeyUp(k);
    public static bool anyKey => State.AnyKey;
    public static bool anyKeyDown => State.AnyKeyDown;
    public static bool GetMouseButton(int b) => State.GetMouseButton(b);
    public static bool GetMouseButtonDown(int b) => State.GetMouseButtonDown(b);
    public static bool GetMouseButtonUp(int b) => State.GetMouseButtonUp(b);
    public static Vector2 mousePosition => State.MousePosition;
    public static float mouseWheel => State.MouseWheel;
    public static bool mousePresent => State.MousePresent;
    public static IReadOnlyList<char> typedCharacters => State.TypedCharacters;
    /// <summary>This frame's typed characters as one string ('\b' backspace, '\n' enter, '\r' return).</summary>
    public static string inputString => State.TypedText;
    public static IReadOnlyList<Touch> touches => State.Touches;
    public static int touchCount => State.Touches.Count;
    public static Touch GetTouch(int index) => State.Touches[index];
    /// <summary>Whether the device has an accelerometer.</summary>
    public static bool hasAccelerometer => State.Acceleration.HasValue;
    /// <summary>The device's tilt in g; zero where there is no accelerometer.</summary>
    public static Vector3 acceleration => State.Acceleration ?? Vector3.Zero;
    public static IReadOnlyList<GamepadState> gamepads => State.Gamepads;

    /// <summary>The name of each gamepad slot; "" for an empty slot.</summary>
    public static string[] GetJoystickNames() => State.Gamepads.Select(p => p.Connected ? p.Name : "").ToArray();
}
