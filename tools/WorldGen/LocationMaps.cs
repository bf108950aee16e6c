/*
 * Turns the location templates into height maps for the world generator. All reads each template
 * as plain text, picks out the terrain type, builder and spawn areas by pattern, and pairs them
 * with a land function from Coast. That function is above 0 on land and at or below 0 at sea, and
 * HeightMap later bends it around the spawn areas. Results are yielded lazily, so a template is
 * read only when its map is asked for.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Skyrift.Tools.WorldGen;

/// <summary>The coastline of each location's terrain type, with its spawn areas read from the location template.</summary>
internal static partial class LocationMaps
{
    public static IEnumerable<HeightMap> All(string locationFolder)
    {
        // The first eight maps are made even without templates; from 8 on, the first missing
        // number ends the run.
        for (int i = 0; i < 8 || File.Exists(Path.Combine(locationFolder, $"LOCATION_{i}.yaml")); i++)
        {
            var file = Path.Combine(locationFolder, $"LOCATION_{i}.yaml");
            // Empty text matches no pattern, so a missing template gives "land", TerrainGen4 and
            // no spawn areas.
            var text = File.Exists(file) ? File.ReadAllText(file) : "";
            var kind = TerrainType().Match(text) is { Success: true } m ? m.Groups[1].Value : "land";
            var builder = Builder().Match(text) is { Success: true } b ? b.Groups[1].Value : "TerrainGen4";
            // Steps of 37 keep the seeds clear of the offsets 10, 20 and 30 that HeightMap adds
            // for its layers.
            yield return new HeightMap($"LOCATION_{i}", kind, Coast(kind, i), SpawnPoints(text), 100 + i * 37, builder);
        }
    }

    /// <summary>Land above 0: the shape of each terrain type, with a river across land where bridges are wanted.</summary>
    static Func<float, float, float> Coast(string kind, int i)
    {
        float wobble(float x, float z) => (Noise.Fractal(x, z, 4000f, 500 + i) - 0.5f) * 2f;
        // Water lies within 160 units of a winding line: at z 0, x 2200 gives -1, 2360 gives 0 and
        // 2520 gives 1.
        float river(float x, float z) => MathF.Abs(x - 2200f - 500f * MathF.Sin(z / 2300f)) / 160f - 1f;
        // Taking the minimum lets the river cut through land. The strait's added 0.5 halves the
        // river's width, while the factor 0.5 under "river" keeps the width and makes the banks
        // rise more slowly.
        return kind switch
        {
            "island" => (x, z) => (5200f - MathF.Sqrt(x * x + z * z)) / 1500f + wobble(x, z) * 0.6f,
            "islands" => (x, z) => Islands(x, z) + wobble(x, z) * 0.3f,
            "seashore" => (x, z) => MathF.Min((2600f - z + 900f * MathF.Sin(x / 2600f)) / 1200f + wobble(x, z) * 0.5f, river(x, z)),
            "strait" => (x, z) => MathF.Min((MathF.Abs(x + 2600f - 700f * MathF.Sin(z / 3100f)) - 900f) / 600f + wobble(x, z) * 0.3f, river(x, z) + 0.5f),
            "river" => (x, z) => MathF.Min(river(x, z) * 0.5f, 2f + wobble(x, z)),
            _ => (x, z) => MathF.Min(river(x, z), 2f + wobble(x, z)),
        };
    }

    static float Islands(float x, float z)
    {
        (float X, float Z, float R)[] isles = { (0, 0, 1800), (-3600, 2400, 1200), (3400, -2200, 1400), (2800, 3600, 900), (-3000, -3400, 1000) };
        float best = -5f;
        // The strongest island wins, rising 1 per 500 units inward: the middle one gives 3.6 at
        // its centre and 0 at 1800 out.
        foreach (var (ix, iz, r) in isles) best = MathF.Max(best, (r - MathF.Sqrt((x - ix) * (x - ix) + (z - iz) * (z - iz))) / 500f);
        return best;
    }

    static List<SpawnPoint> SpawnPoints(string text)
    {
        var points = new List<SpawnPoint>();
        foreach (Match m in SpawnArea().Matches(text))
        {
            // The invariant culture reads a decimal point the same way under any system locale.
            float x = float.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);
            float z = float.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture);
            float r = float.Parse(m.Groups[3].Value, CultureInfo.InvariantCulture);
            // The radius gains a fifth as margin, so 500 keeps 600 units of forced ground before
            // HeightMap's blend starts.
            points.Add(new SpawnPoint(x, z, r * 1.2f, m.Groups[4].Value.StartsWith("water", StringComparison.Ordinal)));
        }
        return points;
    }

    /// <summary>
    /// Matches an indented key, with the digit optional; the first one in the template decides.
    /// </summary>
    [GeneratedRegex(@"^\s+(TerrainGen\d?):", RegexOptions.Multiline)]
    private static partial Regex Builder();

    [GeneratedRegex(@"terrainType:\s*(\w+)")]
    private static partial Regex TerrainType();

    /// <summary>
    /// Depends on the template's line order: position, scale, two skipped lines, then type. It
    /// captures x, z, the first scale number and the type word; an area laid out differently is
    /// silently left out.
    /// </summary>
    [GeneratedRegex(@"position:\s*\[\s*(-?[\d.]+)\s*,\s*-?[\d.]+\s*,\s*(-?[\d.]+)\s*\]\s*\n\s*scale:\s*\[\s*([\d.]+)[^\n]*\n(?:[^\n]*\n){2}\s*type:\s*(\w+)")]
    private static partial Regex SpawnArea();
}
