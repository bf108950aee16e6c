/*
 * Overlays the YAML text on the built-in levels and returns them in the order of
 * QualityLevel.Defaults, which QualitySettings indexes by level number. Read finds each level's
 * mapping by name, then Number and Flag each take one value from it or hand back the built-in one.
 * The file can therefore change a level's values but not add, rename or reorder levels.
 */
using System.Globalization;
using YamlDotNet.RepresentationModel;

namespace Skyrift.Engine;

/// <summary>
/// Reads the quality levels from assets/config/quality.yaml (Low, Medium, High, each a mapping of numbers and flags).
/// A missing file or level, or a value out of its range, logs one line and keeps the built-in value.
/// </summary>
internal static class QualityLevelFile
{
    public const string Path = "config/quality.yaml";
    static readonly Logger log = Log.For("Rendering");

    public static QualityLevel[] Read(string? text)
    {
        // The clone keeps the shared Defaults array intact when entries are replaced below; the
        // records themselves are not changed, since `with` makes new ones.
        var levels = (QualityLevel[])QualityLevel.Defaults.Clone();
        if (text == null)
        {
            log.Warn($"The quality levels '{Path}' are missing; the built-in levels are used.");
            return levels;
        }
        var errors = new List<string>();
        var root = YamlText.Read(text, Path, errors) as YamlMappingNode;
        foreach (var e in errors) log.Error(e);
        if (root == null) return levels;
        for (int i = 0; i < levels.Length; i++)
        {
            if (!root.Children.TryGetValue(new YamlScalarNode(levels[i].Name), out var node) || node is not YamlMappingNode entry)
            {
                log.Error($"{Path}: the level '{levels[i].Name}' is missing; its built-in values are used.");
                continue;
            }
            var d = levels[i];
            // The casts drop fractions after the range check, so samples of 2.7 become 2.
            levels[i] = d with
            {
                Lod = (int)Number(entry, "lod", d.Lod, 0, 100000),
                Samples = (int)Number(entry, "samples", d.Samples, 1, 8),
                Scale = Number(entry, "scale", d.Scale, 0.25f, 1f),
                Clouds = Number(entry, "clouds", d.Clouds, 0f, 1f),
                Detail = Number(entry, "detail", d.Detail, 0.1f, 2f),
                WorldGrades = Flag(entry, "worldGrades", d.WorldGrades),
            };
        }
        return levels;
    }

    static bool Flag(YamlMappingNode entry, string key, bool fallback)
    {
        // An absent key keeps the fallback without a log line, so a level may list only what it
        // changes.
        if (!entry.Children.TryGetValue(new YamlScalarNode(key), out var node)) return fallback;
        var text = (node as YamlScalarNode)?.Value;
        if (bool.TryParse(text, out bool v)) return v;
        log.Error($"{Path}:{node.Start.Line}: '{key}' must be true or false, not '{text}'; {fallback} is used.");
        return fallback;
    }

    static float Number(YamlMappingNode entry, string key, float fallback, float min, float max)
    {
        if (!entry.Children.TryGetValue(new YamlScalarNode(key), out var node)) return fallback;
        var text = (node as YamlScalarNode)?.Value;
        // Limits are inclusive and NaN fails both comparisons. A value outside them is not
        // clamped: a Low scale of 1.2 gives the built-in 0.6, not 1.
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) && v >= min && v <= max) return v;
        log.Error($"{Path}:{node.Start.Line}: '{key}' must be a number from {min} to {max}, not '{text}'; {fallback} is used.");
        return fallback;
    }
}
