/*
 * Builds Shader objects from the YAML catalogue and hands them out by name. Current makes a new
 * catalogue when the asset index changes; the constructor runs Load, which reads the prelude and
 * then takes the other entries through ReadEntry, WithFeatureVariants and Build. GLSL is only
 * joined as text here, with includes expanded and defines put in front, so a quality level or a
 * feature set is just another Shader with a different source. Unusable entries are logged and
 * skipped, so Get can return null, while Fallback is never null.
 */
using System.Text.RegularExpressions;
using YamlDotNet.RepresentationModel;

namespace Skyrift.Engine;

/// <summary>
/// The packaged shaders: assets/shaders/shaders.yaml names each shader, its GLSL file and draw state.
/// GLSL files may pull in others with <c>#include "file.glsl"</c>; the prelude goes before each. Read once per asset index.
/// </summary>
internal sealed partial class ShaderCatalog
{
    const string CatalogPath = "shaders/shaders.yaml";
    static readonly Logger log = Log.For("Rendering");
    static ShaderCatalog? current;

    readonly Dictionary<string, Shader> shaders = new(StringComparer.Ordinal);
    /// <summary>
    /// Kept per catalogue, so a name still missing after the asset index changes is reported once
    /// more.
    /// </summary>
    readonly HashSet<string> missed = new(StringComparer.Ordinal);
    readonly AssetIndex index;

    /// <param name="text">the catalogue's text in place of the packaged one (for the fuzzer)</param>
    internal ShaderCatalog(AssetIndex index, string? text = null)
    {
        // Must be set before Load, because Expand reads the GLSL files through it.
        this.index = index;
        Load(text ?? index.ReadText(CatalogPath));
        Fallback = shaders.GetValueOrDefault("Unlit") ?? new Shader("Unlit", "", Array.Empty<ShaderUniform>(), new MaterialProperties(), new Dictionary<string, string>());
    }

    public static ShaderCatalog Current
    {
        get
        {
            var idx = Assets.Index;
            var catalog = current;
            // A new index yields new Shader instances with new Ids; a Shader fetched earlier still
            // belongs to the old catalogue.
            if (catalog == null || catalog.index != idx) current = catalog = new ShaderCatalog(idx);
            return catalog;
        }
    }

    public Shader Fallback { get; }
    public IEnumerable<string> Names => shaders.Keys.Order();

    public Shader? Get(string name) => shaders.GetValueOrDefault(name);

    /// <summary>True the first time a missing name is asked for.</summary>
    internal bool FirstMiss(string name) => missed.Add(name);

    void Load(string? text)
    {
        if (text == null)
        {
            log.Error($"The shader catalogue '{CatalogPath}' is missing; nothing can be drawn.");
            return;
        }
        var errors = new List<string>();
        var document = YamlText.Read(text, CatalogPath, errors);
        foreach (var e in errors) log.Error(e);
        if (document is not YamlMappingNode root) return;
        // Comes before the loop wherever the entry stands in the file, since each shader's source
        // and defaults build on the prelude's.
        ReadPrelude(root);
        foreach (var (k, v) in root.Children)
        {
            var name = (k as YamlScalarNode)?.Value ?? "";
            if (name == PreludeKey) continue;
            if (v is YamlMappingNode entry && ReadEntry(name, entry) is { } shader) shaders[name] = shader;
            else log.Error($"{CatalogPath}:{k.Start.Line}: shader '{name}' is not a mapping with a file.");
        }
    }

    Shader? ReadEntry(string name, YamlMappingNode entry)
    {
        string? Text(string key) => entry.Children.TryGetValue(new YamlScalarNode(key), out var n) ? (n as YamlScalarNode)?.Value : null;
        var file = Text("file");
        var own = file == null ? null : Expand(file, new HashSet<string>());
        if (own == null)
        {
            log.Error($"{CatalogPath}:{entry.Start.Line}: the GLSL file of shader '{name}' is missing.");
            return null;
        }
        // A missing, unreadable, zero or negative level becomes 0, which means no low-quality
        // form.
        int lod = int.TryParse(Text("lod"), out int l) && l > 0 ? l : 0;
        // Defines come first so that conditionals in the prelude, the shader and the closing file
        // all see them.
        var source = Defines(entry) + AddsLight(Text("blend")) + preludeSource + "\n" + own + "\n" + afterSource;
        var features = Features(entry);
        // A shader with a level of detail also comes as its file compiled for low quality, with the features it keeps.
        var low = lod == 0 ? null : WithFeatureVariants(name, LowFeatures(entry, features), "#define LOW_QUALITY\n", source, own, entry, Text, lod, null);
        // The low form is built first because the full one holds it. It has no low form itself, so
        // ForCurrentLevel on it returns it unchanged.
        return WithFeatureVariants(name, features, "", source, own, entry, Text, lod, low);
    }

    /// <summary>The shader with its variants for each subset of the features, after the prefix (the low-quality define) if any.</summary>
    Shader WithFeatureVariants(string name, ShaderFeature[] features, string prefix, string source, string own, YamlMappingNode entry, Func<string, string?> Text, int lod, Shader? low)
    {
        if (features.Length == 0) return Build(name, prefix + source, own, entry, Text, lod, low);
        // One slot per subset, so the length is a power of two, which ForFeatures relies on when
        // it trims a mask with length - 1.
        var variants = new Shader[1 << features.Length];
        for (int mask = 0; mask < variants.Length; mask++)
        {
            // Bit i stands for features[i]: with three features, mask 5 (binary 101) compiles in
            // the first and third. The low-quality form numbers its own, possibly shorter, list.
            var defines = features.Where((_, i) => (mask & (1 << i)) != 0).Select(f => f.Define).ToArray();
            var text = prefix + string.Concat(defines.Select(d => "#define " + d + "\n")) + source;
            variants[mask] = Build(entry, name, text, own, Text, lod, low, features, defines);
        }
        // Only the variant without features leads to the others; ForFeatures on any other variant
        // returns that variant itself.
        variants[0].FeatureVariants = variants;
        return variants[0];
    }

    Shader Build(string name, string source, string own, YamlMappingNode entry, Func<string, string?> Text, int lod, Shader? lowQuality)
        => Build(entry, name, source, own, Text, lod, lowQuality, Array.Empty<ShaderFeature>(), Array.Empty<string>());

    Shader Build(YamlMappingNode entry, string name, string source, string own, Func<string, string?> Text, int lod, Shader? lowQuality,
        ShaderFeature[] features, IReadOnlyList<string> compiled)
    {
        var defaults = new MaterialProperties();
        var defaultTextures = new Dictionary<string, string>();
        // The prelude's defaults go in first so that the entry's own replace those of the same
        // name and kind.
        ApplyDefaults(preludeDefaults, defaults, defaultTextures);
        ApplyDefaults(entry.Children.TryGetValue(new YamlScalarNode("defaults"), out var d) ? d as YamlMappingNode : null, defaults, defaultTextures);
        // Uniforms come from the whole joined source, but per-object reading is judged from the
        // shader's own expanded text, so a mention in the prelude does not count.
        return new Shader(name, source, ParseUniforms(source), defaults, defaultTextures)
        {
            Lod = lod,
            LowQuality = lowQuality,
            Features = features,
            CompiledFeatures = compiled,
            SampledTexture = Text("samples"),
            ReadsObjectValues = own.Contains("instanceColor", StringComparison.Ordinal) || own.Contains("instanceValues", StringComparison.Ordinal),
            RenderQueue = int.TryParse(Text("queue"), out int q) ? q : 2000,
            Blend = Enum.TryParse<ShaderBlend>(Text("blend"), true, out var b) ? b : ShaderBlend.Opaque,
            Cull = Enum.TryParse<ShaderCull>(Text("cull"), true, out var c) ? c : ShaderCull.Back,
            DepthWrite = !string.Equals(Text("depthWrite"), "false", StringComparison.OrdinalIgnoreCase),
            DepthTest = !string.Equals(Text("depthTest"), "false", StringComparison.OrdinalIgnoreCase),
            FillsView = string.Equals(Text("fillsView"), "true", StringComparison.OrdinalIgnoreCase),
        };
    }

    [GeneratedRegex("^\\s*#include\\s+\"([^\"]+)\"\\s*$", RegexOptions.Multiline)]
    private static partial Regex IncludeLine();

    /// <summary>
    /// Matches one name per statement, with an array length written in digits. Conditionals are not
    /// evaluated, so uniforms in branches left out are listed too.
    /// </summary>
    [GeneratedRegex("^\\s*uniform\\s+(\\w+)\\s+(\\w+)\\s*(?:\\[\\s*(\\d+)\\s*\\])?\\s*;", RegexOptions.Multiline)]
    private static partial Regex UniformLine();

    /// <summary>
    /// Returns null only when the file asked for is missing; a missing nested include becomes an
    /// #error line instead. The shared set, compared without case, lets a file in once per
    /// top-level call, which also ends include cycles.
    /// </summary>
    string? Expand(string file, HashSet<string> seen)
    {
        if (!seen.Add(file.ToLowerInvariant())) return "";
        var text = index.ReadText("shaders/" + file);
        if (text == null) return null;
        return IncludeLine().Replace(text, m => Expand(m.Groups[1].Value, seen) ?? $"#error missing include {m.Groups[1].Value}");
    }

    static List<ShaderUniform> ParseUniforms(string source)
    {
        var list = new List<ShaderUniform>();
        foreach (Match m in UniformLine().Matches(source))
        {
            var name = m.Groups[2].Value;
            // The first declaration of a name wins. For example, "uniform vec4 tint[4];" gives
            // type vec4 and length 4, and without brackets the length is 0.
            if (list.Any(u => u.Name == name)) continue;
            list.Add(new ShaderUniform(name, m.Groups[1].Value, m.Groups[3].Success ? int.Parse(m.Groups[3].Value) : 0));
        }
        return list;
    }
}
