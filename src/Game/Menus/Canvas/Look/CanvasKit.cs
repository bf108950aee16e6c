using System.Numerics;
using Skyrift.Core;
using Skyrift.Engine;
using static Skyrift.Menus.MenuWidgets;

namespace Skyrift.Menus;

/// <summary>
/// Builds the airbase's canvas widgets in one look: pieces are placed from the screen's top left corner
/// (x right, y down, in reference pixels), in the colours of the 3D menu frame.
/// </summary>
public static class CanvasKit
{
    static readonly Vector2 topLeft = new(0f, 1f);

    /// <summary>A rectangle whose top left corner sits at (x, -y) from its parent's top left.</summary>
    public static RectTransform Rect(Transform parent, string name, float x, float y, float width, float height)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Layer = Layers.UI;
        var rt = go.AddComponent<RectTransform>();
        (rt.anchorMin, rt.anchorMax, rt.pivot, rt.anchoredPosition, rt.sizeDelta) = (topLeft, topLeft, topLeft, new Vector2(x, -y), new Vector2(width, height));
        return rt;
    }

    /// <summary>A rectangle over the whole of its parent.</summary>
    public static RectTransform Fill(Transform parent, string name)
    {
        var rt = Rect(parent, name, 0f, 0f, 0f, 0f);
        (rt.anchorMin, rt.anchorMax, rt.pivot) = (Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f));
        return rt;
    }

    /// <summary>An invisible rectangle that marks where a widget goes.</summary>
    public static RectTransform Marker(Transform parent, string name, float x, float y) => Rect(parent, name, x, y, 0f, 0f);

    public static RectTransform Panel(Transform parent, string name, float x, float y, float width, float height, Color? color = null)
    {
        var rt = Rect(parent, name, x, y, width, height);
        rt.GameObject.AddComponent<Image>().color = color ?? Sheet;
        return rt;
    }

    /// <summary>A text over the whole of its parent (or a part of it), ignoring the pointer.</summary>
    public static Text Label(Transform parent, string text, int size, Color? color = null, TextAnchor align = TextAnchor.MiddleCenter, Vector4? at = null)
    {
        var rt = at is { } r ? Rect(parent, "Label", r.X, r.Y, r.Z, r.W) : Fill(parent, "Label");
        var label = rt.GameObject.AddComponent<Text>();
        (label.text, label.fontSize, label.color, label.alignment, label.raycastTarget) = (text, size, color ?? Ink, align, false);
        return label;
    }

    /// <summary>A button with a translated caption (its first child's text) that calls the action.</summary>
    public static Button Button(Transform parent, string name, string captionKey, float x, float y, float width, float height, Action onClick, Color? color = null, int size = 20)
    {
        var rt = Panel(parent, name, x, y, width, height, color ?? Steel);
        Label(rt.Transform, captionKey == "" ? "" : Trl.Get(captionKey), size);
        var button = rt.GameObject.AddComponent<Engine.Button>();
        button.onClick.AddListener(onClick);
        return button;
    }

    /// <summary>A 0..1 bar that the pointer does not move.</summary>
    public static Engine.Slider Bar(Transform parent, string name, float x, float y, float width, float height, Color fill)
    {
        var track = Panel(parent, name, x, y, width, height, new Color(0.16f, 0.2f, 0.26f, 0.95f));
        var slider = track.GameObject.AddComponent<Engine.Slider>();
        slider.interactable = false;
        slider.fillRect = Fill(track.Transform, "Fill");
        slider.fillRect.GameObject.AddComponent<Image>().color = fill;
        slider.fillRect.GameObject.GetComponent<Image>()!.raycastTarget = false;
        return slider;
    }

    /// <summary>A slider the player drags.</summary>
    public static Engine.Slider Slider(Transform parent, string name, float x, float y, float width, float value)
    {
        var slider = Bar(parent, name, x, y, width, 16f, Gold);
        slider.interactable = true;
        slider.handleRect = Rect(slider.Transform, "Handle", 0f, 0f, 16f, 28f);
        var middle = new Vector2(0f, 0.5f);
        (slider.handleRect.anchorMin, slider.handleRect.anchorMax, slider.handleRect.pivot, slider.handleRect.anchoredPosition) = (middle, middle, new Vector2(0.5f, 0.5f), Vector2.Zero);
        slider.handleRect.GameObject.AddComponent<Image>().color = Ink;
        slider.value = value;
        return slider;
    }

    /// <summary>The text of a button's caption.</summary>
    public static Text? Caption(Engine.Button button) => button.GetComponentInChildren<Text>();

    /// <summary>A label too wide for its rectangle goes on two lines, broken at the blank nearest its middle.</summary>
    public static void BreakInTwo(Text label)
    {
        string text = label.text;
        if (label.preferredWidth <= label.rectTransform.sizeDelta.X || text.Contains('\n')) return;
        int middle = text.Length / 2, best = -1;
        for (int i = 0; i < text.Length; i++)
            if (text[i] == ' ' && (best < 0 || Math.Abs(i - middle) < Math.Abs(best - middle))) best = i;
        if (best > 0) label.text = text[..best] + "\n" + text[(best + 1)..];
    }
}
