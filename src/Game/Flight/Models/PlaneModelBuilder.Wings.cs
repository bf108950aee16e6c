/*
 * Turns the plane's dimensions into two wing halves with ailerons, optional flaps and, on a
 * biplane, an upper wing with struts. WingHalf lists the sections from root to tip, and BuildWings
 * passes them to Surface for the fixed skin and to Bone for the moving strips. Fixed skin gathers
 * in kits shared by the whole build, while each moving strip gets its own kit so it can turn.
 * Sections must stay in rising span order, because Surface interpolates between neighbours.
 */
using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Flight;

internal sealed partial class PlaneModelBuilder
{
    const float WingHinge = 0.75f;
    // Every control-surface bone's local z runs along +x, so a z angle turns it about its hinge.
    static readonly Quaternion SpanwiseHinge = EulerMath.FromEuler(0f, 90f, 0f);

    float WingY => m.wingPosition switch
    {
        WingPosition.High => m.height * 0.38f,
        WingPosition.Mid => 0f,
        _ => -m.height * 0.3f,
    };

    /// <summary>
    /// Takes s from 0 to 1. The elliptic chord would reach zero at the tip, so it stops at a fifth
    /// of the root; otherwise a taper of 0.5 gives 0.75 of the root at s 0.5.
    /// </summary>
    float ChordAt(float s, float root) => m.planForm == PlanForm.Elliptic
        ? root * MathF.Max(0.2f, MathF.Sqrt(1f - s * s))
        : root * (1f - (1f - m.taper) * s);

    float[] Stations(bool withGull)
    {
        var list = m.planForm == PlanForm.Elliptic
            ? new List<float> { 0f, .25f, .45f, .6f, .72f, .82f, .9f, .96f, 1f }
            : new List<float> { 0f, .5f, 1f };
        // The gull bend lies at 0.3 and would be cut off without a station there; the sort then
        // puts it in order.
        if (withGull && m.gull != 0f && !list.Contains(0.3f)) list.Add(0.3f);
        list.Sort();
        return list.ToArray();
    }

    float DihedralRise(float s)
    {
        float tan = MathF.Tan(m.dihedral * MathF.PI / 180f);
        if (m.gull == 0f) return s * HalfSpan * tan;
        // Both branches give m.gull at 0.3, so the wing has no step there.
        return s <= 0.3f ? m.gull * s / 0.3f : m.gull + (s - 0.3f) * HalfSpan * tan;
    }

    /// <summary>The stations of one wing half, root to tip; side +1 is the right wing.</summary>
    List<SurfaceSection> WingHalf(int side, float y0, bool withGull)
    {
        var list = new List<SurfaceSection>();
        float tanSweep = MathF.Tan(m.sweep * MathF.PI / 180f);
        foreach (float s in Stations(withGull))
        {
            float c = ChordAt(s, m.chord);
            // Sweep moves the quarter-chord line, so the leading edge lies a quarter chord ahead
            // of it.
            float qc = m.wingZ - tanSweep * s * HalfSpan;
            float y = y0 + (withGull ? DihedralRise(s) : s * HalfSpan * MathF.Tan(m.dihedral * MathF.PI / 180f));
            list.Add(new SurfaceSection(s, new Vector3(side * s * HalfSpan, y, qc + 0.25f * c), c, c * (0.14f - 0.05f * s)));
        }
        return list;
    }

    void BuildWings()
    {
        paintKit.Region = underKit.Region = PaintRegion.Wing;
        foreach (int side in new[] { -1, 1 })
        {
            var wing = WingHalf(side, WingY, true);
            Surface.Panel(paintKit, underKit, wing, WingHinge, Vector3.UnitY);
            string l = side < 0 ? "l_" : "r_";
            // Bones and fixed strips together must fill the span behind the hinge: cuts at 0.06,
            // 0.48, 0.52 and 0.92 with flaps, at 0.5 and 0.92 without.
            float aileronFrom = m.flaps ? 0.52f : 0.5f;
            if (m.flaps) Bone(l + "flap", wing, 0.06f, 0.48f, WingHinge, Vector3.UnitY, m.paint);
            Bone(l + "aileron", wing, aileronFrom, 0.92f, WingHinge, Vector3.UnitY, m.paint);
            Surface.Strip(paintKit, wing, 0f, m.flaps ? 0.06f : aileronFrom, WingHinge, Vector3.UnitY);
            if (m.flaps) Surface.Strip(paintKit, wing, 0.48f, aileronFrom, WingHinge, Vector3.UnitY);
            Surface.Strip(paintKit, wing, 0.92f, 1f, WingHinge, Vector3.UnitY);
            if (m.biplane) BuildUpperWing(side);
        }
    }

    void BuildUpperWing(int side)
    {
        float y0 = m.height * 0.5f + 1.1f;
        var upper = WingHalf(side, y0, false);
        // A hinge at 0.999 lets the fixed panel cover almost the full chord, so no strips are
        // needed.
        Surface.Panel(paintKit, underKit, upper, 0.999f, Vector3.UnitY);
        var lower = WingHalf(side, WingY, false);
        foreach (float s in new[] { 0.12f, 0.6f })
        {
            var a = Surface.Sample(lower, s); var b = Surface.Sample(upper, s);
            foreach (float f in new[] { 0.2f, 0.7f })
            {
                var bottom = a.leadingEdge - Vector3.UnitZ * (f * a.chord);
                var top = b.leadingEdge - Vector3.UnitZ * (f * b.chord);
                metalKit.Cylinder(bottom, top, 0.04f, 4);
            }
        }
    }

    /// <summary>A moving strip behind the hinge between two span fractions, as a named bone under "Bones".</summary>
    void Bone(string name, List<SurfaceSection> sections, float from, float to, float hinge, Vector3 normal, Color color, Quaternion? rest = null, PaintRegion region = PaintRegion.Wing)
    {
        var kit = Kit(region);
        Surface.Strip(kit, sections, from, to, hinge, normal);
        var pivot = Surface.HingePoint(sections, (from + to) * 0.5f, hinge);
        Pivoted(name, kit, color, pivot, rest ?? SpanwiseHinge);
    }
}
