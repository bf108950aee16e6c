using System.Numerics;

namespace Skyrift.Engine;

/// <summary>One widget to draw: its mesh in screen pixels through its material.</summary>
public readonly record struct CanvasDraw(Mesh Mesh, Material Material, Matrix4x4 World);

/// <summary>
/// The canvases of one engine: a live registry (they join when enabled), the frame's layout and draw list
/// (by sorting order, then hierarchy order), and the pointer: a press on a widget that takes rays belongs to
/// the canvas, presses and releases buttons and moves sliders.
/// </summary>
public sealed partial class CanvasLayer
{
    readonly List<Canvas> canvases = new();
    readonly List<CanvasDraw> draws = new();
    readonly List<Graphic> order = new();
    readonly List<Graphic> scrolledAway = new();
    int joins;

    public static CanvasLayer Of(Runtime engine) => engine.Services.GetOrAdd<CanvasLayer>();

    public int CanvasCount => canvases.Count;

    internal void Join(Canvas canvas)
    {
        if (canvases.Contains(canvas)) return;
        canvas.Joined = joins++;
        canvases.Add(canvas);
    }

    internal void Leave(Canvas canvas) => canvases.Remove(canvas);

    /// <summary>Lays every canvas out for the screen and lists its widgets in drawing order.</summary>
    public IReadOnlyList<CanvasDraw> Build(int screenWidth, int screenHeight)
    {
        Layout(screenWidth, screenHeight);
        ShowWalkedButton();
        draws.Clear();
        foreach (var g in order)
        {
            float alpha = g.EffectiveAlpha();
            g.Refresh(alpha);
            if (g.Mesh.DrawnVertexCount == 0 || alpha <= 0f) continue;
            var rt = g.rectTransform;
            var world = Matrix4x4.CreateScale(rt.ScreenScale.X, rt.ScreenScale.Y, 1f) * Matrix4x4.CreateTranslation(rt.ScreenOffset.X, rt.ScreenOffset.Y, 0f);
            draws.Add(new CanvasDraw(g.Mesh, g.Material, world));
        }
        return draws;
    }

    /// <summary>Widgets in drawing order after a layout: later ones are on top.</summary>
    public IReadOnlyList<Graphic> Order => order;

    void Layout(int screenWidth, int screenHeight)
    {
        order.Clear();
        scrolledAway.Clear();
        canvases.Sort((a, b) => a.sortingOrder != b.sortingOrder ? a.sortingOrder.CompareTo(b.sortingOrder) : a.Joined.CompareTo(b.Joined));
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (!c.IsActiveAndEnabled) continue;
            c.Layout(screenWidth, screenHeight);
            Collect(c.Transform, null);
        }
    }

    // A scroll view shows only the items of its content that lie wholly inside its window.
    void Collect(Transform t, Vector4? clip, bool exempt = false)
    {
        if (!t.GameObject.ActiveInHierarchy) return;
        var rt = t.GameObject.GetComponent<RectTransform>();
        if (clip is { } c && !exempt && rt != null && !Inside(rt.ScreenRect, c))
        {
            // Still reachable by the menu actions, which scroll it into sight.
            if (t.GameObject.GetComponent<Graphic>() is { Enabled: true } away) scrolledAway.Add(away);
            return;
        }
        var components = t.GameObject.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Graphic { Enabled: true } g) order.Add(g);
        Transform? content = null;
        if (t.GameObject.GetComponent<ScrollRect>() is { Enabled: true } scroll && rt != null)
            (clip, content) = (rt.ScreenRect, scroll.content?.Transform);
        var children = t.Children;
        for (int i = 0; i < children.Count; i++) Collect(children[i], clip, exempt: children[i] == content);
    }

    static bool Inside(Vector4 r, Vector4 clip) =>
        r.X >= clip.X - 0.5f && r.Y >= clip.Y - 0.5f && r.X + r.Z <= clip.X + clip.Z + 0.5f && r.Y + r.W <= clip.Y + clip.W + 0.5f;

    /// <summary>The top widget under a screen point that takes rays, or none.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        for (int i = order.Count - 1; i >= 0; i--)
        {
            var g = order[i];
            if (g.TakesRays() && g.EffectiveAlpha() > 0f && g.rectTransform.Contains(screenPoint)) return g;
        }
        return null;
    }
}
