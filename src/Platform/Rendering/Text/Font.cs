namespace Skyrift.Engine;

/// <summary>
/// A TrueType font for 3D texts: its metrics for layout (read in managed code, so headless runs measure
/// exactly what the window draws), its glyph atlas and the shared text material that samples it.
/// The packaged DejaVu Sans covers Latin, Greek and Cyrillic.
/// </summary>
public sealed class Font
{
    public const string DefaultPath = "fonts/DejaVuSans.ttf";

    static readonly (int First, int Last)[] coveredRanges =
    {
        (0x20, 0x7E), (0xA0, 0x17F), (0x370, 0x3FF), (0x400, 0x4FF), (0x2010, 0x2027), (0x2030, 0x203A), (0x20AC, 0x20AC), (0x2116, 0x2122),
    };

    /// <summary>The characters a font's atlas holds when the font has them.</summary>
    internal static IEnumerable<int> CoveredCharacters => coveredRanges.SelectMany(r => Enumerable.Range(r.First, r.Last - r.First + 1));

    static Font? defaultFont;
    readonly TrueTypeFile? file;
    readonly FontAtlas? atlas;
    Material? material;

    Font(string name, TrueTypeFile? file)
    {
        Name = name;
        this.file = file;
        if (file == null) return;
        var codepoints = CoveredCharacters.Where(file.HasCharacter).ToList();
        atlas = new FontAtlas(file, codepoints);
    }

    /// <summary>DejaVu Sans from the packaged assets (read once per run).</summary>
    public static Font Default => LazyInitializer.EnsureInitialized(ref defaultFont, () => Load(DefaultPath) ?? new Font("missing", null));

    /// <summary>A packaged TrueType font, or null with an error line when it is missing or unreadable.</summary>
    public static Font? Load(string assetPath)
    {
        var bytes = Assets.Index.ReadBytes(assetPath);
        if (bytes == null)
        {
            Log.For("Rendering").Error($"The font '{assetPath}' is missing; texts stay empty.");
            return null;
        }
        return FromBytes(assetPath, bytes);
    }

    /// <summary>A font read from a TrueType file's bytes, or null with an error line when they are not one.</summary>
    internal static Font? FromBytes(string name, byte[] bytes)
    {
        try { return new Font(name, new TrueTypeFile(bytes)); }
        catch (Exception ex) when (ex is InvalidDataException or ArgumentException or IndexOutOfRangeException)
        {
            Log.For("Rendering").Error($"The font '{name}' cannot be read: {ex.Message}");
            return null;
        }
    }

    public string Name { get; }
    public int UnitsPerEm => file?.UnitsPerEm ?? 1000;
    /// <summary>Height above the baseline in font units.</summary>
    public int Ascent => file?.Ascent ?? 0;
    /// <summary>Depth below the baseline in font units (negative).</summary>
    public int Descent => file?.Descent ?? 0;
    public int LineGap => file?.LineGap ?? 0;

    public bool HasCharacter(char c) => file?.HasCharacter(c) ?? false;

    /// <summary>The glyph atlas (drawn on first use).</summary>
    public Texture2D? Atlas => atlas?.Texture;

    /// <summary>The shared material of texts in this font: the "Text" shader on the atlas.</summary>
    public Material Material => material ??= new Material("Text") { name = "Font " + Name, mainTexture = Atlas };

    internal Glyph GetGlyph(int codepoint) => atlas?.Get(codepoint) ?? default;

    internal float Kerning(int leftGlyph, int rightGlyph) => file?.Kerning(leftGlyph, rightGlyph) ?? 0;
}
