using System.Numerics;

namespace Skyrift.Airbase;

/// <summary>
/// Where each decal slot is stamped on the paint texture. Centres are given on a 1024 × 1024 reference
/// layout with the origin at the top left and y downward; the paint texture of size S scales them.
/// </summary>
public static class DecalLayout
{
    public const float Reference = 1024f;

    /// <summary>Per decal slot: stamp count, first entry in <see cref="decalPosition"/>, size divisor.</summary>
    public static readonly int[,] decalNumPos =
    {
        { 3, 0, 7 }, { 2, 3, 8 }, { 2, 5, 8 }, { 2, 7, 7 }, { 1, 9, 8 }, { 1, 10, 8 },
    };

    /// <summary>Per stamp: centre x, y and the horizontal and vertical mirror switches (above 0 mirrors).</summary>
    public static readonly float[,] decalPosition =
    {
        { 200, 450, 0, 0 }, { 775, 450, 0, 0 }, { 678, 224, 0, 0 },
        { 120, 104, 0, 0 }, { 378, 104, 0, 0 },
        { 335, 794, 0, 1 }, { 335, 950, 0, 0 },
        { 910, 794, 0, 1 }, { 900, 950, 0, 0 },
        { 542, 794, 1, 1 },
        { 542, 950, 0, 0 },
    };

    public static int SlotCount => decalNumPos.GetLength(0);

    /// <summary>
    /// The stamp rectangles (x, y, width, height) of a decal slot on a texture of size S, in pixels from the
    /// top left with y downward; a mirrored stamp starts one size further along and has a negative extent.
    /// </summary>
    public static List<Vector4> Stamps(int slot, int size)
    {
        var result = new List<Vector4>();
        if (slot < 0 || slot >= SlotCount) return result;
        int count = decalNumPos[slot, 0], first = decalNumPos[slot, 1];
        float t = size / (float)decalNumPos[slot, 2];
        for (int k = first; k < first + count; k++)
        {
            float cx = decalPosition[k, 0] * size / Reference, cy = decalPosition[k, 1] * size / Reference;
            var r = new Vector4(cx - t / 2f, cy - t / 2f, t, t);
            if (decalPosition[k, 2] > 0) { r.X += t; r.Z = -t; }
            if (decalPosition[k, 3] > 0) { r.Y += t; r.W = -t; }
            result.Add(r);
        }
        return result;
    }

    /// <summary>
    /// A top-down stamp rectangle in the engine's bottom-up pixel space, keeping how it reads: the paint
    /// texture is drawn y up, so a stamp that should stand upright in the layout must not come out flipped.
    /// </summary>
    public static Vector4 ToBottomUp(Vector4 r, int size) => new(r.X, size - r.Y - r.W, r.Z, r.W);
}
