namespace Skyrift.Engine;

/// <summary>A costly path of a shader's file, compiled in only for draws that use it: its define and the values that must all be above 0 (textures: set).</summary>
public sealed record ShaderFeature(string Define, string[] Needs);

public sealed partial class Shader
{
    /// <summary>The paths this shader leaves out unless a draw needs them (a software rasteriser pays for untaken branches).</summary>
    internal ShaderFeature[] Features { get; init; } = Array.Empty<ShaderFeature>();

    /// <summary>This shader with each subset of <see cref="Features"/> compiled in, by bit mask; index 0 is this shader.</summary>
    internal Shader[]? FeatureVariants { get; set; }

    /// <summary>The defines of the features compiled into this variant.</summary>
    public IReadOnlyList<string> CompiledFeatures { get; init; } = Array.Empty<string>();

    /// <summary>The variant that draws a material: the current level's, with only the features the material uses.</summary>
    public Shader ForDraw(Material material, MaterialProperties globals) => ForFeatures(FeaturesOf(material, globals));

    /// <summary>The current level's variant with the features of a mask from <see cref="FeaturesOf"/> (several draws' masks or-ed).</summary>
    internal Shader ForFeatures(int mask)
    {
        var shader = ForCurrentLevel();
        return shader.FeatureVariants is { } variants ? variants[mask & (variants.Length - 1)] : shader;
    }

    /// <summary>The features of the current level's variant that a material's draw uses, as bits.</summary>
    internal int FeaturesOf(Material material, MaterialProperties globals)
    {
        var shader = ForCurrentLevel();
        int mask = 0;
        for (int i = 0; i < shader.Features.Length; i++)
            if (Uses(shader.Features[i], material.Properties, globals)) mask |= 1 << i;
        return mask;
    }

    bool Uses(ShaderFeature feature, MaterialProperties own, MaterialProperties globals)
    {
        // Indexed, not foreach: this runs for every drawn object and must not allocate.
        for (int i = 0; i < feature.Needs.Length; i++)
        {
            var name = feature.Needs[i];
            // A texture is needed when one is set, or when its default is not the white that multiplies by 1.
            if (DefaultTextures.TryGetValue(name, out var kind))
            {
                if (!HasTexture(own, name) && !HasTexture(globals, name) && string.Equals(kind, "white", StringComparison.OrdinalIgnoreCase)) return false;
                continue;
            }
            float value = own.TryGetFloat(name, out var v) || globals.TryGetFloat(name, out v) || Defaults.TryGetFloat(name, out v) ? v : 0f;
            if (!(value > 0f)) return false;
        }
        return true;
    }

    static bool HasTexture(MaterialProperties values, string name) => values.TryGetTexture(name, out var texture) && texture != null;
}
