using YamlDotNet.RepresentationModel;

namespace Skyrift.Engine;

internal sealed partial class ShaderCatalog
{
    /// <summary>The catalogue entry that is not a shader: the GLSL and defaults every shader starts from.</summary>
    const string PreludeKey = "Prelude";

    string preludeSource = "", afterSource = "";
    YamlMappingNode? preludeDefaults;

    void ReadPrelude(YamlMappingNode root)
    {
        if (!root.Children.TryGetValue(new YamlScalarNode(PreludeKey), out var node) || node is not YamlMappingNode entry)
        {
            log.Error($"{CatalogPath}: there is no '{PreludeKey}' entry; shaders get no engine values.");
            return;
        }
        var file = entry.Children.TryGetValue(new YamlScalarNode("file"), out var f) ? (f as YamlScalarNode)?.Value : null;
        var text = file == null ? null : Expand(file, new HashSet<string>());
        if (text == null) log.Error($"{CatalogPath}:{entry.Start.Line}: the prelude's GLSL file is missing.");
        preludeSource = text ?? "";
        // The prelude's "after" file follows every shader (the graded camera's main).
        var after = entry.Children.TryGetValue(new YamlScalarNode("after"), out var a) ? (a as YamlScalarNode)?.Value : null;
        afterSource = after == null ? "" : Expand(after, new HashSet<string>()) ?? "";
        if (after != null && afterSource.Length == 0) log.Error($"{CatalogPath}:{entry.Start.Line}: the prelude's 'after' file '{after}' is missing.");
        preludeDefaults = entry.Children.TryGetValue(new YamlScalarNode("defaults"), out var d) ? d as YamlMappingNode : null;
    }

    // For the graded camera's main that follows every shader (grade.glsl): additive and premultiplied shaders add
    // light to what is below them, which grading must not lift.
    static string AddsLight(string? blend) =>
        Enum.TryParse<ShaderBlend>(blend, true, out var b) && b is ShaderBlend.Additive or ShaderBlend.Premultiplied ? "#define BLEND_ADDS\n" : "";

    /// <summary>The entry's "defines" list as #define lines, which pick a variant of a shared GLSL file.</summary>
    static string Defines(YamlMappingNode entry)
    {
        if (!entry.Children.TryGetValue(new YamlScalarNode("defines"), out var node)) return "";
        if (node is not YamlSequenceNode list)
        {
            log.Error($"{CatalogPath}:{node.Start.Line}: 'defines' is a list of names.");
            return "";
        }
        var lines = new System.Text.StringBuilder();
        foreach (var item in list.Children)
        {
            var name = (item as YamlScalarNode)?.Value ?? "";
            if (System.Text.RegularExpressions.Regex.IsMatch(name, "^[A-Z_][A-Z0-9_]*$")) lines.Append("#define ").Append(name).Append('\n');
            else log.Error($"{CatalogPath}:{item.Start.Line}: '{name}' is not a define name (capitals, digits and '_').");
        }
        return lines.ToString();
    }

    const int MostFeatures = 3;

    /// <summary>
    /// The entry's "features" map: a define naming a costly path of the file, with the values that must all be above
    /// 0 for a draw to need it. Each path is compiled in only for the draws that use it.
    /// </summary>
    static ShaderFeature[] Features(YamlMappingNode entry)
    {
        var features = new List<ShaderFeature>();
        if (!entry.Children.TryGetValue(new YamlScalarNode("features"), out var node)) return [];
        if (node is not YamlMappingNode map)
        {
            log.Error($"{CatalogPath}:{node.Start.Line}: 'features' maps a define to the values it needs.");
            return [];
        }
        foreach (var (k, v) in map.Children)
        {
            var define = (k as YamlScalarNode)?.Value ?? "";
            var needs = (v as YamlSequenceNode)?.Children.Select(n => (n as YamlScalarNode)?.Value ?? "").Where(n => n.Length > 0).ToArray();
            if (!System.Text.RegularExpressions.Regex.IsMatch(define, "^[A-Z_][A-Z0-9_]*$") || needs == null || needs.Length == 0)
                log.Error($"{CatalogPath}:{k.Start.Line}: feature '{define}' needs a define name and a list of values.");
            else if (features.Count == MostFeatures) log.Error($"{CatalogPath}:{k.Start.Line}: at most {MostFeatures} features a shader; '{define}' is left out.");
            else features.Add(new ShaderFeature(define, needs));
        }
        return features.ToArray();
    }

    /// <summary>The features the low-quality form keeps: those its "lowFeatures" list names (none without one).</summary>
    static ShaderFeature[] LowFeatures(YamlMappingNode entry, ShaderFeature[] features)
    {
        if (!entry.Children.TryGetValue(new YamlScalarNode("lowFeatures"), out var node)) return [];
        if (node is not YamlSequenceNode list)
        {
            log.Error($"{CatalogPath}:{node.Start.Line}: 'lowFeatures' is a list of feature names.");
            return [];
        }
        var names = list.Children.Select(n => (n as YamlScalarNode)?.Value ?? "").ToHashSet();
        foreach (var unknown in names.Where(n => !features.Any(f => f.Define == n)))
            log.Error($"{CatalogPath}:{node.Start.Line}: '{unknown}' in 'lowFeatures' is not one of the shader's features.");
        return features.Where(f => names.Contains(f.Define)).ToArray();
    }

    static void ApplyDefaults(YamlMappingNode? map, MaterialProperties defaults, Dictionary<string, string> textures)
    {
        if (map == null) return;
        foreach (var (k, v) in map.Children)
            ShaderValues.Apply((k as YamlScalarNode)?.Value ?? "", v, defaults, textures, $"{CatalogPath}:{k.Start.Line}");
    }
}
