using Skyrift.Engine;

namespace Skyrift.Menus;

/// <summary>Marks an airbase window: while it shows it may lock the camera and thin out the menu, and counts as open.</summary>
public sealed class BaseWindow : Component
{
    public bool lockCamera = true;
    public bool hideBoostersButtons = true;
    public bool hideUtilsButtons = true;
    bool counted;

    protected override void OnEnable()
    {
        if (!BaseMenu.instance) return;
        counted = true;
        if (lockCamera) BaseCamera.IncreaseCameraLock();
        if (hideBoostersButtons) BaseMenu.IncreaseHideBoostersButtons();
        if (hideUtilsButtons) BaseMenu.IncreaseHideUtilsButtons();
        BaseMenu.IncreaseOpenedBaseWindows();
    }

    protected override void OnDisable()
    {
        if (!counted) return;
        counted = false;
        if (lockCamera) BaseCamera.DecreaseCameraLock();
        if (hideBoostersButtons) BaseMenu.DecreaseHideBoostersButtons();
        if (hideUtilsButtons) BaseMenu.DecreaseHideUtilsButtons();
        BaseMenu.DecreaseOpenedBaseWindows();
    }
}
