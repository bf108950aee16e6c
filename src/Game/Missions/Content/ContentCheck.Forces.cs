using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.Missions;

public sealed partial class ContentCheck
{
    /// <summary>A boat loop must lie this near each water spawn area for its formation to find it.</summary>
    const float FormationReach = 9000f;

    /// <summary>Convoys and trains have cars (a train its locomotive first); every unit kind a catalogue names is checked once.</summary>
    void CheckForceTemplates(IEnumerable<EquipmentList> lists)
    {
        foreach (var unit in lists.SelectMany(l => l.unitTemplates).Where(u => u != null).Distinct())
        {
            var copy = TemplateShelf.Get(unit.Id);
            if (copy?.GetComponent<ConvoySetup>() is { } convoy && (convoy.cars.Count == 0 || convoy.cars.Any(c => c == null)))
                Report(unit.File, 1, "a convoy without cars");
            if (copy?.GetComponent<TrainSetup>() is not { } train) continue;
            if (train.wagons.Count == 0 || train.wagons.Any(w => w == null)) Report(unit.File, 1, "a train without wagons");
            else if (TemplateShelf.Get(train.wagons[0].Id)?.GetComponent<Train>()?.locomotive != true)
                Report(unit.File, 1, "a train whose first car is not a locomotive");
        }
    }

    /// <summary>Loops of three nodes or more, and a flagged boat loop in reach of each water spawn area of a location with ships.</summary>
    void CheckLoops(Template t, GameObject copy, Location l)
    {
        foreach (var loop in copy.GetComponentsInChildren<WaypointLoop>(true))
            if (loop.point.Count(p => p != null) < 3) Report(t, P(), $"the loop {loop.GameObject.Name} has fewer than three nodes");
        if (!l.ships) return;
        var boats = copy.GetComponentsInChildren<TrackBoat>(true);
        foreach (var area in copy.GetComponentsInChildren<SpawnArea>(true))
        {
            if (area.type is not (eSpawnArea.water or eSpawnArea.waterEnemy)) continue;
            bool enemy = area.type == eSpawnArea.waterEnemy;
            bool reached = boats.Any(b => (enemy ? b.enemyShip : b.ourShip) && b.point.Any(p => p != null
                && System.Numerics.Vector3.Distance(p.Position, area.Transform.Position) < FormationReach));
            if (!reached) Report(t, P(), $"no {(enemy ? "enemy" : "friendly")} ship loop within {FormationReach} of {area.GameObject.Name}");
        }
    }

    /// <summary>The formation has a slot for the most warships any mission puts on one side.</summary>
    void CheckFormationSlots()
    {
        var (t, copy) = Load(ShipFormation.TemplateId);
        if (t == null || copy?.GetComponent<ShipFormation>() is not { } formation) return;
        foreach (var e in missions)
            foreach (bool friendly in new[] { false, true })
            {
                int ships = e.Mission.Tasks().Where(k => (int)k.eType is >= 72 and <= 76 && (k.type is eTask.protectFriend or eTask.ignoreFriend) == friendly)
                    .Sum(k => k.num * Math.Max(1, k.waves));
                if (ships > formation.pos.Count) Report(e.Template, e.Path, $"{ships} warships on one side; the formation has {formation.pos.Count} slots");
            }
    }
}
