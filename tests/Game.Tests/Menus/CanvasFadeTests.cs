/*
 * Compares the canvas menu's effective opacity with the screen fade while the airbase appears and
 * again while it darkens. Fade.GetVal runs from 1 at full dark to 0 when clear, so the canvas is
 * expected at 1 minus that value.
 */
using Skyrift.Core;
using Skyrift.Menus;
using Skyrift.Missions;
using Skyrift.Tests.Missions;

namespace Skyrift.Tests.Menus;

/// <summary>The airbase's canvas menu comes in with the screen's fade, never brighter than the 3D screen under it.</summary>
public class CanvasFadeTests
{
    /// <summary>
    /// Takes the first active image under the main menu canvas as a sample of the whole; First
    /// throws if none is active.
    /// </summary>
    static float CanvasAlpha() =>
        GameObject.FindObjectsOfType<Image>().First(i => i.GameObject.ActiveInHierarchy && i.GetComponentInParent<Canvas>()?.GameObject.Name == "MainMenuCanvas").EffectiveAlpha();

    [Fact]
    public void TheCanvasMenuIsDarkWhileTheAirbaseFadesInAndBrightensWithIt()
    {
        using var game = new TestGame();
        MissionKit.Profile(eNation.us, 3);
        game.Engine.Scenes.LoadNow(SceneNames.Base);
        game.Step(2);
        Assert.True(Fade.IsFadingIn());
        Assert.Equal(0f, CanvasAlpha());
        game.StepUntil("half way through the fade", () => Fade.GetVal() < 0.5f, 200);
        game.Step();
        // At a fade of 0.48 the canvas must lie between 0.50 and 0.54. The wider range below rules
        // out a canvas still dark or already full.
        Assert.InRange(CanvasAlpha(), 1f - Fade.GetVal() - 0.02f, 1f - Fade.GetVal() + 0.02f);
        Assert.InRange(CanvasAlpha(), 0.4f, 0.9f);
        game.StepUntil("the fade-in ends", () => !Fade.IsFadingIn(), 200);
        game.Step(2);
        Assert.Equal(1f, CanvasAlpha());
    }

    [Fact]
    public void TheCanvasMenuDarkensWithTheFadeOutBeforeAMission()
    {
        using var game = new TestGame();
        MissionKit.Profile(eNation.us, 3);
        game.Engine.Scenes.LoadNow(SceneNames.Base);
        game.StepUntil("the fade-in ends", () => !Fade.IsFadingIn(), 300);
        game.Step(2);
        Fade.Out(1f);
        // Thirty frames into the one-second fade the canvas must have followed it down below 0.8.
        game.Step(30);
        Assert.InRange(CanvasAlpha(), 1f - Fade.GetVal() - 0.02f, 1f - Fade.GetVal() + 0.02f);
        Assert.True(CanvasAlpha() < 0.8f);
    }
}
