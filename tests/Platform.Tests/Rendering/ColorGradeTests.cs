using System.Numerics;

namespace Skyrift.Tests.Rendering;

/// <summary>A colour style's grade as a camera's shaders and its clear colour get it, read from the style material.</summary>
public class ColorGradeTests
{
    static Material Style(float exposure, float gain, float saturation, Color tint, Color lift)
    {
        var m = new Material("ColorStyle");
        m.SetFloat("_Exposure", exposure);
        m.SetFloat("_gain", gain);
        m.SetFloat("_Saturation", saturation);
        m.SetColor("_Tint", tint);
        m.SetColor("_Shadows", lift);
        return m;
    }

    [Fact]
    public void TheGradeIsReadFromTheStyleWithTheCurveNormalised()
    {
        using var game = new TestGame(registerGame: false);
        var g = ColorGrade.Of(Style(0.8f, 3f, 1.2f, new Color(1f, 0.9f, 0.8f), new Color(0.1f, 0.05f, 0f)));
        Assert.Equal((0.8f, 3f, 1.2f), (g.Exposure, g.Gain, g.Saturation));
        Assert.Equal(new Vector3(1f, 0.9f, 0.8f), g.Tint);
        Assert.Equal(new Vector3(0.1f, 0.05f, 0f), g.Lift);
        // The rational curve at 3 is 3 / 3.25; one over it normalises white to white.
        Assert.Equal(3.25f / 3f, g.InverseCurve, 5);
        // A gain of nothing is held above zero, as the pass's shader holds it.
        Assert.Equal(0.01f, ColorGrade.Of(Style(1f, 0f, 1f, Color.White, Color.Black)).Gain, 6);
    }

    [Theory]
    // exposure, gain, saturation, tint, lift, colour in, colour out (as the pass's low-quality shader gives it)
    [InlineData(1f, 3f, 1f, 1f, 0f, 1f, 1f, 1f, 1f, 1f, 1f)]
    [InlineData(1f, 3f, 1f, 1f, 0f, 0f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(1f, 3f, 1f, 1f, 0.2f, 0f, 0f, 0f, 0.2f, 0.2f, 0.2f)]
    [InlineData(1f, 3f, 1f, 0.5f, 0f, 1f, 1f, 1f, 0.5f, 0.5f, 0.5f)]
    [InlineData(0.8f, 3f, 1f, 1f, 0f, 0.5f, 0.5f, 0.5f, 0.7558f, 0.7558f, 0.7558f)]
    [InlineData(1f, 3f, 0f, 1f, 0f, 1f, 0f, 0f, 0.299f, 0.299f, 0.299f)]
    public void AColourIsGradedAsThePassWouldGradeIt(float exposure, float gain, float saturation, float tint, float lift,
        float r, float g, float b, float outR, float outG, float outB)
    {
        using var game = new TestGame(registerGame: false);
        var grade = ColorGrade.Of(Style(exposure, gain, saturation, new Color(tint, tint, tint), new Color(lift, lift, lift)));
        var c = grade.Apply(new Color(r, g, b, 0.5f));
        Assert.Equal(outR, c.r, 3);
        Assert.Equal(outG, c.g, 3);
        Assert.Equal(outB, c.b, 3);
        Assert.Equal(0.5f, c.a);
    }
}
