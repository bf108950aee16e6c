using System.Numerics;

namespace Skyrift.Engine;

/// <summary>
/// Stacks the shown child widgets of a rectangle one after the other, top to bottom (or left to right), and
/// sizes the rectangle along that axis to hold them, so that a scroll view's content grows with its items.
/// </summary>
public sealed class ListLayout : Component
{
    public bool horizontal;
    public float spacing = 8f;
    public float padding = 8f;

    /// <summary>Runs in the canvas layout, before the children are placed.</summary>
    internal void Arrange(RectTransform self)
    {
        float at = padding;
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var go = children[i].GameObject;
            if (!go.ActiveSelf || go.GetComponent<RectTransform>() is not { } item) continue;
            var size = item.sizeDelta;
            if (horizontal)
            {
                (item.anchorMin, item.anchorMax, item.pivot) = (new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
                item.anchoredPosition = new Vector2(at, 0f);
                at += size.X + spacing;
            }
            else
            {
                (item.anchorMin, item.anchorMax, item.pivot) = (new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
                item.anchoredPosition = new Vector2(0f, -at);
                at += size.Y + spacing;
            }
        }
        float length = Math.Max(0f, at - spacing + padding);
        if (horizontal) self.sizeDelta = new Vector2(length, self.sizeDelta.Y);
        else self.sizeDelta = new Vector2(self.sizeDelta.X, length);
    }
}
