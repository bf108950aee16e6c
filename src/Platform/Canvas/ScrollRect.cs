using System.Numerics;

namespace Skyrift.Engine;

/// <summary>
/// A scroll view: its own rectangle is the window, <see cref="content"/> the rectangle moved inside it, by a
/// drag that starts on it, by the wheel over it, and to show a widget the menu actions select. The content is
/// held so that it never leaves a gap at either end of the window (a content smaller than the window keeps
/// its start edge on the window's).
/// </summary>
public sealed class ScrollRect : Component
{
    public RectTransform? content;
    public bool horizontal;
    public bool vertical = true;
    /// <summary>Reference pixels moved per wheel notch.</summary>
    public float scrollSensitivity = 40f;

    /// <summary>Moves the content by a pointer movement in screen pixels.</summary>
    public void Drag(Vector2 screenDelta)
    {
        if (content == null) return;
        var scale = content.ScreenScale;
        if (scale.X == 0f || scale.Y == 0f) return;
        Move(new Vector2(horizontal ? screenDelta.X / scale.X : 0f, vertical ? screenDelta.Y / scale.Y : 0f));
    }

    /// <summary>Moves the content by wheel notches: up shows what is above (or to the left).</summary>
    public void Wheel(float notches)
    {
        if (vertical) Move(new Vector2(0f, -notches * scrollSensitivity));
        else if (horizontal) Move(new Vector2(notches * scrollSensitivity, 0f));
    }

    /// <summary>Moves the content just enough that the widget, a part of it, lies inside the window.</summary>
    public void ShowWidget(RectTransform widget)
    {
        if (content == null || GetComponent<RectTransform>() is not { } view) return;
        Vector4 w = widget.ScreenRect, v = view.ScreenRect;
        var scale = content.ScreenScale;
        if (scale.X == 0f || scale.Y == 0f) return;
        float dx = horizontal ? Inside(w.X, w.Z, v.X, v.Z) / scale.X : 0f;
        float dy = vertical ? Inside(w.Y, w.W, v.Y, v.W) / scale.Y : 0f;
        Move(new Vector2(dx, dy));
    }

    // The shift that brings the span [start, start + size] inside [viewStart, viewStart + viewSize].
    static float Inside(float start, float size, float viewStart, float viewSize)
    {
        if (start < viewStart) return viewStart - start;
        if (start + size > viewStart + viewSize) return viewStart + viewSize - start - size;
        return 0f;
    }

    void Move(Vector2 delta)
    {
        if (content == null || GetComponent<RectTransform>() is not { } view) return;
        Vector4 c = content.ScreenRect, v = view.ScreenRect;
        var scale = content.ScreenScale;
        if (scale.X == 0f || scale.Y == 0f) return;
        // Where the content would be, in screen pixels, then pushed back against the window's edges.
        float x = c.X + delta.X * scale.X, y = c.Y + delta.Y * scale.Y;
        x = c.Z <= v.Z ? v.X : Math.Clamp(x, v.X + v.Z - c.Z, v.X);
        y = c.W <= v.W ? v.Y + v.W - c.W : Math.Clamp(y, v.Y + v.W - c.W, v.Y);
        var shift = new Vector2(horizontal ? (x - c.X) / scale.X : 0f, vertical ? (y - c.Y) / scale.Y : 0f);
        content.anchoredPosition += shift;
        content.ScreenOffset += shift * scale;
    }
}
