namespace Skyrift.Core;

public static partial class Trl
{
    const string entryError = "######################## Error in  entry: ";

    /// <summary>
    /// Lays one language file over the table. A line that begins with "t" is "key = text" ("^" in the text is
    /// a line break); a line that begins with a space continues the previous text on a new line; "//" lines
    /// are comments. Later entries replace earlier ones.
    /// </summary>
    public static void SetLanguageFromText(string code, string text, bool reportDuplicates)
    {
        if (text.Length > 0 && text[0] == '\uFEFF') text = text[1..];
        text = text.Replace(Platform.str0xA0, ' ');
        data ??= new Dictionary<string, string>(StringComparer.Ordinal);
        if (!code.Equals(defaultLang, StringComparison.OrdinalIgnoreCase)) translatedTexts = new HashSet<string>(StringComparer.Ordinal);

        string key = "", entry = "";
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i];
            if (line.Length == 0 || line.StartsWith("//", StringComparison.Ordinal) || line == "\r") continue;
            if (line[0] == 't')
            {
                int eq = line.IndexOf('=');
                if (eq < 0) continue;
                key = line[..eq];
                while (key.EndsWith(' ')) key = key.TrimEnd(' ', '\r');
                entry = ReadEntryText(line[(eq + 1)..]);
                if (entry.Length == 0 || entry[0] == '\n') log.Error(entryError + key + " empty string");
                if (data.Remove(key) && reportDuplicates) log.Error("Trl ERROR: Duplicate Entry: " + key);
                data[key] = entry;
                translatedTexts?.Add(key);
                continue;
            }
            entry += "\n";
            if (line.Length > 1)
            {
                if (line[0] != ' ') log.Error(entryError + key + " line: " + i);
                entry += line[1..];
            }
            data[key] = entry;
        }
    }

    static string ReadEntryText(string text)
    {
        if (text.StartsWith(' ')) text = text[1..];
        if (text.EndsWith('\r')) text = text.TrimEnd(' ', '\r');
        return text.Replace('^', '\n');
    }
}
