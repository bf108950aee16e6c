using Skyrift.Engine;

namespace Skyrift.Core;

/// <summary>
/// Airbase guard: the player never stands without a flyable plane and crew. With every plane damaged one
/// is repaired; then one wounded pilot per crew seat of that plane, able in the seat's role, is healed.
/// </summary>
public sealed class FixDeadlock : Component
{
    static readonly Logger log = Log.For("Core");

    protected override void Awake()
    {
        if (Run()) Player.Save();
    }

    /// <summary>Applies the guard; true when it changed the profile.</summary>
    public static bool Run()
    {
        var planes = Player.GetPlanesArray();
        if (planes == null || planes.All(p => p == null)) return false;
        bool changed = false;
        var plane = planes.FirstOrDefault(p => p != null && !p.IsDamaged());
        if (plane == null)
        {
            plane = planes.FirstOrDefault(p => p is { isDefaultPlane: true } && p.IsDamaged())
                ?? planes.First(p => p != null && p.IsDamaged());
            plane!.FinishRepair();
            log.Info("Plane fixed " + plane.GetName());
            changed = true;
        }
        foreach (var role in plane.GetPilotTypes())
        {
            var pilot = Player.GetPilotsArray()?.FirstOrDefault(p => p != null && p.IsWounded() && p.GetSkill((int)role) > 0);
            if (pilot == null) continue;
            pilot.Heal();
            changed = true;
        }
        return changed;
    }
}
