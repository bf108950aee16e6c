/*
 * Clean works rune by rune, so a surrogate pair is kept whole or left out; SetProperty also
 * compares its result with the input to test a key.
 */
using System.Text;

namespace Skyrift.Engine;

/// <summary>Cleans names that come from peers: printable characters only, cut to a length.</summary>
public static class RoomsText
{
    public static string Clean(string text, int maxChars)
    {
        var sb = new StringBuilder(Math.Min(text.Length, maxChars));
        foreach (var rune in text.EnumerateRunes())
        {
            if (sb.Length >= maxChars) break;
            if (Rune.IsControl(rune) || Rune.GetUnicodeCategory(rune) is System.Globalization.UnicodeCategory.Format or System.Globalization.UnicodeCategory.LineSeparator or System.Globalization.UnicodeCategory.ParagraphSeparator or System.Globalization.UnicodeCategory.Surrogate or System.Globalization.UnicodeCategory.PrivateUse or System.Globalization.UnicodeCategory.OtherNotAssigned) continue;
            // With maxChars 5 and 4 held, a two-unit emoji ends the text here.
            if (sb.Length + rune.Utf16SequenceLength > maxChars) break;
            sb.Append(rune.ToString());
        }
        // Trimming comes last, so the result may be shorter than the limit or empty.
        return sb.ToString().Trim();
    }

    public static string Nickname(string text) => Clean(text, RoomsLimits.NicknameChars);
}
