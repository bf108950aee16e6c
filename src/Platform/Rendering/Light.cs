namespace Skyrift.Engine;

public enum LightType { Directional }

/// <summary>A light on a scene object. A directional light shines along the object's forward axis.</summary>
public sealed class Light : Component
{
    public LightType type = LightType.Directional;
    public Color color = Color.White;
    public float intensity = 1f;

    /// <summary>The direction the light travels, in world space.</summary>
    public System.Numerics.Vector3 Direction => Transform.Forward;

    internal override void Register(Runtime engine, bool on)
    {
        if (on) engine.Rendering.Join(this);
        else engine.Rendering.Leave(this);
    }
}
