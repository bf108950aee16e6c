/*
 * Checks the packaged quality levels against each other, the level chosen at start, the reading of
 * a damaged level file and the rounding of a render texture's sample count. Levels are applied
 * through the static QualitySettings or read from text by QualityLevelFile, which falls back to
 * QualityLevel.Defaults.
 */
namespace Skyrift.Tests.Rendering;

/// <summary>The quality levels: each cheaper than the one above, read safely, and the level a start opens with.</summary>
public class QualitySettingsTests
{
    [Fact]
    public void EachPackagedLevelDrawsLessThanTheOneAbove()
    {
        using var game = new TestGame(registerGame: false);
        Assert.Equal(new[] { "Low", "Medium", "High" }, QualitySettings.names);
        var levels = Enumerable.Range(0, 3).Select(i =>
        {
            // The current level is shared state, so each one is set and read back before the next
            // replaces it.
            QualitySettings.SetQualityLevel(i);
            return QualitySettings.Current;
        }).ToArray();
        Assert.Equal((1, 2, 4), (levels[0].Samples, levels[1].Samples, levels[2].Samples));
        // Only Low has the world grade its own output; Medium and High keep the full colour pass.
        Assert.Equal((true, false, false), (levels[0].WorldGrades, levels[1].WorldGrades, levels[2].WorldGrades));
        for (int i = 0; i < 2; i++)
        {
            var (lower, upper) = (levels[i], levels[i + 1]);
            // The picture's samples a screen pixel (samples times the scaled area) fall even where the scale stays.
            Assert.True(lower.Lod < upper.Lod && lower.Scale <= upper.Scale && Drawn(lower) < Drawn(upper)
                && lower.Clouds < upper.Clouds && lower.Detail < upper.Detail, $"{lower} is not cheaper than {upper}");
        }
    }

    /// <summary>
    /// Scale applies to both width and height, so it counts twice: 4 samples at scale 0.5 cost 1 a
    /// screen pixel, while 2 samples at full scale cost 2.
    /// </summary>
    static float Drawn(QualityLevel level) => level.Samples * level.Scale * level.Scale;

    /// <summary>
    /// A saved level of -1 stands for no choice, and only then does the renderer's name decide. A
    /// saved level wins even on a software renderer, and one past the end is brought down to the
    /// highest: 9 gives 2.
    /// </summary>
    [Theory]
    [InlineData(-1, "llvmpipe (LLVM 15.0.6, 256 bits)", 0)]
    [InlineData(-1, "softpipe", 0)]
    [InlineData(-1, "Mesa Software Rasterizer", 0)]
    [InlineData(-1, "SwiftShader Device (Subzero)", 0)]
    [InlineData(-1, "NVIDIA GeForce RTX 3060/PCIe/SSE2", 2)]
    [InlineData(-1, "", 2)]
    [InlineData(2, "llvmpipe (LLVM 15.0.6, 256 bits)", 2)]
    [InlineData(1, "AMD Radeon RX 6600", 1)]
    [InlineData(9, "llvmpipe", 2)]
    public void ASoftwareRendererStartsAtLowUntilThePlayerChose(int saved, string renderer, int level)
    {
        using var game = new TestGame(registerGame: false);
        Assert.Equal(level, QualitySettings.StartLevel(saved, renderer));
    }

    [Fact]
    public void ABrokenLevelFileKeepsTheBuiltInValuesWhereItIsWrong()
    {
        using var game = new TestGame(registerGame: false);
        // Announced before the read that logs these errors.
        game.ExpectError("config/quality.yaml");
        // Fallback works at two depths. Low keeps its valid lod of 150 while its three bad values
        // each take their default; Medium is a list instead of a map, so the whole level does.
        var levels = QualityLevelFile.Read("Low: { lod: 150, samples: 99, scale: x, worldGrades: maybe }\nMedium: [1, 2]\nHigh: { worldGrades: true }\n");
        Assert.Equal(QualityLevel.Defaults[0] with { Lod = 150 }, levels[0]);
        Assert.Equal(QualityLevel.Defaults[1], levels[1]);
        Assert.Equal(QualityLevel.Defaults[2] with { WorldGrades = true }, levels[2]);
        // No text at all and text that does not parse both give the complete defaults.
        Assert.Equal(QualityLevel.Defaults, QualityLevelFile.Read(null));
        Assert.Equal(QualityLevel.Defaults, QualityLevelFile.Read("{{{{"));
        Assert.True(game.Logged("'samples' must be a number from 1 to 8, not '99'"));
        Assert.True(game.Logged("'worldGrades' must be true or false, not 'maybe'"));
        Assert.True(game.Logged("the level 'Medium' is missing"));
    }

    /// <summary>
    /// The result stays between 1 and 8: 0 becomes 1, 3 becomes 2, 7 becomes 4 and 16 becomes 8.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 2)]
    [InlineData(4, 4)]
    [InlineData(7, 4)]
    [InlineData(16, 8)]
    public void RenderTextureSamplesRoundDownToAPowerOfTwo(int asked, int samples)
    {
        using var game = new TestGame(registerGame: false);
        var rt = new RenderTexture(4, 4);
        int version = rt.Version;
        rt.antiAliasing = asked;
        Assert.Equal(samples, rt.antiAliasing);
        // A new texture starts at 1 sample, so asking for 0 or 1 changes nothing and must leave
        // the version alone.
        Assert.Equal(samples != 1, rt.Version != version);
    }
}
