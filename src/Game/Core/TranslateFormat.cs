using Skyrift.Engine;

namespace Skyrift.Core;

/// <summary>Like <see cref="Core.Translate"/>, filling "{0}" with <see cref="param"/> (itself translated when it is a key).</summary>
public sealed class TranslateFormat : Component
{
    public string param = "";
    /// <summary>The translation key; taken from the 3D text while empty.</summary>
    public string oryginalText = "";

    protected override void Start() => Translate();

    public void Translate() => Core.Translate.Show(this, ref oryginalText, Formatted, fromStart: false);

    public void TranslateFromStart() => Core.Translate.Show(this, ref oryginalText, Formatted, fromStart: true);

    string Formatted(string key) => Trl.GetFormat(key, param);
}
