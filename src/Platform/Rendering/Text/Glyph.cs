using System.Numerics;

namespace Skyrift.Engine;

/// <summary>
/// One character's metrics in font units (advance and ink box) and where its quad's image lies in the atlas
/// (u0, v0, u1, v1). The quad is the ink box grown by <paramref name="Bleed"/> font units on every side, so a
/// thin stem drawn small still covers a pixel centre. Invisible glyphs (spaces, line breaks) have no ink box.
/// </summary>
internal readonly record struct Glyph(int Index, float Advance, float XMin, float YMin, float XMax, float YMax, Vector4 Uv, float Bleed)
{
    public bool Visible => XMax > XMin && YMax > YMin;
}
