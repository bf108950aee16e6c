using YamlDotNet.RepresentationModel;

namespace Skyrift.Engine;

/// <summary>
/// Packaged materials: YAML files ending in ".mat" under assets/, loaded by path without the extension.
/// <code>
/// shader: Lit            # a shader of the catalogue
/// renderQueue: 2450      # optional, else the shader's
/// values:                # optional: numbers, [r, g, b(, a)], textures by asset path, NAME_ST: [sx, sy, ox, oy]
///   _Color: [0.8, 0.7, 0.6, 1]
///   _MainTex: textures/grass.png
///   _MainTex_ST: [8, 8, 0, 0]
/// </code>
/// </summary>
internal static class MaterialFile
{
    static readonly Logger log = Log.For("Assets");

    public static Material? Load(string path)
    {
        var file = path.EndsWith(".mat", StringComparison.OrdinalIgnoreCase) ? path : path + ".mat";
        var text = Assets.Index.ReadText(file);
        return text == null ? null : Read(file, text);
    }

    /// <summary>The material of a material file's text; null with an error line when it is not one.</summary>
    internal static Material? Read(string file, string text)
    {
        var errors = new List<string>();
        var document = YamlText.Read(text, file, errors);
        foreach (var e in errors) log.Error(e);
        if (errors.Count > 0) return null;
        if (document is not YamlMappingNode root)
        {
            log.Error($"{file}: a material file is a mapping with a shader.");
            return null;
        }
        var material = new Material(Scalar(root, "shader") ?? "Lit") { name = Path.GetFileNameWithoutExtension(file) };
        if (int.TryParse(Scalar(root, "renderQueue"), out int queue)) material.renderQueue = queue;
        if (root.Children.TryGetValue(new YamlScalarNode("values"), out var values) && values is YamlMappingNode map)
        {
            var textures = new Dictionary<string, string>();
            foreach (var (k, v) in map.Children)
                ShaderValues.Apply((k as YamlScalarNode)?.Value ?? "", v, material.Properties, textures, $"{file}:{k.Start.Line}");
            foreach (var (name, texturePath) in textures)
                if (!ShaderValues.IsBuiltInTexture(texturePath)) material.SetTexture(name, Assets.Load<Texture2D>(texturePath));
        }
        foreach (var (k, _) in root.Children)
            if ((k as YamlScalarNode)?.Value is not ("shader" or "renderQueue" or "values"))
                log.Error($"{file}:{k.Start.Line}: unknown key '{(k as YamlScalarNode)?.Value}'. Valid keys: shader, renderQueue, values.");
        return material;
    }

    static string? Scalar(YamlMappingNode map, string key) =>
        map.Children.TryGetValue(new YamlScalarNode(key), out var n) ? (n as YamlScalarNode)?.Value : null;
}
