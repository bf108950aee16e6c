using System.Collections;

namespace Skyrift.Engine;

/// <summary>What a routine may yield: null waits one frame; these wait longer.</summary>
public abstract class Wait
{
    internal Wait() { }

    /// <summary>Resumes after <paramref name="frames"/> frames (1 is the same as yielding null).</summary>
    public static Wait Frames(int frames) => frames <= FewFrames.Length ? FewFrames[Math.Max(1, frames) - 1] : new FramesWait(frames);
    // A frame count cannot change once made, so the short waits routines yield most are shared.
    static readonly FramesWait[] FewFrames = Enumerable.Range(1, 64).Select(n => new FramesWait(n)).ToArray();
    /// <summary>Resumes once this many game seconds have passed; never while the time scale is 0.</summary>
    public static Wait Seconds(float seconds) => new SecondsWait(seconds, false);
    /// <summary>Resumes once this many unscaled seconds have passed, also while the game is paused.</summary>
    public static Wait UnscaledSeconds(float seconds) => new SecondsWait(seconds, true);
    /// <summary>Resumes at the end of this frame, after rendering.</summary>
    public static Wait EndOfFrame { get; } = new EndOfFrameWait();
    /// <summary>Resumes in the first routine phase in which the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new UntilWait(condition);
    public static Wait While(Func<bool> condition) => new UntilWait(() => !condition());
    /// <summary>
    /// A wait of game seconds whose length is set before each yield: a routine that waits a drawn time over and over
    /// keeps one instead of making a wait each time (the length is read as it is yielded).
    /// </summary>
    public static SecondsWait Reusable() => new(0f, false);

    internal sealed class FramesWait(int frames) : Wait { public readonly int Count = frames; }
    public sealed class SecondsWait : Wait
    {
        internal SecondsWait(float seconds, bool unscaled) => (Duration, Unscaled) = (seconds, unscaled);
        public float Duration { get; set; }
        public bool Unscaled { get; }
    }
    internal sealed class EndOfFrameWait : Wait { }
    internal sealed class UntilWait(Func<bool> condition) : Wait { public readonly Func<bool> Condition = condition; }
}

/// <summary>Resumes routines once per frame after the per-frame calls, and at the end of the frame.</summary>
public sealed partial class RoutineScheduler
{
    // The clocks add up frame steps in single precision; a wait of 0.9 s at 60 frames a second ends on frame 54,
    // not on 55 because the sum came out a hair short.
    const float TimeTolerance = 1e-3f;

    readonly Runtime engine;
    readonly List<Routine> running = new();

    internal RoutineScheduler(Runtime engine)
    {
        this.engine = engine;
        leaves = Leaves;
    }

    public int Count => running.Count(r => r.IsRunning);

    internal Routine Start(Component owner, IEnumerator body) => Begin(new Routine(owner, body));

    Routine Begin(Routine routine)
    {
        if (!routine.Owner.GameObject.ActiveInHierarchy)
        {
            Log.For("Engine").Warn($"Routine on inactive object '{routine.Owner.Name}' was not started.");
            routine.Finish();
            if (routine.Pooled) spare.Push(routine.Clear());
            return routine;
        }
        running.Add(routine);
        Step(routine);
        return routine;
    }

    internal void StopAll(Component owner)
    {
        foreach (var r in running)
            if (r.Owner == (object)owner) r.Stop();
    }

    internal void ResumeFrame() => Resume(endOfFrame: false);

    internal void ResumeEndOfFrame() => Resume(endOfFrame: true);

    void Resume(bool endOfFrame)
    {
        // Routines started while resuming wait for the next pass; the count is taken first.
        int count = running.Count;
        bool finished = false;
        for (int i = 0; i < count; i++)
        {
            var r = running[i];
            if (r.IsRunning && Ready(r, endOfFrame)) Step(r);
            finished |= !r.IsRunning;
        }
        if (finished) running.RemoveAll(leaves);
    }

    bool Ready(Routine r, bool endOfFrame)
    {
        var time = engine.Time;
        switch (r.Pending)
        {
            case Wait.EndOfFrameWait:
                return endOfFrame && time.FrameCount >= r.ResumeFrame;
            case null when r.Awaiting != null:
                return !endOfFrame && !r.Awaiting.IsRunning;
            case null:
            case Wait.FramesWait:
                return !endOfFrame && time.FrameCount >= r.ResumeFrame;
            case Wait.SecondsWait s:
                return !endOfFrame && (s.Unscaled ? time.UnscaledTime : time.Time) >= r.ResumeTime - TimeTolerance;
            case Wait.UntilWait u:
                return !endOfFrame && time.FrameCount >= r.ResumeFrame && u.Condition();
            default:
                return false;
        }
    }

    void Step(Routine r)
    {
        var time = engine.Time;
        while (r.IsRunning)
        {
            if (r.Top is not { } top) { r.Finish(); return; }
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception ex) when (!engine.Options.RethrowExceptions)
            {
                Log.For("Engine").Error($"Routine of {r.Owner} failed in scene '{engine.Scenes.ActiveSceneName}' at frame {time.FrameCount}: {ex}");
                r.Finish();
                return;
            }
            if (!moved) { r.Pop(); continue; }

            r.Pending = null;
            r.Awaiting = null;
            switch (top.Current)
            {
                case IEnumerator nested:
                    r.Push(nested);
                    continue;
                case Routine other:
                    r.Awaiting = other;
                    return;
                case Wait.FramesWait f:
                    r.Pending = f;
                    r.ResumeFrame = time.FrameCount + f.Count;
                    return;
                case Wait.SecondsWait s:
                    r.Pending = s;
                    r.ResumeTime = (s.Unscaled ? time.UnscaledTime : time.Time) + s.Duration;
                    return;
                case Wait.EndOfFrameWait e:
                    r.Pending = e;
                    // Yielded during the end-of-frame phase itself, it waits for the next frame's end.
                    r.ResumeFrame = engine.Phase == FramePhase.EndOfFrame ? time.FrameCount + 1 : time.FrameCount;
                    return;
                case Wait.UntilWait u:
                    r.Pending = u;
                    r.ResumeFrame = time.FrameCount + 1;
                    return;
                default:
                    r.ResumeFrame = time.FrameCount + 1;
                    return;
            }
        }
    }
}
