using YamlDotNet.RepresentationModel;

namespace Skyrift.Engine;

/// <summary>Loads templates by id (case-insensitive, "MISSILES/" finds "Missiles/"), strictly, with file and line in errors.</summary>
public static class Templates
{
    static readonly Logger log = Log.For("Assets");
    /// <summary>Every template id in the packaged assets.</summary>
    public static IEnumerable<string> Ids => IdMap.Keys;

    static Dictionary<string, string> IdMap
    {
        get
        {
            var index = Assets.Index;
            lock (index.Gate) return index.TemplateIds ??= ReadIds(index);
        }
    }

    static Dictionary<string, string> ReadIds(AssetIndex index)
    {
        var map = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var rel in index.Under("templates"))
        {
            if (!rel.EndsWith(".yaml", StringComparison.OrdinalIgnoreCase)) continue;
            var parts = rel.Split('/');
            if (parts.Length < 3) continue;
            var id = string.Join('/', parts.Skip(2));
            id = id[..^5];
            if (!map.TryAdd(id, rel)) log.Error($"Template id '{id}' is defined twice: '{map[id]}' and '{rel}'.");
        }
        return map;
    }

    public static bool Exists(string id) => IdMap.ContainsKey(Normalize(id));

    static string Normalize(string id) => id.Replace('\\', '/').Trim('/');

    /// <summary>The template of an id, or null with a log line when it is missing or broken.</summary>
    public static Template? Get(string id)
    {
        id = Normalize(id);
        var index = Assets.Index;
        lock (index.Gate)
        {
            var cache = index.LoadedTemplates;
            if (cache.TryGetValue(id, out var found)) return found;
            cache[id] = null;
            var result = TryLoad(id, out var errors);
            var report = new BadLineReport(log);
            foreach (var e in errors) report.Add(e);
            report.Finish();
            cache[id] = result;
            return result;
        }
    }

    /// <summary>Loads a template and reports every problem found (for lint and tests).</summary>
    public static Template? TryLoad(string id, out List<string> errors)
    {
        errors = new List<string>();
        return Load(Normalize(id), errors, new List<string>());
    }

    /// <summary>Spawns a template at a pose; null with a log line when it is missing or a base.</summary>
    public static GameObject? Instantiate(string id, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null)
    {
        var template = Get(id);
        if (template is { IsBase: true })
        {
            log.Error($"Template '{template.Id}' is a base and is never spawned.");
            return null;
        }
        return template?.Instantiate(position, rotation, parent);
    }

    static Template? Load(string id, List<string> errors, List<string> chain, string? referrer = null)
    {
        if (!IdMap.TryGetValue(id, out var rel))
        {
            errors.Add(referrer == null ? $"Template '{id}' does not exist." : $"{referrer}: template '{id}' does not exist.");
            return null;
        }
        if (chain.Contains(id, StringComparer.OrdinalIgnoreCase))
        {
            errors.Add($"{referrer ?? rel}: cycle through '{id}' ({string.Join(" -> ", chain)} -> {id}).");
            return null;
        }
        chain.Add(id);
        try
        {
            var root = TemplateYaml.ReadFile(Assets.Index.Find(rel)!, rel, errors);
            return root == null ? null : Build(id, rel, root, errors, chain);
        }
        finally
        {
            // A fragment used twice in one tree is no cycle: only the path being loaded counts.
            chain.RemoveAt(chain.Count - 1);
        }
    }

    /// <summary>A template read from a text in place of its file; null with every problem in <paramref name="errors"/>.</summary>
    internal static Template? Parse(string id, string rel, string text, List<string> errors)
    {
        var root = TemplateYaml.ReadRoot(text, rel, errors);
        return root == null ? null : Build(id, rel, root, errors, [id]);
    }

    static Template? Build(string id, string rel, YamlMappingNode root, List<string> errors, List<string> chain)
    {
        TemplateNode? parentNode = null;
        if (root.Children.TryGetValue(new YamlScalarNode("parent"), out var parentRef))
        {
            var parent = Load(Normalize((parentRef as YamlScalarNode)?.Value ?? ""), errors, chain, $"{rel}:{parentRef.Start.Line}: parent");
            if (parent == null) return null;
            parentNode = parent.Root;
        }
        int before = errors.Count;
        var node = TemplateParser.ParseNode(root, rel, errors, isRoot: true, defaultName: id.Split('/')[^1]);
        ResolveUses(node, rel, errors, chain);
        if (parentNode != null) node = TemplateParser.Merge(parentNode, node);
        TemplateParser.Validate(node, rel, errors);
        return errors.Count > before ? null : new Template(id, rel, node);
    }

    /// <summary>Builds every child that names a fragment on that fragment's tree, its own keys on top.</summary>
    static void ResolveUses(TemplateNode node, string rel, List<string> errors, List<string> chain)
    {
        for (int i = 0; i < node.Children.Count; i++)
        {
            var child = node.Children[i];
            ResolveUses(child, rel, errors, chain);
            if (child.Use == null) continue;
            var fragment = Load(Normalize(child.Use), errors, chain, $"{rel}:{child.UseLine}: fragment");
            if (fragment == null) continue;
            node.Children[i] = TemplateParser.Merge(fragment.Root, child);
            node.Children[i].ReferenceRoot = true;
        }
    }
}
