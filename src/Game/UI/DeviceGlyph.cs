namespace Skyrift.UI;

/// <summary>One element of a pad and the character that draws it in the pad family's glyph font.</summary>
public readonly record struct DeviceGlyphElement(int id, char c);

/// <summary>A kind of gamepad with its glyph font and the characters of its elements.</summary>
public sealed class DeviceGlyph
{
    public DeviceGlyph(string deviceName, Guid hardwareTypeGuid, string fontPath, DeviceGlyphElement[] glyphs)
    {
        this.deviceName = deviceName;
        this.hardwareTypeGuid = hardwareTypeGuid;
        this.fontPath = fontPath;
        this.glyphs = glyphs;
    }

    public string deviceName { get; }
    public Guid hardwareTypeGuid { get; }
    public string fontPath { get; }
    /// <summary>The running engine's copy, loaded by <see cref="ControllerGlyphs.Init"/>; none when the path gives no font.</summary>
    public GlyphFont? font => ControllerGlyphs.FontOf(this);
    public DeviceGlyphElement[] glyphs { get; }

    /// <summary>The character of an element; the first pair with that id wins.</summary>
    public bool TryFind(int id, out char c)
    {
        foreach (var g in glyphs)
        {
            if (g.id != id) continue;
            c = g.c;
            return true;
        }
        c = '\0';
        return false;
    }
}
