namespace Skyrift.Engine;

/// <summary>Listeners of a canvas button's click, added at run time.</summary>
public sealed class ClickEvent
{
    readonly List<Action> listeners = new();

    public void AddListener(Action listener) => listeners.Add(listener);

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        foreach (var l in listeners.ToArray()) l();
    }
}

/// <summary>
/// A canvas button: a press and release over it calls its listeners. It darkens its image while pressed, greys
/// it while not interactable, and leans it to <see cref="selectedColor"/> while the keys or pad have walked to it.
/// </summary>
public sealed class Button : Component
{
    static readonly Color pressedTint = new(0.78f, 0.78f, 0.78f, 1f);
    static readonly Color disabledTint = new(0.6f, 0.6f, 0.6f, 0.5f);
    const float SelectedBlend = 0.45f;

    bool usable = true;
    bool pressed;
    [NotCopied] bool walkedTo;
    Color normal = Color.White, painted;
    bool tinted;

    /// <summary>The colour the image leans to while it is the walked selection (the alpha stays the image's).</summary>
    public Color selectedColor = new(1f, 0.92f, 0.7f);

    /// <summary>A copy of the button starts with no listeners of its own.</summary>
    [NotCopied] public readonly ClickEvent onClick = new();

    public bool interactable
    {
        get => usable;
        set
        {
            usable = value;
            Paint();
        }
    }

    /// <summary>Interactable, and so is every enclosing group.</summary>
    public bool IsInteractable()
    {
        if (!usable || !IsActiveAndEnabled) return false;
        for (var t = Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<CanvasGroup>() is { interactable: false }) return false;
        return true;
    }

    internal void Press()
    {
        pressed = true;
        Paint();
    }

    internal void Release()
    {
        pressed = false;
        Paint();
    }

    internal void ShowWalkedTo(bool on)
    {
        if (walkedTo == on) return;
        walkedTo = on;
        Paint();
    }

    void Paint()
    {
        if (GetComponent<Image>() is not { } image) return;
        // A colour the game gave the image since the last paint is its new resting colour.
        if (!tinted || image.color != painted)
        {
            normal = image.color;
            tinted = true;
        }
        var factor = !usable ? disabledTint : pressed ? pressedTint : Color.White;
        var c = normal * factor;
        if (walkedTo && usable && !pressed) c = Color.Lerp(c, selectedColor, SelectedBlend).WithAlpha(c.a);
        image.color = painted = c;
    }
}
