/*
 * Checks that an object switched on in the middle of a frame is awake, enabled and started before
 * that frame is drawn, and gets its first Update in the next one. SwitchesOn does the switching
 * from Update, from LateUpdate or from a routine, as its phase text says. The draws are written to
 * the same journal as the lifecycle calls, which makes their relative order visible.
 */
namespace Skyrift.Tests.Scene;

public partial class LifecycleTests
{
    /// <summary>Switches its target on in one of the frame's phases of frame 2, as a window opened by a key press is.</summary>
    sealed class SwitchesOn : Component
    {
        public GameObject? target;
        public string phase = "";

        protected internal override void Start()
        {
            if (phase == "Routine") StartRoutine(OnInFrameTwo());
        }

        protected internal override void Update() => SwitchIn("Update");
        protected internal override void LateUpdate() => SwitchIn("LateUpdate");

        void SwitchIn(string now)
        {
            if (now == phase && Time.frameCount == 2) target!.SetActive(true);
        }

        /// <summary>
        /// Yields until the frame count reaches 2, so the switch falls in the routine phase of that
        /// frame.
        /// </summary>
        System.Collections.IEnumerator OnInFrameTwo()
        {
            while (Time.frameCount < 2) yield return null;
            target!.SetActive(true);
        }
    }

    [Theory]
    [InlineData("Update")]
    [InlineData("Routine")]
    [InlineData("LateUpdate")]
    public void AComponentSwitchedOnDuringAFrameStartsBeforeThatFrameIsDrawn(string phase)
    {
        Recorder.Journal.Clear();
        using var game = new TestGame(registerGame: false);
        var draw = game.Engine.Render;
        // Wraps the engine's render callback, noting the draw before passing it on to the earlier
        // callback, if there is one.
        game.Engine.Render = engine =>
        {
            Recorder.Journal.Add($"draw@{Time.frameCount}");
            draw?.Invoke(engine);
        };
        var target = Make("w", active: false);
        var switcher = new GameObject("switcher").AddComponent<SwitchesOn>();
        (switcher.target, switcher.phase) = (target.GameObject, phase);
        game.Step(3);
        // Drops everything up to and including the first frame's draw, so the comparison covers
        // frames 2 and 3 only.
        var frames = Recorder.Journal.SkipWhile(line => line != "draw@1").Skip(1).ToList();
        Assert.Equal(new[] { "w.Awake@2", "w.OnEnable@2", "w.Start@2", "draw@2", "w.Update@3", "w.LateUpdate@3", "draw@3" }, frames);
    }
}
