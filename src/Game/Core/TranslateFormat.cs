using Skyrift.Engine;

namespace Skyrift.Core;

/// <summary>Like <see cref="Translate"/>, filling "{0}" with <see cref="param"/> (itself translated when it is a key).</summary>
public sealed class TranslateFormat : Component
{
    public string param = "";
    /// <summary>The translation key; taken from the 3D text while empty.</summary>
    public string oryginalText = "";

    protected override void Start() => Translate();

    public void Translate()
    {
        var text = GetComponent<TextMesh>();
        if (text == null) return;
        if (oryginalText.Length == 0) oryginalText = text.text;
        text.text = Trl.GetFormat(oryginalText, param);
        SendMessage("TextChanged", null, false);
    }

    public void TranslateFromStart()
    {
        var text = GetComponent<TextMesh>();
        if (text == null) return;
        oryginalText = text.text;
        Translate();
    }
}
