/*
 * Sends textures through the PNG encoder and back through LoadImage, expecting equal texels, and
 * checks the row order and the refusal of bad sizes. The row order is compared with a PNG put
 * together by TextureTests.Png, because a round trip alone would also pass if encoder and decoder
 * both had the rows upside down.
 */
namespace Skyrift.Tests.Rendering;

public class PngEncoderTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    [InlineData(37, 19)]
    public void EncodedTexturesDecodeToTheSameTexels(int width, int height)
    {
        var source = new Texture2D(width, height);
        // Seeding from the size gives each row of the table the same texels on every run.
        var rng = new Random(width * 31 + height);
        // Channels are whole 255ths, which eight bits hold exactly, so the comparison below needs
        // no tolerance.
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                source.SetPixel(x, y, new Color(rng.Next(256) / 255f, rng.Next(256) / 255f, rng.Next(256) / 255f, rng.Next(256) / 255f));
        var back = new Texture2D(1, 1);
        Assert.True(back.LoadImage(source.EncodeToPNG()));
        Assert.Equal((width, height), (back.Width, back.Height));
        Assert.Equal(source.GetPixels(), back.GetPixels());
    }

    [Fact]
    public void TheTopRowComesFirstInTheFile()
    {
        // Row 1 is the upper one in a texture, so red must match the first row of the hand-built
        // file.
        var t = new Texture2D(1, 2);
        t.SetPixel(0, 1, new Color(1, 0, 0, 1));
        t.SetPixel(0, 0, new Color(0, 0, 1, 1));
        var other = TextureTests.Png(1, 2, 8, 6, new[] { new byte[] { 255, 0, 0, 255 }, new byte[] { 0, 0, 255, 255 } });
        var a = new Texture2D(1, 1);
        var b = new Texture2D(1, 1);
        Assert.True(a.LoadImage(t.EncodeToPNG()));
        Assert.True(b.LoadImage(other));
        Assert.Equal(b.GetPixels(), a.GetPixels());
    }

    [Fact]
    public void SizesThatDoNotMatchAreRefused()
    {
        // A 2 × 2 picture needs 16 bytes at four a texel, so 15 is one short. A zero width is
        // refused even though its empty array has the matching length.
        Assert.Throws<ArgumentException>(() => PngEncoder.Encode(2, 2, new byte[15]));
        Assert.Throws<ArgumentOutOfRangeException>(() => PngEncoder.Encode(0, 2, Array.Empty<byte>()));
    }
}
