using System.Numerics;

namespace Skyrift.Engine;

/// <summary>
/// The root of a layer of flat widgets drawn over every camera. It is laid out at a reference resolution
/// and scaled to the screen, matching its width (0), its height (1) or a blend of both in between.
/// Canvases draw by rising <see cref="sortingOrder"/>, their widgets in hierarchy order (later on top).
/// </summary>
public sealed class Canvas : Component
{
    public Vector2 referenceResolution = new(1280f, 720f);
    /// <summary>0 matches the width, 1 the height; between them the scale blends on a log scale.</summary>
    public float matchWidthOrHeight = 0.5f;
    public int sortingOrder;

    internal int Joined;

    public RectTransform RectTransform => GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>Screen pixels per reference pixel on a screen of this size.</summary>
    public float ScaleFactor(int screenWidth, int screenHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0 || referenceResolution.X <= 0f || referenceResolution.Y <= 0f) return 1f;
        float w = MathF.Log2(screenWidth / referenceResolution.X), h = MathF.Log2(screenHeight / referenceResolution.Y);
        float m = Math.Clamp(matchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, w + (h - w) * m);
    }

    protected internal override void Awake() => _ = RectTransform;

    protected internal override void OnEnable() => CanvasLayer.Of(GameObject.Engine).Join(this);

    protected internal override void OnDisable() => CanvasLayer.Of(GameObject.Engine).Leave(this);

    /// <summary>Lays out the whole canvas for a screen of this size.</summary>
    internal void Layout(int screenWidth, int screenHeight)
    {
        float s = ScaleFactor(screenWidth, screenHeight);
        var root = RectTransform;
        root.Size = new Vector2(screenWidth, screenHeight) / s;
        root.pivot = Vector2.Zero;
        root.ScreenOffset = Vector2.Zero;
        root.ScreenScale = new Vector2(s, s);
        LayoutChildren(root.Transform, root);
    }

    // Index loops: the frame's layout makes no garbage.
    static void LayoutChildren(Transform t, RectTransform parent)
    {
        var children = t.Children;
        for (int i = 0; i < children.Count; i++) LayoutTree(children[i], parent);
    }

    static void LayoutTree(Transform t, RectTransform parent)
    {
        var rt = t.GameObject.GetComponent<RectTransform>();
        if (rt == null) return;
        if (t.GameObject.GetComponent<ListLayout>() is { Enabled: true } list) list.Arrange(rt);
        rt.Place(parent.rect, parent.ScreenOffset, parent.ScreenScale);
        LayoutChildren(t, rt);
    }
}

/// <summary>Fades a canvas widget and its children together, and can make them ignore the pointer.</summary>
public sealed class CanvasGroup : Component
{
    public float alpha = 1f;
    public bool interactable = true;
    public bool blocksRaycasts = true;
}
