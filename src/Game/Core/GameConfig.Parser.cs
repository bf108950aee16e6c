using Skyrift.Engine;

namespace Skyrift.Core;

public sealed partial class GameConfig
{
    /// <summary>Longest configuration text read: the real file is a few kilobytes.</summary>
    public const int MaxConfigLength = 4 * 1024 * 1024;

    /// <summary>
    /// Parses "key = value" lines. "//" lines are comments, and so is everything from the first "/" of a
    /// line unless that "/" follows "http:", "https:" or "ftp:" (then the whole line stays, so addresses
    /// keep their paths). A line without "=" is logged (the first few of them) and skipped; duplicate keys
    /// stay in file order.
    /// </summary>
    public static List<ConfigEntry> ReadConfigValues(string text)
    {
        var entries = new List<ConfigEntry>();
        if (string.IsNullOrEmpty(text)) return entries;
        if (text.Length > MaxConfigLength)
        {
            log.Error($"GameConfig - the configuration is longer than {MaxConfigLength} characters; it is not read.");
            return entries;
        }
        var bad = new BadLineReport(log);
        int start = text[0] == '\uFEFF' ? 1 : 0;
        while (start <= text.Length)
        {
            int end = text.IndexOf('\n', start);
            if (end < 0) end = text.Length;
            var line = text.AsSpan(start, end - start).Trim().ToString();
            start = end + 1;
            if (line.Length == 0 || line.StartsWith("//", StringComparison.Ordinal)) continue;
            line = CutComment(line);
            int eq = line.IndexOf('=');
            if (eq < 0)
            {
                bad.Add(() => "GameConfig - incorrect line without = : " + LogText.Quote(line));
                continue;
            }
            entries.Add(new ConfigEntry(line[..eq].Trim(), line[(eq + 1)..].Trim()));
        }
        bad.Finish();
        return entries;
    }

    static string CutComment(string line)
    {
        int i = line.IndexOf('/');
        if (i < 0) return line;
        bool afterScheme = EndsWithAt(line, i, "http:") || EndsWithAt(line, i, "https:") || EndsWithAt(line, i, "ftp:");
        return afterScheme ? line : line[..i].Trim();
    }

    static bool EndsWithAt(string line, int index, string scheme) =>
        index >= scheme.Length && string.Compare(line, index - scheme.Length, scheme, 0, scheme.Length, StringComparison.OrdinalIgnoreCase) == 0;
}
