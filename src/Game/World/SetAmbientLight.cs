using Skyrift.Engine;

namespace Skyrift.World;

/// <summary>Sets the scene's ambient light whenever it is enabled.</summary>
public sealed class SetAmbientLight : Component
{
    public Color color = Color.White;

    protected override void OnEnable() => RenderSettings.ambientLight = color;
}
