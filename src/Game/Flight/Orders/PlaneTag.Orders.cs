/*
 * Turns a press on a row's control into a command for that plane's AI pilot, and lists the plane's
 * ammunition for the status line. A click reaches PlaneTagButton, which finds the PlaneTag above
 * it and hands its code to PressButton. That sets the pilot's flags, starts a flight or takes the
 * plane over, and ends by redrawing the row through UpdateColors.
 */
using System.Globalization;
using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Flight;

public sealed partial class PlaneTag
{
    /// <summary>The ammunition lines of the row's plane, one per weapon it carries.</summary>
    public string AmmoText()
    {
        if (planeBody == null) return "";
        var lines = new List<string>();
        // A carried cannon keeps its line even at 0 rounds; the other weapons drop out once empty.
        if (planeBody.GetComponent<Cannon20mm>() is { } cannon) lines.Add(Line("tShortCannon20mm", cannon.ammo));
        if (planeBody.GetComponent<RocketBay>() is { rockets: > 0 } rockets) lines.Add(Line("tShortRocket", rockets.rockets));
        if (planeBody.GetComponent<BombBay>() is { bombs: > 0 } bombs) lines.Add(Line("tShortBomb", bombs.bombs));
        if (planeBody.GetComponent<TorpedoBay>() is { torpedos: > 0 } torpedo) lines.Add(Line("tShortTorpedo", torpedo.torpedos));
        return string.Join("\n", lines);
    }

    static string Line(string key, int count) => Trl.GetFormat(key, count.ToString(CultureInfo.InvariantCulture));

    /// <summary>Order codes: 0 to 2 toggle the attack kinds, 3 reload, 4 take control, 5 return to base.</summary>
    public void PressButton(int i)
    {
        if (aiPilot == null || !aiPilot.CanBePlayedByPlayer(true)) return;
        // Runs before the code is looked at, so even a reload that CanReload turns down clears the
        // target.
        aiPilot.SetTarget(null);
        switch (i)
        {
            case 0: aiPilot.attackPlanes = !aiPilot.attackPlanes; break;
            case 1: aiPilot.attackVehicles = !aiPilot.attackVehicles; break;
            case 2: aiPilot.attackStructures = !aiPilot.attackStructures; break;
            case 3: if (aiPilot.CanReload()) aiPilot.FlyReload(); break;
            case 4:
                PlaneSteering.SetPlane(planeBody);
                isPlayer = true;
                if (Control(5) is { } close) close.SendMessage("Click", null, requireReceiver: false);
                break;
            // Order codes are not slot numbers here: the control with code 5 sits in slot 6, while
            // slot 5 holds the closing node clicked above.
            case 5: aiPilot.FlyHome(); break;
        }
        if (i is 0 or 1 or 2 or 5)
        {
            Radio.ResetDelay(eRadio.roger);
            Radio.Message(eRadio.roger);
        }
        UpdateColors();
    }
}

/// <summary>A row control: its click gives the row's order code.</summary>
public sealed class PlaneTagButton : Component
{
    public int code;

    void Click() => GetComponentInParent<PlaneTag>()?.PressButton(code);
}
