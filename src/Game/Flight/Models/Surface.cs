using System.Numerics;

namespace Skyrift.Flight;

/// <summary>A spanwise station of a lifting surface: its leading-edge point, chord (running toward −z) and thickness.</summary>
internal readonly record struct SurfaceSection(float s, Vector3 leadingEdge, float chord, float thickness);

/// <summary>
/// Builds lifting surfaces (wings, tailplanes, fins) as slabs with an airfoil-like section, split at a hinge
/// line into the fixed panel and the moving strips behind it. <c>normal</c> is the surface's upper side.
/// </summary>
internal static class Surface
{
    // Points of the section at chord fraction f on the upper (+1) or lower (−1) side.
    static Vector3 At(SurfaceSection sec, float f, int side, Vector3 normal)
    {
        float shape = f < 0.3f ? 0.35f + 0.65f * f / 0.3f : 1f - 0.95f * (f - 0.3f) / 0.7f;
        return sec.leadingEdge - Vector3.UnitZ * (f * sec.chord) + normal * (side * 0.5f * sec.thickness * shape);
    }

    /// <summary>The fixed panel from the leading edge to the hinge, upper faces into one kit and lower faces into the other.</summary>
    public static void Panel(MeshKit upper, MeshKit lower, IReadOnlyList<SurfaceSection> sections, float hinge, Vector3 normal)
    {
        float[] fs = hinge > 0.35f ? new[] { 0f, 0.3f, hinge } : new[] { 0f, hinge };
        for (int i = 0; i + 1 < sections.Count; i++)
        {
            var a = sections[i]; var b = sections[i + 1];
            for (int k = 0; k + 1 < fs.Length; k++)
            {
                upper.Quad(At(a, fs[k], 1, normal), At(b, fs[k], 1, normal), At(b, fs[k + 1], 1, normal), At(a, fs[k + 1], 1, normal), normal);
                lower.Quad(At(a, fs[k], -1, normal), At(b, fs[k], -1, normal), At(b, fs[k + 1], -1, normal), At(a, fs[k + 1], -1, normal), -normal);
            }
            // The hinge face closes the panel; it hides behind the strip.
            upper.Quad(At(a, hinge, 1, normal), At(b, hinge, 1, normal), At(b, hinge, -1, normal), At(a, hinge, -1, normal), -Vector3.UnitZ);
        }
        Tip(upper, sections[0], 0f, hinge, normal, sections.Count > 1 ? sections[0].leadingEdge - sections[1].leadingEdge : -Vector3.UnitX);
        Tip(upper, sections[^1], 0f, hinge, normal, sections.Count > 1 ? sections[^1].leadingEdge - sections[^2].leadingEdge : Vector3.UnitX);
    }

    /// <summary>The strip behind the hinge between two span fractions, sampled from the sections.</summary>
    public static void Strip(MeshKit kit, IReadOnlyList<SurfaceSection> sections, float from, float to, float hinge, Vector3 normal)
    {
        var cut = Between(sections, from, to);
        for (int i = 0; i + 1 < cut.Count; i++)
        {
            var a = cut[i]; var b = cut[i + 1];
            kit.Quad(At(a, hinge, 1, normal), At(b, hinge, 1, normal), At(b, 1f, 1, normal), At(a, 1f, 1, normal), normal);
            kit.Quad(At(a, hinge, -1, normal), At(b, hinge, -1, normal), At(b, 1f, -1, normal), At(a, 1f, -1, normal), -normal);
            kit.Quad(At(a, hinge, 1, normal), At(b, hinge, 1, normal), At(b, hinge, -1, normal), At(a, hinge, -1, normal), Vector3.UnitZ);
        }
        Tip(kit, cut[0], hinge, 1f, normal, cut[0].leadingEdge - cut[1].leadingEdge);
        Tip(kit, cut[^1], hinge, 1f, normal, cut[^1].leadingEdge - cut[^2].leadingEdge);
    }

    static void Tip(MeshKit kit, SurfaceSection sec, float f0, float f1, Vector3 normal, Vector3 outward)
    {
        var fs = f0 < 0.3f && f1 > 0.3f ? new[] { f0, 0.3f, f1 } : new[] { f0, f1 };
        for (int k = 0; k + 1 < fs.Length; k++)
            kit.Quad(At(sec, fs[k], 1, normal), At(sec, fs[k + 1], 1, normal), At(sec, fs[k + 1], -1, normal), At(sec, fs[k], -1, normal), outward);
    }

    /// <summary>The point of the hinge line at span fraction s (the middle of the section there).</summary>
    public static Vector3 HingePoint(IReadOnlyList<SurfaceSection> sections, float s, float hinge)
    {
        var sec = Sample(sections, s);
        return sec.leadingEdge - Vector3.UnitZ * (hinge * sec.chord);
    }

    static List<SurfaceSection> Between(IReadOnlyList<SurfaceSection> sections, float from, float to)
    {
        var list = new List<SurfaceSection> { Sample(sections, from) };
        foreach (var sec in sections)
            if (sec.s > from && sec.s < to) list.Add(sec);
        list.Add(Sample(sections, to));
        return list;
    }

    /// <summary>The section at span fraction s, interpolated between the stations around it.</summary>
    public static SurfaceSection Sample(IReadOnlyList<SurfaceSection> sections, float s)
    {
        for (int i = 0; i + 1 < sections.Count; i++)
        {
            var a = sections[i]; var b = sections[i + 1];
            if (s > b.s && i + 2 < sections.Count) continue;
            float t = b.s > a.s ? Math.Clamp((s - a.s) / (b.s - a.s), 0f, 1f) : 0f;
            return new SurfaceSection(s, Vector3.Lerp(a.leadingEdge, b.leadingEdge, t), a.chord + (b.chord - a.chord) * t, a.thickness + (b.thickness - a.thickness) * t);
        }
        return sections[^1];
    }
}
