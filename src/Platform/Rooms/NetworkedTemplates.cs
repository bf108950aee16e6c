using System.IO.Enumeration;

namespace Skyrift.Engine;

/// <summary>
/// The template ids the rooms server lets members create: the packaged templates (files under the assets'
/// templates folder, bases left out) that match a line of the list file. Built once from files, so an id
/// from a peer is only ever looked up, never turned into a path.
/// </summary>
public static class NetworkedTemplates
{
    static readonly Logger log = Log.For("Rooms");
    public const string ListFile = "config/NetworkedTemplates.txt";

    public static IReadOnlySet<string> Load(string assetsRoot)
    {
        var ids = new HashSet<string>(StringComparer.Ordinal);
        string list = Path.Combine(assetsRoot, ListFile);
        string templates = Path.Combine(assetsRoot, "templates");
        if (!File.Exists(list) || !Directory.Exists(templates))
        {
            log.Warn($"No networked template list under {assetsRoot}; nothing can be created over the network.");
            return ids;
        }
        var patterns = File.ReadLines(list).Select(l => l.Trim()).Where(l => l.Length > 0 && l[0] != '#').ToList();
        foreach (var subsystem in Directory.EnumerateDirectories(templates))
            foreach (var file in Directory.EnumerateFiles(subsystem, "*.yaml", SearchOption.AllDirectories))
            {
                string id = Path.GetRelativePath(subsystem, file).Replace('\\', '/')[..^".yaml".Length];
                if (Path.GetFileName(id).StartsWith('_')) continue;
                if (patterns.Any(p => FileSystemName.MatchesSimpleExpression(p, id, ignoreCase: false))) ids.Add(id);
            }
        return ids;
    }
}
