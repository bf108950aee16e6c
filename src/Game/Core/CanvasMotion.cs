using Skyrift.Engine;

namespace Skyrift.Core;

/// <summary>
/// The slide and fade of the canvas menus, shared by the run state and the airbase's canvas menu: each moves
/// a widget to where a marker widget sits, or fades its group, and nothing runs when it ends.
/// </summary>
public static class CanvasMotion
{
    public static void SlideX(RectTransform widget, RectTransform marker, float seconds, Ease ease, float delay = 0f) =>
        CanvasTweens.AnchorX(widget, marker.anchoredPosition.X, seconds).SetEase(ease).SetDelay(delay);

    public static void SlideY(RectTransform widget, RectTransform marker, float seconds, Ease ease, float delay = 0f) =>
        CanvasTweens.AnchorY(widget, marker.anchoredPosition.Y, seconds).SetEase(ease).SetDelay(delay);

    /// <summary>Fades the widget's graphics, and those of its children, linearly.</summary>
    public static void Fade(Component widget, float alpha, float seconds, float delay = 0f)
    {
        var group = widget.GetComponent<CanvasGroup>() ?? widget.GameObject.AddComponent<CanvasGroup>();
        CanvasTweens.Alpha(group, alpha, seconds).SetDelay(delay);
    }
}
