/*
 * Follows the fog setting through GraphicQuality to the forest object, the shader detail limit,
 * the L_O_D multiplier and the shader variant, first switched on and then off again.
 */
using Skyrift.UI;
using Skyrift.World;

namespace Skyrift.Tests.UI;

/// <summary>The low-quality switch: nothing before frame 16, then each change of the setting on the next frame.</summary>
public class GraphicQualityTests
{
    [Fact]
    public void FogOffTakesEffectOnlyAfterSixteenFramesThenOnTheNextFrame()
    {
        using var game = new TestGame();
        var forest = new GameObject("Forest");
        GraphicQuality.forest = forest;
        var quality = new GameObject("Quality").AddComponent<GraphicQuality>();
        // Set before the first step, so the delay that follows is the component's own wait and not
        // a late setting.
        MUI_data.Set((int)eCheck.fogOff, true);
        game.Step(10);
        Assert.True(forest.ActiveSelf);
        Assert.False(quality.ready);
        game.StepUntil("the quality applied", () => quality.ready, 20);
        Assert.InRange(game.Frame, 17, 19);
        Assert.False(forest.ActiveSelf);
        Assert.Equal(200, Shader.globalMaximumLOD);
        Assert.Equal(0.8f, L_O_D.mul);
        Assert.True(Shader.Find("Lit")!.ForCurrentLevel().IsLowQualityVariant);

        MUI_data.Set((int)eCheck.fogOff, false);
        // Once ready is true there is no second wait: one step must restore all four values.
        game.Step();
        Assert.True(forest.ActiveSelf);
        Assert.Equal((300, 1f), (Shader.globalMaximumLOD, L_O_D.mul));
        Assert.False(Shader.Find("Lit")!.ForCurrentLevel().IsLowQualityVariant);
    }
}
