using System.Numerics;

namespace Skyrift.Engine;

/// <summary>
/// One character's metrics in font units (advance and ink box) and where its image lies in the atlas
/// (u0, v0, u1, v1). Invisible glyphs (spaces, line breaks) have no ink box.
/// </summary>
internal readonly record struct Glyph(int Index, float Advance, float XMin, float YMin, float XMax, float YMax, Vector4 Uv)
{
    public bool Visible => XMax > XMin && YMax > YMin;
}
