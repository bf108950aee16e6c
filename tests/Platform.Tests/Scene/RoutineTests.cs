/*
 * Checks when routines started on a component resume, and what stops them. Each test gets a game
 * and a host from Setup, starts local iterator methods on the host, steps the game by whole frames
 * and compares the entries the routines left in the Resumed list. Frames are counted from 0 before
 * the first step, so the expected numbers are also the counts of steps taken.
 */
using System.Collections;

namespace Skyrift.Tests.Scene;

public class RoutineTests
{
    sealed class Host : Component { }

    /// <summary>
    /// The caller owns the returned game and must dispose it; the host and the list need no cleanup
    /// of their own.
    /// </summary>
    static (TestGame Game, Host Host, List<int> Resumed) Setup()
    {
        var game = new TestGame(registerGame: false);
        var host = new GameObject("host").AddComponent<Host>();
        return (game, host, new List<int>());
    }

    /// <summary>
    /// Each wait is wrapped in a function so that it is created inside the running routine, not
    /// while the test data is listed, when no game exists yet. Half a second at 60 fps gives the 30
    /// frames of the third case.
    /// </summary>
    public static IEnumerable<object[]> Waits()
    {
        // Started before the first frame; the frame and phase each wait resumes in.
        yield return new object[] { "null", (Func<object?>)(() => null), 1, FramePhase.Routines };
        yield return new object[] { "3 frames", (Func<object?>)(() => Wait.Frames(3)), 3, FramePhase.Routines };
        yield return new object[] { "0.5 game seconds at 60 fps", (Func<object?>)(() => Wait.Seconds(0.5f)), 30, FramePhase.Routines };
        yield return new object[] { "end of frame", (Func<object?>)(() => Wait.EndOfFrame), 1, FramePhase.EndOfFrame };
        yield return new object[] { "nested routine of two frames", (Func<object?>)(() => TwoFrames()), 2, FramePhase.Routines };
    }

    static IEnumerator TwoFrames()
    {
        yield return null;
        yield return null;
    }

    [Theory]
    [MemberData(nameof(Waits))]
    public void RoutinesResumeInTheExpectedFrame(string name, Func<object?> wait, int expectedFrame, FramePhase expectedPhase)
    {
        // The name only labels the case in the test results.
        Assert.NotNull(name);
        var (game, host, resumed) = Setup();
        using (game)
        {
            var phase = FramePhase.Idle;
            IEnumerator Body()
            {
                yield return wait();
                resumed.Add(Time.frameCount);
                phase = game.Engine.Phase;
            }
            host.StartRoutine(Body());
            // One frame short of the target nothing may have resumed, and the single step after it
            // must resume the routine exactly once. For 3 frames that is two steps, an empty list,
            // then a third step.
            game.Step(expectedFrame - 1);
            Assert.Empty(resumed);
            game.Step();
            Assert.Equal(new[] { expectedFrame }, resumed);
            Assert.Equal(expectedPhase, phase);
        }
    }

    [Fact]
    public void AReusedWaitWaitsTheLengthSetAsItWasYielded()
    {
        var (game, host, resumed) = Setup();
        using (game)
        {
            var wait = Wait.Reusable();
            IEnumerator Body()
            {
                // The length counts from the moment of the yield: 0.5 seconds ends in frame 30,
                // then 0.25 seconds adds 15 frames and ends in frame 45. The 5 written from
                // outside in frame 10 is replaced here in frame 30, before the second yield.
                wait.Duration = 0.5f;
                yield return wait;
                resumed.Add(Time.frameCount);
                wait.Duration = 0.25f;
                yield return wait;
                resumed.Add(Time.frameCount);
            }
            host.StartRoutine(Body());
            // Set while the first wait runs, a new length does not move its end.
            game.Step(10);
            wait.Duration = 5f;
            game.Step(35);
            Assert.Equal(new[] { 30, 45 }, resumed);
        }
    }

    [Fact]
    public void UnscaledWaitsRunWhileTheClockIsStoppedAndScaledOnesDoNot()
    {
        var (game, host, resumed) = Setup();
        using (game)
        {
            Time.timeScale = 0f;
            IEnumerator Scaled() { yield return Wait.Seconds(0.1f); resumed.Add(1); }
            IEnumerator Unscaled() { yield return Wait.UnscaledSeconds(0.1f); resumed.Add(2); }
            host.StartRoutine(Scaled());
            host.StartRoutine(Unscaled());
            // A wait of 0.1 seconds is about 6 frames, so 30 frames are ample for the unscaled
            // one, and 10 more are enough for the scaled one once the clock runs again.
            game.Step(30);
            Assert.Equal(new[] { 2 }, resumed);
            Time.timeScale = 1f;
            game.Step(10);
            Assert.Equal(new[] { 2, 1 }, resumed);
        }
    }

    [Fact]
    public void RoutinesStopWhenTheirObjectIsDeactivatedOrByHandle()
    {
        var (game, host, resumed) = Setup();
        using (game)
        {
            // StartRoutine runs the body up to its first yield at once, which is why frame 0 is in
            // the list before any step.
            IEnumerator Forever() { while (true) { resumed.Add(Time.frameCount); yield return null; } }
            var a = host.StartRoutine(Forever());
            game.Step(2);
            host.GameObject.SetActive(false);
            game.Step(2);
            Assert.False(a.IsRunning);
            Assert.Equal(new[] { 0, 1, 2 }, resumed);

            // Reactivating the object does not bring the first routine back: the second one adds 4
            // as it starts, is stopped before its next frame, and nothing else follows.
            host.GameObject.SetActive(true);
            resumed.Clear();
            var b = host.StartRoutine(Forever());
            b.Stop();
            game.Step(2);
            Assert.Equal(new[] { 4 }, resumed);
        }
    }

    [Fact]
    public void WaitUntilResumesInTheFirstFrameTheConditionHolds()
    {
        var (game, host, resumed) = Setup();
        using (game)
        {
            bool flag = false;
            IEnumerator Body() { yield return Wait.Until(() => flag); resumed.Add(Time.frameCount); }
            host.StartRoutine(Body());
            game.Step(5);
            // The flag changes between frames 5 and 6, so the condition is first seen to hold in
            // frame 6.
            flag = true;
            game.Step();
            Assert.Equal(new[] { 6 }, resumed);
        }
    }
}
