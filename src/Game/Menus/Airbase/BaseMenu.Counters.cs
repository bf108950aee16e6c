/*
 * Counts how many airbase windows want each of two button groups hidden, and how many are open.
 * BaseWindow raises the counts when enabled and lowers them when disabled, so overlapping windows
 * can share a group. Without a live menu the calls do nothing.
 */
using Skyrift.Engine;

namespace Skyrift.Menus;

public sealed partial class BaseMenu
{
    public static void IncreaseHideBoostersButtons()
    {
        if (instance is { } m && ++m.hideBoostersButtonsCounter == 1) Show(m.hideBoostersButtons, false);
    }

    public static void DecreaseHideBoostersButtons()
    {
        if (instance is { } m) Decrease(ref m.hideBoostersButtonsCounter, m.hideBoostersButtons);
    }

    public static void IncreaseHideUtilsButtons()
    {
        if (instance is { } m && ++m.hideUtilsButtonsCounter == 1) Show(m.hideUtilsButtons, false);
    }

    public static void DecreaseHideUtilsButtons()
    {
        if (instance is { } m) Decrease(ref m.hideUtilsButtonsCounter, m.hideUtilsButtons);
    }

    public static void IncreaseOpenedBaseWindows()
    {
        if (instance is { } m) m.openedBaseWindowsCounter++;
    }

    public static void DecreaseOpenedBaseWindows()
    {
        if (instance is { } m && m.openedBaseWindowsCounter > 0) m.openedBaseWindowsCounter--;
    }

    static void Decrease(ref int counter, List<GameObject?> group)
    {
        // With two windows hiding a group, the first release goes from 2 to 1 and changes nothing;
        // the second reaches 0 and shows it.
        if (counter <= 0)
        {
            log.Error("wrong counter");
            return;
        }
        if (--counter == 0) Show(group, true);
    }

    static void Show(List<GameObject?> group, bool on)
    {
        foreach (var o in group)
            if (o) o!.SetActive(on);
    }
}
