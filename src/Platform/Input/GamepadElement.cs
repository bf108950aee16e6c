namespace Skyrift.Engine;

/// <summary>
/// The elements of a gamepad as the input-mapping service numbers them: the buttons are
/// <see cref="PadButton"/> (face buttons by place, so <see cref="South"/> is A on an Xbox pad and cross on a
/// PlayStation pad) and the axes are <see cref="PadAxis"/> + 20 (sticks with right and up positive,
/// triggers 0..1).
/// </summary>
public enum GamepadElement
{
    None = PadButton.None,
    DpadUp = PadButton.DpadUp, DpadRight = PadButton.DpadRight, DpadDown = PadButton.DpadDown, DpadLeft = PadButton.DpadLeft,
    North = PadButton.North, East = PadButton.East, South = PadButton.South, West = PadButton.West,
    LeftShoulder = PadButton.LeftShoulder, LeftTrigger = PadButton.LeftTrigger,
    RightShoulder = PadButton.RightShoulder, RightTrigger = PadButton.RightTrigger,
    Back = PadButton.Back, Guide = PadButton.Guide, Start = PadButton.Start,
    LeftStick = PadButton.LeftStick, RightStick = PadButton.RightStick,
    LeftX = 20 + PadAxis.LeftX, LeftY = 20 + PadAxis.LeftY,
    RightX = 20 + PadAxis.RightX, RightY = 20 + PadAxis.RightY,
    LeftTriggerAxis = 20 + PadAxis.LeftTrigger, RightTriggerAxis = 20 + PadAxis.RightTrigger,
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
