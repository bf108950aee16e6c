using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>
/// Folds a colour-style material's affine steps into the one matrix its shader applies after the exposure
/// curve ("_Grade"): the curve's normalisation (white stays white), the saturation about the picture's grey,
/// the tint and the lift of the shadows, or for the plain screen pass the straight gain. Done on the CPU when
/// a value changes, so a screen pixel pays for one matrix instead of each step.
/// </summary>
public static class ColorGrade
{
    public const string GradeName = "_Grade";
    static readonly Vector3 Luma = new(0.299f, 0.587f, 0.114f);

    /// <summary>Writes "_Grade" from the material's values: after the curve when <paramref name="curve"/>, else after a plain gain.</summary>
    public static void Apply(Material material, bool curve)
    {
        var tint = material.GetVector("_Tint");
        float gain = material.GetFloat("_gain");
        var grade = curve
            ? Fold(1f / Normaliser(MathF.Max(gain, 0.01f), material.shader.ForCurrentLevel().IsLowQualityVariant), material.GetFloat("_Saturation"),
                new Vector3(tint.X, tint.Y, tint.Z), Rgb(material.GetVector("_Shadows")))
            : Fold(gain, material.GetFloat("_Saturation"), new Vector3(tint.X, tint.Y, tint.Z), Vector3.Zero);
        material.SetMatrix(GradeName, grade);
    }

    /// <summary>
    /// The transform c -> mix(shadows, 1, mix(grey(s c), s c, saturation) * tint), in row vectors (the
    /// result is Vector4.Transform((c, 1), matrix)), which the shader multiplies as matrix * (c, 1).
    /// </summary>
    public static Matrix4x4 Fold(float scale, float saturation, Vector3 tint, Vector3 shadows)
    {
        var m = Matrix4x4.Identity;
        for (int output = 0; output < 3; output++)
        {
            float rowScale = (1f - shadows[output]) * tint[output] * scale;
            for (int input = 0; input < 3; input++)
            {
                float weight = (1f - saturation) * Luma[input] + (input == output ? saturation : 0f);
                m[input, output] = rowScale * weight;
            }
            m[3, output] = shadows[output];
        }
        return m;
    }

    /// <summary>The curve's value at 1 for strength g, as the drawn variant computes it (exact, or its rational form).</summary>
    public static float Normaliser(float g, bool rational) =>
        rational ? g / (1f + g * (0.5f + g / 12f)) : 1f - MathF.Exp(-g);

    static Vector3 Rgb(Vector4 v) => new(v.X, v.Y, v.Z);
}
