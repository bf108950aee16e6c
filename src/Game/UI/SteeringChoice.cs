using Skyrift.Core;

namespace Skyrift.UI;

/// <summary>The steering choice: the settings store's on-screen-stick switch, and with it the run state's steering mode.</summary>
public static class SteeringChoice
{
    /// <summary>Turns the stick on (steering mode 0) or off for tilt (1).</summary>
    public static void Choose(bool stick)
    {
        if (MUI_data.Get(eCheck.useVirtualJoystick) != stick) MUI_data.Switch(eCheck.useVirtualJoystick);
        Apply();
    }

    /// <summary>The run state's steering mode from the switch: 0 with the stick, 1 without.</summary>
    public static void Apply()
    {
        if (GameManager.instance) GameManager.instance!.gameModeIndex = MUI_data.Get(eCheck.useVirtualJoystick) ? 0 : 1;
    }
}
