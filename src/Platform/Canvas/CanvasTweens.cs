using System.Numerics;

namespace Skyrift.Engine;

/// <summary>
/// Value tweens of canvas widgets: anchored position, scale, and group or image alpha. A new tween of a widget's
/// property replaces the one still running on it, so two quick moves never fight over the value.
/// </summary>
public static class CanvasTweens
{
    enum Property { X, Y, Scale, GroupAlpha, ImageAlpha }

    static Runtime Engine => Runtime.Current ?? throw new InvalidOperationException("No engine is running.");

    public static Tween AnchorX(RectTransform rect, float to, float seconds) =>
        Replace(rect, Property.X, Engine.Tweens.Float(() => rect.anchoredPosition.X, x => rect.anchoredPosition.X = x, to, seconds, rect.GameObject));

    public static Tween AnchorY(RectTransform rect, float to, float seconds) =>
        Replace(rect, Property.Y, Engine.Tweens.Float(() => rect.anchoredPosition.Y, y => rect.anchoredPosition.Y = y, to, seconds, rect.GameObject));

    public static Tween Scale(RectTransform rect, Vector3 to, float seconds) => Replace(rect, Property.Scale, Engine.Tweens.Scale(rect.Transform, to, seconds));

    public static Tween Alpha(CanvasGroup group, float to, float seconds) =>
        Replace(group, Property.GroupAlpha, Engine.Tweens.Float(() => group.alpha, a => group.alpha = a, to, seconds, group.GameObject));

    public static Tween Alpha(Graphic graphic, float to, float seconds) =>
        Replace(graphic, Property.ImageAlpha, Engine.Tweens.Fade(() => graphic.color, c => graphic.color = c, to, seconds, graphic.GameObject));

    static Tween Replace(Component target, Property property, Tween tween)
    {
        var slots = Engine.Services.GetOrAdd<Slots>().Running;
        var key = (target, property);
        if (slots.TryGetValue(key, out var old)) old.Cancel();
        slots[key] = tween;
        if (slots.Count > 256) Sweep(slots);
        return tween;
    }

    // Finished tweens leave their slots now and then, so the table stays as small as what runs.
    static void Sweep(Dictionary<(Component, Property), Tween> slots)
    {
        foreach (var key in slots.Where(p => !p.Value.IsRunning).Select(p => p.Key).ToList()) slots.Remove(key);
    }

    sealed class Slots
    {
        public readonly Dictionary<(Component, Property), Tween> Running = new();
    }
}
