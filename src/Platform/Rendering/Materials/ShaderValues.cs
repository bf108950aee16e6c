using System.Globalization;
using System.Numerics;
using YamlDotNet.RepresentationModel;

namespace Skyrift.Engine;

/// <summary>
/// Reads authored shader values (catalogue defaults and material files): a number is a float, a list of three
/// or four numbers a colour or vector, a name a texture ("white", "black", "gray", "normal", "clear" or an asset path),
/// and a name ending in "_ST" a texture's scale and offset.
/// </summary>
internal static class ShaderValues
{
    static readonly HashSet<string> builtInTextures = new(StringComparer.OrdinalIgnoreCase) { "white", "black", "gray", "normal", "clear" };

    /// <param name="textureNames">Receives texture values as names (built-in kinds or asset paths).</param>
    public static void Apply(string name, YamlNode value, MaterialProperties target, IDictionary<string, string> textureNames, string where)
    {
        var log = Log.For("Rendering");
        if (value is YamlScalarNode scalar)
        {
            var text = scalar.Value ?? "";
            if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float f)) target.SetFloat(name, f);
            else textureNames[name] = text;
            return;
        }
        if (value is YamlSequenceNode seq)
        {
            var numbers = new List<float>();
            foreach (var item in seq)
            {
                if (item is YamlScalarNode s && float.TryParse(s.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out float n)) numbers.Add(n);
                else { log.Error($"{where}: '{name}' holds something that is not a number."); return; }
            }
            if (numbers.Count is < 3 or > 4) { log.Error($"{where}: '{name}' needs three or four numbers."); return; }
            var v = new Vector4(numbers[0], numbers[1], numbers[2], numbers.Count == 4 ? numbers[3] : 1f);
            if (name.EndsWith("_ST", StringComparison.Ordinal)) target.SetTextureTransform(name[..^3], v);
            else target.SetVector(name, v);
            return;
        }
        log.Error($"{where}: '{name}' is neither a number, a list of numbers nor a texture.");
    }

    public static bool IsBuiltInTexture(string name) => builtInTextures.Contains(name);
}
