/*
 * Checks that the text keys the missions and countries lead to exist in each language table.
 * CheckWords reads the tables, then tests the fixed keys, the keys built from each mission and its
 * tasks, and the keys built from country names. It depends on missions and world, so it runs after
 * the checks that set them.
 */
using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Missions;

public sealed partial class ContentCheck
{
    static readonly string[] languages = { "EN", "DE", "RU" };

    /// <summary>The keys the mission texts build whatever the content: verbs, place phrases, terrain names, the fixed lines.</summary>
    static IEnumerable<string> FixedKeys()
    {
        string[] keys = { "tLocation", "tMissionObjectives", "tDestroy", "tProtect", "tFailReason", "tTown", "tRiver", "tIsland", "tArchipelago", "tCanal" };
        return keys
            .Concat(Enumerable.Range(0, (int)eTerrainType.num).Select(i => "tTerrainTypeLocation_" + i))
            .Concat(Enumerable.Range(1, 4).Select(i => "t_BriefingBomber_" + i))
            .Concat(Enumerable.Range(0, 5).Select(i => "t_Briefing_BaseAttacked_" + i));
    }

    void CheckWords()
    {
        var tables = languages.ToDictionary(l => l, ReadLanguage);
        // One key can give several problems, one per language that lacks it.
        void Need(string file, int line, string key)
        {
            foreach (var (code, table) in tables)
                if (!table.Contains(key)) Report(file, line, $"key '{key}' is missing in lang/{code}.txt");
        }
        foreach (var key in FixedKeys()) Need("lang/EN.txt", 0, key);
        foreach (var e in missions)
        {
            int line = Line(e.Template, e.Path);
            if (e.Mission.briefing.Length > 0) Need(e.Template.File, line, e.Mission.briefing);
            foreach (var t in e.Mission.Tasks())
            {
                // A kind without an entry in words needs no key.
                if (TaskTemplate.words.TryGetValue(t.eType, out var word)) Need(e.Template.File, line, "t" + word);
                if (TaskTemplate.GetTaskBriefing(t.type, t.eType) is { Length: > 0 } clip) Need(e.Template.File, line, "t_" + clip);
            }
            // An own-base opening takes its text from the fixed base attack lines; other openings
            // need the commander's line for every nation code.
            if (e.Mission.GetTaskTemplate(0) is { } first && first.eType != eqType.ourBase)
                foreach (var code in nationCodes)
                    Need(e.Template.File, line, "t_BriefingCom_" + code + "_" + TaskTemplate.GetTaskGeneral(first.type, first.eType));
        }
        if (world == null) return;
        var copy = TemplateShelf.Get(world.Id)!;
        foreach (var c in copy.GetComponentsInChildren<Country>(true))
        {
            int line = Line(world, PathOf(copy, c.GameObject));
            Need(world.File, line, "tRegion_" + c.countryName);
            Need(world.File, line, "t_FlyOver_" + c.countryName);
            // Name lists are optional, since GetAreaName returns empty for a missing key. English
            // decides: a list present there must exist in the other languages, and one absent
            // there is not asked for.
            foreach (var prefix in Country.names)
                if (tables["EN"].Contains(prefix + c.countryName)) Need(world.File, line, prefix + c.countryName);
        }
    }

    /// <summary>The keys of one language file; a missing file has none.</summary>
    static HashSet<string> ReadLanguage(string code)
    {
        var keys = new HashSet<string>(StringComparer.Ordinal);
        var path = Assets.Index.Find("lang/" + code + ".txt");
        if (path == null) return keys;
        foreach (var line in File.ReadLines(path))
        {
            // Empty lines, lines starting with a space and // lines hold no key.
            if (line.Length == 0 || line[0] == ' ' || line.StartsWith("//")) continue;
            int eq = line.IndexOf('=');
            // The key ends at the first equals sign, so "a=b=c" gives a; a line starting with the
            // sign is skipped.
            if (eq > 0) keys.Add(line[..eq].Trim());
        }
        return keys;
    }
}
