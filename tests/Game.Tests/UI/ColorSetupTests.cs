/*
 * Runs the colour pass between a world camera and an interface camera and checks what it sets up:
 * the texture the world is drawn into, the quad that shows it, and the style material. `Scene`
 * fixes the screen size and density before the pass exists, and the tests then change the screen,
 * the quality level, the style or the sun and step the game so that the pass can react. The pass
 * keeps its texture and materials in static members, which is why the tests read them from
 * `ColorSetup` and the quad from the instance.
 */
using Skyrift.Core;
using Skyrift.Scenes;
using Skyrift.UI;

namespace Skyrift.Tests.UI;

/// <summary>The colour pass's texture size, its rebuilds, the style and the gain.</summary>
public class ColorSetupTests
{
    /// <summary>
    /// Sets the screen first and steps once before the cameras and the pass are made, so they start
    /// from the wanted size. The caller owns the returned game and must dispose of it.
    /// </summary>
    static (TestGame Game, ColorSetup Pass, Camera World) Scene(int width, int height, float dpi)
    {
        var game = new TestGame();
        game.Backend.Device.ScreenWidth = width;
        game.Backend.Device.ScreenHeight = height;
        game.Backend.Device.Dpi = dpi;
        game.Step();
        var ui = SceneKit.InterfaceCamera(Color.Black);
        ui.depth = 1f;
        var world = SceneKit.WorldCamera("World", System.Numerics.Vector3.Zero, Color.Black);
        return (game, ColorSetup.AddTo(ui, world), world);
    }

    /// <summary>
    /// At 1080 lines, 600 dpi halves both sides and 400 dpi takes three quarters (1920 to 1440,
    /// 1080 to 810), while 200 and an unknown density of 0 keep the full size. The 768-line screen
    /// stays full even at 600 dpi, so density alone is not enough.
    /// </summary>
    [Theory]
    [InlineData(1366, 768, 600f, "1366x768")]
    [InlineData(1920, 1080, 0f, "1920x1080")]
    [InlineData(1920, 1080, 600f, "960x540")]
    [InlineData(1920, 1080, 400f, "1440x810")]
    [InlineData(1920, 1080, 200f, "1920x1080")]
    public void TheTextureIsAFractionOfTheScreenOnlyOnDenseTallScreens(int width, int height, float dpi, string size)
    {
        var (game, pass, world) = Scene(width, height, dpi);
        using var _ = game;
        Assert.Equal(size, ColorSetup.GetResolutionText());
        Assert.Same(ColorSetup.renderTexture, world.targetTexture);
        Assert.Equal(size, world.targetTexture!.Width + "x" + world.targetTexture.Height);
        // At full size one texel falls on one pixel and point reading is exact; a smaller picture
        // is stretched and needs smoothing.
        Assert.Equal(size == width + "x" + height ? FilterMode.Point : FilterMode.Bilinear, world.targetTexture.FilterMode);
        // Only a screen-sized picture is read with its samples kept; a scaled one is resolved for the filtered read.
        Assert.Equal(size == width + "x" + height, world.targetTexture.bindTextureMS);
        Assert.True(pass.quad!.ActiveSelf);
    }

    [Fact]
    public void TheDeveloperSwitchAndAResizeThatKeepsTheSumRebuildThePass()
    {
        var (game, pass, world) = Scene(1280, 720, 0f);
        using var _ = game;
        // Kept in a local because the rebuild replaces the static field, and the old texture must
        // then be found released.
        var first = ColorSetup.renderTexture;
        game.Backend.Device.ScreenWidth = 1290;
        game.Backend.Device.ScreenHeight = 719;
        game.Step();
        Assert.Equal("1290x719", ColorSetup.GetResolutionText());
        Assert.True(first!.Released);

        Prefs.SetInt(TestingHelper.TesterToolsKey, 1);
        TestingHelper.EnsureCreated();
        TestingHelper.instance!.dontUseColorSetup = true;
        game.Step();
        // Target, quad and texture have to go together: a quad left active would cover the world
        // with a picture that no camera draws any more.
        Assert.Null(world.targetTexture);
        Assert.False(pass.quad!.ActiveSelf);
        Assert.Null(ColorSetup.renderTexture);
        TestingHelper.instance.dontUseColorSetup = false;
        game.Step();
        Assert.NotNull(world.targetTexture);
    }

    [Fact]
    public void TheStyleGoesOnTheQuadAndTheGainDropsLookingIntoTheSun()
    {
        var (game, pass, world) = Scene(1280, 720, 0f);
        using var _ = game;
        ColorSetup.Set(9);
        var r = pass.quad!.GetComponent<Renderer>()!;
        // No step lies between `Set` and this check, so the style must reach the quad at once.
        Assert.Same(ColorSetup.materials![9], r.sharedMaterial);
        Assert.All(ColorSetup.materials!, m => Assert.NotNull(m));
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.type = LightType.Directional;
        RenderSettings.sun = sun;
        // Half a turn about Y points the light the opposite way to identity, and the gain falls
        // from 3 to 2.4. Turning it back below shows that the drop is not permanent.
        sun.Transform.Rotation = System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitY, MathF.PI);
        game.Step();
        Assert.Equal(2.4f, r.sharedMaterial!.GetFloat("_gain"), 3);
        sun.Transform.Rotation = System.Numerics.Quaternion.Identity;
        game.Step();
        Assert.Equal(3f, r.sharedMaterial!.GetFloat("_gain"), 3);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    public void AtLowTheWorldGradesItsOwnPictureAndTheQuadOnlyScalesItUp(int level, bool worldGrades)
    {
        var (game, pass, world) = Scene(1280, 720, 0f);
        using var _ = game;
        // Changed after the pass has been built, so the pass has to move the grading within the
        // next step.
        QualitySettings.SetQualityLevel(level);
        ColorSetup.Set(9);
        game.Step();
        var style = ColorSetup.materials![9]!;
        var quad = pass.quad!.GetComponent<Renderer>()!.sharedMaterial!;
        Assert.Same(ColorSetup.renderTexture, world.targetTexture);
        Assert.True(pass.quad!.ActiveSelf);
        // The style is applied in one place only. At level 0 the world camera holds it and the
        // quad has a plain copy shader; at the other levels the camera holds none and the quad
        // grades.
        Assert.Equal(worldGrades ? style : null, world.outputGrade);
        Assert.Equal(worldGrades ? "ColorStyleCopy" : "ColorStyle", quad.shader.Name);
        Assert.Same(ColorSetup.renderTexture, quad.GetTexture(Material.MainTextureName));
        // The vignette is drawn by the quad in both arrangements, so the copy material must carry
        // the style's value.
        Assert.Equal(style.GetFloat("_Vignette"), quad.GetFloat("_Vignette"));
        // Another style moves to the world camera; the gain still follows the sun on the style itself.
        ColorSetup.Set(2);
        Assert.Equal(worldGrades ? ColorSetup.materials[2] : null, world.outputGrade);
        // At level 0 a style change leaves the quad's material object alone; at the other levels
        // the quad takes the new style directly.
        Assert.Same(worldGrades ? quad : ColorSetup.materials[2], pass.quad.GetComponent<Renderer>()!.sharedMaterial);

        Prefs.SetInt(TestingHelper.TesterToolsKey, 1);
        TestingHelper.EnsureCreated();
        TestingHelper.instance!.dontUseColorSetup = true;
        game.Step();
        // The grade has to be removed along with the texture, or the world camera would go on
        // grading with the pass switched off.
        Assert.Null(world.outputGrade);
        Assert.Null(world.targetTexture);
    }
}
