namespace Skyrift.Engine;

/// <summary>Gamepad buttons by place (South is A on an Xbox pad, cross on a PlayStation pad).</summary>
public enum PadButton
{
    None, DpadUp, DpadRight, DpadDown, DpadLeft, North, East, South, West,
    LeftShoulder, LeftTrigger, RightShoulder, RightTrigger, Back, Guide, Start, LeftStick, RightStick,
}

/// <summary>Gamepad axes: sticks in [-1, 1] with right and up positive, triggers in [0, 1].</summary>
public enum PadAxis { LeftX, LeftY, RightX, RightY, LeftTrigger, RightTrigger }

/// <summary>One gamepad's state this frame: buttons by index (<see cref="PadButton"/>) and axes (<see cref="PadAxis"/>).</summary>
public sealed class GamepadState
{
    public const int ButtonCount = 18;
    public const int AxisCount = 6;

    public string Name { get; set; } = "";
    /// <summary>The USB vendor id the system reports for the pad; 0 when unknown.</summary>
    public int VendorId { get; set; }
    /// <summary>The USB product id; 0 when unknown.</summary>
    public int ProductId { get; set; }
    public bool Connected { get; set; }
    public bool[] Buttons { get; } = new bool[ButtonCount];
    public bool[] PreviousButtons { get; } = new bool[ButtonCount];
    public float[] Axes { get; } = new float[AxisCount];

    public bool GetButton(int b) => b is >= 0 and < ButtonCount && Buttons[b];
    public bool GetButtonDown(int b) => GetButton(b) && !PreviousButtons[b];
    public bool GetButtonUp(int b) => b is >= 0 and < ButtonCount && !Buttons[b] && PreviousButtons[b];
    public float GetAxis(int a) => a is >= 0 and < AxisCount ? Axes[a] : 0f;

    public bool GetButton(PadButton b) => GetButton((int)b);
    public bool GetButtonDown(PadButton b) => GetButtonDown((int)b);
    public bool GetButtonUp(PadButton b) => GetButtonUp((int)b);
    public float GetAxis(PadAxis a) => GetAxis((int)a);
}
