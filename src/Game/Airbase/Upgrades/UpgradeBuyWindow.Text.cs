/*
 * Builds the changing part of the upgrade window's description, which Print appends to the
 * translated text. EffectText combines the stand plane's components with the upgrade level, and
 * Print asks for it only while another level can be bought. CrewText reads the plane record's
 * seats and pilots instead, for the crew slot alone.
 */
using Skyrift.Core;
using Skyrift.Flight;

namespace Skyrift.Airbase;

public sealed partial class UpgradeBuyWindow
{
    /// <summary>The current value of the upgrade and the step the next level adds; the armour title takes its percentage.</summary>
    string EffectText()
    {
        int l = Level();
        switch ((eUpgrade)upgrade)
        {
            case eUpgrade.enginePower when planeBody != null:
                return (int)(planeBody.climbAngle + 3 * l) + "° + 3°";
            case eUpgrade.engineCooling when planeBody != null:
                return planeBody.overdrive + l + Units.Seconds + " + 1" + Units.Seconds;
            case eUpgrade.handling when planeBody != null:
                // The step is cut to a whole number before the level multiplies it: turnSpeed 25
                // gives 12, so level 2 shows 125 + 24 = 149, then + 12.
                int f = (int)(planeBody.turnSpeed * 0.5f);
                return 5 * planeBody.turnSpeed + l * f + Units.DegreesPerSecond + " + " + f + Units.DegreesPerSecond;
            case eUpgrade.armor when hull != null:
                // Print must set the title anew before each call, or the percentages would pile
                // up; armour 2 at level 3 adds 50%.
                if (tm != null) tm.text += " " + (hull.armor + l) * 10 + "%";
                return Trl.Get("tNextUpgrade") + " +10%";
            case eUpgrade.cannonAmmp20mm when canon20mm != null:
                int step = (int)(canon20mm.ammo * 0.3f);
                return canon20mm.ammo + l * step + " + " + step;
            case eUpgrade.cannonCooling when planeBody?.cannon is { } gun:
                return (int)(gun.shootDelay * gun.shotsInSeries + l) + Units.Seconds + " + 1" + Units.Seconds;
            default:
                return "";
        }
    }

    /// <summary>The crew slot: a line per seated crew member with his skill's value; gunners after the first are left out.</summary>
    string CrewText()
    {
        if (playerPlane == null) return "";
        var text = "";
        var seats = playerPlane.GetPilotTypes();
        bool gunnerSeen = false;
        for (int i = 0; i < seats.Count; i++)
        {
            var skill = seats[i];
            if (skill == ePilotSkill.gunner)
            {
                if (gunnerSeen) continue;
                gunnerSeen = true;
            }
            int id = playerPlane.GetPilotID(i);
            if (id < 0 || Player.GetPilot(id) is not { } pilot) continue;
            if (i > 0) text += "\n";
            // The lookup takes one less than the pilot's skill, floored at 0, so skills 0 and 1
            // show the same value.
            text += Trl.Get("tUpgradeD_6_" + (int)skill) + " " + TrainButton.GetSkillValueText((int)skill, Math.Max(pilot.GetSkill((int)skill) - 1, 0));
        }
        return text;
    }
}
