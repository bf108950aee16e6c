/*
 * Builds the tailplane halves with their elevators and one or two fins with rudders. TailplaneHalf
 * supplies the sections for the surfaces and also the mounting points for twin fins, so reshaping
 * the tailplane moves those fins too. Each surface is a fixed panel ahead of the hinge, a moving
 * bone behind it, and a strip closing the root end that the bone leaves free.
 */
using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Flight;

internal sealed partial class PlaneModelBuilder
{
    const float TailHinge = 0.62f;

    float TailChord => m.chord * 0.55f;
    float TailY => RingAt(TailZ + 0.4f).centre.Y;

    List<SurfaceSection> TailplaneHalf(int side)
    {
        float half = m.span * m.tailSpan * 0.5f;
        float leRoot = TailZ + TailChord * 1.05f;
        var list = new List<SurfaceSection>();
        foreach (float s in m.planForm == PlanForm.Elliptic ? new[] { 0f, .5f, .8f, 1f } : new[] { 0f, 1f })
        {
            // The elliptic chord at s = 0.8 is 0.6 of the root; at the tip the root would be zero,
            // so the floor of 0.3 keeps some width.
            float c = m.planForm == PlanForm.Elliptic ? TailChord * MathF.Max(0.3f, MathF.Sqrt(1f - s * s)) : TailChord * (1f - 0.4f * s);
            // The leading edge moves back by this share of the lost chord, so a swept plane's
            // tailplane keeps a nearly straight trailing edge.
            float le = leRoot - (TailChord - c) * (m.sweep > 0f ? 0.9f : 0.3f);
            list.Add(new SurfaceSection(s, new Vector3(side * s * half, TailY, le), c, c * 0.1f));
        }
        return list;
    }

    void BuildTail()
    {
        paintKit.Region = underKit.Region = PaintRegion.Tailplane;
        var elevatorSide = new[] { (-1, "l_elevator"), (1, "r_elevator") };
        foreach (var (side, name) in elevatorSide)
        {
            var half = TailplaneHalf(side);
            Surface.Panel(paintKit, underKit, half, TailHinge, Vector3.UnitY);
            Bone(name, half, 0.1f, 1f, TailHinge, Vector3.UnitY, m.paint, region: PaintRegion.Tailplane);
            Surface.Strip(paintKit, half, 0f, 0.1f, TailHinge, Vector3.UnitY);
        }
        paintKit.Region = PaintRegion.Fin;
        if (m.tail == TailType.Twin)
        {
            // Twin fins stand just inside the tips, and their roots start 30 % of the fin height
            // below the tailplane.
            float x = m.span * m.tailSpan * 0.5f * 0.98f;
            Fin("rudder_1", -x, TailY - m.finHeight * 0.3f, TailplaneHalf(-1)[^1]);
            Fin("rudder_2", x, TailY - m.finHeight * 0.3f, TailplaneHalf(1)[^1]);
        }
        else Fin("rudder_1", 0f, TailY + RingAt(TailZ + 0.4f).halfHeight * 0.5f, TailplaneHalf(1)[0]);
    }

    // A fin from its root upward; its rudder turns about the vertical (local y).
    void Fin(string rudder, float x, float y0, SurfaceSection under)
    {
        float rootChord = m.tail == TailType.Twin ? under.chord * 1.1f : TailChord * 1.15f;
        // FinCentre repeats this leading edge and the callers' root height to place the paint, so
        // change them together.
        float le = m.tail == TailType.Twin ? under.leadingEdge.Z : TailZ + rootChord * 1.05f;
        var sections = new List<SurfaceSection>
        {
            new(0f, new Vector3(x, y0, le), rootChord, rootChord * 0.1f),
            new(1f, new Vector3(x, y0 + m.finHeight, le - rootChord * 0.35f), rootChord * 0.55f, rootChord * 0.06f),
        };
        // Both sides go to paintKit, as a fin has no underside colour.
        Surface.Panel(paintKit, paintKit, sections, 0.6f, Vector3.UnitX);
        Bone(rudder, sections, 0.05f, 1f, 0.6f, Vector3.UnitX, m.paint, Quaternion.Identity, PaintRegion.Fin);
        Surface.Strip(paintKit, sections, 0f, 0.05f, 0.6f, Vector3.UnitX);
    }
}
