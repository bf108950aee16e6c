/*
 * Loads each campaign in campName, compares its size with a minimum, and tests its missions
 * against the task limits and the opening rule of that campaign; the fallback mission is tested
 * last. Missions found on the way go into the missions list. Run calls CheckCampaigns first
 * because the catalogue, location and word checks walk that list and would skip missions silently
 * if it were still empty. A broken rule is reported and the checking goes on.
 */
namespace Skyrift.Missions;

public sealed partial class ContentCheck
{
    /// <summary>One mission template of the content, where it was found.</summary>
    sealed record MissionEntry(int Campaign, Engine.Template Template, int[] Path, MissionTemplate Mission);

    /// <summary>
    /// Filled by CheckCampaigns; an entry with Campaign -1 is the fallback mission.
    /// </summary>
    readonly List<MissionEntry> missions = new();

    public const int maxUnitsPerWave = 9;
    /// <summary>
    /// Indexed by campaign like campName, so a campaign added there needs an entry here or the
    /// lookup runs past the end.
    /// </summary>
    static readonly int[] leastMissions = { 3, 1, 3, 3, 3, 1, 1 };

    static bool Ground(eqType k) => (int)k is (>= 31 and <= 38) or (>= 51 and <= 54) or (>= 101 and <= 110);
    static bool Naval(eqType k) => (int)k is >= 71 and <= 76;
    /// <summary>
    /// Kinds counted against the squadron limit; 38 and 101 to 110 pass Ground but are left out
    /// here.
    /// </summary>
    static bool MakesSquadron(eqType k) => (int)k is 1 or 4 or 5 or 21 or (>= 31 and <= 37) or (>= 51 and <= 54) or (>= 71 and <= 76);

    void CheckCampaigns()
    {
        for (int c = 0; c < MissionGenerator.campName.Length; c++)
        {
            var (t, copy) = Load(MissionGenerator.CampaignPath + MissionGenerator.campName[c]);
            if (t == null || copy?.GetComponent<CampaignTemplate>() is not { } campaign) continue;
            int count = campaign.MissionsNum();
            if (count < leastMissions[c]) Report(t, P(), $"campaign {MissionGenerator.campName[c]} has {count} missions, needs {leastMissions[c]} or more");
            // index counts missions while i counts children. With a plain child first and a
            // mission second, the mission has path 1 but index 0; the path finds its line in the
            // file, the index picks its tutorial rule.
            int index = 0;
            for (int i = 0; i < copy.Transform.ChildCount; i++)
                if (copy.Transform.GetChild(i).GameObject.GetComponent<MissionTemplate>() is { } m)
                {
                    var entry = new MissionEntry(c, t, P(i), m);
                    missions.Add(entry);
                    CheckMission(entry);
                    CheckCampaignRule(entry, index++);
                }
        }
        var (ft, fcopy) = Load(MissionGenerator.FallbackMission);
        if (ft != null && fcopy?.GetComponent<MissionTemplate>() is { } fallback)
        {
            var first = fallback.GetTaskTemplate(0);
            if (fallback.GetTasksNum() != 1 || first?.type != eTask.destroyEnemy || first.eType != eqType.fighter)
                Report(ft, P(), "the fallback mission is one destroyEnemy fighter task");
            // The fallback joins the list even when it breaks its rule, so later checks cover its
            // units and words too. It skips CheckMission and CheckCampaignRule.
            missions.Add(new MissionEntry(-1, ft, P(), fallback));
        }
    }

    void CheckMission(MissionEntry e)
    {
        var tasks = e.Mission.Tasks().ToList();
        if (tasks.Count == 0) Report(e.Template, e.Path, "a mission without tasks");
        // Tasks are counted, not waves: one task of three waves takes one squadron of the limit.
        if (tasks.Count(t => MakesSquadron(t.eType)) > MissionGenerator.maxSquadrons)
            Report(e.Template, e.Path, $"more than {MissionGenerator.maxSquadrons} squadrons");
        if (tasks.Count(t => (int)t.eType is >= 35 and <= 37) > 1) Report(e.Template, e.Path, "more than one convoy task");
        if (tasks.Count(t => (int)t.eType is >= 51 and <= 54) > 1) Report(e.Template, e.Path, "more than one train task");
        // The task index extends the mission's path, so task 1 of the mission at child 2 is
        // reported at the node 2, 1.
        for (int i = 0; i < tasks.Count; i++)
            if (tasks[i].num < 1 || tasks[i].num > maxUnitsPerWave || tasks[i].waves < 1)
                Report(e.Template, e.Path.Append(i).ToArray(), $"{tasks[i].num} units in {tasks[i].waves} waves; a wave holds 1 to {maxUnitsPerWave}");
    }

    void CheckCampaignRule(MissionEntry e, int index)
    {
        var m = e.Mission;
        var first = m.GetTaskTemplate(0);
        if (first == null) return;
        // Each arm describes the broken state, and its text states the rule that should hold. A
        // mission matching no arm yields null and passes, as do those of campaigns 5 and 6, which
        // have no arm. In the third tutorial mission one unit in two waves gives 1 * 2 = 2 targets
        // and passes; one unit in one wave does not.
        string? broken = e.Campaign switch
        {
            0 when index == 0 && (first.type != eTask.destroyEnemy || first.eType != eqType.fighter || first.num < 3) =>
                "the first tutorial mission destroys 3 or more fighters first",
            0 when index == 1 && (!m.bombs || !m.Tasks().Any(t => t.type == eTask.destroyEnemy && Ground(t.eType))) =>
                "the second tutorial mission bombs a ground target",
            0 when index == 2 && m.Tasks().Sum(t => t.type == eTask.destroyEnemy ? t.num * t.waves : 0) < 2 =>
                "the third tutorial mission has targets for a flight of two",
            1 when first.type != eTask.protectFriend || first.eType != eqType.ourBase || !m.Tasks().Any(t => t.IsOffensive()) =>
                "a base mission protects our base first and destroys something",
            2 when first.IsOffensive() => "a defence mission does not start with destroyEnemy",
            3 when !first.IsOffensive() || !Ground(first.eType) => "an attack mission starts with destroyEnemy on ground, rail, a bridge or structures",
            4 when !Naval(first.eType) => "a naval mission starts with boats or ships",
            _ => null,
        };
        if (broken != null) Report(e.Template, e.Path, broken);
    }
}
