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

    readonly MaterialProperties properties = new();
    int renderQueue = -1;

    /// <summary>A material of the named shader ("Lit", "Unlit", "Transparent", ...; see assets/shaders/shaders.yaml).</summary>
    public Material(string shaderName = "Lit") : this(Shader.FindOrFallback(shaderName)) { }

    public Material(Shader shader)
    {
        Shader = shader;
        Name = shader.Name;
    }

    /// <summary>A copy with the same shader, name, queue and values; changing one never changes the other.</summary>
    public Material(Material source)
    {
        Shader = source.Shader;
        Name = source.Name;
        renderQueue = source.renderQueue;
        properties.CopyFrom(source.properties);
    }

    public Shader Shader { get; set; }
    public string Name { get; set; }

    /// <summary>Draw order: 2000 opaque geometry, above 2500 transparent (sorted back to front); the shader's queue unless set.</summary>
    public int RenderQueue
    {
        get => renderQueue >= 0 ? renderQueue : Shader.RenderQueue;
        set => renderQueue = value;
    }

    internal MaterialProperties Properties => properties;

    /// <summary>The renderer this material was copied for, so a renderer copies a shared material only once.</summary>
    internal object? InstanceOwner { get; set; }

    /// <summary>The main colour "_Color".</summary>
    public Color Color
    {
        get => GetColor(ColorName);
        set => SetColor(ColorName, value);
    }

    /// <summary>The main texture "_MainTex".</summary>
    public Texture? MainTexture
    {
        get => GetTexture(MainTextureName);
        set => SetTexture(MainTextureName, value);
    }

    public Vector2 MainTextureScale
    {
        get => GetTextureScale(MainTextureName);
        set => SetTextureScale(MainTextureName, value);
    }

    public Vector2 MainTextureOffset
    {
        get => GetTextureOffset(MainTextureName);
        set => SetTextureOffset(MainTextureName, value);
    }

    /// <summary>Whether the shader declares the value or the material holds it.</summary>
    public bool HasProperty(string name) => properties.Has(name) || Shader.Declares(name);

    /// <summary>Takes every value and the queue of another material (the shader stays).</summary>
    public void CopyPropertiesFromMaterial(Material other)
    {
        properties.CopyFrom(other.properties);
        renderQueue = other.renderQueue;
    }

    public override string ToString() => $"Material '{Name}' ({Shader.Name})";
}
