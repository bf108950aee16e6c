/*
 * Turns a glyph's stored record into closed polygons in font units. The public AppendOutline
 * refills the part budget and starts at the identity placement; the private overload finds the
 * record and picks AppendSimple or AppendComposite by the sign of its contour count. AppendSimple
 * decodes flags, then x, then y, and flattens each contour through TraceContour, while
 * AppendComposite calls back into the private overload with each component's placement multiplied
 * in. The budget partsLeft is instance state, so one instance can gather only one outline at a
 * time.
 */
using System.Numerics;

namespace Skyrift.Engine;

internal sealed partial class TrueTypeFile
{
    /// <summary>
    /// The requested glyph has depth 0, so components nested eight levels down are still read and a
    /// ninth level is dropped without an error.
    /// </summary>
    const int MaxCompositeDepth = 8;
    /// <summary>Glyph parts one outline may gather, so composites that reuse each other cannot multiply without end.</summary>
    const int MaxOutlineParts = 256;
    int partsLeft;

    /// <summary>
    /// Appends the glyph's outline as closed polygons of points in font units (each quadratic curve split into
    /// <paramref name="curveSteps"/> straight pieces). Composite glyphs are resolved with their placements.
    /// </summary>
    public void AppendOutline(int glyph, List<List<Vector2>> contours, int curveSteps)
    {
        partsLeft = MaxOutlineParts;
        AppendOutline(glyph, contours, curveSteps, Matrix3x2.Identity, 0);
    }

    void AppendOutline(int glyph, List<List<Vector2>> contours, int steps, Matrix3x2 placement, int depth)
    {
        var (offset, length) = GlyphLocation(glyph);
        // Such glyphs add nothing instead of failing. The budget is tested last, so only glyphs
        // with data and an allowed depth use it up.
        if (length <= 0 || depth > MaxCompositeDepth || partsLeft-- <= 0) return;
        int contourCount = S16(offset);
        // The count is followed by the four 16-bit box values that GlyphBox reads, hence the
        // component list at byte 10.
        if (contourCount >= 0) AppendSimple(offset, contourCount, contours, steps, placement);
        else AppendComposite(offset + 10, contours, steps, placement, depth);
    }

    void AppendSimple(int offset, int contourCount, List<List<Vector2>> contours, int steps, Matrix3x2 placement)
    {
        if (contourCount == 0) return;
        var ends = new int[contourCount];
        for (int i = 0; i < contourCount; i++)
        {
            ends[i] = U16(offset + 10 + i * 2);
            // Strictly rising ends make the last one the largest, so it gives the point count and
            // keeps each contour inside the arrays: ends 3 and 7 mean 8 points, split 0..3 and
            // 4..7.
            if (i > 0 && ends[i] <= ends[i - 1]) throw new InvalidDataException("the font has a glyph with unordered contours");
        }
        int pointCount = ends[^1] + 1;
        int at = offset + 10 + contourCount * 2;
        // Skips the hinting instructions: a 16-bit length, then that many bytes.
        at += 2 + U16(at);

        var flags = new byte[pointCount];
        for (int i = 0; i < pointCount;)
        {
            byte f = (byte)U8(at++);
            flags[i++] = f;
            // Bit 8 says the next byte counts further copies: flag 9 followed by 3 fills four
            // entries. The bound on i keeps an overlong run from writing past the array.
            if ((f & 8) != 0)
                for (int r = U8(at++); r > 0 && i < pointCount; r--) flags[i++] = f;
        }
        var points = new Vector2[pointCount];
        // The y values start where the x values end, a position known only after the x values are
        // read.
        at = ReadCoordinates(flags, points, at, shortBit: 2, sameBit: 16, isX: true);
        ReadCoordinates(flags, points, at, shortBit: 4, sameBit: 32, isX: false);

        int start = 0;
        foreach (int end in ends)
        {
            var contour = new List<Vector2>();
            TraceContour(points, flags, start, end, steps, contour);
            for (int i = 0; i < contour.Count; i++) contour[i] = Vector2.Transform(contour[i], placement);
            if (contour.Count > 2) contours.Add(contour);
            start = end + 1;
        }
    }

    int ReadCoordinates(byte[] flags, Vector2[] points, int at, int shortBit, int sameBit, bool isX)
    {
        int value = 0;
        for (int i = 0; i < flags.Length; i++)
        {
            byte f = flags[i];
            // Coordinates are stored as differences. With shortBit set, one byte holds the size
            // and sameBit the sign, so byte 20 without sameBit moves 100 to 80. Otherwise sameBit
            // means no change, and its absence means a signed 16-bit difference follows.
            if ((f & shortBit) != 0) value += (f & sameBit) != 0 ? U8(at++) : -U8(at++);
            else if ((f & sameBit) == 0) { value += S16(at); at += 2; }
            if (isX) points[i].X = value;
            else points[i].Y = value;
        }
        return at;
    }

    /// <summary>Walks one contour: on-curve points are corners, off-curve points control quadratic curves.</summary>
    static void TraceContour(Vector2[] points, byte[] flags, int start, int end, int steps, List<Vector2> output)
    {
        int n = end - start + 1;
        if (n < 2) return;
        bool On(int i) => (flags[start + ((i % n) + n) % n] & 1) != 0;
        Vector2 P(int i) => points[start + ((i % n) + n) % n];

        // Begin on an on-curve point, or at the midpoint of two control points when there is none.
        int first = Enumerable.Range(0, n).FirstOrDefault(On, -1);
        Vector2 origin = first >= 0 ? P(first) : (P(0) + P(1)) * 0.5f;
        int begin = first >= 0 ? first : 0;
        output.Add(origin);
        var current = origin;
        // One full turn comes back to the origin, so the finished list repeats its first point at
        // the end.
        for (int k = 1; k <= n; k++)
        {
            int i = begin + k;
            if (On(i)) { current = P(i); output.Add(current); continue; }
            var control = P(i);
            // Two control points in a row imply an on-curve point halfway: (0, 0) and (10, 0) give
            // (5, 0).
            var next = On(i + 1) ? P(i + 1) : (control + P(i + 1)) * 0.5f;
            // Starts at 1 because the curve's first point is already in the output; the last step,
            // t = 1, lands on next.
            for (int s = 1; s <= steps; s++)
            {
                float t = s / (float)steps, u = 1 - t;
                output.Add(u * u * current + 2 * u * t * control + t * t * next);
            }
            current = next;
            // That on-curve point was just added as the curve's end, so it is stepped over.
            if (On(i + 1)) k++;
        }
    }

    void AppendComposite(int at, List<List<Vector2>> contours, int steps, Matrix3x2 placement, int depth)
    {
        const int ArgsAreWords = 1, ArgsAreXY = 2, HaveScale = 8, MoreComponents = 32, HaveXYScale = 64, HaveTwoByTwo = 128;
        int flags;
        do
        {
            flags = U16(at);
            int glyph = U16(at + 2);
            at += 4;
            float dx, dy;
            if ((flags & ArgsAreWords) != 0) { dx = S16(at); dy = S16(at + 2); at += 4; }
            else { dx = (sbyte)U8(at); dy = (sbyte)U8(at + 1); at += 2; }
            float a = 1, b = 0, c = 0, d = 1;
            if ((flags & HaveScale) != 0) { a = d = F2Dot14(at); at += 2; }
            else if ((flags & HaveXYScale) != 0) { a = F2Dot14(at); d = F2Dot14(at + 2); at += 4; }
            else if ((flags & HaveTwoByTwo) != 0) { a = F2Dot14(at); b = F2Dot14(at + 2); c = F2Dot14(at + 4); d = F2Dot14(at + 6); at += 8; }
            // Point-matching placements are rare; they are placed at the origin.
            if ((flags & ArgsAreXY) == 0) dx = dy = 0;
            // With row vectors the left matrix applies first: the component's own scale and
            // offset, then the parent's. An offset of 10 inside a parent scaled by 0.5 ends up at
            // 5.
            var local = new Matrix3x2(a, b, c, d, dx, dy);
            AppendOutline(glyph, contours, steps, local * placement, depth + 1);
        } while ((flags & MoreComponents) != 0 && partsLeft > 0);
    }

    /// <summary>
    /// Signed fixed point with 14 fraction bits: 16384 reads as 1, and the range runs from -2 to
    /// just under 2.
    /// </summary>
    float F2Dot14(int at) => S16(at) / 16384f;
}
