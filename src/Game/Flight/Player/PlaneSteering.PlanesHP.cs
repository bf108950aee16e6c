using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Flight;

public sealed partial class PlaneSteering
{
    /// <summary>A plane entered in the flight list this mission, with the owned-plane record it carried (none for token planes).</summary>
    readonly record struct FlightMember(PlaneBody Plane, PlayerPlane? Record);

    /// <summary>Every plane entered this mission, kept after its object is gone, so that a lost plane still counts.</summary>
    static List<FlightMember> flightLog => State.flightLog;

    /// <summary>
    /// After the mission: each owned plane damaged by more than 25 % takes its hit points home; a plane that was
    /// shot down and removed counts as lost (1 hit point left), never as undamaged. Only when no plane came
    /// back damaged or was lost is the undamaged-planes experience granted.
    /// </summary>
    public static void ApplyPlanesHP()
    {
        if (planes == null) return;
        bool damaged = false;
        foreach (var (p, record) in flightLog)
        {
            if (record == null) continue;
            if (p == null)
            {
                record.SetMissionHP(0);
                damaged = true;
                continue;
            }
            var unit = Hull.Get(p.Transform);
            if (unit == null || unit.GetDamage() <= 0.25f) continue;
            record.SetMissionHP(unit.GetHP());
            damaged = true;
        }
        if (!damaged) Player.AddExp(Player.expForNotDamagedPlanes);
    }

    /// <summary>
    /// The mission is won: the flight flies on behind the completion window, but nothing that happens to it
    /// there may change what the planes bring home, so they take no more damage.
    /// </summary>
    public static void HoldFlightDamage()
    {
        foreach (var (p, _) in flightLog)
            if (p != null && Hull.Get(p.Transform) is { } unit) unit.immune = true;
    }
}
