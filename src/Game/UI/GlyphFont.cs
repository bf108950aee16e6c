using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>The shapes a glyph badge is drawn on.</summary>
public enum GlyphShape { Disc, Pill, Stick, Dpad }

/// <summary>
/// Marks drawn in the ink colour instead of a label: the PlayStation face symbols as outlines, and the
/// lit arm of a d-pad.
/// </summary>
public enum GlyphMark { None, Cross, Circle, Square, Triangle, Up, Right, Down, Left }

/// <summary>How one glyph is drawn: a shape in a fill colour, and a label or a mark in an ink colour.</summary>
public sealed record GlyphBadge(GlyphShape Shape, Color Fill, Color Ink, string Label, GlyphMark Mark);

/// <summary>
/// A glyph font of our own: characters standing for the buttons of one pad family, each drawn as a badge.
/// Read from a text file of lines "c = shape fill ink label", where the label may be a mark in brackets
/// ("[cross]"); '#' starts a comment.
/// </summary>
public sealed class GlyphFont
{
    static readonly Logger log = Log.For("UI");
    readonly Dictionary<char, GlyphBadge> badges;

    GlyphFont(string path, Dictionary<char, GlyphBadge> badges)
    {
        Path = path;
        this.badges = badges;
    }

    public string Path { get; }

    public bool TryGetBadge(char c, out GlyphBadge badge) => badges.TryGetValue(c, out badge!);

    /// <summary>The font at a packaged path, or null (with a log line) when it is missing or broken.</summary>
    public static GlyphFont? Load(string path)
    {
        var text = Assets.Index.ReadText(path);
        if (text == null)
        {
            log.Warn($"Glyph font '{path}' was not found; its glyphs are shown as text.");
            return null;
        }
        var badges = new Dictionary<char, GlyphBadge>();
        var errors = new List<string>();
        var lines = text.Split('\n');
        for (int n = 0; n < lines.Length; n++)
        {
            var line = lines[n].Split('#')[0].Trim();
            if (line.Length == 0) continue;
            if (TryParse(line, out char c, out var badge) && badges.TryAdd(c, badge!)) continue;
            errors.Add($"{path}:{n + 1}: '{line}' is not \"c = shape fill ink label\" with a new character.");
        }
        foreach (var e in errors) log.Error(e);
        return errors.Count == 0 ? new GlyphFont(path, badges) : null;
    }

    static bool TryParse(string line, out char c, out GlyphBadge? badge)
    {
        c = '\0';
        badge = null;
        var halves = line.Split('=', 2);
        if (halves.Length != 2 || halves[0].Trim().Length != 1) return false;
        c = halves[0].Trim()[0];
        var parts = halves[1].Split(' ', 4, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (parts.Length != 4 || !Enum.TryParse(parts[0], true, out GlyphShape shape)) return false;
        try
        {
            var fill = Color.FromHex(parts[1]);
            var ink = Color.FromHex(parts[2]);
            var label = parts[3];
            var mark = GlyphMark.None;
            if (label.StartsWith('[') && label.EndsWith(']'))
            {
                if (!Enum.TryParse(label[1..^1], true, out mark) || mark == GlyphMark.None) return false;
                label = "";
            }
            badge = new GlyphBadge(shape, fill, ink, label, mark);
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }
}
