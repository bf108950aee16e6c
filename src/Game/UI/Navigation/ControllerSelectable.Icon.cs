using System.Numerics;
using Skyrift.Engine;
using L = Skyrift.UI.ControllerSelectable.eIconLocation;

namespace Skyrift.UI;

partial class ControllerSelectable
{
    /// <summary>Height of an action glyph before the interface scale.</summary>
    public const float IconSize = 0.45f;

    /// <summary>
    /// Places the glyph of the action's control beside the object at the location, moved to another side when
    /// it would leave the screen. None when the action has no glyph (a key shows no icon).
    /// </summary>
    public static GameObject? CreateActionIcon(GameObject onObject, ControllerInput.eAction action, eIconLocation location,
        GameObject? currIcon, bool checkIsOnScreen, float addCornerOffset)
    {
        if (!ControllerInput.GetActionControlText(action, out var font, out var glyph) || font == null) return null;
        // A glyph badge is built for its character, so a refresh makes it anew in the old one's place.
        if (currIcon) GameObject.Destroy(currIcon);
        var b = ControllerSelectionWindow.GetBounds(onObject, false);
        var icon = GlyphBadges.Create(font, glyph, onObject.Transform.Position, IconSize * MUI_data.scale);
        icon.Name = "ActionIcon";
        var i = ControllerSelectionWindow.GetBounds(icon, false);
        icon.Transform.SetParent(onObject.Transform, true);
        if (location == L.Default) location = defIconLocation;
        bool text = onObject.GetComponent<TextMesh>() != null;
        float fs = text ? 0.5f : 0.2f, fc = text ? MathF.Max(addCornerOffset, 0.5f) : addCornerOffset;
        var at = Place(location, b, i, fs, fc);
        if (checkIsOnScreen && MUI_Input.pCamera is { } cam && OffScreen(cam, at, i.Extents) is { } edge)
        {
            var moved = Moved(location, edge);
            if (moved != location) at = Place(moved, b, i, fs, fc);
        }
        icon.Transform.Position = new Vector3(at.X, at.Y, onObject.Transform.Position.Z - 0.2f);
        return icon;
    }

    public static Vector2 Place(L location, Bounds b, Bounds i, float fs, float fc)
    {
        float iw = i.Size.X, ih = i.Size.Y, cx = b.Center.X, cy = b.Center.Y;
        return location switch
        {
            L.Top => new(cx, b.Max.Y + fs * ih),
            L.Right => new(b.Max.X + fs * iw, cy),
            L.Left => new(b.Min.X - fs * iw, cy),
            L.Bottom => new(cx, b.Min.Y - fs * ih),
            L.TopLeft => new(b.Min.X - fc * iw, b.Max.Y + fc * ih),
            L.TopRight => new(b.Max.X + fc * iw, b.Max.Y + fc * ih),
            L.BottomRight => new(b.Max.X + fc * iw, b.Min.Y - fc * ih),
            _ => new(b.Min.X - fc * iw, b.Min.Y - fc * ih),
        };
    }

    public enum Edge { Left, Right, Bottom, Top }

    static Edge? OffScreen(Camera cam, Vector2 at, Vector3 e)
    {
        float h = cam.orthographicSize * 2f;
        float w = h * Device.Current.ScreenWidth / Math.Max(1, Device.Current.ScreenHeight);
        var c = cam.Transform.Position;
        if (at.X - e.X < c.X - w / 2f) return Edge.Left;
        if (at.X + e.X > c.X + w / 2f) return Edge.Right;
        if (at.Y - e.Y < c.Y - h / 2f) return Edge.Bottom;
        if (at.Y + e.Y > c.Y + h / 2f) return Edge.Top;
        return null;
    }

    /// <summary>Where an icon goes instead when it would leave the screen past an edge.</summary>
    public static L Moved(L location, Edge edge) => (location, edge) switch
    {
        (L.Top, Edge.Left) => L.TopRight,
        (L.Top, Edge.Right) => L.TopLeft,
        (L.Top, Edge.Top) => L.Bottom,
        (L.Right, Edge.Right) => L.Left,
        (L.Right, Edge.Bottom) => L.TopRight,
        (L.Right, Edge.Top) => L.BottomRight,
        (L.Left, Edge.Left) => L.Right,
        (L.Left, Edge.Bottom) => L.TopLeft,
        (L.Left, Edge.Top) => L.BottomLeft,
        (L.Bottom, Edge.Left) => L.BottomRight,
        (L.Bottom, Edge.Right) => L.BottomLeft,
        (L.Bottom, Edge.Bottom) => L.Top,
        (L.TopLeft, Edge.Left) => L.TopRight,
        (L.TopLeft, Edge.Top) => L.BottomLeft,
        (L.TopRight, Edge.Right) => L.TopLeft,
        (L.TopRight, Edge.Top) => L.BottomRight,
        (L.BottomRight, Edge.Right) => L.BottomLeft,
        (L.BottomRight, Edge.Bottom) => L.TopRight,
        (L.BottomLeft, Edge.Left) => L.BottomRight,
        (L.BottomLeft, Edge.Bottom) => L.TopLeft,
        _ => location,
    };
}
