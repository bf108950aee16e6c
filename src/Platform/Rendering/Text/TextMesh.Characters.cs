using System.Text;

namespace Skyrift.Engine;

public sealed partial class TextMesh
{
    // A text set from a reused buffer (a list with counts in it) is copied here; the array only grows, and its
    // string is made only when someone reads text.
    char[] characters = Array.Empty<char>();
    int characterCount;

    /// <summary>The text's characters, without making a string of a text set by <see cref="SetText"/>.</summary>
    public ReadOnlySpan<char> Characters => s.text != null ? s.text.AsSpan() : characters.AsSpan(0, characterCount);

    /// <summary>Counts every change of the text, so a watcher can tell one without reading (or making) its string.</summary>
    public int TextVersion { get; private set; }

    /// <summary>
    /// Sets the text from a buffer its owner reuses: the characters are copied into the mesh's own buffer, so a
    /// changing list makes no string. An equal text changes nothing.
    /// </summary>
    public void SetText(StringBuilder value)
    {
        if (value.Equals(Characters)) return;
        // Twice the first text's room: a count a digit longer later fits.
        if (characters.Length < value.Length) characters = new char[Math.Max(2 * value.Length, characters.Length * 2)];
        value.CopyTo(0, characters, value.Length);
        characterCount = value.Length;
        s.text = null;
        TextChanged();
    }

    void SetString(string value)
    {
        if (ReferenceEquals(s.text, value)) return;
        bool same = Characters.SequenceEqual(value);
        s.text = value;
        if (!same) TextChanged();
    }

    void TextChanged()
    {
        TextVersion++;
        Rebuild();
    }
}
