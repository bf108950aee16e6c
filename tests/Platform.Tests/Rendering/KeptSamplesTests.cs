/*
 * Covers both sides of reading an anti-aliased target sample by sample. RenderTexture.KeepsSamples
 * decides whether a target keeps its samples, and Shader.WithSamples supplies the shader form that
 * averages them. The texture tests need no game, whereas the shader tests start one to look up
 * shaders.
 */
namespace Skyrift.Tests.Rendering;

/// <summary>Which anti-aliased pictures keep their samples for a reader that averages them, and the shader form that does.</summary>
public class KeptSamplesTests
{
    /// <summary>
    /// The first two rows meet all conditions; each later row breaks just one: not asked for, a
    /// single sample, mips, or a driver that cannot.
    /// </summary>
    [Theory]
    [InlineData(true, 4, false, true, true)]
    [InlineData(true, 2, false, true, true)]
    [InlineData(false, 4, false, true, false)]
    [InlineData(true, 1, false, true, false)]
    [InlineData(true, 4, true, true, false)]
    [InlineData(true, 4, false, false, false)]
    public void OnlyAnAskingTargetWithSamplesAndNoMipsKeepsThemWhereTheDriverCan(bool asked, int samples, bool mips, bool driver, bool kept)
    {
        var texture = new RenderTexture(64, 32, 24, autoGenerateMips: mips) { antiAliasing = 4, bindTextureMS = asked };
        // The answer depends on the sample count passed in, not on antiAliasing, which stays 4 in
        // every row.
        Assert.Equal(kept, texture.KeepsSamples(samples, driver));
    }

    [Fact]
    public void AskingToKeepSamplesRemakesTheTarget()
    {
        var texture = new RenderTexture(64, 32);
        int version = texture.Version;
        texture.bindTextureMS = true;
        // A changed version is what makes a version-keyed cache build the resource again.
        Assert.NotEqual(version, texture.Version);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(8)]
    public void TheStyleShaderAveragesTheCountItIsGivenOnceMadePerCount(int count)
    {
        using var game = new TestGame(registerGame: false);
        foreach (var form in new[] { Shader.Find("ColorStyle")!, Shader.Find("ColorStyle")!.LowQuality! })
        {
            var sampled = form.WithSamples(count);
            Assert.Equal(("_MainTex", count), (sampled.SampledTexture, sampled.Samples));
            Assert.Contains($"#define SAMPLES {count}\n", sampled.Source);
            Assert.Equal(form.IsLowQualityVariant, sampled.IsLowQualityVariant);
            Assert.Equal((form.RenderQueue, form.DepthTest, form.Name), (sampled.RenderQueue, sampled.DepthTest, sampled.Name));
            Assert.Same(sampled, form.WithSamples(count));
            // A form already made for one count returns itself for any other: the 4-sample form
            // asked for 8 stays at 4. Another count has to be requested from the plain form.
            Assert.Same(sampled, sampled.WithSamples(count * 2));
        }
    }

    /// <summary>
    /// The first row has a sampled texture but only one sample; the other two ask for four samples
    /// of shaders that name no such texture.
    /// </summary>
    [Theory]
    [InlineData("ColorStyle", 1)]
    [InlineData("Lit", 4)]
    [InlineData("ScreenColor", 4)]
    public void OneSampleOrAShaderWithoutASampledTextureStaysThePlainRead(string name, int count)
    {
        using var game = new TestGame(registerGame: false);
        var shader = Shader.Find(name)!;
        Assert.Same(shader, shader.WithSamples(count));
        Assert.Equal(0, shader.Samples);
    }
}
