/*
 * Steps the loading fade frame by frame and reads it through Fade's static members, where a value
 * of 1 is opaque and 0 is clear. WithFade makes the menu camera that brings the fade with it;
 * tests that need a screen size, language or shader value set first build the camera themselves.
 * Setting the time scale to 0 stops the game clock while frames still run, which separates what
 * follows game time from what does not. The hint draw is static and is tested without a fade on
 * screen.
 */
using Skyrift.Core;
using Skyrift.Menus;
using Skyrift.Scenes;

namespace Skyrift.Tests.Menus;

/// <summary>The loading fade: the held frames, the game clock, the hidden overlay and the hint draw.</summary>
public class FadeTests
{
    static TestGame WithFade()
    {
        var game = new TestGame();
        MenuKit.MuiCamera(MenuLook.Night);
        return game;
    }

    [Fact]
    public void AScenesFadeInHoldsFifteenFramesThenClearsOverTwoSeconds()
    {
        using var game = WithFade();
        Assert.Same(Fade.instance, ScreenFadeLink.Current);
        // Stops one frame short of the hold, so the value is still exactly 1 and the two seconds
        // are measured from here. The 0.05 s tolerance takes in the rest of the hold.
        game.Step(Fade.HoldBeforeIn - 1);
        Assert.True(Fade.IsFadingIn());
        Assert.Equal(1f, Fade.GetVal());
        float start = game.Engine.Time.Time;
        game.StepUntil("the fade-in ends", () => !Fade.IsFadingIn(), 200);
        Assert.InRange(game.Engine.Time.Time - start, 2f - 0.05f, 2f + 0.05f);
        // The value and the overlay are read one frame after the fading flag has dropped.
        game.Step();
        Assert.Equal(0f, Fade.GetVal());
        Assert.False(Fade.instance!.screen!.Enabled);
    }

    [Fact]
    public void AFadeOutClimbsToOpaqueAndAStoppedClockHoldsIt()
    {
        using var game = WithFade();
        // The scene's own fade-in has to finish first, so that the fade-out climbs from clear.
        game.StepUntil("the fade-in ends", () => !Fade.IsFadingIn(), 300);
        Fade.Out(1f);
        Assert.True(Fade.IsFadingOut());
        game.Step(30);
        float half = Fade.GetVal();
        // The range is wide because only the comparison after the pause has to be exact: 60 frames
        // on a stopped clock must not change the value at all.
        Assert.InRange(half, 0.3f, 0.7f);
        PauseManager.SetTimeScale(0f);
        game.Step(60);
        Assert.Equal(half, Fade.GetVal());
        PauseManager.SetTimeScale(1f);
        game.StepUntil("opaque", () => !Fade.IsFadingOut(), 60);
        Assert.Equal(1f, Fade.GetVal());
        // Once opaque, the fade holds for HoldAfterOut frames and then drops to clear by itself.
        game.Step(Fade.HoldAfterOut + 1);
        Assert.Equal(0f, Fade.GetVal());
    }

    [Fact]
    public void WhileTheScreenIsDarkTheLoadingDotsMoveOnAStoppedClockAndGoAsItClears()
    {
        using var game = WithFade();
        var dots = Fade.instance!.dots!;
        // Stopped before the first step, the clock keeps the fade-in from starting, so the screen
        // stays opaque for all 60 frames while the dots go on.
        PauseManager.SetTimeScale(0f);
        var lit = new HashSet<int>();
        for (int i = 0; i < 60; i++)
        {
            game.Step();
            lit.Add(dots.Lit);
            Assert.Equal(1f, Fade.GetVal());
            Assert.True(dots.GameObject.ActiveInHierarchy);
            Assert.Equal(1f, dots.dots[dots.Lit]!.GetColor(Material.ColorName).a);
            // The remainder wraps the last dot round to the first. The neighbour of the lit dot
            // must be dim but still visible.
            Assert.InRange(dots.dots[(dots.Lit + 1) % LoadingDots.Count]!.GetColor(Material.ColorName).a, 0.1f, 0.5f);
        }
        Assert.Equal(LoadingDots.Count, lit.Count);

        PauseManager.SetTimeScale(1f);
        game.StepUntil("the fade-in ends", () => !Fade.IsFadingIn(), 300);
        game.Step();
        Assert.False(dots.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void TheLaunchersDotsMoveWhileTheGameSetsItselfUp()
    {
        using var game = new TestGame(SceneNames.Launcher);
        var dots = game.Engine.FindObjectOfType<LoadingDots>()!;
        var lit = new HashSet<int>();
        // The condition also records the lit dot each time it is checked, so the set covers the
        // whole wait for the next scene.
        game.StepUntil("the launcher hands over", () =>
        {
            lit.Add(dots.Lit);
            return game.Engine.Scenes.ActiveSceneName != SceneNames.Launcher;
        }, 60);
        Assert.True(lit.Count >= 2, $"the dots stood still: {string.Join(",", lit)}");
    }

    [Theory]
    [InlineData("EN", 800, 600)]
    [InlineData("DE", 800, 600)]
    [InlineData("RU", 800, 600)]
    [InlineData("RU", 1280, 720)]
    [InlineData("DE", 1280, 1024)]
    public void EveryHintStaysInsideTheViewAboveTheDots(string language, int width, int height)
    {
        using var game = new TestGame();
        // Resolution and language are set before the camera is made, so the fade is built for
        // them.
        Display.Current.SetResolution(width, height, false);
        Trl.SetLanguage(language, false, true);
        MenuKit.MuiCamera(MenuLook.Night);
        game.Step();
        var fade = Fade.instance!;
        var camera = fade.GetComponent<Camera>()!;
        // The orthographic size is half the view's height, so times the aspect it gives half the
        // width: a size of 3 at 800 x 600 gives 4.
        float half = camera.orthographicSize * camera.Aspect;
        Fade.InitHints();
        for (int n = 0; n < Fade.hintsNum; n++)
        {
            // Each hint is set by its number instead of drawn, so none is missed by chance.
            fade.SetText(Trl.Get(Fade.HintKey + n));
            game.Step();
            var hint = fade.textM!.GetComponent<Renderer>()!.bounds;
            var dots = fade.dots!.dots.Length > 0 ? fade.dots.Transform.Position.Y : 0f;
            Assert.True(hint.Size.X > 0f, $"{language} hint {n} is drawn");
            Assert.True(hint.Min.X >= camera.Transform.Position.X - half && hint.Max.X <= camera.Transform.Position.X + half,
                $"{language} {width}x{height} hint {n} spans {hint.Min.X:0.00}..{hint.Max.X:0.00}, the view ±{half:0.00}");
            Assert.True(hint.Min.Y > dots, $"{language} hint {n} reaches down to the dots");
        }
    }

    [Fact]
    public void TheLoadingScreenStaysOpaqueWhateverTheButtonOpacityAFlightLeft()
    {
        using var game = new TestGame();
        // The global value is set before the fade exists. Each material of the overlay, texts and
        // dots must still draw with 1, not 0.8.
        Shader.SetGlobalFloat(Skyrift.UI.ButtonsAlpha.AlphaName, 0.8f);
        MenuKit.MuiCamera(MenuLook.Night);
        game.Step();
        var fade = Fade.instance!;
        var looks = new[] { fade.screen!, fade.textM!.GetComponent<Renderer>()!, fade.textS!.GetComponent<Renderer>()! }
            .Select(r => r.sharedMaterial!).Concat(fade.dots!.dots.Select(d => d!));
        Assert.All(looks, m => Assert.Equal(1f, TestKit.DrawnValues.Float(m, Skyrift.UI.ButtonsAlpha.AlphaName)));
        Assert.All(new[] { fade.textM, fade.textS }, t => Assert.Equal(t!.font.Material.shader, t.GetComponent<Renderer>()!.sharedMaterial!.shader));
    }

    [Fact]
    public void WithoutAFadeTheCallIsOnlyLogged()
    {
        using var game = new TestGame();
        // The error has to be announced before the calls that log it.
        game.ExpectError(Fade.NoFadeError);
        Fade.Out(1f);
        ScreenFadeLink.Current.Out(1f);
        Assert.False(Fade.IsFadingIn());
        Assert.Equal(0f, Fade.GetVal());
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(5, 5)]
    public void HintsOpenOneByOneWithFinishedMissions(int finished, int shown)
    {
        using var game = new TestGame();
        // Advanced mode keeps the draw as it is; in basic mode a draw of 3 would become 4 and the
        // expected set would not match.
        Player.SetAdvancedMode(true);
        Player.finishedMissions = finished;
        var drawn = new HashSet<string>();
        // Repeated draws collect the open hints: with 5 finished missions they are hints 0 to 4,
        // with none only hint 0. Comparing sets catches a missing hint as well as one opened too
        // early.
        for (int i = 0; i < 200; i++)
        {
            Fade.ChangeHint();
            drawn.Add(Fade.text);
        }
        Assert.True(Fade.hintsNum >= 25);
        Assert.Equal(Enumerable.Range(0, shown).Select(n => Trl.Get(Fade.HintKey + n)).ToHashSet(), drawn);
    }

    /// <summary>
    /// In basic mode hints 3, 20, 21 and 23 are passed over: 20 steps over 21 to 22, and 23 goes to
    /// 24, or back to 0 when there are only 24 hints. Advanced mode keeps the draw, and a draw of 2
    /// stays even with a count of 0.
    /// </summary>
    [Theory]
    [InlineData(3, 30, true, 4)]
    [InlineData(20, 30, true, 22)]
    [InlineData(21, 30, true, 22)]
    [InlineData(23, 30, true, 24)]
    [InlineData(23, 24, true, 0)]
    [InlineData(3, 30, false, 3)]
    [InlineData(2, 0, true, 2)]
    public void BasicModeWalksPastTheAdvancedHints(int draw, int count, bool basic, int hint) =>
        Assert.Equal(hint, Fade.BasicWalk(draw, count, basic));

    [Fact]
    public void WithoutHintKeysTheDrawIsAlwaysTheFirst()
    {
        using var game = new TestGame();
        Fade.hintsNum = 0;
        // Nine finished missions would open more hints, but a count of zero still leaves hint 0.
        Player.finishedMissions = 9;
        Fade.ChangeHint();
        Assert.Equal(Trl.Get(Fade.HintKey + "0"), Fade.text);
    }
}
