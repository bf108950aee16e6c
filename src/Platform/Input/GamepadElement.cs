namespace Skyrift.Engine;

/// <summary>
/// The elements of a gamepad in the standard layout, numbered as the input-mapping service knows them.
/// Buttons 1..17 are the indexes of <see cref="GamepadState.Buttons"/> (face buttons by position, so
/// <see cref="FaceDown"/> is A on an Xbox pad and Cross on a PlayStation pad); axes are
/// <see cref="GamepadState.Axes"/> index + 20. Stick axes read -1..1 with up negative, as the drivers
/// report them; the trigger axes rest at -1.
/// </summary>
public enum GamepadElement
{
    None = 0,
    DpadUp = 1, DpadRight = 2, DpadDown = 3, DpadLeft = 4,
    FaceUp = 5, FaceRight = 6, FaceDown = 7, FaceLeft = 8,
    LeftShoulder = 9, LeftTrigger = 10, RightShoulder = 11, RightTrigger = 12,
    Back = 13, Guide = 14, Start = 15, LeftStickButton = 16, RightStickButton = 17,
    LeftStickX = 20, LeftStickY = 21, RightStickX = 22, RightStickY = 23, LeftTriggerAxis = 24, RightTriggerAxis = 25,
}

/// <summary>The elements of a mouse: three buttons and the movement and wheel axes.</summary>
public enum MouseElement
{
    LeftButton = 0, RightButton = 1, MiddleButton = 2,
    /// <summary>Pointer movement this frame, in half screen heights.</summary>
    MouseX = 10,
    MouseY = 11,
    /// <summary>Wheel notches this frame.</summary>
    Wheel = 12,
}
