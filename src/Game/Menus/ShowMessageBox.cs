using Skyrift.Airbase;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.Menus;

/// <summary>
/// A click action of a 3D button: opens the message box with a fixed text, or with the description of the
/// plane on the hangar stand, by the mechanic or the officer.
/// </summary>
public sealed class ShowMessageBox : Component
{
    static readonly Logger log = Log.For("Menus");

    /// <summary>The translation key of the text.</summary>
    public string text = "";
    /// <summary>The mechanic speaks instead of the officer.</summary>
    public bool mechanic;
    /// <summary>Describe the plane on the hangar stand instead of <see cref="text"/>.</summary>
    public bool plane;

    public void Click()
    {
        string? shown = plane ? StandPlaneDescription() : Trl.Get(text);
        if (shown == null) return;
        if (mechanic) MessageBox.ShowMechanic(shown);
        else MessageBox.Show(shown);
    }

    // Its description ("_D" after the name key), with the dive-bombing advice for a dive bomber.
    static string? StandPlaneDescription()
    {
        var stand = PlayerPlanes.planeBody;
        if (stand == null)
        {
            log.Warn("ShowMessageBox: no plane on the hangar stand to describe.");
            return null;
        }
        string description = Trl.Get(stand.myName + "_D");
        if (stand.GetComponent<BombBay>() is { diveBomber: true }) description += "\n" + Trl.Get("tDiveBomberInfo");
        return description;
    }
}
