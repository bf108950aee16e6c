using System.Numerics;

namespace Skyrift.Engine;

/// <summary>
/// The rectangle of a canvas widget inside its parent's: anchors (fractions of the parent's rectangle),
/// a pivot (fraction of its own), the pivot's offset from the anchor point, and the size beyond the
/// anchors' span. The object's local x and y scale shrink or grow it (and its children) about the pivot.
/// Units are the canvas's reference pixels; <see cref="GetWorldCorners"/> gives screen pixels.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 anchoredPosition;
    public Vector2 sizeDelta = new(100f, 100f);

    /// <summary>Placed by the canvas layout: screen pixel = offset + local × scale, local 0 at the pivot.</summary>
    internal Vector2 ScreenOffset, ScreenScale = Vector2.One;
    internal Vector2 Size;

    /// <summary>The rectangle in its own units, relative to the pivot (x, y, width, height).</summary>
    public Vector4 rect => new(-pivot.X * Size.X, -pivot.Y * Size.Y, Size.X, Size.Y);

    public RectTransform? ParentRect => Transform.Parent?.GameObject.GetComponent<RectTransform>();

    /// <summary>Lays this rectangle out inside a parent rectangle given in the parent's own units.</summary>
    internal void Place(Vector4 parentRect, Vector2 parentOffset, Vector2 parentScale)
    {
        var parentMin = new Vector2(parentRect.X, parentRect.Y);
        var parentSize = new Vector2(parentRect.Z, parentRect.W);
        Size = parentSize * (anchorMax - anchorMin) + sizeDelta;
        var anchorPoint = parentMin + parentSize * Vector2.Lerp(anchorMin, anchorMax, pivot);
        var pivotInParent = anchorPoint + anchoredPosition;
        var scale = new Vector2(Transform.LocalScale.X, Transform.LocalScale.Y);
        ScreenOffset = parentOffset + parentScale * pivotInParent;
        ScreenScale = parentScale * scale;
    }

    /// <summary>A point of its own units in screen pixels (origin bottom left).</summary>
    public Vector2 ToScreen(Vector2 local) => ScreenOffset + local * ScreenScale;

    /// <summary>The screen pixel corners: bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        var r = rect;
        Vector2 min = ToScreen(new Vector2(r.X, r.Y)), max = ToScreen(new Vector2(r.X + r.Z, r.Y + r.W));
        corners[0] = new Vector3(min.X, min.Y, 0f);
        corners[1] = new Vector3(min.X, max.Y, 0f);
        corners[2] = new Vector3(max.X, max.Y, 0f);
        corners[3] = new Vector3(max.X, min.Y, 0f);
    }

    /// <summary>The rectangle on the screen as (x, y, width, height) in pixels.</summary>
    public Vector4 ScreenRect
    {
        get
        {
            var r = rect;
            Vector2 a = ToScreen(new Vector2(r.X, r.Y)), b = ToScreen(new Vector2(r.X + r.Z, r.Y + r.W));
            var min = Vector2.Min(a, b);
            var size = Vector2.Abs(b - a);
            return new Vector4(min.X, min.Y, size.X, size.Y);
        }
    }

    public bool Contains(Vector2 screenPoint)
    {
        var r = ScreenRect;
        return screenPoint.X >= r.X && screenPoint.X <= r.X + r.Z && screenPoint.Y >= r.Y && screenPoint.Y <= r.Y + r.W;
    }
}
