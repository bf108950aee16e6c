using System.Numerics;

namespace Skyrift.Engine;

/// <summary>
/// A drawn canvas widget. How to write one: derive, and in <see cref="Rebuild"/> fill <see cref="Mesh"/> in the
/// widget's own units (0 at the pivot) with vertex colours already multiplied by the given alpha; the layer
/// places it on the screen and calls it again only when the size, colour or alpha changed (or on <see cref="SetDirty"/>).
/// </summary>
public abstract class Graphic : Component
{
    Color tint = Color.White;
    Vector2 builtSize = new(-1f, -1f);
    float builtAlpha = -1f;
    bool dirty = true;

    /// <summary>Whether a press on it belongs to the canvas (and no 3D control under it hears of it).</summary>
    public bool raycastTarget = true;

    public Color color
    {
        get => tint;
        set
        {
            if (tint == value) return;
            tint = value;
            dirty = true;
        }
    }

    public RectTransform rectTransform => GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    // Each copy of a widget builds its own mesh.
    [field: NotCopied]
    internal Mesh Mesh { get; } = new("canvas widget");

    internal abstract Material Material { get; }

    public void SetDirty() => dirty = true;

    /// <summary>The product of the alphas of every enclosing group (the colour's own alpha comes on top).</summary>
    public float EffectiveAlpha()
    {
        float a = 1f;
        for (var t = Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<CanvasGroup>() is { } g) a *= g.alpha;
        return a;
    }

    /// <summary>Whether the pointer may act on it: every enclosing group blocks rays and is interactable.</summary>
    internal bool TakesRays()
    {
        if (!raycastTarget) return false;
        for (var t = Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<CanvasGroup>() is { blocksRaycasts: false }) return false;
        return true;
    }

    internal void Refresh(float groupAlpha)
    {
        var size = rectTransform.Size;
        if (!dirty && size == builtSize && groupAlpha == builtAlpha) return;
        dirty = false;
        builtSize = size;
        builtAlpha = groupAlpha;
        Rebuild(rectTransform.rect, groupAlpha);
    }

    protected abstract void Rebuild(Vector4 rect, float groupAlpha);

    protected internal override void Awake() => _ = rectTransform;
}
