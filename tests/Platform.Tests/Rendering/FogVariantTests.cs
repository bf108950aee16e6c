/*
 * Checks how fog settings and two shader globals become a variant number, and how that number
 * becomes the #define lines of a shader. The number is a set of bits: the low two hold the mode,
 * with 0 for no fog, then 4 adds the sun, 8 the height and 16 the grade. Current reads the running
 * engine's state, while Defines works from the number alone.
 */
namespace Skyrift.Tests.Rendering;

/// <summary>The fog a camera pass compiles its shaders with: the settings' mode and the weather's two extras.</summary>
public class FogVariantTests
{
    /// <summary>
    /// Linear fog with both extras is 1 + 4 + 8 = 13. The last row shows that a negative sun alpha
    /// or height counts as off, just like zero.
    /// </summary>
    [Theory]
    [InlineData(false, FogMode.Linear, 0f, 0f, 0, "#define FOG_MODE 0\n")]
    [InlineData(true, FogMode.Linear, 0f, 0f, 1, "#define FOG_MODE 1\n")]
    [InlineData(true, FogMode.Exponential, 0f, 0f, 2, "#define FOG_MODE 2\n")]
    [InlineData(true, FogMode.ExponentialSquared, 0f, 0f, 3, "#define FOG_MODE 3\n")]
    [InlineData(true, FogMode.Linear, 1f, 0f, 5, "#define FOG_MODE 1\n#define FOG_SUN\n")]
    [InlineData(true, FogMode.Linear, 0f, 120f, 9, "#define FOG_MODE 1\n#define FOG_HEIGHT\n")]
    [InlineData(true, FogMode.Linear, 1f, 120f, 13, "#define FOG_MODE 1\n#define FOG_SUN\n#define FOG_HEIGHT\n")]
    [InlineData(true, FogMode.Linear, -1f, -5f, 1, "#define FOG_MODE 1\n")]
    public void TheSettingsAndTheWeatherPickTheVariant(bool fog, FogMode mode, float sunAlpha, float height, int variant, string defines)
    {
        using var game = new TestGame(registerGame: false);
        RenderSettings.fog = fog;
        RenderSettings.fogMode = mode;
        Shader.SetGlobalColor("_ColorFogSun", new Color(1f, 0.8f, 0.6f, sunAlpha));
        Shader.SetGlobalFloat("_FogHeight", height);
        Assert.Equal(variant, FogVariant.Current(RenderState.Current.Globals));
        Assert.Equal(defines, FogVariant.Defines(variant));
    }

    [Fact]
    public void NoWeatherMeansNoExtras()
    {
        // A new engine has neither global set, and unset values must read as off.
        using var game = new TestGame(registerGame: false);
        RenderSettings.fog = true;
        RenderSettings.fogMode = FogMode.Linear;
        Assert.Equal(1, FogVariant.Current(RenderState.Current.Globals));
    }

    [Fact]
    public void AGradedPassAddsTheGradeToAnyFog()
    {
        Assert.Equal(32, FogVariant.Count);
        Assert.Equal("#define FOG_MODE 1\n#define GRADE\n", FogVariant.Defines(1 | FogVariant.Graded));
        // The highest variant, 31, has all bits set and so yields every define, in the fixed order
        // mode, sun, height, grade.
        Assert.Equal("#define FOG_MODE 3\n#define FOG_SUN\n#define FOG_HEIGHT\n#define GRADE\n", FogVariant.Defines(FogVariant.Count - 1));
        Assert.DoesNotContain("GRADE", FogVariant.Defines(FogVariant.Graded - 1));
    }
}
