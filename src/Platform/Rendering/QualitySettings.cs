namespace Skyrift.Engine;

/// <summary>
/// The graphics quality levels the player picks in the settings ("Low", "Medium", "High"; contents in
/// assets/config/quality.yaml). A level caps the shader level of detail on top of
/// <see cref="Shader.globalMaximumLOD"/> and sets the samples, size and clouds the scene draws.
/// </summary>
public static class QualitySettings
{
    /// <summary>Words of the GL renderer names of software rasterisers, which start at Low.</summary>
    static readonly string[] softwareRenderers = { "llvmpipe", "softpipe", "swrast", "software", "swiftshader", "lavapipe" };
    sealed record Table(AssetIndex Index, QualityLevel[] Levels, string[] Names);
    // Read once per asset index, like the shader catalogue; one reference, so engines on other threads see a whole table.
    static Table? loaded;

    static Table Loaded
    {
        get
        {
            var index = Assets.Index;
            if (loaded is { } l && l.Index == index) return l;
            var levels = QualityLevelFile.Read(index.ReadText(QualityLevelFile.Path));
            return loaded = new Table(index, levels, Array.ConvertAll(levels, v => v.Name));
        }
    }

    static QualityLevel[] Levels => Loaded.Levels;

    public static IReadOnlyList<string> names => Loaded.Names;

    /// <summary>The present level, High at launch; outside the list is clamped.</summary>
    public static int GetQualityLevel() => RenderState.Current.QualityLevel;

    public static void SetQualityLevel(int level) => RenderState.Current.QualityLevel = Math.Clamp(level, 0, Levels.Length - 1);

    /// <summary>What the present level draws.</summary>
    public static QualityLevel Current => Levels[GetQualityLevel()];

    /// <summary>The level of detail shaders may draw at: the lower of the global maximum and the level's cap.</summary>
    public static int MaximumLod => Math.Min(Shader.globalMaximumLOD, Current.Lod);

    /// <summary>True when the GL renderer's name is that of a software rasteriser.</summary>
    public static bool IsSoftwareRenderer(string? renderer) =>
        renderer != null && softwareRenderers.Any(w => renderer.Contains(w, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// The level a start opens with: the player's saved choice (-1: none yet); without one, Low on a software
    /// rasteriser (told in one log line) and High otherwise.
    /// </summary>
    public static int StartLevel(int saved, string? renderer)
    {
        int high = Levels.Length - 1;
        if (saved >= 0) return Math.Clamp(saved, 0, high);
        if (!IsSoftwareRenderer(renderer)) return high;
        Log.For("Rendering").Info($"The renderer '{renderer}' draws in software; graphics quality starts at {Levels[0].Name}.");
        return 0;
    }
}
