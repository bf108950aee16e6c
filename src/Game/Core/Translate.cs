using Skyrift.Engine;

namespace Skyrift.Core;

/// <summary>Shows the translation of its 3D text's key; the key is the text the 3D text holds when it first translates.</summary>
public sealed class Translate : Component
{
    /// <summary>The translation key; taken from the 3D text while empty.</summary>
    public string oryginalText = "";

    protected override void Start() => TranslateText();

    public void TranslateText()
    {
        var text = GetComponent<TextMesh>();
        if (text == null) return;
        if (oryginalText.Length == 0) oryginalText = text.text;
        text.text = Trl.Get(oryginalText);
        SendMessage("TextChanged", null, false);
    }

    /// <summary>Takes the 3D text's current text as the key, then translates.</summary>
    public void TranslateFromStart()
    {
        var text = GetComponent<TextMesh>();
        if (text == null) return;
        oryginalText = text.text;
        TranslateText();
    }
}
