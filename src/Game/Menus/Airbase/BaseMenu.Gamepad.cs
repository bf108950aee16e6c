using System.Collections;
using System.Numerics;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.UI;

namespace Skyrift.Menus;

public sealed partial class BaseMenu
{
    protected override void Update()
    {
        bool pad = ControllerInput.HaveUIInputFromJoystick();
        if (pad != haveJoystickUI)
        {
            haveJoystickUI = pad;
            UpdateControlsForAttachedJoystick();
        }
        DropUnderlineWithoutWindows();
        if (!haveJoystickUI || !controllerWindowMenuButtons || controllerWindowMenuButtons!.IsFocusWindow() || MessageBox.IsOpen()) return;
        if (Pressed(controllerButtonPrevWnd)) controllerButtonPrevWnd!.SendMessage("Click");
        if (Pressed(controllerButtonNextWnd)) controllerButtonNextWnd!.SendMessage("Click");
        if (Pressed(controllerButtonSettings) && controllerWindowMenuButtons.GetSelectedObject() != controllerButtonSettings!.GameObject)
        {
            controllerWindowMenuButtons.SelectObject(controllerButtonSettings.GameObject);
            controllerButtonSettings.SendMessage("Click");
        }
    }

    // With every airbase window closed the menu buttons lose their underline; a walked selection stays where it was.
    void DropUnderlineWithoutWindows()
    {
        bool framed = (menuButtonsSelector1 && menuButtonsSelector1!.ActiveSelf) || (menuButtonsSelector2 && menuButtonsSelector2!.ActiveSelf);
        if (!framed) return;
        if (allWIndowsHide != null && allWIndowsHide.objectToHide.Any(o => o && o!.ActiveInHierarchy)) return;
        menuButtonsSelector1?.SetActive(false);
        menuButtonsSelector2?.SetActive(false);
    }

    static bool Pressed(ControllerSelectable? button) =>
        button && button!.GameObject.ActiveInHierarchy && !button.IsDisabledIfColliderVisible() && button.action != ControllerInput.eAction.none
        && ControllerInput.GetUIActionDown(button.action, true);

    [MessageReceiver]
    public void OnMenuButtonSelectionPrev() => OnMenuButtonSelection(-1);

    [MessageReceiver]
    public void OnMenuButtonSelectionNext() => OnMenuButtonSelection(1);

    /// <summary>
    /// A gamepad tab step: the next bottom-row button that way (wrapping), which opens its window. A row button
    /// picked while no window shows (walked to, or the lesson's pick) opens first; from no row button the
    /// lesson's button, else the row's first tab (or its last, stepping back).
    /// </summary>
    public void OnMenuButtonSelection(int dir)
    {
        var window = controllerWindowMenuButtons;
        if (!window) return;
        var before = window!.GetSelectedObject();
        int at = before ? tabButtons.IndexOf(before) : -1;
        bool opensPicked = at >= 0 && openedBaseWindowsCounter == 0;
        if (!opensPicked)
            window.SelectObject(at < 0 && preferredButtonsInTutorial.TryGetValue(TutorialLink.Current.step, out var preferred) && preferred ? preferred : NextTab(at, dir));
        var now = window.GetSelectedObject();
        if (now && (now != before || opensPicked)) now!.SendMessage("Click");
        lastButtonSelectionDirection = dir;
    }

    // The next shown row button from that index (-1: from outside the row), round the row's ends.
    GameObject? NextTab(int at, int dir)
    {
        int n = tabButtons.Count;
        if (at < 0) at = dir > 0 ? -1 : n;
        for (int step = 1; step <= n; step++)
            if (tabButtons[((at + dir * step) % n + n) % n] is { } b && b && ControllerSelectionWindow.IsSelectableObject(b)) return b;
        return null;
    }

    /// <summary>A window refused to open: with a gamepad, the menu moves on to the next tab once the box is closed.</summary>
    public void OnMenuTabForceClosed()
    {
        if (haveJoystickUI) StartRoutine(OpenNextTab());
    }

    IEnumerator OpenNextTab()
    {
        yield return null;
        while (MessageBox.IsOpen()) yield return null;
        controllerWindowMenuButtons?.SelectFirstControl(false);
        OnMenuButtonSelection(lastButtonSelectionDirection);
    }

    /// <summary>The tab buttons show only with a gamepad, and selection frames turn green with it.</summary>
    public void UpdateControlsForAttachedJoystick()
    {
        controllerButtonPrevWnd?.GameObject.SetActive(haveJoystickUI);
        controllerButtonNextWnd?.GameObject.SetActive(haveJoystickUI);
        var color = haveJoystickUI ? selectorColorWithController : Color.White;
        foreach (var frame in new[] { menuButtonsSelector1, menuButtonsSelector2 })
            if (frame && frame!.GetComponent<Renderer>()?.sharedMaterial is { } m) m.color = color;
    }
}
