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
/// A canvas button: a press and release over it calls its listeners. It darkens its image while pressed
/// and greys it while not interactable.
/// </summary>
public sealed class Button : Component
{
    static readonly Color pressedTint = new(0.78f, 0.78f, 0.78f, 1f);
    static readonly Color disabledTint = new(0.6f, 0.6f, 0.6f, 0.5f);

    bool usable = true;
    Color normal = Color.White;
    bool tinted;

    /// <summary>A copy of the button starts with no listeners of its own.</summary>
    [NotCopied] public readonly ClickEvent onClick = new();

    public bool interactable
    {
        get => usable;
        set
        {
            usable = value;
            Tint(value ? Color.White : disabledTint);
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

    internal void Press() => Tint(pressedTint);

    internal void Release() => Tint(Color.White);

    void Tint(Color factor)
    {
        if (GetComponent<Image>() is not { } image) return;
        if (!tinted)
        {
            normal = image.color;
            tinted = true;
        }
        image.color = new Color(normal.r * factor.r, normal.g * factor.g, normal.b * factor.b, normal.a * factor.a);
    }
}
