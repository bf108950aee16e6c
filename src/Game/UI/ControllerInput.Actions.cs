using Skyrift.Engine;

namespace Skyrift.UI;

public sealed partial class ControllerInput
{
    /// <summary>The action's button is held; false while the remapping screen is open, when asked to check.</summary>
    public static bool GetActionHold(eAction action, bool checkOpenRemapScreen) => ReadButton(action, checkOpenRemapScreen, pressed: false);

    /// <summary>The action's button went down in this frame.</summary>
    public static bool GetActionDown(eAction action, bool checkOpenRemapScreen) => ReadButton(action, checkOpenRemapScreen, pressed: true);

    public static bool GetUIActionHold(eAction action, bool checkOpenRemapScreen) => GetActionHold(action, checkOpenRemapScreen);

    public static bool GetUIActionDown(eAction action, bool checkOpenRemapScreen) => GetActionDown(action, checkOpenRemapScreen);

    public static bool GetAccelerate() => GetActionHold(eAction.Accelerate, true);
    public static bool GetAim() => GetActionHold(eAction.Aim, true);
    public static bool GetShootPrimary() => GetActionHold(eAction.ShootPrimary, true);
    public static bool GetShoot20mm() => GetActionHold(eAction.Shoot20mm, true);
    public static bool GetSwitchGunBomb() => GetActionDown(eAction.SwitchGunBomb, true);
    public static bool GetLaunchRocket() => GetActionDown(eAction.LaunchRocket, true);
    public static bool GetDropTorpedo() => GetActionDown(eAction.DropTorpedo, true);
    public static bool GetMissileView() => GetActionDown(eAction.MissileView, true);
    public static bool GetPlanesList() => GetActionDown(eAction.PlanesList, true);
    public static bool GetNextPlane() => GetActionDown(eAction.NextPlane, true);
    public static bool GetPause() => GetActionDown(eAction.Pause, true);
    public static bool GetSwitchBackCannons() => GetActionDown(eAction.SwitchBackCannons, true);

    /// <summary>The brake is held (the key opposite the boost).</summary>
    public static bool GetBrake() => Read(BrakeAction, true, pressed: false);

    /// <summary>
    /// The Menu action pressed; on desktop builds also the back key, when no key is bound to Menu.
    /// </summary>
    public static bool GetMenu()
    {
        if (GetActionDown(eAction.Menu, true)) return true;
        var layer = Started();
        var back = layer?.MenuBackKey() ?? Key.None;
        return back != Key.None && layer!.GameObject.Engine.Input.GetKeyDown(back);
    }

    /// <summary>The back key where it opens the menu (desktop builds with no key bound to Menu), else none.</summary>
    Key MenuBackKey()
    {
        if (!Core.Platform.PC || !startedDelayed || inputPlayer!.HasEnabledMapping(NameOf(eAction.Menu), ControllerKind.Keyboard)) return Key.None;
        return MUI_Input.backKeyCode;
    }

    static bool ReadButton(eAction action, bool checkOpenRemapScreen, bool pressed) =>
        action != eAction.none && Read(NameOf(action), checkOpenRemapScreen, pressed);

    static bool Read(string name, bool checkOpenRemapScreen, bool pressed)
    {
        var layer = Started();
        if (layer == null || (checkOpenRemapScreen && layer.RemapScreenOpen)) return false;
        var player = layer.inputPlayer!;
        bool on = pressed ? player.GetButtonDown(name) : player.GetButton(name);
        if (on && player.GetCurrentInputSource(name) == ControllerKind.Gamepad) layer.lastJoyInputTime = Now;
        return on;
    }

    bool RemapScreenOpen => remapScreen && remapScreen!.IsOpen;
}
