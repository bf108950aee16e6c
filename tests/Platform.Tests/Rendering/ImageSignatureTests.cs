/*
 * Checks that a file's kind is told from its leading bytes and that texture loading agrees with
 * the answer. TwoTone draws a small picture and encodes it, giving real PNG and JPEG data, while
 * text and an empty array stand for files that are no picture.
 */
namespace Skyrift.Tests.Rendering;

public class ImageSignatureTests
{
    /// <summary>
    /// Rows 0 to 3 are red and 4 to 7 blue, so a decoder that flips the picture is caught.
    /// </summary>
    static byte[] TwoTone(Func<Texture2D, byte[]> encode)
    {
        var t = new Texture2D(16, 8, TextureFormat.RGBA32, false);
        for (int y = 0; y < 8; y++)
            for (int x = 0; x < 16; x++) t.SetPixel(x, y, y < 4 ? new Color(1, 0, 0, 1) : new Color(0, 0, 1, 1));
        return encode(t);
    }

    public static TheoryData<string, byte[], ImageKind, string> Files => new()
    {
        { "png", TwoTone(t => t.EncodeToPNG()), ImageKind.Png, ".png" },
        { "jpeg", TwoTone(t => t.EncodeToJpg(95)), ImageKind.Jpeg, ".jpg" },
        { "text", "<html>"u8.ToArray(), ImageKind.None, "" },
        { "empty", Array.Empty<byte>(), ImageKind.None, "" },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void TheFirstBytesTellTheKindAndTheDecoderFollowsThem(string kind, byte[] file, ImageKind expected, string extension)
    {
        Assert.Equal(expected, ImageSignature.Of(file));
        Assert.Equal(extension, ImageSignature.Extension(expected));
        // Starts at 4 by 4, so a size of 16 by 8 afterwards shows that LoadImage resized the
        // texture.
        var texture = new Texture2D(4, 4, TextureFormat.RGBA32, false);
        bool picture = expected != ImageKind.None;
        Assert.Equal(picture, texture.LoadImage(file));
        Assert.Equal(picture, ImageSignature.TrySize(file, out int w, out int h));
        if (!picture) return;
        Assert.Equal((16, 8), (w, h));
        Assert.Equal((16, 8), (texture.Width, texture.Height));
        // Bottom row first, as every texture: the bottom half is red.
        Assert.True(texture.GetPixel(8, 1).r > 0.8f, kind);
        // Rows 1 and 6 lie inside their bands, and the 0.8 limit leaves room for JPEG loss.
        Assert.True(texture.GetPixel(8, 6).b > 0.8f, kind);
    }

    [Fact]
    public void DamagedJpegBytesDoNotDecode()
    {
        var jpeg = TwoTone(t => t.EncodeToJpg());
        var texture = new Texture2D(4, 4, TextureFormat.RGBA32, false);
        // Twenty bytes still begin like a JPEG, so the failure has to come from decoding, and the
        // texture must keep its size.
        Assert.False(texture.LoadImage(jpeg[..20]));
        Assert.Equal(4, texture.Width);
    }
}
