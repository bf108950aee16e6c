using System.Numerics;

namespace Skyrift.Engine;

/// <summary>
/// A colour style's values as a camera's own shaders apply them to what they draw (grade.glsl): the exposure,
/// the curve's strength and one over the curve at that strength, saturation, tint and shadow lift, read from
/// the style material (its vignette is the pass's, which shows the picture). <see cref="Apply"/> does the
/// same to a plain colour: the camera's clear.
/// </summary>
public readonly record struct ColorGrade(float Exposure, float Gain, float InverseCurve, float Saturation, Vector3 Tint, Vector3 Lift)
{
    /// <summary>The grade of a colour-style material ("_Exposure", "_gain", "_Saturation", "_Tint", "_Shadows").</summary>
    public static ColorGrade Of(Material style)
    {
        float gain = MathF.Max(style.GetFloat("_gain"), 0.01f);
        var tint = style.GetVector("_Tint");
        var lift = style.GetVector("_Shadows");
        return new ColorGrade(style.GetFloat("_Exposure"), gain, 1f / Curve(gain), style.GetFloat("_Saturation"),
            new Vector3(tint.X, tint.Y, tint.Z), new Vector3(lift.X, lift.Y, lift.Z));
    }

    /// <summary>1 - e^(-y) as its [2/2] Pade form, as the shaders draw it below High.</summary>
    public static float Curve(float y) => y / (1f + y * (0.5f + y / 12f));

    /// <summary>The graded colour of an opaque pixel; alpha is kept.</summary>
    public Color Apply(Color c)
    {
        var v = new Vector3(c.r, c.g, c.b) * Exposure * Gain;
        v = new Vector3(Curve(v.X), Curve(v.Y), Curve(v.Z)) * InverseCurve;
        float grey = Vector3.Dot(v, new Vector3(0.299f, 0.587f, 0.114f));
        v = Vector3.Lerp(new Vector3(grey), v, Saturation) * Tint;
        v = Lift + (Vector3.One - Lift) * v;
        return new Color(v.X, v.Y, v.Z, c.a);
    }
}
