/*
 * Checks that the army catalogue can supply the units the missions call for, whichever nation the
 * player flies for. It first gathers the equipment lists from the catalogue's children and checks
 * their templates, then matches them against the tasks in missions, which CheckCampaigns must have
 * filled before. Last it looks for the squadron templates that are found by id instead of through
 * a list.
 */
using Skyrift.Core;

namespace Skyrift.Missions;

public sealed partial class ContentCheck
{
    static readonly string[] nationCodes = { "US", "EN", "RUS", "GER", "JP" };

    void CheckCatalogue()
    {
        var (t, copy) = Load(ArmyManager.TemplateId);
        if (t == null || copy == null) return;
        var lists = new List<EquipmentList>();
        for (int i = 0; i < copy.Transform.ChildCount; i++)
        {
            if (copy.Transform.GetChild(i).GameObject.GetComponent<EquipmentList>() is not { } list) continue;
            lists.Add(list);
            if (list.unitTemplates.Count == 0) Report(t, P(i), $"the list {list.nation} {list.type} is empty");
            if (list.unitTemplates.Any(u => u == null)) Report(t, P(i), $"the list {list.nation} {list.type} names a missing template");
        }
        CheckForceTemplates(lists);
        // A list that fits but is empty does not count as supply.
        bool Has(eNation n, eqType k) => lists.Any(l => l.Fit(n, k) && l.unitTemplates.Count > 0);
        // Shared by all player nations and missions, so a gap is reported once, at the first
        // mission that meets it.
        var missing = new HashSet<(eNation, eqType)>();
        for (int p = 0; p < (int)eNation.num; p++)
        {
            foreach (var e in missions)
                foreach (var task in e.Mission.Tasks())
                {
                    // Friendly tasks draw on the player's own nation, others on both or the one
                    // enemy in its enemiesOf row; row 0 therefore needs lists for jap and ger
                    // alike.
                    bool friendly = task.type is eTask.protectFriend or eTask.ignoreFriend;
                    foreach (var n in friendly ? new[] { (eNation)p } : enemiesOf[p])
                        if (!Has(n, task.eType) && missing.Add((n, task.eType)))
                            Report(e.Template, e.Path, $"no catalogue list of {n} {task.eType} for a {(eNation)p} player");
                }
            // Enemy fighters are needed even if no mission has a fighter task.
            foreach (var n in enemiesOf[p])
                if (!Has(n, eqType.fighter) && missing.Add((n, eqType.fighter)))
                    Report(t, P(), $"no catalogue list of {n} fighter for the secondary objective");
        }
        foreach (var code in nationCodes)
            foreach (var id in new[] { MissionGenerator.BombersSquadron + code, MissionGenerator.FightersSquadron + code })
                if (!Engine.Templates.Exists(id)) Report("templates/flight/" + id + ".yaml", 0, "missing assist squadron " + id);
        if (!Engine.Templates.Exists(MissionGenerator.SecondaryObjectiveSquadron))
            Report("templates/flight/" + MissionGenerator.SecondaryObjectiveSquadron + ".yaml", 0, "missing the secondary-objective squadron");
    }
}
