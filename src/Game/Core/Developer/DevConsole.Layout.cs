using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Core;

public sealed partial class DevConsole
{
    /// <summary>
    /// Breaks a message at its last spaces until each piece fits the width; a piece without a space stays
    /// whole. The pieces are joined with line breaks.
    /// </summary>
    public static string Break(string message, Func<string, float> width, float maxWidth)
    {
        var lines = new List<string>();
        var rest = message;
        while (rest.Length > 0)
        {
            var head = rest;
            while (head.Length > 1 && width(head) > maxWidth)
            {
                int cut = head.LastIndexOf(' ', head.Length - 1);
                if (cut <= 0) break;
                head = head[..cut];
            }
            lines.Add(head);
            rest = rest[head.Length..];
            if (rest.StartsWith(' ')) rest = rest[1..];
        }
        return string.Join('\n', lines);
    }

    /// <summary>Removes lines from the top while the text is too tall; a text of one line stays.</summary>
    public static string Clip(string text, Func<string, float> height, float maxHeight)
    {
        while (text.Length > 0 && height(text) > maxHeight)
        {
            int br = text.IndexOf('\n');
            if (br < 0) break;
            text = text[(br + 1)..];
        }
        return text;
    }

    /// <summary>Makes the console: a canvas over everything with its text at the top left.</summary>
    public static DevConsole Create()
    {
        var go = new GameObject(nameof(DevConsole));
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = 1000;
        var console = go.AddComponent<DevConsole>();
        console.textUI = CanvasText(go, "Log", new Vector2(0f, 1f), new Vector2(10f, -8f), TextAnchor.UpperLeft, 16);
        console.textUI.color = new Color(0.7f, 1f, 0.7f, 0.95f);
        return console;
    }

    /// <summary>A text that takes no pointer, held at an anchor of its parent's canvas.</summary>
    public static Text CanvasText(GameObject parent, string name, Vector2 anchor, Vector2 offset, TextAnchor align, int size)
    {
        if (parent.GetComponentInParent<Canvas>() == null) parent.AddComponent<Canvas>().sortingOrder = 1000;
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        var rect = go.AddComponent<RectTransform>();
        (rect.anchorMin, rect.anchorMax, rect.pivot) = (anchor, anchor, anchor);
        rect.anchoredPosition = offset;
        rect.sizeDelta = new Vector2(1200f, 40f);
        var text = go.AddComponent<Text>();
        text.alignment = align;
        text.fontSize = size;
        text.raycastTarget = false;
        return text;
    }
}
