using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.UI;

public sealed partial class ControllerInput
{
    static List<BoundElement> boundScratch => State.boundScratch;

    // Hints ask every half second; the translated names are kept per language, so asking makes no garbage.
    readonly Dictionary<string, string> keyNames = new();
    string keyNamesLanguage = "";

    /// <summary>
    /// What names the control bound to an action, for hints: a gamepad glyph (with its font) when the action
    /// has a gamepad binding and a pad is connected, else the translated key or mouse element name.
    /// </summary>
    public static bool GetActionControlText(eAction action, out GlyphFont? glyphFont, out string text)
    {
        glyphFont = null;
        text = "";
        var layer = Ensure();
        if (!layer || !layer!.isEnabled || !layer.remapScreen || layer.inputPlayer == null) return false;
        var player = layer.inputPlayer;
        player.GetElementMappings(NameOf(action), boundScratch);
        BoundElement? best = null;
        int bestRank = -1;
        foreach (var bound in boundScratch)
        {
            int rank = bound.Controller switch
            {
                ControllerKind.Gamepad => 2,
                ControllerKind.Mouse => player.HasMouse ? 1 : -2,
                _ => player.HasKeyboard ? 0 : -2,
            };
            if (rank <= bestRank) continue;
            bestRank = rank;
            best = bound;
        }
        if (best is not { } chosen) return action == eAction.Menu && layer.NameBackKey(out text);
        if (ControllerGlyphs.GetGlyph(chosen, out glyphFont, out text)) return true;
        var name = chosen.Mapping.ElementName;
        if (name.Length == 0) return false;
        text = layer.CachedKeyName(name);
        return true;
    }

    // With no key bound to the menu the back key opens it, so its hint names that key.
    bool NameBackKey(out string text)
    {
        var back = inputPlayer!.HasKeyboard ? MenuBackKey() : Key.None;
        text = back == Key.None ? "" : CachedKeyName(back.ToString());
        return text.Length > 0;
    }

    /// <summary>
    /// The translated name of the first keyboard key bound to one direction of an axis action (Left for
    /// the negative turn), for hints that name keys whatever pad is connected.
    /// </summary>
    public static bool GetAxisKeyText(eAction action, AxisRange direction, out string text)
    {
        text = "";
        var layer = Ensure();
        if (!layer || !layer!.isEnabled || layer.inputPlayer is not { HasKeyboard: true } player) return false;
        player.GetElementMappings(NameOf(action), boundScratch);
        foreach (var bound in boundScratch)
        {
            var mapping = bound.Mapping;
            if (bound.Controller != ControllerKind.Keyboard || mapping.range != direction || mapping.ElementName.Length == 0) continue;
            text = layer.CachedKeyName(mapping.ElementName);
            return true;
        }
        return false;
    }

    /// <summary>
    /// The translation of a line that names the turn keys as bound ({0} left, {1} right); with either unbound,
    /// the line of <paramref name="key"/> + "_noKeys", which names none.
    /// </summary>
    public static string WithTurnKeys(string key) =>
        GetAxisKeyText(eAction.FlyHorizontal, AxisRange.Negative, out var left)
        && GetAxisKeyText(eAction.FlyHorizontal, AxisRange.Positive, out var right)
            ? Trl.Get(key).Replace("{0}", left).Replace("{1}", right)
            : Trl.Get(key + "_noKeys");

    string CachedKeyName(string name)
    {
        var language = Trl.GetCurrentLanguageCode();
        if (language != keyNamesLanguage)
        {
            keyNames.Clear();
            keyNamesLanguage = language;
        }
        if (!keyNames.TryGetValue(name, out var text)) keyNames[name] = text = TranslateControlKeyName(name);
        return text;
    }

    /// <summary>
    /// Translates a control name piece by piece ("Left Shift+W"): each piece by "tKeyName_" + the piece
    /// without spaces, keeping its outer spaces; a name ending in the plus key keeps it.
    /// </summary>
    public static string TranslateControlKeyName(string keyname)
    {
        if (string.IsNullOrEmpty(keyname)) return keyname;
        var pieces = keyname.Split('+').ToList();
        if (pieces.Count > 1 && pieces[^1].Length == 0)
        {
            pieces[^2] += "+";
            pieces.RemoveAt(pieces.Count - 1);
        }
        for (int i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            var key = "tKeyName_" + piece.Replace(" ", "");
            if (piece.Length == 0 || !Trl.Has(key)) continue;
            var translated = Trl.Get(key);
            if (piece.StartsWith(' ')) translated = " " + translated;
            if (piece.EndsWith(' ')) translated += " ";
            pieces[i] = translated;
        }
        return string.Join("+", pieces);
    }
}
