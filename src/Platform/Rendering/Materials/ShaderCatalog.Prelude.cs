using YamlDotNet.RepresentationModel;

namespace Skyrift.Engine;

internal sealed partial class ShaderCatalog
{
    /// <summary>The catalogue entry that is not a shader: the GLSL and defaults every shader starts from.</summary>
    const string PreludeKey = "Prelude";

    string preludeSource = "";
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
        preludeDefaults = entry.Children.TryGetValue(new YamlScalarNode("defaults"), out var d) ? d as YamlMappingNode : null;
    }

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

    static void ApplyDefaults(YamlMappingNode? map, MaterialProperties defaults, Dictionary<string, string> textures)
    {
        if (map == null) return;
        foreach (var (k, v) in map.Children)
            ShaderValues.Apply((k as YamlScalarNode)?.Value ?? "", v, defaults, textures, $"{CatalogPath}:{k.Start.Line}");
    }
}
