using System.Text;

namespace Skyrift.UI;

public sealed partial class TextSize
{
    /// <summary>
    /// One paragraph wrapped to <paramref name="w"/>. A space travels at the front of the following word, so a
    /// break replaces exactly the space before the word that moved down; a word wider than the line overflows.
    /// A number keeps its percent sign: the space before a "%" is no place to break.
    /// </summary>
    public string wrapLine(string s, float w, bool justifyLine)
    {
        bool ideographs = MUI_data.lineBreakCH && IsMostlyIdeographs(s);
        if (w == 0f || s.Length == 0) return s;
        bool justify = justifyLine && !ideographs;
        var result = new StringBuilder();
        var words = new List<string>();
        string word = "";
        float lineWidth = 0f, wordWidth = 0f;
        int last = s.Length - 1;
        for (int i = 0; i < s.Length; i++)
        {
            char c = s[i];
            float cw = CharWidth(c);
            if ((c == ' ' && !BindsToNext(s, i)) || i == last)
            {
                if (i == last && c != ' ') word += c;
                if (lineWidth + wordWidth < w)
                {
                    if (justify)
                    {
                        words.Add(word);
                        if (i == last) result.Append(JustifyLine(words, w, w));
                    }
                    else result.Append(word);
                    lineWidth += wordWidth;
                }
                else
                {
                    string moved = word.Length > 0 && word[0] == ' ' ? "\n" + word[1..] : word;
                    if (justify)
                    {
                        result.Append(JustifyLine(words, lineWidth, w));
                        words.Clear();
                        words.Add(moved);
                        if (i == last) result.Append(JustifyLine(words, w, w));
                    }
                    else result.Append(moved);
                    lineWidth = wordWidth;
                }
                word = "";
                wordWidth = 0f;
            }
            // The last character is already placed; a break after it would only add an empty line.
            if (ideographs && i > 0 && i < last && IsCHchar(c) && IsCHchar(s[i - 1]) && lineWidth + wordWidth + cw >= w)
            {
                result.Append(word).Append('\n');
                lineWidth = wordWidth = 0f;
                word = "";
            }
            word += c;
            wordWidth += cw;
        }
        return result.ToString();
    }

    static bool BindsToNext(string s, int space) => space + 1 < s.Length && s[space + 1] == '%';

    static bool IsMostlyIdeographs(string s)
    {
        int letters = 0;
        foreach (char c in s)
            if (c is >= 'A' and <= 'Z' or >= 'a' and <= 'z') letters++;
        return letters <= s.Length / 2;
    }

    /// <summary>Stretches a line to the width with extra spaces, spread from the first word on.</summary>
    public string JustifyLine(List<string> words, float wordsWidth, float w)
    {
        if (words.Count == 0) return "";
        float sw = dict.TryGetValue(' ', out float space) ? space : 0f;
        var parts = words.ToArray();
        if (sw > 0f && w - wordsWidth >= sw)
        {
            float n = (w - wordsWidth) / sw;
            int k = (int)MathF.Floor(n) + (n - MathF.Floor(n) > 0.5f ? 1 : 0);
            int slots = Math.Max(1, parts.Length - 1);
            for (int j = 0; j < k; j++) parts[j % slots] += " ";
        }
        return string.Concat(parts);
    }
}
