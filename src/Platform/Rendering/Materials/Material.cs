using System.Numerics;

namespace Skyrift.Engine;

/// <summary>
/// How a surface looks: a shader (by name) and named values for it. Values not set on the material fall back
/// to the shader globals and then to the shader's defaults. A renderer's <see cref="Renderer.sharedMaterial"/>
/// may be shared by many objects; <see cref="Renderer.material"/> gives the renderer its own copy.
/// </summary>
public sealed partial class Material
{
    public const string ColorName = "_Color";
    public const string MainTextureName = "_MainTex";

    static int lastId;
    readonly MaterialProperties properties = new();

    /// <summary>A number of its own, for sorting draws by material.</summary>
    internal int Id { get; } = Interlocked.Increment(ref lastId);
    int queueOverride = -1;

    /// <summary>A material of the named shader ("Lit", "Unlit", "Transparent", ...; see assets/shaders/shaders.yaml).</summary>
    public Material(string shaderName = "Lit") : this(Shader.FindOrFallback(shaderName)) { }

    public Material(Shader shader)
    {
        shaderValue = shader;
        name = shader.Name;
    }

    /// <summary>A copy with the same shader, name, queue and values; changing one never changes the other.</summary>
    public Material(Material source) => CopyFrom(source);

    /// <summary>Takes the shader, name, queue and values of <paramref name="source"/>, keeping its own room for values.</summary>
    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(shaderValue), nameof(name))]
    internal void CopyFrom(Material source)
    {
        shaderValue = source.shader;
        name = source.name;
        queueOverride = source.queueOverride;
        properties.CopyFrom(source.properties);
    }

    /// <summary>The name of a renderer's own copy of this material, joined once for many copies.</summary>
    internal string CopyName
    {
        get
        {
            if (copyName == null || copyNameOf != name) (copyNameOf, copyName) = (name, name + " (Instance)");
            return copyName;
        }
    }
    string? copyNameOf, copyName;

    /// <summary>Makes room for this many more values of each kind than it holds, so setting them later makes no garbage.</summary>
    internal void ReserveValues(int more) => properties.Reserve(more);

    public Shader shader
    {
        get => shaderValue;
        set
        {
            shaderValue = value;
            properties.Touch();
        }
    }

    Shader shaderValue;
    public string name;

    /// <summary>Draw order: 2000 opaque geometry, above 2500 transparent (sorted back to front); the shader's queue unless set.</summary>
    public int renderQueue
    {
        get => queueOverride >= 0 ? queueOverride : shader.RenderQueue;
        set
        {
            queueOverride = value;
            properties.Touch();
        }
    }

    internal MaterialProperties Properties => properties;


    /// <summary>The renderer this material was copied for, so a renderer copies a shared material only once.</summary>
    internal object? InstanceOwner { get; set; }

    /// <summary>The main colour "_Color".</summary>
    public Color color
    {
        get => GetColor(ColorName);
        set => SetColor(ColorName, value);
    }

    /// <summary>The main texture "_MainTex".</summary>
    public Texture? mainTexture
    {
        get => GetTexture(MainTextureName);
        set => SetTexture(MainTextureName, value);
    }

    public Vector2 mainTextureScale
    {
        get => GetTextureScale(MainTextureName);
        set => SetTextureScale(MainTextureName, value);
    }

    public Vector2 mainTextureOffset
    {
        get => GetTextureOffset(MainTextureName);
        set => SetTextureOffset(MainTextureName, value);
    }

    /// <summary>Whether the shader declares the value or the material holds it.</summary>
    public bool HasProperty(string name) => properties.Has(name) || shader.Declares(name);

    /// <summary>Takes every value and the queue of another material (the shader stays).</summary>
    public void CopyPropertiesFromMaterial(Material other)
    {
        properties.CopyFrom(other.properties);
        queueOverride = other.queueOverride;
    }

    public override string ToString() => $"Material '{name}' ({shader.Name})";
}
