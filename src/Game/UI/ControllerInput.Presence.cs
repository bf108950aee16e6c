/*
 * Reports which devices are attached and mapped to flight, switches the layer on or off, and takes
 * the flight input chosen for a mission. ForceCreate, SetEnabled and the mouse queries make the
 * layer when there is none; the others only look at an existing one and answer false or do nothing
 * without it.
 */
using Skyrift.Engine;

namespace Skyrift.UI;

public sealed partial class ControllerInput
{
    /// <summary>
    /// Calling this early lets the two-frame delayed start pass before the first real query.
    /// </summary>
    public static void ForceCreate() => Ensure();

    /// <summary>The layer exists and its delayed start has run.</summary>
    public static bool IsCreated() => instance && instance!.inputPlayer != null;

    public static void SetEnabled(bool enabled)
    {
        var layer = Ensure();
        if (layer) layer!.isEnabled = enabled;
    }

    public static bool HaveAttachedJoystick() => instance && instance!.JoystickAttached;

    /// <summary>
    /// Only the first pad is asked; HaveAttachedJoystick runs first, so Joysticks[0] exists.
    /// </summary>
    public static bool HaveAttachedJoystickSupportingVibration() =>
        HaveAttachedJoystick() && instance!.inputPlayer!.Joysticks[0].SupportsVibration;

    public static bool HaveAttachedJoystickWithMappedFlySteering() => HaveAttachedJoystick() && HasFlyMapping(instance!, ControllerKind.Gamepad);

    public static bool HaveAttachedMouse()
    {
        var layer = Ensure();
        return layer && layer!.Ready && layer.inputPlayer!.HasMouse;
    }

    public static bool HaveAttachedMouseWithMappedFlySteering() => HaveAttachedMouse() && HasFlyMapping(instance!, ControllerKind.Mouse);

    /// <summary>Gamepad mode: the interface is being driven by a gamepad.</summary>
    public static bool HaveUIInputFromJoystick() => instance && instance!.uiInputFromJoystick;

    /// <summary>
    /// A mapping on one of the two flight axes is enough.
    /// </summary>
    static bool HasFlyMapping(ControllerInput layer, ControllerKind kind) =>
        layer.inputPlayer!.HasEnabledMapping(NameOf(eAction.FlyHorizontal), kind, axisElementsOnly: true)
        || layer.inputPlayer.HasEnabledMapping(NameOf(eAction.FlyVertical), kind, axisElementsOnly: true);

    // The flight input chosen at the start of a mission; mouse steering only where the device allows it.
    public static void OnStartMissionWithJoystickFlyInput() => SetMouseFlight(false);

    public static void OnStartMissionWithVJFlyInput() => SetMouseFlight(false);

    public static void OnStartMissionWithAccelerometerFlyInput() => SetMouseFlight(false);

    public static void OnStartMissionWithMouseFlyInput() => SetMouseFlight(MouseFlightDevice);

    /// <summary>
    /// Without a layer the choice is dropped. DelayedStart sets the flag anew, and ReadFlyVector
    /// may change it later in flight.
    /// </summary>
    static void SetMouseFlight(bool on)
    {
        if (instance) instance!.useMouseInput = on;
    }
}
