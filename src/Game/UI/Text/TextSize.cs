using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>
/// Measures a 3D text character by character (world widths, cached per character) and rewrites it with
/// line breaks to fit a width: optionally first removing authored breaks, breaking between words (and
/// between ideographs for Chinese and Korean), optionally justifying the lines. No kerning: a text's width
/// is the plain sum of its characters'.
/// </summary>
public sealed partial class TextSize
{
    readonly Func<string, float> measure;
    Dictionary<char, float> dict = new();

    public TextMesh textMesh { get; }
    public Renderer? renderer { get; }

    /// <param name="measure">the world width of a string; by default the pen's advance in the text's own layout times its
    /// world x scale. (A lone letter's ink is narrower than its step, so summed ink widths let lines run long.)</param>
    public TextSize(TextMesh textMesh, Func<string, float>? measure = null)
    {
        this.textMesh = textMesh;
        renderer = textMesh.GetComponent<Renderer>();
        this.measure = measure ?? (s => textMesh.MeasureAdvance(s) * textMesh.Transform.LossyScale.X);
        getSpace();
    }

    /// <summary>A lone space has no ink, so its width is the gap that "a a" has over two "a"s.</summary>
    public void getSpace()
    {
        float wa = measure("a");
        float waa = measure("a a");
        dict[' '] = waa - 2f * wa;
        dict['a'] = wa;
    }

    public float width => GetTextWidth(textMesh.text);

    public float height => renderer ? renderer!.bounds.Size.Y : 0f;

    public float GetTextWidth(string s)
    {
        float sum = 0f;
        foreach (char c in s) sum += CharWidth(c);
        return sum;
    }

    float CharWidth(char c)
    {
        if (!dict.TryGetValue(c, out float w)) dict[c] = w = measure(c < OneCharacter.Length ? OneCharacter[c] : c.ToString());
        return w;
    }

    // A letter is measured as a string: the plain ones' strings are made once, so a letter first met in flight
    // (each digit of a countdown, say) makes none.
    static readonly string[] OneCharacter = Enumerable.Range(0, 128).Select(c => ((char)c).ToString()).ToArray();

    public static bool IsCHchar(char c) => c > 255;

    public static string RemoveLineBreaks(string a, int leaveFirstNbreaks)
    {
        var chars = a.ToCharArray();
        for (int i = 0; i < chars.Length; i++)
        {
            if (chars[i] != '\n') continue;
            if (leaveFirstNbreaks >= 1) leaveFirstNbreaks--;
            else chars[i] = ' ';
        }
        return new string(chars);
    }

    /// <summary>Turns single breaks into spaces; paragraph breaks (runs of two or more) and breaks at either end stay.</summary>
    public static string RemoveSingleLineBreaks(string a, int leaveFirstNbreaks)
    {
        var chars = a.ToCharArray();
        for (int i = 0; i < a.Length; i++)
        {
            if (a[i] != '\n' || i == 0 || i == a.Length - 1 || a[i - 1] == '\n' || a[i + 1] == '\n') continue;
            if (leaveFirstNbreaks >= 1) leaveFirstNbreaks--;
            else chars[i] = ' ';
        }
        return new string(chars);
    }

    // The last wrap and what it was made of: the same text wrapped again the same way (a banner line wrapped
    // while the scene loads, shown in flight) takes the kept result instead of building it anew.
    string? wrappedFrom, wrapped;
    (float Width, bool Remove, bool RemoveSingle, int LeaveFirst, bool Justify, bool KeepBreaks, bool Ideographs) wrappedAs;

    public void FitToWidth(float wantedWidth, bool removeLineBreaks, bool removeSingleLineBreaks, int leaveFirstNbreaks, bool justifyLines, bool resetDictionary)
    {
        if (resetDictionary)
        {
            dict = new Dictionary<char, float>();
            getSpace();
            wrappedFrom = null;
        }
        if (width <= wantedWidth) return;
        string text = textMesh.text;
        bool keepBreaks = MUI_setup_LineBreak.dontRemoveLineBreaks;
        var how = (wantedWidth, removeLineBreaks, removeSingleLineBreaks, leaveFirstNbreaks, justifyLines, keepBreaks, MUI_data.lineBreakCH);
        if (wrapped != null && how == wrappedAs && string.Equals(text, wrappedFrom, StringComparison.Ordinal))
        {
            textMesh.text = wrapped;
            return;
        }
        (wrappedFrom, wrappedAs) = (text, how);
        if (removeSingleLineBreaks && !keepBreaks) text = RemoveSingleLineBreaks(text, leaveFirstNbreaks);
        else if (removeLineBreaks && !keepBreaks) text = RemoveLineBreaks(text, leaveFirstNbreaks);
        var paragraphs = text.Split('\n');
        for (int i = 0; i < paragraphs.Length; i++) paragraphs[i] = wrapLine(paragraphs[i], wantedWidth, justifyLines);
        textMesh.text = wrapped = string.Join("\n", paragraphs);
    }
}
