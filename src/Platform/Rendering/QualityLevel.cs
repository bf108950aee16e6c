namespace Skyrift.Engine;

/// <summary>
/// What one graphics quality level draws: the shader level-of-detail cap, the anti-aliasing samples and the
/// size (against the screen) of the world's off-screen picture, the share of close clouds drawn and the
/// multiplier of the distances at which models switch to their simpler forms. With WorldGrades the world's own
/// shaders grade their output with the colour style, and the pass only scales the picture up with its vignette.
/// </summary>
public sealed record QualityLevel(string Name, int Lod, int Samples, float Scale, float Clouds, float Detail, bool WorldGrades = false)
{
    /// <summary>The levels when the level file is missing or broken, cheapest first.</summary>
    public static readonly QualityLevel[] Defaults =
    {
        new("Low", 200, 1, 0.6f, 0.4f, 0.7f, WorldGrades: true),
        new("Medium", 250, 2, 1f, 0.7f, 0.85f),
        new("High", 1000, 4, 1f, 1f, 1f),
    };
}
