using Skyrift.Engine;

namespace Skyrift.TestKit;

/// <summary>The value a draw takes for a uniform, in the backend's order: the material's own, the global, the shader's default.</summary>
public static class DrawnValues
{
    public static float Float(Material material, string name) =>
        material.Properties.TryGetFloat(name, out var own) ? own
        : RenderState.Current.Globals.TryGetFloat(name, out var global) ? global
        : material.shader.DefaultFloat(name);
}
