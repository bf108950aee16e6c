using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Airbase;

/// <summary>
/// A pilot's full name, drawn afresh from his seed and the current nation's tables each time it is shown:
/// the seed's upper three digits pick the first name, the lower three the family name.
/// </summary>
public static class PilotNames
{
    /// <summary>The packaged tables: "@list" lines open the ten lists.</summary>
    public const string resource = "config/PilotNames";

    static readonly Logger log = Log.For("Airbase");

    sealed class Store
    {
        public Dictionary<string, string[]>? lists;
    }

    public static string[] nameUS => List("nameUS");
    public static string[] familyUS => List("familyUS");
    public static string[] nameEN => List("nameEN");
    public static string[] familyEN => List("familyEN");
    public static string[] nameRUS => List("nameRUS");
    public static string[] familyRUS => List("familyRUS");
    public static string[] nameGER => List("nameGER");
    public static string[] familyGER => List("familyGER");
    public static string[] nameJAP => List("nameJAP");
    public static string[] familyJAP => List("familyJAP");

    /// <summary>The name for a seed in the profile's current nation; Britain's tables when none is chosen.</summary>
    public static string GetName(int nameID) => GetName(nameID, Player.nation);

    /// <summary>The name for a seed in the given nation's tables.</summary>
    public static string GetName(int nameID, eNation nation)
    {
        string code = nation switch
        {
            eNation.us => "US",
            eNation.rus => "RUS",
            eNation.ger => "GER",
            eNation.jap => "JAP",
            _ => "EN",
        };
        int seed = Math.Abs(nameID % Pilot.SeedCount);
        string first = Pick(List("name" + code), seed / 1000);
        string family = Pick(List("family" + code), seed % 1000);
        return (first + " " + family).Trim();
    }

    static string Pick(string[] list, int n) => list.Length == 0 ? "" : list[n % list.Length];

    static string[] List(string name) => Lists().TryGetValue(name, out var list) ? list : [];

    static Dictionary<string, string[]> Lists()
    {
        var s = Runtime.Context<Store>();
        if (s.lists != null) return s.lists;
        var text = Assets.Index.ReadText(resource);
        if (text == null) log.Error("Pilot names not found at " + resource + "; pilots go nameless.");
        return s.lists = Parse(text ?? "");
    }

    /// <summary>Reads the "@list" sections; comment lines ("//") and blank lines are skipped.</summary>
    public static Dictionary<string, string[]> Parse(string text)
    {
        var lists = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        List<string>? current = null;
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith("//", StringComparison.Ordinal)) continue;
            if (line[0] == '@') lists[line[1..]] = current = new List<string>();
            else current?.Add(line);
        }
        return lists.ToDictionary(p => p.Key, p => p.Value.ToArray(), StringComparer.Ordinal);
    }
}
