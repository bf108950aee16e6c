/*
 * Checks that the matrix `ColorGrade.Apply` stores in a material gives the same colours as working
 * the grade out one step at a time. `StepByStep` computes the reference from the material's
 * separate values, `Folded` uses the stored matrix, and `AssertSame` compares them over a few
 * sample pixels. The matrix is derived from the material's values, so it has to be applied again
 * after any of them changes. Two tests call `Apply` themselves, while the last leaves that to the
 * running colour pass.
 */
using System.Numerics;
using Skyrift.Scenes;
using Skyrift.UI;

namespace Skyrift.Tests.UI;

/// <summary>The folded colour transform against the pass's step-by-step formula, for every style and the plain gain.</summary>
public class ColorGradeTests
{
    /// <summary>
    /// Black is the sample that isolates the shadow offset, since scaling alone leaves it at zero.
    /// The uneven colours bring out errors in saturation and tint that greys would hide.
    /// </summary>
    static readonly Vector3[] Pixels =
    {
        Vector3.Zero, Vector3.One, new(0.5f, 0.5f, 0.5f), new(1f, 0f, 0f), new(0.1f, 0.6f, 0.9f), new(0.9f, 0.8f, 0.05f),
    };
    /// <summary>
    /// The weights add up to 1, so a grey pixel keeps its brightness and is not changed by
    /// saturation.
    /// </summary>
    static readonly Vector3 Luma = new(0.299f, 0.587f, 0.114f);

    /// <summary>
    /// The rational form closely follows 1 - exp(-y) without an exponential: at y = 1 it gives 1 /
    /// 1.5833 = 0.6316 against 0.6321. The two still differ by more than the test's tolerance, so
    /// the caller must pick the one the shader variant uses.
    /// </summary>
    static Vector3 Curve(Vector3 y, bool rational) => rational
        ? y / (Vector3.One + y * (new Vector3(0.5f) + y / 12f))
        : Vector3.One - new Vector3(MathF.Exp(-y.X), MathF.Exp(-y.Y), MathF.Exp(-y.Z));

    /// <summary>The pass as it was drawn per pixel before the fold (without the vignette, which stays per pixel).</summary>
    static Vector3 StepByStep(Material m, Vector3 pixel, bool curve, bool rational)
    {
        var tint = m.GetVector("_Tint");
        var shadows = m.GetVector("_Shadows");
        // The floor keeps the curve's divisor above zero. With the gain of 0 from the theory rows,
        // `Curve` would return 0 and the next line would divide 0 by 0.
        float g = MathF.Max(m.GetFloat("_gain"), 0.01f);
        var c = curve ? Curve(g * pixel * m.GetFloat("_Exposure"), rational) / Curve(new Vector3(g), rational) : pixel * m.GetFloat("_gain");
        float grey = Vector3.Dot(c, Luma);
        c = Vector3.Lerp(new Vector3(grey), c, m.GetFloat("_Saturation")) * new Vector3(tint.X, tint.Y, tint.Z);
        // Lifts the dark end: a result of 0 becomes the shadow colour, while 1 stays 1.
        return curve ? Vector3.Lerp(new Vector3(shadows.X, shadows.Y, shadows.Z), Vector3.One, c) : c;
    }

    static Vector3 Folded(Material m, Vector3 pixel, bool curve, bool rational)
    {
        // Only the curve is not linear, so it stays outside the matrix. The division by the curve
        // of the gain, the saturation, the tint and the shadows all have to be inside it, as does
        // the gain itself when there is no curve.
        var c = curve ? Curve(MathF.Max(m.GetFloat("_gain"), 0.01f) * m.GetFloat("_Exposure") * pixel, rational) : pixel;
        // The w of 1 lets the matrix add a constant, which the shadow offset needs.
        var v = Vector4.Transform(new Vector4(c, 1f), m.GetMatrix(ColorGrade.GradeName));
        return new Vector3(v.X, v.Y, v.Z);
    }

    static void AssertSame(Material m, bool curve, bool rational)
    {
        foreach (var p in Pixels)
        {
            var (want, got) = (StepByStep(m, p, curve, rational), Folded(m, p, curve, rational));
            Assert.True(Vector3.Distance(want, got) < 1e-5f, $"{m.name} at {p}: {got} against {want}");
        }
    }

    [Theory]
    [InlineData(0, 3f)]
    [InlineData(2, 3f)]
    [InlineData(0, 2.4f)]
    [InlineData(2, 2.4f)]
    [InlineData(0, 0f)]
    public void EveryStyleFoldsToTheSameColoursAtEachLevel(int level, float gain)
    {
        using var game = new TestGame();
        QualitySettings.SetQualityLevel(level);
        var ui = SceneKit.InterfaceCamera(Color.Black);
        ui.depth = 1f;
        ColorSetup.AddTo(ui, SceneKit.WorldCamera("World", Vector3.Zero, Color.Black));
        game.Step();
        for (int style = 0; style < ColorSetup.StyleCount; style++)
        {
            ColorSetup.Set(style);
            var m = ColorSetup.materials![style]!;
            m.SetFloat("_gain", gain);
            // Must follow `SetFloat`; otherwise the matrix would still belong to the previous
            // gain.
            ColorGrade.Apply(m, curve: true);
            AssertSame(m, curve: true, rational: m.shader.ForCurrentLevel().IsLowQualityVariant);
        }
    }

    [Theory]
    [InlineData(1f, 1f, 1f, 1f)]
    [InlineData(1.6f, 0.4f, 1f, 0.9f)]
    [InlineData(0.5f, 0f, 1.1f, 0.8f)]
    public void ThePlainGainFoldsToTheSameColours(float gain, float saturation, float red, float blue)
    {
        using var game = new TestGame();
        var m = new Material("ScreenColor") { name = "screen" };
        m.SetFloat("_gain", gain);
        m.SetFloat("_Saturation", saturation);
        m.SetVector("_Tint", new Vector4(red, 1f, blue, 1f));
        ColorGrade.Apply(m, curve: false);
        AssertSame(m, curve: false, rational: false);
    }

    [Fact]
    public void TheStyleInUseIsRegradedAsTheGainFollowsTheSun()
    {
        using var game = new TestGame();
        var ui = SceneKit.InterfaceCamera(Color.Black);
        ui.depth = 1f;
        var world = SceneKit.WorldCamera("World", Vector3.Zero, Color.Black);
        var pass = ColorSetup.AddTo(ui, world);
        ColorSetup.Set(1);
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.type = LightType.Directional;
        RenderSettings.sun = sun;
        sun.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        // No `Apply` here: the step itself has to lower the gain and rebuild the matrix. A matrix
        // left over from the old gain would fail the comparison below.
        game.Step();
        var m = pass.quad!.GetComponent<Renderer>()!.sharedMaterial!;
        Assert.Equal(2.4f, m.GetFloat("_gain"), 3);
        AssertSame(m, curve: true, rational: m.shader.ForCurrentLevel().IsLowQualityVariant);
    }
}
