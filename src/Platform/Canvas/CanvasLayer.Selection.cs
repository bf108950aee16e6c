using System.Numerics;

namespace Skyrift.Engine;

public sealed partial class CanvasLayer
{
    GameObject? selected;
    // The selection came from the keys or pad (not a click), so its button shows it.
    bool walked;
    Button? shownWalked;

    /// <summary>The widget last pressed or moved to by the menu actions, while it is shown; else none.</summary>
    public GameObject? Selected => selected is { IsDestroyed: false, ActiveInHierarchy: true } ? selected : null;

    public void Select(GameObject? widget) => (selected, walked) = (widget, false);

    /// <summary>
    /// Moves the selection to the nearest usable button in a screen direction (y up), or to the first one when
    /// none is selected; a button inside a scroll view is scrolled into sight. False when there is none to go to.
    /// </summary>
    public bool MoveSelection(Vector2 direction)
    {
        // Also where there is nothing further that way: the selection stays and now shows.
        walked = true;
        var from = Selected?.GetComponent<RectTransform>();
        Button? best = null;
        float bestScore = float.MaxValue;
        for (int i = 0; i < order.Count + scrolledAway.Count; i++)
        {
            var g = i < order.Count ? order[i] : scrolledAway[i - order.Count];
            if (g.GetComponent<Button>() is not { } button || !button.IsInteractable() || !g.TakesRays() || g.EffectiveAlpha() <= 0f) continue;
            if (from == null) return Choose(button);
            if (button.GameObject == from.GameObject) continue;
            var d = Centre(g.rectTransform) - Centre(from);
            float along = Vector2.Dot(d, direction);
            if (along <= 1f) continue;
            float score = along + 2f * MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            if (score < bestScore) (best, bestScore) = (button, score);
        }
        return best != null && Choose(best);
    }

    /// <summary>Clicks the selected button; false when the selection is no usable button.</summary>
    public bool SubmitSelected()
    {
        if (Selected?.GetComponent<Button>() is not { } button || !button.IsInteractable()) return false;
        button.onClick.Invoke();
        return true;
    }

    bool Choose(Button button)
    {
        selected = button.GameObject;
        if (button.GetComponentInParent<ScrollRect>() is { } scroll && button.GetComponent<RectTransform>() is { } rt) scroll.ShowWidget(rt);
        return true;
    }

    // Runs before drawing, so the look follows the walk of the same frame.
    void ShowWalkedButton()
    {
        var now = walked ? Selected?.GetComponent<Button>() : null;
        if (now == shownWalked) return;
        if (shownWalked is { GameObject.IsDestroyed: false }) shownWalked.ShowWalkedTo(false);
        shownWalked = now;
        now?.ShowWalkedTo(true);
    }

    static Vector2 Centre(RectTransform rt)
    {
        var r = rt.ScreenRect;
        return new Vector2(r.X + r.Z / 2f, r.Y + r.W / 2f);
    }
}
