using System.Collections;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Menus;

namespace Skyrift.Missions;

/// <summary>How the airbase lessons show their message boxes and hand a gamepad player on to the briefing.</summary>
public sealed partial class Tutorial
{
    static void NextLesson(eTutorial next)
    {
        SetStep(next);
        showInfo = true;
    }

    IEnumerator ShowOnce(string key)
    {
        if (showInfo) yield return ShowNow(Trl.Get(key));
    }

    // Waits for an open box to close, then shows this one in its place; the step's box has been shown.
    static IEnumerator ShowNow(string text)
    {
        yield return WaitForClosedBox();
        MessageBox.Show(text);
        showInfo = false;
    }

    static IEnumerator WaitForClosedBox()
    {
        while (MessageBox.IsOpen()) yield return null;
    }

    // With a gamepad the hangar closes itself and the briefing takes the focus, so the next mission is one press away.
    static IEnumerator CloseHangarForGamepad()
    {
        yield return WaitForClosedBox();
        if (BaseMenu.instance is not { } menu || menu.hangarCloseButton is not { } close || !close.ActiveInHierarchy) yield break;
        close.SendMessage("Click");
        menu.planesCloseButton?.SendMessage("Click");
        yield return null;
        if (menu) menu.controllerWindowMenuButtons?.SelectObject(menu.menuButtonBriefing);
    }

    // A pilot whose first mission was skipped meets the airbase the way a first visit does, and learns where the
    // first orders are.
    static IEnumerator GreetAfterSkip()
    {
        yield return Wait.Seconds(1f);
        yield return WaitForClosedBox();
        greetAfterSkip = false;
        MessageBox.Show(Trl.Get("t_Tutorial_BA"));
        yield return WaitForClosedBox();
        MessageBox.Show(Trl.Get("t_Tutorial_FirstOrders"));
    }

    static bool IsActive(GameObject? window) => window && window!.ActiveInHierarchy;
}
