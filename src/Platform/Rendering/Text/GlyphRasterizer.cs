using System.Numerics;

namespace Skyrift.Engine;

/// <summary>
/// Fills polygons into an 8-bit coverage bitmap with exact area antialiasing: each edge adds its signed area
/// to an accumulation row, and a running sum across the bitmap gives the coverage of every pixel
/// (non-zero filling for the outlines fonts use).
/// </summary>
internal sealed class GlyphRasterizer
{
    float[] accumulation = Array.Empty<float>();
    int width, height;

    /// <summary>Fills the contours (pixel coordinates, y downward) into a width × height coverage bitmap.</summary>
    public byte[] Fill(List<List<Vector2>> contours, int w, int h)
    {
        width = w;
        height = h;
        int size = w * h + w + 4;
        if (accumulation.Length < size) accumulation = new float[size];
        else Array.Clear(accumulation, 0, size);
        foreach (var contour in contours)
            for (int i = 0; i < contour.Count; i++) Line(contour[i], contour[(i + 1) % contour.Count]);

        var coverage = new byte[w * h];
        float sum = 0;
        for (int i = 0; i < coverage.Length; i++)
        {
            sum += accumulation[i];
            coverage[i] = (byte)(MathF.Min(1f, MathF.Abs(sum)) * 255f + 0.5f);
        }
        return coverage;
    }

    void Line(Vector2 p0, Vector2 p1)
    {
        if (MathF.Abs(p0.Y - p1.Y) < 1e-6f) return;
        float dir = 1f;
        if (p0.Y > p1.Y) { (p0, p1) = (p1, p0); dir = -1f; }
        float dxdy = (p1.X - p0.X) / (p1.Y - p0.Y);
        float x = p0.X;
        int yStart = (int)MathF.Max(0, MathF.Floor(p0.Y));
        if (p0.Y < 0) x -= p0.Y * dxdy;
        int yEnd = Math.Min(height, (int)MathF.Ceiling(p1.Y));
        for (int y = yStart; y < yEnd; y++)
        {
            int row = y * width;
            float dy = MathF.Min(y + 1, p1.Y) - MathF.Max(y, p0.Y);
            float xNext = x + dxdy * dy;
            float d = dy * dir;
            float x0 = MathF.Min(x, xNext), x1 = MathF.Max(x, xNext);
            float x0Floor = MathF.Floor(x0);
            int x0i = (int)x0Floor;
            int x1i = (int)MathF.Ceiling(x1);
            if (x0i < 0 || x1i >= width) { x = xNext; continue; }
            if (x1i <= x0i + 1)
            {
                // The edge stays inside one pixel column of this row.
                float xm = 0.5f * (x + xNext) - x0Floor;
                accumulation[row + x0i] += d - d * xm;
                accumulation[row + x0i + 1] += d * xm;
            }
            else
            {
                float s = 1f / (x1 - x0);
                float x0f = x0 - x0Floor;
                float a0 = 0.5f * s * (1 - x0f) * (1 - x0f);
                float x1f = x1 - x1i + 1;
                float am = 0.5f * s * x1f * x1f;
                accumulation[row + x0i] += d * a0;
                if (x1i == x0i + 2) accumulation[row + x0i + 1] += d * (1 - a0 - am);
                else
                {
                    float a1 = s * (1.5f - x0f);
                    accumulation[row + x0i + 1] += d * (a1 - a0);
                    for (int xi = x0i + 2; xi < x1i - 1; xi++) accumulation[row + xi] += d * s;
                    float a2 = a1 + (x1i - x0i - 3) * s;
                    accumulation[row + x1i - 1] += d * (1 - a2 - am);
                }
                accumulation[row + x1i] += d * am;
            }
            x = xNext;
        }
    }
}
