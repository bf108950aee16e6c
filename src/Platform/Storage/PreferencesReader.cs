using System.Text.Json;

namespace Skyrift.Engine;

/// <summary>
/// Reads the preferences JSON from a stream entry by entry, holding no more than one entry in memory, so a
/// file of any size gives up every whole entry before the place where it breaks. An entry larger than the
/// file cap stops the read there: the writer can never have written it.
/// </summary>
internal static class PreferencesReader
{
    const int FirstBuffer = 64 * 1024;
    static readonly int maxBuffer = (int)PreferencesFile.MaxBytes + FirstBuffer;

    enum Phase { Start, Root, Entries, Tail }

    /// <summary>
    /// True when the stream held one whole preferences file. Otherwise the problem, with the entries read
    /// before it left in <paramref name="values"/> (none when a key appears twice); a single value of the wrong type is left out with a line.
    /// </summary>
    public static bool TryRead(Stream stream, Dictionary<string, object> values, out int version, out string problem)
    {
        version = 0;
        problem = "";
        var buffer = new byte[FirstBuffer];
        int filled = 0;
        bool final = false, sawEntries = false;
        var phase = Phase.Start;
        var state = new JsonReaderState(new JsonReaderOptions { MaxDepth = 16 });
        try
        {
            while (true)
            {
                int got = final ? 0 : stream.Read(buffer, filled, buffer.Length - filled);
                if (got == 0) final = true;
                filled += got;
                var reader = new Utf8JsonReader(buffer.AsSpan(0, filled), final, state);
                Steps(ref reader, ref phase, ref sawEntries, values, ref version, ref problem);
                if (problem.Length > 0) return false;
                if (final)
                {
                    if (phase != Phase.Tail) return Fail("the file ends inside its entries", out problem);
                    return sawEntries || Fail("no entries", out problem);
                }
                int used = (int)reader.BytesConsumed;
                state = reader.CurrentState;
                Buffer.BlockCopy(buffer, used, buffer, 0, filled - used);
                filled -= used;
                if (filled < buffer.Length) continue;
                if (buffer.Length >= maxBuffer)
                    return Fail($"an entry larger than {PreferencesFile.MaxBytes / (1024 * 1024)} MB", out problem);
                Array.Resize(ref buffer, Math.Min(buffer.Length * 2, maxBuffer));
            }
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or ArgumentException or FormatException)
        {
            return Fail(ex.Message, out problem);
        }
    }

    // Takes every whole step the buffer holds; a step cut off by the buffer's end is taken again once more is read.
    static void Steps(ref Utf8JsonReader reader, ref Phase phase, ref bool sawEntries, Dictionary<string, object> values, ref int version, ref string problem)
    {
        while (true)
        {
            var r = reader;
            if (!r.Read()) return;
            switch (phase)
            {
                case Phase.Start:
                    if (r.TokenType != JsonTokenType.StartObject) { Fail("not a JSON object", out problem); return; }
                    phase = Phase.Root;
                    break;
                case Phase.Root:
                    if (r.TokenType == JsonTokenType.EndObject) { phase = Phase.Tail; break; }
                    string name = r.GetString()!;
                    if (!r.Read()) return;
                    if (name == "entries")
                    {
                        if (r.TokenType != JsonTokenType.StartObject) { Fail("no entries", out problem); return; }
                        (phase, sawEntries) = (Phase.Entries, true);
                    }
                    else if (name == "version")
                    {
                        if (r.TokenType != JsonTokenType.Number || !r.TryGetInt32(out version)) { Fail("the version is not a whole number", out problem); return; }
                    }
                    else if (!r.TrySkip()) return;
                    break;
                case Phase.Entries:
                    if (r.TokenType == JsonTokenType.EndObject) { phase = Phase.Root; break; }
                    string key = r.GetString()!;
                    if (!r.Read()) return;
                    var probe = r;
                    if (!probe.TrySkip()) return;
                    if (values.ContainsKey(key))
                    {
                        // Which of the two is the player's cannot be told, so nothing of this file is taken.
                        values.Clear();
                        Fail($"the key '{key}' appears twice", out problem);
                        return;
                    }
                    using (var value = JsonDocument.ParseValue(ref r)) PreferencesFormat.Take(key, value.RootElement, values);
                    break;
                case Phase.Tail:
                    break;
            }
            reader = r;
        }
    }

    static bool Fail(string why, out string problem)
    {
        problem = why;
        return false;
    }
}
