using System.Text;

namespace Skyrift.Engine;

/// <summary>
/// Keeps log lines short and on one line: every message is cut to <see cref="MaxMessageLength"/> characters
/// and its control characters (and halves of broken surrogate pairs) are escaped, so a hostile reply cannot
/// flood or forge the log. Text from outside the game goes through <see cref="Quote"/> before it joins a message.
/// </summary>
public static class LogText
{
    /// <summary>Room for the message; the level, channel and frame tags fit in the rest of a 500-character line.</summary>
    public const int MaxMessageLength = 420;
    /// <summary>How much of an outside text a message quotes.</summary>
    public const int DefaultQuoteLength = 80;

    /// <summary>The message as one line of at most <see cref="MaxMessageLength"/> characters.</summary>
    public static string Bound(string? text)
    {
        text ??= "";
        if (text.Length <= MaxMessageLength && IsPlain(text)) return text;
        var line = new StringBuilder(Math.Min(text.Length, MaxMessageLength) + 32);
        int i = 0;
        while (i < text.Length && line.Length < MaxMessageLength - 32) i += AppendEscaped(line, text, i);
        if (i < text.Length)
            line.Append("... (").Append(text.Length - i).Append(" more characters)");
        return line.ToString();
    }

    /// <summary>An outside text in quotes, escaped and cut to <paramref name="max"/> characters.</summary>
    public static string Quote(string? text, int max = DefaultQuoteLength)
    {
        text ??= "";
        var quoted = new StringBuilder(Math.Min(text.Length, max) + 24).Append('"');
        int i = 0;
        while (i < text.Length && quoted.Length <= max) i += AppendEscaped(quoted, text, i);
        quoted.Append('"');
        if (i < text.Length) quoted.Append("... (").Append(text.Length - i).Append(" more)");
        return quoted.ToString();
    }

    static bool IsPlain(string text)
    {
        for (int i = 0; i < text.Length; i++)
            if (char.IsControl(text[i]) || char.IsSurrogate(text[i])) return false;
        return true;
    }

    // Appends the character at i (a whole surrogate pair at once) and returns how many were taken.
    static int AppendEscaped(StringBuilder line, string text, int i)
    {
        char c = text[i];
        if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
        {
            line.Append(c).Append(text[i + 1]);
            return 2;
        }
        if (c == '\n') line.Append("\\n");
        else if (c == '\r') line.Append("\\r");
        else if (c == '\t') line.Append("\\t");
        else if (char.IsControl(c) || char.IsSurrogate(c)) line.Append("\\u").Append(((int)c).ToString("X4"));
        else line.Append(c);
        return 1;
    }
}
