namespace Skyrift.Engine;

/// <summary>
/// One running value tween. It starts with the first frame after it was made: it waits its delay, then reads
/// its start value and moves to its target over its duration along its easing curve, on game time (stopped
/// while the time scale is 0) or on unscaled time. At the end it sets the target exactly and calls its
/// completion callback. It ends silently when cancelled or when its owner object is destroyed.
/// Settings chain: <c>Tweens.Float(...).SetEase(Ease.OutBack).SetDelay(1).OnComplete(...)</c>.
/// </summary>
public sealed class Tween
{
    // Timer sums of float frame steps fall a hair short of round durations.
    const double Tolerance = 1e-5;

    readonly Action begin;
    readonly Action<float> apply;
    double clock;
    bool begun;
    Action? completed;

    internal Tween(float duration, GameObject? owner, Action begin, Action<float> apply)
    {
        Duration = Math.Max(0f, duration);
        Owner = owner;
        this.begin = begin;
        this.apply = apply;
    }

    /// <summary>Seconds from start to target.</summary>
    public float Duration { get; }
    public float Delay { get; private set; }
    public Ease Ease { get; private set; } = Ease.Linear;
    /// <summary>Runs on unscaled time, so it also moves while the game is paused.</summary>
    public bool Unscaled { get; private set; }
    /// <summary>The object whose destruction ends the tween; null for none.</summary>
    public GameObject? Owner { get; }
    public bool IsDone { get; private set; }
    public bool IsCancelled { get; private set; }
    public bool IsRunning => !IsDone && !IsCancelled;
    /// <summary>The fraction of the duration passed, before easing (0 during the delay).</summary>
    public float Progress => Duration <= 0f ? (IsDone ? 1f : 0f) : (float)Math.Clamp((clock - Delay) / Duration, 0.0, 1.0);

    internal int CreatedFrame { get; set; }

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Seconds to wait before the start value is read and the tween moves.</summary>
    public Tween SetDelay(float seconds)
    {
        Delay = Math.Max(0f, seconds);
        return this;
    }

    public Tween SetUnscaled(bool unscaled = true)
    {
        Unscaled = unscaled;
        return this;
    }

    /// <summary>Called once, after the target value was set.</summary>
    public Tween OnComplete(Action callback)
    {
        completed = callback;
        return this;
    }

    /// <summary>Stops where it is; the completion callback is not called.</summary>
    public void Cancel() => IsCancelled = true;

    /// <summary>Advances by this frame's step; true when it has just reached its target.</summary>
    internal bool Advance(float gameStep, float unscaledStep)
    {
        if (!IsRunning) return false;
        if (Owner is { IsDestroyed: true })
        {
            IsCancelled = true;
            return false;
        }
        clock += Unscaled ? unscaledStep : gameStep;
        if (clock < Delay) return false;
        if (!begun)
        {
            begun = true;
            begin();
        }
        double elapsed = clock - Delay;
        if (elapsed >= Duration - Tolerance)
        {
            apply(1f);
            IsDone = true;
            return true;
        }
        apply(Easing.Evaluate(Ease, (float)(elapsed / Duration)));
        return false;
    }

    internal void Complete() => completed?.Invoke();
}
