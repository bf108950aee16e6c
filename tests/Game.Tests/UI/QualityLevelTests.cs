using Skyrift.Core;
using Skyrift.Scenes;
using Skyrift.UI;
using Skyrift.World;

namespace Skyrift.Tests.UI;

/// <summary>Each graphics quality level draws less than the one above, with the low-quality switch off and on.</summary>
public class QualityLevelTests
{
    readonly record struct Drawn(long SamplesDrawn, bool CheapLit, bool CheapSea, bool CheapGround, int Clouds, float Detail, bool SamplesKept);

    static Drawn At(TestGame game, int level)
    {
        QualitySettings.SetQualityLevel(level);
        game.Step(2);
        var texture = ColorSetup.renderTexture!;
        int clouds = Enumerable.Range(0, 200).Count(c => CloudArea.Drawn(c, QualitySettings.Current.Clouds));
        return new Drawn((long)texture.Width * texture.Height * texture.antiAliasing,
            Cheap("Lit"), Cheap("Sea"), Cheap("Ground"), clouds, L_O_D.mul, texture.KeepsSamples(texture.antiAliasing, multisampleTextures: true));
    }

    static bool Cheap(string shader) => Shader.Find(shader)!.ForCurrentLevel().IsLowQualityVariant;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryLevelCostsLessThanTheOneAbove(bool lowQualitySwitch)
    {
        using var game = new TestGame();
        var ui = SceneKit.InterfaceCamera(Color.Black);
        ui.depth = 1f;
        ColorSetup.AddTo(ui, SceneKit.WorldCamera("World", System.Numerics.Vector3.Zero, Color.Black));
        var quality = new GameObject("Quality").AddComponent<GraphicQuality>();
        MUI_data.Set((int)eCheck.fogOff, lowQualitySwitch);
        game.StepUntil("the quality applied", () => quality.ready, 20);
        var levels = new[] { At(game, 0), At(game, 1), At(game, 2) };
        for (int i = 0; i < 2; i++)
        {
            var (lower, upper) = (levels[i], levels[i + 1]);
            Assert.True(lower.SamplesDrawn < upper.SamplesDrawn, $"level {i}: {lower} against {upper}");
            Assert.True(lower.Clouds < upper.Clouds && lower.Detail < upper.Detail, $"level {i}: {lower} against {upper}");
        }
        Assert.Equal(new[] { 768L * 432, 1280L * 720 * 2, 1280L * 720 * 4 }, levels.Select(l => l.SamplesDrawn));
        // Medium and High draw a screen-sized picture whose samples the style shader averages; Low's has none.
        Assert.Equal(new[] { false, true, true }, levels.Select(l => l.SamplesKept));
        // The switch draws the cheap variants everywhere; without it High draws the full ones, Medium the full sea and ground.
        var variants = levels.Select(l => (l.CheapLit, l.CheapSea, l.CheapGround)).ToArray();
        var expected = lowQualitySwitch
            ? new[] { (true, true, true), (true, true, true), (true, true, true) }
            : new[] { (true, true, true), (true, false, false), (false, false, false) };
        Assert.Equal(expected, variants);
    }
}
