/*
 * Places the engines for the chosen layout: at the fuselage ends, or in nacelles positioned from
 * sampled wing sections. Each propeller goes through Rotor, which makes a bone with blades and a
 * spinner, plus a separate disc that is recorded in discs. Blades and disc are modelled around
 * their own origin and then positioned at the hub, so they can turn in place. Rotor numbers start
 * at 1 and become part of the bone names, so they must stay unique within a plane.
 */
using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Flight;

internal sealed partial class PlaneModelBuilder
{
    static readonly Color DiscGrey = new(0.2f, 0.2f, 0.2f, 0.3f);

    /// <summary>
    /// A span of 11 gives 0.495; the limits take over below a span of 10 and above about 18.9.
    /// </summary>
    float NacelleRadius => Math.Clamp(0.045f * m.span, 0.45f, 0.85f);

    void BuildEngines()
    {
        switch (m.engines)
        {
            case EngineLayout.Nose:
                CowlRing();
                // The default span of 11 gives a propeller radius of 1.65.
                Rotor(1, new Vector3(0f, RingAt(NoseZ).centre.Y, NoseZ + 0.05f), Math.Clamp(m.span * 0.15f, 1.2f, 1.8f), front: true);
                break;
            case EngineLayout.PushPull:
                Rotor(1, new Vector3(0f, RingAt(NoseZ).centre.Y, NoseZ + 0.05f), 1.6f, front: true);
                Rotor(2, new Vector3(0f, RingAt(TailZ).centre.Y, TailZ - 0.1f), 1.5f, front: false);
                break;
            case EngineLayout.Twin:
                Nacelles(new[] { -0.19f, 0.19f }, props: true);
                break;
            case EngineLayout.Four:
                Nacelles(new[] { -0.34f, -0.17f, 0.17f, 0.34f }, props: true);
                break;
            case EngineLayout.Jets:
                Nacelles(new[] { -0.26f, 0.26f }, props: false);
                break;
        }
    }

    // A band of the accent colour around the engine cowling.
    void CowlRing()
    {
        // Both rings are 4 % larger than the hull so the band stands clear of the paint instead of
        // coinciding with it. The ends stay open because the hull passes through.
        var front = RingAt(NoseZ);
        var back = RingAt(NoseZ - 0.45f);
        float grow = 1.04f;
        Loft.Build(accentKit, new List<LoftRing>
        {
            front with { halfWidth = front.halfWidth * grow, halfHeight = front.halfHeight * grow },
            back with { halfWidth = back.halfWidth * grow, halfHeight = back.halfHeight * grow },
        }, 8, LoftPart.All, capEnds: false);
    }

    void Nacelles(float[] spanFractions, bool props)
    {
        int n = 1;
        float r = NacelleRadius;
        foreach (float f in spanFractions)
        {
            // The sign of the fraction picks the wing half and its absolute value the station. The
            // fractions ascend, so rotors are numbered from the left (negative x) to the right.
            var sec = Surface.Sample(WingHalf(f < 0 ? -1 : 1, WingY, true), MathF.Abs(f));
            var lead = sec.leadingEdge;
            // A propeller nacelle is centred slightly above the leading edge, while a jet pod
            // hangs 0.9 of its radius below it.
            float y = props ? lead.Y + r * 0.15f : lead.Y - r * 0.9f;
            float front = lead.Z + (props ? 1.3f : 1.1f);
            var rings = new List<LoftRing>
            {
                new(new Vector3(lead.X, y, front), r * (props ? 0.75f : 0.8f), r * (props ? 0.75f : 0.8f)),
                new(new Vector3(lead.X, y, lead.Z + 0.4f), r, r),
                new(new Vector3(lead.X, y, lead.Z - sec.chord * 0.6f), r * 0.85f, r * 0.8f),
                new(new Vector3(lead.X, y + (props ? r * 0.2f : 0f), lead.Z - sec.chord * (props ? 1.05f : 1.2f)), r * 0.25f, r * 0.25f),
            };
            (paintKit.Region, underKit.Region) = (PaintRegion.Nacelle, PaintRegion.Nacelle);
            Loft.Build(paintKit, rings, 8, LoftPart.Upper);
            Loft.Build(underKit, rings, 8, LoftPart.Lower);
            // Only propellers use up a number. A jet gets a thin metal disc at its mouth instead,
            // narrower than the front ring (0.7 against 0.8 of the radius).
            if (props) Rotor(n++, new Vector3(lead.X, y, front + 0.05f), Math.Clamp(m.span * 0.085f, 1.2f, 2f), front: true);
            else metalKit.Cylinder(new Vector3(lead.X, y, front - 0.02f), new Vector3(lead.X, y, front + 0.01f), r * 0.7f, 8);
        }
    }

    /// <summary>A propeller bone "rotor_n" with its spinner and blades, and its blurred disc beside it.</summary>
    void Rotor(int index, Vector3 hub, float radius, bool front)
    {
        // For a rear propeller this mirrors the spinner, so its tip points backward, away from the
        // fuselage.
        float dir = front ? 1f : -1f;
        var rotor = Part($"rotor_{index}", BladesKit(radius), PropBlack, parent: bones, position: hub);
        var spinner = Kit();
        Loft.Build(spinner, new List<LoftRing> { new(new Vector3(0f, 0f, -0.15f * dir), 0.3f, 0.3f), new(new Vector3(0f, 0f, 0.45f * dir), 0.03f, 0.03f) }, 8);
        Part("Spinner", spinner, m.accent, parent: rotor.Transform);
        var disc = Part($"rotorFast_{index}", DiscKit(radius), DiscGrey, "UnlitTransparent", position: hub);
        discs.Add(disc.Transform);
    }

    // Blades around the hub in the rotor's own space, pitched a little so they catch the light.
    MeshKit BladesKit(float radius)
    {
        var kit = Kit();
        for (int k = 0; k < m.blades; k++)
        {
            float a = k * MathF.Tau / m.blades;
            var along = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f);
            // The right-hand factor applies first: the box is turned to the blade's angle, then
            // pitched 0.35 radians (about 20°) around the blade's own length. Swapping the factors
            // would tilt each blade differently.
            var turn = Quaternion.CreateFromAxisAngle(along, 0.35f) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, a);
            kit.Box(along * (radius * 0.5f), new Vector3(radius * 0.5f, 0.11f, 0.025f), turn);
        }
        return kit;
    }

    MeshKit DiscKit(float radius)
    {
        var kit = Kit();
        const int segments = 16;
        for (int k = 0; k < segments; k++)
        {
            float a0 = k * MathF.Tau / segments, a1 = (k + 1) * MathF.Tau / segments;
            // Wedges 0, 4, 8 and 12 are darker; an evenly tinted disc would look the same at every
            // angle.
            var tint = k % 4 == 0 ? new Color(0.6f, 0.6f, 0.6f) : Color.White;
            kit.TwoSided(Vector3.Zero, new Vector3(MathF.Cos(a0), MathF.Sin(a0), 0f) * radius, new Vector3(MathF.Cos(a1), MathF.Sin(a1), 0f) * radius, Vector3.UnitZ, tint);
        }
        return kit;
    }
}
