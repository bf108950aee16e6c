using System.Text;
using Skyrift.Engine;

namespace Skyrift.Core;

public static partial class Trl
{
    const string entryError = "######################## Error in  entry: ";
    /// <summary>Longest language text read: the real files are some tens of kilobytes.</summary>
    public const int MaxLanguageLength = 8 * 1024 * 1024;

    /// <summary>
    /// Lays one language file over the table. A line that begins with "t" is "key = text" ("^" in the text is
    /// a line break); a line that begins with a space continues the previous text on a new line; "//" lines
    /// are comments. Later entries replace earlier ones.
    /// </summary>
    public static void SetLanguageFromText(string code, string text, bool reportDuplicates)
    {
        if (text.Length > MaxLanguageLength)
        {
            log.Error($"The language text of {code} is longer than {MaxLanguageLength} characters; it is not read.");
            return;
        }
        if (text.Length > 0 && text[0] == '\uFEFF') text = text[1..];
        text = text.Replace(Platform.str0xA0, ' ');
        data ??= new Dictionary<string, string>(StringComparer.Ordinal);
        if (!code.Equals(defaultLang, StringComparison.OrdinalIgnoreCase)) translatedTexts = new HashSet<string>(StringComparer.Ordinal);

        // Continuation lines gather in a builder and the entry is stored once, so time stays linear in the text.
        var bad = new BadLineReport(log);
        string key = "";
        var entry = new StringBuilder();
        bool pending = false;
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i];
            if (line.Length == 0 || line.StartsWith("//", StringComparison.Ordinal) || line == "\r") continue;
            if (line[0] == 't')
            {
                int eq = line.IndexOf('=');
                if (eq < 0) continue;
                if (pending) data[key] = entry.ToString();
                key = line[..eq];
                if (key.EndsWith(' ')) key = key.TrimEnd(' ', '\r');
                string first = ReadEntryText(line[(eq + 1)..]);
                if (first.Length == 0 || first[0] == '\n') bad.Add(() => entryError + key + " empty string");
                if (data.Remove(key) && reportDuplicates) bad.Add(() => "Trl ERROR: Duplicate Entry: " + key);
                entry.Clear().Append(first);
                data[key] = first;
                pending = false;
                translatedTexts?.Add(key);
                continue;
            }
            entry.Append('\n');
            if (line.Length > 1)
            {
                if (line[0] != ' ')
                {
                    int at = i;
                    bad.Add(() => entryError + key + " line: " + at);
                }
                entry.Append(line, 1, line.Length - 1);
            }
            pending = true;
        }
        if (pending) data[key] = entry.ToString();
        bad.Finish();
    }

    static string ReadEntryText(string text)
    {
        if (text.StartsWith(' ')) text = text[1..];
        if (text.EndsWith('\r')) text = text.TrimEnd(' ', '\r');
        return text.Replace('^', '\n');
    }
}
