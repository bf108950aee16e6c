/*
 * Samples a colour function at each pixel, packs the results as 8-bit RGBA and saves the encoded
 * PNG, replacing an existing file; the folder must already exist.
 */
using Skyrift.Engine;

namespace Skyrift.Tools.UiTextures;

/// <summary>Writes generated images as PNG files through the engine's encoder; rows are given top first.</summary>
internal static class PngWriter
{
    public static void Write(string path, int width, int height, Func<int, int, (float R, float G, float B, float A)> pixel)
    {
        var rgba = new byte[width * height * 4];
        // The byte index runs on across rows, so y must stay the outer loop.
        for (int y = 0, i = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                var (r, g, b, a) = pixel(x, y);
                rgba[i++] = ToByte(r);
                rgba[i++] = ToByte(g);
                rgba[i++] = ToByte(b);
                rgba[i++] = ToByte(a);
            }
        File.WriteAllBytes(path, PngEncoder.Encode(width, height, rgba));
    }

    /// <summary>
    /// Clamping first keeps out-of-range colours from wrapping in the byte cast.
    /// </summary>
    static byte ToByte(float v) => (byte)Math.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
