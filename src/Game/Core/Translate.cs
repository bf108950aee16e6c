using Skyrift.Engine;

namespace Skyrift.Core;

/// <summary>Shows the translation of its 3D text's key; the key is the text the 3D text holds when it first translates.</summary>
public sealed class Translate : Component
{
    /// <summary>The translation key; taken from the 3D text while empty.</summary>
    public string oryginalText = "";

    protected override void Start() => TranslateText();

    public void TranslateText() => Show(this, ref oryginalText, Trl.Get, fromStart: false);

    /// <summary>Takes the 3D text's current text as the key, then translates.</summary>
    public void TranslateFromStart() => Show(this, ref oryginalText, Trl.Get, fromStart: true);

    /// <summary>Puts the text of the key on the owner's 3D text and tells the object ("TextChanged").</summary>
    internal static void Show(Component owner, ref string key, Func<string, string> textOf, bool fromStart)
    {
        var text = owner.GetComponent<TextMesh>();
        if (text == null) return;
        if (fromStart || key.Length == 0) key = text.text;
        text.text = textOf(key);
        owner.SendMessage("TextChanged", null, false);
    }
}
