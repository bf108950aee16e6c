namespace Skyrift.Engine;

/// <summary>How fog thickens with distance: linear between a start and an end, or exponential with a density.</summary>
public enum FogMode { Linear, Exponential, ExponentialSquared }

/// <summary>
/// The scene's ambient light, sun and fog, read by the lit shaders each frame. The values belong to the
/// running engine.
/// </summary>
public static class RenderSettings
{
    static RenderState State => RenderState.Current;

    public static Color ambientLight { get => State.AmbientLight; set => State.AmbientLight = value; }
    public static bool fog { get => State.Fog; set => State.Fog = value; }
    public static FogMode fogMode { get => State.FogMode; set => State.FogMode = value; }
    public static Color fogColor { get => State.FogColor; set => State.FogColor = value; }
    public static float fogDensity { get => State.FogDensity; set => State.FogDensity = value; }
    public static float fogStartDistance { get => State.FogStart; set => State.FogStart = value; }
    public static float fogEndDistance { get => State.FogEnd; set => State.FogEnd = value; }

    /// <summary>The directional light that lights the scene; without one the first enabled directional light does.</summary>
    public static Light? sun
    {
        get
        {
            var chosen = State.Sun;
            if (chosen != null && chosen.IsActiveAndEnabled) return chosen;
            var lights = Runtime.Current?.Rendering.Lights;
            if (lights == null) return null;
            for (int i = 0; i < lights.Count; i++)
                if (lights[i].type == LightType.Directional) return lights[i];
            return null;
        }
        set => State.Sun = value;
    }
}
