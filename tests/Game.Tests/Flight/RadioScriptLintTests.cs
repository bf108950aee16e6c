/*
 * Compares the radio script in tools/RadioGen/lines.txt with the recorded clips, the subtitle
 * texts and the eRadio ids. Script() reads the file into clip names with their number of variants,
 * and both tests work from that list. One goes from the script to the assets, the other from the
 * ids to the script, and both gather what is missing so that a failure names all of it at once.
 */
using Skyrift.Flight;

namespace Skyrift.Tests.Flight;

/// <summary>The radio script and what ships from it: every clip recorded, every line outside "Destroyed/" subtitled in every language.</summary>
public class RadioScriptLintTests
{
    static readonly string repo = RepoRoot();
    static readonly string assets = Path.Combine(repo, "assets");

    static string RepoRoot()
    {
        // Climbs from the folder of the test binaries until a folder holds the solution file, so
        // the tests do not depend on the working directory.
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Skyrift.slnx"))) return d.FullName;
        throw new DirectoryNotFoundException("the repository root");
    }

    /// <summary>
    /// A line holds a clip name and its variants, split by bars: "Misc/roger | Roger. | Copy."
    /// gives ("Misc/roger", 2). Empty lines and those starting with # are skipped.
    /// </summary>
    static IEnumerable<(string clip, int variants)> Script() =>
        File.ReadLines(Path.Combine(repo, "tools", "RadioGen", "lines.txt"))
            .Where(l => l.Length > 0 && l[0] != '#')
            .Select(l => l.Split('|', StringSplitOptions.TrimEntries))
            .Select(p => (p[0], p.Length - 1));

    [Fact]
    public void EveryScriptedClipIsRecordedAndSubtitled()
    {
        var index = new AssetIndex(assets);
        var languages = new[] { "EN", "DE", "RU" }.ToDictionary(c => c, c => File.ReadLines(Path.Combine(assets, "lang", c + ".txt"))
            .Select(l => l.Split('=')[0].Trim()).ToHashSet());
        var missing = new List<string>();
        foreach (var (clip, variants) in Script())
            for (int v = 1; v <= variants; v++)
            {
                string name = clip + "_" + Radio.VariantSuffix(v);
                if (!index.Exists("RADIO/EN/" + name)) missing.Add(name + ".ogg");
                if (clip.StartsWith(Radio.DestroyedFolder)) continue;
                // The subtitle key drops the folder: "Misc/roger_01" becomes "t_roger_01". A name
                // without a slash is kept whole, since IndexOf then gives -1 and the cut starts at
                // 0.
                string key = "t_" + name[(name.IndexOf('/') + 1)..];
                missing.AddRange(languages.Where(l => !l.Value.Contains(key)).Select(l => l.Key + ": " + key));
            }
        Assert.Empty(missing);
    }

    [Fact]
    public void EveryPlayedLineIsInTheScriptInItsCallersFolder()
    {
        var scripted = Script().Select(s => s.clip).ToHashSet();
        // Apart from the ids filtered out here, each new id needs a script line. Its enum name is
        // the clip name, so renaming one means renaming the other.
        var unscripted = Enum.GetValues<eRadio>()
            .Where(id => (int)id is not (0 or 1 or 100 or 200 or 300 or 700 or 800 or 900) && id != eRadio.num)
            .Select(id => FolderOf(id) + id)
            .Where(clip => !scripted.Contains(clip));
        Assert.Empty(unscripted);
    }

    /// <summary>
    /// The ranges have to agree with the folders that the radio's callers use: 250 belongs to the
    /// destroyed lines, 702 to the orders, and anything outside both ranges to Misc.
    /// </summary>
    static string FolderOf(eRadio id) => (int)id switch
    {
        >= 200 and < 400 => Radio.DestroyedFolder,
        >= 701 and <= 703 => Radio.OrdersFolder,
        _ => Radio.MiscFolder,
    };
}
