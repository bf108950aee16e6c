/*
 * Prepares six star-shaped scorch patches, three on each side, and leaves them inactive in holes.
 * The index runs through the left side first: 0 and 1 on the wing, 2 on the fuselage, then 3 to 5
 * likewise on the right. Each patch floats 0.03 off the sampled surface so it does not coincide
 * with the paint.
 */
using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Flight;

internal sealed partial class PlaneModelBuilder
{
    static readonly Color Scorch = new(0.07f, 0.06f, 0.05f);

    // Hidden scorch patches that the damage look shows one by one as the plane loses hit points.
    void BuildDamagePatches()
    {
        int n = 0;
        foreach (int side in new[] { -1, 1 })
        {
            foreach (float s in new[] { 0.3f, 0.55f })
            {
                var sec = Surface.Sample(WingHalf(side, WingY, true), s);
                var at = sec.leadingEdge - Vector3.UnitZ * (sec.chord * (0.3f + 0.2f * s)) + Vector3.UnitY * (sec.thickness * 0.5f + 0.03f);
                Patch(n++, at, Vector3.UnitY, sec.chord * 0.22f);
            }
            var ring = RingAt(m.wingZ - 0.8f);
            Patch(n++, ring.centre + Vector3.UnitX * (side * (ring.halfWidth + 0.03f)), Vector3.UnitX * side, ring.halfHeight * 0.45f);
        }
    }

    void Patch(int index, Vector3 centre, Vector3 normal, float radius)
    {
        var kit = Kit();
        // The reference axis must not be parallel to the normal, or the cross product is zero and
        // normalizing it yields NaN; upward-facing patches therefore use z.
        var right = Vector3.Normalize(Vector3.Cross(MathF.Abs(normal.Y) > 0.9f ? Vector3.UnitZ : Vector3.UnitY, normal));
        var up = Vector3.Cross(normal, right);
        var rim = new List<Vector3>();
        for (int k = 0; k < 7; k++)
        {
            float a = k * MathF.Tau / 7f;
            float r = radius * (k % 2 == 0 ? 1f : 0.6f);
            rim.Add(centre + (right * MathF.Cos(a) + up * MathF.Sin(a)) * r);
        }
        kit.Fan(centre, rim, normal);
        var patch = Part($"Damage_{index}", kit, Scorch);
        patch.SetActive(false);
        holes.Add(patch);
    }
}
