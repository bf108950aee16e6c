using Skyrift.Core;
using Skyrift.Engine;
using YamlDotNet.RepresentationModel;

namespace Skyrift.Missions;

/// <summary>
/// Checks the mission content of the current asset folder against the rules the generator relies on:
/// campaigns, nation campaigns and countries, the catalogue, the locations and the words in every
/// language. Each break is one line "file:line: text". The tool and the lint test run the same check.
/// </summary>
public sealed partial class ContentCheck
{
    readonly List<string> problems = new();
    readonly Dictionary<string, YamlNode?> files = new();

    /// <summary>Every broken rule, in a stable order; empty when the content is sound.</summary>
    public static List<string> Run()
    {
        var check = new ContentCheck();
        check.CheckCampaigns();
        check.CheckWorld();
        check.CheckCatalogue();
        check.CheckLocations();
        check.CheckWords();
        return check.problems;
    }

    void Report(string file, int line, string text) => problems.Add($"{file}:{line}: {text}");

    void Report(Template? t, int[] path, string text) => Report(t?.File ?? "?", t == null ? 0 : Line(t, path), text);

    /// <summary>A template and its inactive copy; a missing or broken one is reported.</summary>
    (Template?, GameObject?) Load(string id)
    {
        if (!Templates.Exists(id))
        {
            Report("templates/missions/" + id + ".yaml", 0, "missing template " + id);
            return (null, null);
        }
        var t = Templates.TryLoad(id, out var errors);
        foreach (var e in errors) problems.Add(e);
        return t == null ? (null, null) : (t, TemplateShelf.Get(id));
    }

    /// <summary>The line of a node found by child indexes from the root (1-based, as editors count).</summary>
    int Line(Template t, int[] path)
    {
        if (!files.TryGetValue(t.File, out var root))
        {
            root = null;
            try
            {
                var stream = new YamlStream();
                using var reader = new StreamReader(Assets.Index.Find(t.File)!);
                stream.Load(reader);
                root = stream.Documents.Count > 0 ? stream.Documents[0].RootNode : null;
            }
            catch (Exception ex) when (ex is IOException or YamlDotNet.Core.YamlException) { }
            files[t.File] = root;
        }
        var node = root;
        foreach (int i in path)
        {
            if (node is not YamlMappingNode map || !map.Children.TryGetValue("children", out var kids) || kids is not YamlSequenceNode seq || i >= seq.Children.Count)
                break;
            node = seq.Children[i];
        }
        return (int)(node?.Start.Line ?? 1);
    }

    static int[] P(params int[] path) => path;

    /// <summary>The enemies a player nation meets: both of its row.</summary>
    static readonly eNation[][] enemiesOf =
    {
        new[] { eNation.jap, eNation.ger }, new[] { eNation.ger }, new[] { eNation.ger },
        new[] { eNation.en, eNation.rus }, new[] { eNation.us, eNation.en },
    };
}
