namespace Skyrift.Engine;

/// <summary>The phases of one frame, in the order they run.</summary>
public enum FramePhase { Idle, Input, FixedStep, Start, Update, Routines, LateUpdate, Render, EndOfFrame, Destroy, SceneLoad }

public sealed partial class Runtime
{
    float fixedAccumulator;

    /// <summary>Fixed-step listeners (trigger contacts, remote-plane smoothing) called once per fixed step.</summary>
    public event Action? FixedStep;

    /// <summary>Called by the backend to draw the frame after the after-frame phase.</summary>
    public Action<Runtime>? Render { get; set; }

    /// <summary>
    /// Runs one frame: input and sound, fixed steps, first-frame calls, per-frame calls, routines and tweens,
    /// after-frame calls, first-frame calls of what they switched on, rendering, end-of-frame routines, deferred destroys, then the scene load requested this frame.
    /// </summary>
    public void RunFrame(float unscaledStep)
    {
        Current = this;
        Time.BeginFrame(unscaledStep);
        Phase = FramePhase.Input;
        Input.BeginFrame();
        // A press on a canvas widget is the canvas's before any game code reads the pointer.
        Services.Get<CanvasLayer>()?.HandlePointer(Input);
        // Sound runs on real time: it goes on while the game is paused.
        Audio.Advance(Time.UnscaledDeltaTime);
        // The rooms service's events land here, before any game code of the frame runs.
        Services.Get<NetworkSession>()?.Pump(Time.UnscaledTime);

        Phase = FramePhase.FixedStep;
        fixedAccumulator += Time.DeltaTime;
        int steps = 0;
        while (fixedAccumulator >= Time.FixedDeltaTime && steps < 5)
        {
            fixedAccumulator -= Time.FixedDeltaTime;
            steps++;
            RunPhase(FramePhase.FixedStep);
            FixedStep?.Invoke();
        }
        if (steps == 5) fixedAccumulator = 0f;

        Phase = FramePhase.Start;
        RunStarts();

        Phase = FramePhase.Update;
        RunPhase(FramePhase.Update);

        Phase = FramePhase.Routines;
        Routines.ResumeFrame();
        Tweens.Tick();

        Phase = FramePhase.LateUpdate;
        RunPhase(FramePhase.LateUpdate);

        // What was switched on during the frame (a window opened by a key) starts before it is first drawn, so
        // no text shows its key and no layout its unsettled state for a frame.
        Phase = FramePhase.Start;
        RunStarts();
        Rendering.SettleJoined();

        Phase = FramePhase.Render;
        Render?.Invoke(this);
        Rendering.FrameDone();

        Phase = FramePhase.EndOfFrame;
        Routines.ResumeEndOfFrame();

        Phase = FramePhase.Destroy;
        RunDeferredDestroys();

        Phase = FramePhase.SceneLoad;
        Scenes.RunPendingLoad();

        Phase = FramePhase.Idle;
        Input.EndFrame();
        FrameEnded?.Invoke(Time.FrameCount);
    }

    /// <summary>Copies a list into a reused array, growing it only when the list outgrows it; returns the count.</summary>
    static int CopyInto(List<Component> from, ref Component[] into)
    {
        if (into.Length < from.Count) into = new Component[Math.Max(from.Count, into.Length * 2)];
        from.CopyTo(into);
        return from.Count;
    }

    Component[] startBatch = Array.Empty<Component>();

    static readonly Comparison<Component> ByOrder = (a, b) =>
        a.ExecutionOrder != b.ExecutionOrder ? a.ExecutionOrder.CompareTo(b.ExecutionOrder) : a.CreationOrder.CompareTo(b.CreationOrder);

    void RunStarts()
    {
        // Components enabled by a Start of this phase start in the same phase.
        while (startQueue.Count > 0)
        {
            int count = CopyInto(startQueue, ref startBatch);
            var batch = startBatch.AsSpan(0, count);
            batch.Sort(ByOrder);
            startQueue.Clear();
            foreach (var c in batch) c.StartQueued = false;
            foreach (var c in batch)
            {
                if (c.Started || !c.IsActiveAndEnabled) continue;
                c.Started = true;
                Guard(c, "Start", static c => c.Start());
            }
            batch.Clear();
        }
    }
}
