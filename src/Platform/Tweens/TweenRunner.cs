using System.Numerics;

namespace Skyrift.Engine;

/// <summary>
/// The value tweens of one engine, advanced once per frame right after the routines. Tweens with an owner end
/// with it (also when a scene load destroys it); tweens without one run on across scene loads.
/// </summary>
public sealed class TweenRunner
{
    static readonly Logger log = Log.For("Engine");
    readonly Runtime engine;
    readonly List<Tween> running = new();
    readonly List<Tween> stepping = new();
    readonly List<Tween> finished = new();

    internal TweenRunner(Runtime engine) => this.engine = engine;

    /// <summary>Tweens not yet done or cancelled.</summary>
    public int Count => running.Count(t => t.IsRunning);

    /// <summary>Moves a float from its value at the start to <paramref name="to"/>.</summary>
    public Tween Float(Func<float> get, Action<float> set, float to, float seconds, GameObject? owner = null) =>
        Add(get, set, to, seconds, owner, (a, b, e) => a + (b - a) * e);

    public Tween Vector2(Func<Vector2> get, Action<Vector2> set, Vector2 to, float seconds, GameObject? owner = null) =>
        Add(get, set, to, seconds, owner, (a, b, e) => a + (b - a) * e);

    public Tween Vector3(Func<Vector3> get, Action<Vector3> set, Vector3 to, float seconds, GameObject? owner = null) =>
        Add(get, set, to, seconds, owner, (a, b, e) => a + (b - a) * e);

    /// <summary>Fades the alpha of a colour, keeping its other channels as they are at each step.</summary>
    public Tween Fade(Func<Color> get, Action<Color> set, float alpha, float seconds, GameObject? owner = null) =>
        Float(() => get().a, a => set(get().WithAlpha(a)), alpha, seconds, owner);

    /// <summary>Slides a transform's world position.</summary>
    public Tween Slide(Transform transform, Vector3 to, float seconds) =>
        Vector3(() => transform.Position, p => transform.Position = p, to, seconds, transform.GameObject);

    /// <summary>Slides a transform's position relative to its parent.</summary>
    public Tween SlideLocal(Transform transform, Vector3 to, float seconds) =>
        Vector3(() => transform.LocalPosition, p => transform.LocalPosition = p, to, seconds, transform.GameObject);

    /// <summary>Scales a transform (its local scale).</summary>
    public Tween Scale(Transform transform, Vector3 to, float seconds) =>
        Vector3(() => transform.LocalScale, s => transform.LocalScale = s, to, seconds, transform.GameObject);

    /// <summary>Cancels every running tween owned by the object.</summary>
    public void Cancel(GameObject owner)
    {
        foreach (var t in running)
            if (ReferenceEquals(t.Owner, owner)) t.Cancel();
    }

    public bool IsTweening(GameObject owner) => running.Any(t => t.IsRunning && ReferenceEquals(t.Owner, owner));

    Tween Add<T>(Func<T> get, Action<T> set, T to, float seconds, GameObject? owner, Func<T, T, float, T> lerp)
    {
        T from = default!;
        // The last step sets the target itself, so no rounding of the blend is left over.
        var tween = new Tween(seconds, owner, () => from = get(), e => set(e == 1f ? to : lerp(from, to, e)))
        {
            CreatedFrame = engine.Time.FrameCount,
        };
        running.Add(tween);
        return tween;
    }

    /// <summary>Advances every tween made before this frame; completion callbacks run after all have moved.</summary>
    internal void Tick()
    {
        if (running.Count == 0) return;
        int frame = engine.Time.FrameCount;
        float step = engine.Time.DeltaTime, unscaled = engine.Time.UnscaledDeltaTime;
        stepping.Clear();
        stepping.AddRange(running);
        finished.Clear();
        foreach (var tween in stepping)
            if (tween.CreatedFrame < frame && tween.Advance(step, unscaled)) finished.Add(tween);
        running.RemoveAll(t => !t.IsRunning);
        foreach (var tween in finished)
        {
            try { tween.Complete(); }
            catch (Exception ex) when (!engine.Options.RethrowExceptions)
            {
                log.Error($"A tween's completion callback failed in scene '{engine.Scenes.ActiveSceneName}' at frame {frame}: {ex}");
            }
        }
    }
}
