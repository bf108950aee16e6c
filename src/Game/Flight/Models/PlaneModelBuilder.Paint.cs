using System.Numerics;

namespace Skyrift.Flight;

internal sealed partial class PlaneModelBuilder
{
    // The wing insignia sit at this fraction of the half span, 42 % of the chord behind the leading edge.
    const float MarkStation = 0.68f;

    float WingMarkZ()
    {
        var sec = Surface.Sample(WingHalf(1, WingY, true), MarkStation);
        return sec.leadingEdge.Z - sec.chord * 0.42f;
    }

    /// <summary>The middle of a fin side, seen from the side (z, y).</summary>
    Vector2 FinCentre()
    {
        float rootChord = TailChord * 1.15f;
        float y0 = m.tail == TailType.Twin ? TailY - m.finHeight * 0.3f : TailY + RingAt(TailZ + 0.4f).halfHeight * 0.5f;
        float le = m.tail == TailType.Twin ? TailplaneHalf(1)[^1].leadingEdge.Z : TailZ + rootChord * 1.05f;
        return new Vector2(le - rootChord * 0.6f, y0 + m.finHeight * 0.45f);
    }
}
