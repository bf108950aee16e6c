namespace Skyrift.Engine;

/// <summary>
/// The graphics quality levels the player picks in the settings ("Low", "Medium", "High"). A level caps the
/// shader level of detail on top of <see cref="Shader.globalMaximumLOD"/>: Low draws the cheap variants.
/// </summary>
public static class QualitySettings
{
    static readonly string[] levelNames = { "Low", "Medium", "High" };
    static readonly int[] levelLods = { 200, 300, int.MaxValue };

    public static IReadOnlyList<string> names => levelNames;

    /// <summary>The present level, High at launch; outside the list is clamped.</summary>
    public static int GetQualityLevel() => RenderState.Current.QualityLevel;

    public static void SetQualityLevel(int level) => RenderState.Current.QualityLevel = Math.Clamp(level, 0, levelNames.Length - 1);

    /// <summary>The level of detail shaders may draw at: the lower of the global maximum and the level's cap.</summary>
    public static int MaximumLod => Math.Min(Shader.globalMaximumLOD, levelLods[GetQualityLevel()]);
}
