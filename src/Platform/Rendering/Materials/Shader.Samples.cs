namespace Skyrift.Engine;

public sealed partial class Shader
{
    Dictionary<int, Shader>? sampledVariants;

    /// <summary>
    /// The sampler that may meet a picture kept with its samples (<see cref="RenderTexture.bindTextureMS"/>);
    /// null when the file cannot read samples.
    /// </summary>
    public string? SampledTexture { get; init; }

    /// <summary>The samples its file averages itself (SAMPLES defined to that count); 0 for a plain read.</summary>
    public int Samples { get; private init; }

    /// <summary>
    /// This shader reading <see cref="SampledTexture"/> as a multisampled picture of <paramref name="count"/>
    /// samples: made once per count; the shader itself when it has no sampled texture or the count is below 2.
    /// </summary>
    public Shader WithSamples(int count)
    {
        if (SampledTexture == null || count < 2 || Samples > 0) return this;
        sampledVariants ??= new();
        if (sampledVariants.TryGetValue(count, out var made)) return made;
        made = new Shader(Name, $"#define SAMPLES {count}\n" + Source, Uniforms, Defaults, DefaultTextures)
        {
            RenderQueue = RenderQueue, Blend = Blend, Cull = Cull, DepthWrite = DepthWrite, DepthTest = DepthTest, FillsView = FillsView,
            Lod = Lod, CompiledFeatures = CompiledFeatures, ReadsObjectValues = ReadsObjectValues,
            SampledTexture = SampledTexture, Samples = count,
        };
        sampledVariants[count] = made;
        return made;
    }
}
