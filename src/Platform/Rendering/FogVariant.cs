namespace Skyrift.Engine;

/// <summary>
/// The fog the world's shaders are compiled with for a camera pass: the render settings' mode and the weather's
/// sun-side colour and height fog as defines. A software rasteriser runs every side of a branch on a uniform,
/// so a shader that tested them at each pixel paid for all three modes and both extras.
/// </summary>
public static class FogVariant
{
    const int SunSide = 4, Height = 8;

    /// <summary>The bit of a pass whose camera grades its own output (GRADE, see <see cref="Camera.outputGrade"/>).</summary>
    public const int Graded = 16;

    /// <summary>The number of variants: the mode (0 none, 1 linear, 2 exponential, 3 exponential squared) in the low bits, then the two extras and the grade.</summary>
    public const int Count = 32;

    /// <summary>The variant the current settings and these globals ask for.</summary>
    public static int Current(MaterialProperties globals)
    {
        int variant = RenderSettings.fog ? (int)RenderSettings.fogMode + 1 : 0;
        if (globals.TryGetVector("_ColorFogSun", out var sun) && sun.W > 0f) variant |= SunSide;
        if (globals.TryGetFloat("_FogHeight", out var height) && height > 0f) variant |= Height;
        return variant;
    }

    /// <summary>The define lines of a variant, for the top of a shader's source.</summary>
    public static string Defines(int variant) =>
        $"#define FOG_MODE {variant & 3}\n" + ((variant & SunSide) != 0 ? "#define FOG_SUN\n" : "") + ((variant & Height) != 0 ? "#define FOG_HEIGHT\n" : "")
        + ((variant & Graded) != 0 ? "#define GRADE\n" : "");
}
