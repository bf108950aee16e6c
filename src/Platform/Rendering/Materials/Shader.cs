using System.Numerics;

namespace Skyrift.Engine;

/// <summary>How a shader's output meets what is already drawn.</summary>
public enum ShaderBlend { Opaque, Alpha, Additive, Premultiplied }

/// <summary>Which triangle faces a shader leaves out.</summary>
public enum ShaderCull { Back, Front, Off }

/// <summary>A declared uniform of a shader's source: its name, GLSL type and array length (0: not an array).</summary>
public readonly record struct ShaderUniform(string Name, string Type, int ArrayLength);

/// <summary>
/// A GLSL shader of the packaged catalogue (assets/shaders/shaders.yaml) with its draw state: queue, blending,
/// culling and depth use, and the default values of its uniforms. Found by name; the backend compiles it.
/// </summary>
public sealed partial class Shader
{
    internal Shader(string name, string source, IReadOnlyList<ShaderUniform> uniforms, MaterialProperties defaults, IReadOnlyDictionary<string, string> defaultTextures)
    {
        Name = name;
        Source = source;
        Uniforms = uniforms;
        Defaults = defaults;
        DefaultTextures = defaultTextures;
    }

    static int lastId;

    public string Name { get; }
    /// <summary>A number of its own, for sorting draws by shader.</summary>
    internal int Id { get; } = Interlocked.Increment(ref lastId);
    public int RenderQueue { get; init; } = 2000;
    public ShaderBlend Blend { get; init; }
    public ShaderCull Cull { get; init; }
    public bool DepthWrite { get; init; } = true;
    public bool DepthTest { get; init; } = true;
    /// <summary>
    /// Its meshes enclose the eye (a sky dome kept on the camera): drawn around a camera, one covers every pixel of
    /// the view, so that camera's colour clear would be painted over everywhere and is left out.
    /// </summary>
    public bool FillsView { get; init; }
    /// <summary>The level of detail this shader needs; 0 when it has one level only.</summary>
    public int Lod { get; init; }
    /// <summary>The cheaper variant (its file with LOW_QUALITY defined), drawn while the allowed level is below <see cref="Lod"/>.</summary>
    internal Shader? LowQuality { get; init; }

    /// <summary>The variant the current quality allows: this one, or its low-quality form.</summary>
    public Shader ForCurrentLevel() => LowQuality != null && QualitySettings.MaximumLod < Lod ? LowQuality : this;

    /// <summary>True for the low-quality form of a shader.</summary>
    public bool IsLowQualityVariant => Source.Contains("#define LOW_QUALITY\n", StringComparison.Ordinal);

    /// <summary>
    /// The shader reads each object's colour, "_Damage" and texture offset per instance, so objects whose
    /// materials differ only in those share one instanced call.
    /// </summary>
    internal bool ReadsObjectValues { get; init; }

    /// <summary>The GLSL text with includes resolved and no version line; vertex and fragment parts are selected by VERTEX and FRAGMENT.</summary>
    internal string Source { get; }
    internal IReadOnlyList<ShaderUniform> Uniforms { get; }
    internal MaterialProperties Defaults { get; }
    /// <summary>Default texture of each sampler by kind: "white", "black", "gray", "normal" or "clear".</summary>
    internal IReadOnlyDictionary<string, string> DefaultTextures { get; }

    public bool Declares(string name) => Uniforms.Any(u => u.Name == name);

    /// <summary>The shader of that name (case-sensitive), or null with an error line (once per name) when the catalogue has none.</summary>
    public static Shader? Find(string name)
    {
        var catalog = ShaderCatalog.Current;
        var shader = catalog.Get(name);
        // Every material of a missing shader asks again; one line says it.
        if (shader == null && catalog.FirstMiss(name)) Log.For("Rendering").Error($"There is no shader '{name}'. Known shaders: {string.Join(", ", ShaderCatalog.Current.Names)}.");
        return shader;
    }

    internal static Shader FindOrFallback(string name) => Find(name) ?? ShaderCatalog.Current.Fallback;

    internal float DefaultFloat(string name) => Defaults.TryGetFloat(name, out var v) ? v : 0f;

    internal Vector4 DefaultVector(string name) => Defaults.TryGetVector(name, out var v) ? v : Vector4.Zero;

    public override string ToString() => $"Shader '{Name}'";
}
