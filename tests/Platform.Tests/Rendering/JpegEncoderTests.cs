/*
 * Encodes small gradient textures and checks the bytes of the resulting JPEG by their position
 * after known markers. Gradient supplies the picture and IndexOf finds the frame header.
 */
namespace Skyrift.Tests.Rendering;

/// <summary>The JPEG writer's file structure.</summary>
public class JpegEncoderTests
{
    static Texture2D Gradient(int w, int h)
    {
        var t = new Texture2D(w, h);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++) t.SetPixel(x, y, new Color(x / (float)w, y / (float)h, 0.5f, 1f));
        return t;
    }

    [Fact]
    public void ASixteenByEightTextureBecomesABaselineJpegOfThatSize()
    {
        var bytes = Gradient(16, 8).EncodeToJpg(75);
        Assert.Equal(new byte[] { 0xFF, 0xD8, 0xFF, 0xE0 }, bytes[..4]);
        // The first segment's two length bytes sit at 4 and 5, so its identifier starts at 6.
        Assert.Equal("JFIF", System.Text.Encoding.ASCII.GetString(bytes, 6, 4));
        int sof = IndexOf(bytes, 0xFF, 0xC0);
        Assert.True(sof > 0);
        // After the two marker bytes come two of length and one of precision, so the height is at
        // 5, the width at 7 and the component count at 9, high bytes first.
        Assert.Equal(8, bytes[sof + 5] << 8 | bytes[sof + 6]);
        Assert.Equal(16, bytes[sof + 7] << 8 | bytes[sof + 8]);
        Assert.Equal(3, bytes[sof + 9]);
        Assert.Equal(new byte[] { 0xFF, 0xD9 }, bytes[^2..]);
        var dump = Environment.GetEnvironmentVariable("SKYRIFT_JPEG_DUMP");
        if (!string.IsNullOrEmpty(dump)) File.WriteAllBytes(dump, Gradient(37, 21).EncodeToJpg(90));
    }

    /// <summary>
    /// Nine by nine is no multiple of the 8-pixel block, so partly filled blocks are encoded at
    /// both ends of the quality range.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(100)]
    public void EveryQualityWritesAFile(int quality) => Assert.True(Gradient(9, 9).EncodeToJpg(quality).Length > 100);

    /// <summary>
    /// Returns the first place where the two bytes stand side by side, or -1 if there is none.
    /// </summary>
    static int IndexOf(byte[] data, byte a, byte b)
    {
        for (int i = 0; i + 1 < data.Length; i++)
            if (data[i] == a && data[i + 1] == b) return i;
        return -1;
    }
}
