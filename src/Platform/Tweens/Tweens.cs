/*
 * Forwards each call to the TweenRunner of the engine in Runtime.Current and holds no tweens
 * itself.
 */
using System.Numerics;

namespace Skyrift.Engine;

/// <summary>Shorthand for the running engine's value tweens (see <see cref="TweenRunner"/> and <see cref="Tween"/>).</summary>
public static class Tweens
{
    /// <summary>
    /// Looked up anew on each call, so a change of the current engine takes effect at once; without
    /// one, every method here throws.
    /// </summary>
    static TweenRunner Runner => Runtime.Current?.Tweens ?? throw new InvalidOperationException("No engine is running.");

    /// <summary>
    /// The runner skips a tween in the frame that made it, so settings chained onto the result are
    /// in place before its first step.
    /// </summary>
    public static Tween Float(Func<float> get, Action<float> set, float to, float seconds, GameObject? owner = null) =>
        Runner.Float(get, set, to, seconds, owner);

    public static Tween Vector2(Func<Vector2> get, Action<Vector2> set, Vector2 to, float seconds, GameObject? owner = null) =>
        Runner.Vector2(get, set, to, seconds, owner);

    public static Tween Vector3(Func<Vector3> get, Action<Vector3> set, Vector3 to, float seconds, GameObject? owner = null) =>
        Runner.Vector3(get, set, to, seconds, owner);

    public static Tween Fade(Func<Color> get, Action<Color> set, float alpha, float seconds, GameObject? owner = null) =>
        Runner.Fade(get, set, alpha, seconds, owner);

    /// <summary>
    /// The transform's GameObject becomes the owner, so Cancel and IsTweening with that object
    /// cover this tween.
    /// </summary>
    public static Tween Slide(Transform transform, Vector3 to, float seconds) => Runner.Slide(transform, to, seconds);

    public static Tween SlideLocal(Transform transform, Vector3 to, float seconds) => Runner.SlideLocal(transform, to, seconds);

    public static Tween Scale(Transform transform, Vector3 to, float seconds) => Runner.Scale(transform, to, seconds);

    public static void Cancel(GameObject owner) => Runner.Cancel(owner);

    /// <summary>
    /// A tween still waiting out its delay counts too.
    /// </summary>
    public static bool IsTweening(GameObject owner) => Runner.IsTweening(owner);
}
