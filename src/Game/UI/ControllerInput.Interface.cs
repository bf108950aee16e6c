/*
 * Answers the queries of gamepad-driven menus and the airbase camera. Buttons go through
 * GetActionHold or GetActionDown to Read, sticks through Started() to ReadInterfaceAxes. Both
 * paths stamp lastJoyInputTime when a gamepad is the source, and Update compares that stamp with
 * the last click to decide gamepad mode. Until the delayed start has run, or while the layer is
 * disabled, the answers are false or zero.
 */
using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.UI;

public sealed partial class ControllerInput
{
    /// <summary>The selection stick of gamepad-driven menus.</summary>
    public static Vector2 GetUISelectionVector(bool checkOpenRemapScreen)
    {
        var layer = Started();
        // Started() gives null until the layer is ready, and callers then see a centred stick.
        // With the flag set, an open remapping screen has the same effect.
        if (layer == null || (checkOpenRemapScreen && layer.RemapScreenOpen)) return Vector2.Zero;
        return layer.ReadInterfaceAxes(eAction.UI_Selection_AxisX, eAction.UI_Selection_AxisY);
    }

    /// <summary>The airbase camera stick; read also while the remapping screen is open.</summary>
    public static Vector2 GetUIBaseCameraVector() =>
        Started() is { } layer ? layer.ReadInterfaceAxes(eAction.UI_BaseCamera_AxisX, eAction.UI_BaseCamera_AxisY) : Vector2.Zero;

    /// <summary>
    /// Passes true, so unlike the camera stick the zoom stops while the remapping screen is open.
    /// </summary>
    public static bool GetUIBaseCameraZoom() => GetActionHold(eAction.UI_BaseCamera_Zoom, true);

    /// <summary>
    /// These four are true only in the frame of the press; the Hold variants below stay true while
    /// the button is down.
    /// </summary>
    public static bool GetUISelectionUp(bool checkOpenRemapScreen) => GetActionDown(eAction.UI_Selection_Up, checkOpenRemapScreen);
    public static bool GetUISelectionDown(bool checkOpenRemapScreen) => GetActionDown(eAction.UI_Selection_Down, checkOpenRemapScreen);
    public static bool GetUISelectionLeft(bool checkOpenRemapScreen) => GetActionDown(eAction.UI_Selection_Left, checkOpenRemapScreen);
    public static bool GetUISelectionRight(bool checkOpenRemapScreen) => GetActionDown(eAction.UI_Selection_Right, checkOpenRemapScreen);
    public static bool GetUISelectionHoldUp(bool checkOpenRemapScreen) => GetActionHold(eAction.UI_Selection_Up, checkOpenRemapScreen);
    public static bool GetUISelectionHoldDown(bool checkOpenRemapScreen) => GetActionHold(eAction.UI_Selection_Down, checkOpenRemapScreen);
    public static bool GetUISelectionHoldLeft(bool checkOpenRemapScreen) => GetActionHold(eAction.UI_Selection_Left, checkOpenRemapScreen);
    public static bool GetUISelectionHoldRight(bool checkOpenRemapScreen) => GetActionHold(eAction.UI_Selection_Right, checkOpenRemapScreen);
    /// <summary>The selection direction whose button went down in this frame (left, right, up, down in that order), else zero.</summary>
    public static Vector2 GetUISelectionStep(bool checkOpenRemapScreen)
    {
        // The first match wins: left and up pressed in one frame give (-1, 0), and the up press is
        // not reported.
        if (GetUISelectionLeft(checkOpenRemapScreen)) return -Vector2.UnitX;
        if (GetUISelectionRight(checkOpenRemapScreen)) return Vector2.UnitX;
        if (GetUISelectionUp(checkOpenRemapScreen)) return Vector2.UnitY;
        if (GetUISelectionDown(checkOpenRemapScreen)) return -Vector2.UnitY;
        return Vector2.Zero;
    }

    public static bool GetUIActionOK(bool checkOpenRemapScreen) => GetActionDown(eAction.UI_Action_OK, checkOpenRemapScreen);
    public static bool GetUIActionCancel(bool checkOpenRemapScreen) => GetActionDown(eAction.UI_Action_Cancel, checkOpenRemapScreen);
    /// <summary>
    /// From here on an open remapping screen blocks the action; OK and Cancel leave that choice to
    /// the caller.
    /// </summary>
    public static bool GetUIActionContext1() => GetActionDown(eAction.UI_Action_Context1, true);
    public static bool GetUIActionContext2() => GetActionDown(eAction.UI_Action_Context2, true);
    public static bool GetUIActionContext3() => GetActionDown(eAction.UI_Action_Context3, true);
    public static bool GetUIActionContext4() => GetActionDown(eAction.UI_Action_Context4, true);
    public static bool GetUIActionPrev() => GetActionDown(eAction.UI_Action_Prev, true);
    public static bool GetUIActionNext() => GetActionDown(eAction.UI_Action_Next, true);

    // Interface sticks count as gamepad use only past 0.2, so that a resting stick does not take over.
    Vector2 ReadInterfaceAxes(eAction xAction, eAction yAction)
    {
        string xName = NameOf(xAction), yName = NameOf(yAction);
        var p = inputPlayer!;
        float x = p.GetAxis(xName), y = p.GetAxis(yName);
        // The threshold gates only the time stamp, not the result: a gamepad x of 0.15 is returned
        // unchanged but leaves lastJoyInputTime alone, while 0.3 renews it.
        if ((MathF.Abs(x) > 0.2f && p.GetCurrentInputSource(xName) == ControllerKind.Gamepad)
            || (MathF.Abs(y) > 0.2f && p.GetCurrentInputSource(yName) == ControllerKind.Gamepad))
            lastJoyInputTime = Now;
        return new Vector2(x, y);
    }
}
