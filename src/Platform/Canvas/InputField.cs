namespace Skyrift.Engine;

/// <summary>
/// A one-line text field of the canvas. A press selects it (it carries a button, so the pointer and the menu
/// actions reach it); while it is the canvas's selected widget the typed characters go into it: backspace
/// deletes the last one, Enter lets go of it. Control characters are dropped and the text is capped.
/// </summary>
public sealed class InputField : Component
{
    const string Caret = "|";

    /// <summary>The text the field shows; the placeholder shows instead while it is empty and not selected.</summary>
    public Text? textComponent, placeholder;
    public int characterLimit = 24;
    string value = "";

    public string text
    {
        get => value;
        set
        {
            this.value = Cap(value ?? "");
            Show();
        }
    }

    public bool isFocused => !GameObject.IsDestroyed && CanvasLayer.Of(GameObject.Engine).Selected == GameObject;

    protected internal override void Awake()
    {
        if (GetComponent<Button>() == null) GameObject.AddComponent<Button>();
    }

    protected internal override void Start() => Show();

    protected internal override void Update()
    {
        if (!isFocused)
        {
            Show();
            return;
        }
        var typed = Input.typedCharacters;
        for (int i = 0; i < typed.Count; i++)
        {
            char c = typed[i];
            if (c == '\b') { if (value.Length > 0) value = value[..^1]; }
            else if (c is '\n' or '\r') CanvasLayer.Of(GameObject.Engine).Select(null);
            else if (!char.IsControl(c) && !char.IsSurrogate(c) && value.Length < characterLimit) value += c;
        }
        Show();
    }

    string Cap(string s)
    {
        var kept = new System.Text.StringBuilder(Math.Min(s.Length, characterLimit));
        foreach (char c in s)
            if (!char.IsControl(c) && !char.IsSurrogate(c) && kept.Length < characterLimit) kept.Append(c);
        return kept.ToString();
    }

    void Show()
    {
        bool focused = isFocused;
        string shown = focused ? value + Caret : value;
        if (textComponent != null && textComponent.text != shown) textComponent.text = shown;
        if (placeholder != null) placeholder.GameObject.SetActive(value.Length == 0 && !focused);
    }
}
