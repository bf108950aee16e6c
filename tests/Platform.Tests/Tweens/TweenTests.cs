/*
 * Drives tweens through a TestGame one frame at a time and compares the results with frame counts
 * worked out by hand. The counts rest on a step of 1/60 second, so a one-second tween takes 60
 * steps. Each test makes its own game first, then the objects and tweens, and nothing moves until
 * Step is called.
 */
using System.Numerics;

namespace Skyrift.Tests.Tweens;

public class TweenTests
{
    /// <summary>
    /// At scale 0.5 a game-time tween gains 1/120 second a frame, so one second takes 120 frames,
    /// while an unscaled one still takes 60. An expected count of -1 marks the row that must not
    /// finish.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 60)]
    [InlineData(true, 1f, 60)]
    [InlineData(false, 0.5f, 120)]
    [InlineData(true, 0.5f, 60)]
    [InlineData(false, 0f, -1)]   // a paused game holds game-time tweens
    [InlineData(true, 0f, 60)]    // unscaled tweens run on in a pause
    public void ATweenTakesItsDurationOnItsClock(bool unscaled, float timeScale, int expectedFrames)
    {
        using var game = new TestGame(registerGame: false);
        var box = new GameObject("box");
        game.Engine.Time.TimeScale = timeScale;
        var tween = game.Engine.Tweens.Slide(box.Transform, new Vector3(10, 0, 0), 1f).SetUnscaled(unscaled);

        int frames = 0;
        // The cap of 200 lies above the longest expected run of 120, so only a held tween reaches
        // it.
        while (tween.IsRunning && frames < 200)
        {
            game.Step();
            frames++;
            // Frame 30 of 60 is half of the way to 10. This holds only while the default ease
            // passes through its midpoint at half time.
            if (frames == 30 && timeScale == 1f) Assert.Equal(5f, box.Transform.Position.X, 3);
        }

        if (expectedFrames < 0)
        {
            Assert.True(tween.IsRunning);
            Assert.Equal(Vector3.Zero, box.Transform.Position);
        }
        else
        {
            Assert.Equal(expectedFrames, frames);
            Assert.Equal(new Vector3(10, 0, 0), box.Transform.Position);
        }
    }

    [Fact]
    public void TheStartValueIsReadWhenTheDelayEndsAndTheCallbackSeesTheTarget()
    {
        using var game = new TestGame(registerGame: false);
        float value = 0f, seenAtEnd = -1f;
        int completions = 0;
        // The callback copies the value, so seenAtEnd shows whether the target was written before
        // the callback ran.
        game.Engine.Tweens.Float(() => value, v => value = v, 1f, 1f).SetDelay(0.5f).OnComplete(() => { completions++; seenAtEnd = value; });

        game.Step(15);
        value = 0.5f;               // changed during the delay: the tween starts from here
        // 15 steps end the 30-frame delay and 30 more run half the tween: 0.5 + (1 - 0.5) / 2 =
        // 0.75. A start value read at creation would give 0.5.
        game.Step(15 + 30);
        Assert.Equal(0.75f, value, 3);
        // This reaches frame 59 of the tween's 60, one short of completion.
        game.Step(29);
        Assert.Equal(0, completions);
        game.Step(1);
        Assert.Equal(1, completions);
        Assert.Equal(1f, seenAtEnd);
        game.Step(10);
        Assert.Equal(1, completions);
        Assert.Equal(0, game.Engine.Tweens.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void CancelledTweensAndTweensOfDestroyedObjectsStopWithoutCompleting(bool destroyOwner)
    {
        using var game = new TestGame(registerGame: false);
        var box = new GameObject("box");
        bool completed = false;
        game.Engine.Tweens.Scale(box.Transform, new Vector3(3, 3, 3), 1f).SetEase(Ease.OutQuint).OnComplete(() => completed = true);
        game.Step(30);
        Assert.True(game.Engine.Tweens.IsTweening(box));
        var halfway = box.Transform.LocalScale;

        // Cancelling must leave the scale exactly where frame 30 put it, which is why the later
        // comparison has no tolerance.
        if (destroyOwner) GameObject.Destroy(box);
        else game.Engine.Tweens.Cancel(box);
        game.Step(60);

        Assert.False(completed);
        Assert.Equal(0, game.Engine.Tweens.Count);
        if (!destroyOwner) Assert.Equal(halfway, box.Transform.LocalScale);
    }

    [Fact]
    public void FadeChangesOnlyTheAlpha()
    {
        using var game = new TestGame(registerGame: false);
        var colour = new Color(0.2f, 0.4f, 0.6f, 1f);
        // Through the static shorthand, as game code calls it.
        Skyrift.Engine.Tweens.Fade(() => colour, c => colour = c, 0f, 0.5f);
        game.Step(15);
        Assert.Equal(0.5f, colour.a, 3);
        game.Step(15);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0f), colour);
    }

    [Fact]
    public void ATweenMadeDuringAFrameFirstMovesInTheNext()
    {
        using var game = new TestGame(registerGame: false);
        var value = Vector2.Zero;
        game.Step();
        // 0.1 second is six frames, so X gains 1 a frame; the one step and the five after it land
        // on 6.
        game.Engine.Tweens.Vector2(() => value, v => value = v, new Vector2(6, 0), 0.1f);
        Assert.Equal(Vector2.Zero, value);
        game.Step();
        Assert.Equal(1f, value.X, 3);
        game.Step(5);
        Assert.Equal(new Vector2(6, 0), value);
    }
}
