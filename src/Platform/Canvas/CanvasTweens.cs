using System.Numerics;

namespace Skyrift.Engine;

/// <summary>Value tweens of canvas widgets: anchored position, scale, and group or image alpha.</summary>
public static class CanvasTweens
{
    static TweenRunner Runner => Runtime.Current?.Tweens ?? throw new InvalidOperationException("No engine is running.");

    public static Tween AnchorX(RectTransform rect, float to, float seconds) =>
        Runner.Float(() => rect.anchoredPosition.X, x => rect.anchoredPosition.X = x, to, seconds, rect.GameObject);

    public static Tween AnchorY(RectTransform rect, float to, float seconds) =>
        Runner.Float(() => rect.anchoredPosition.Y, y => rect.anchoredPosition.Y = y, to, seconds, rect.GameObject);

    public static Tween Scale(RectTransform rect, Vector3 to, float seconds) => Runner.Scale(rect.Transform, to, seconds);

    public static Tween Alpha(CanvasGroup group, float to, float seconds) =>
        Runner.Float(() => group.alpha, a => group.alpha = a, to, seconds, group.GameObject);

    public static Tween Alpha(Graphic graphic, float to, float seconds) =>
        Runner.Fade(() => graphic.color, c => graphic.color = c, to, seconds, graphic.GameObject);
}
