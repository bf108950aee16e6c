/*
 * Checks how image files and single texel writes turn into textures and cubemaps. Png builds small
 * images in memory, so the decoding tests know every sample they hand to LoadImage and can compare
 * it with GetPixel. The tests that touch packaged assets or a camera open a TestGame first and
 * dispose it at the end; the others work on textures alone.
 */
using System.IO.Compression;
using System.Numerics;

namespace Skyrift.Tests.Rendering;

public class TextureTests
{
    /// <summary>A PNG of the given colour type and bit depth from top-first rows of raw samples, each row with a filter byte.</summary>
    internal static byte[] Png(int width, int height, int depth, int colourType, byte[][] rows, byte[]? palette = null)
    {
        var raw = new MemoryStream();
        // Callers pass rows without a filter byte: the 0 put before each row here is PNG's filter
        // type None, so the samples are stored as given.
        foreach (var row in rows) { raw.WriteByte(0); raw.Write(row); }
        var packed = new MemoryStream();
        // Disposing the stream writes the end of the zlib data, so this must finish before packed
        // is read below.
        using (var z = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true)) z.Write(raw.ToArray());
        var file = new MemoryStream();
        file.Write(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 });
        void Chunk(string type, byte[] body)
        {
            // PNG lengths are big-endian, so the bytes of a little-endian host are reversed: 13 is
            // written as 0, 0, 0, 13.
            var len = BitConverter.GetBytes(body.Length); Array.Reverse(len);
            file.Write(len);
            file.Write(System.Text.Encoding.ASCII.GetBytes(type));
            file.Write(body);
            // This is the place of the chunk's CRC. It stays zero, so these images load only in a
            // decoder that does not check it.
            file.Write(new byte[4]);
        }
        var header = new byte[13];
        // Only the lowest byte of each four-byte size is set, which limits images to 255 pixels a
        // side.
        header[3] = (byte)width; header[7] = (byte)height; header[8] = (byte)depth; header[9] = (byte)colourType;
        Chunk("IHDR", header);
        if (palette != null) Chunk("PLTE", palette);
        Chunk("IDAT", packed.ToArray());
        Chunk("IEND", Array.Empty<byte>());
        return file.ToArray();
    }

    [Fact]
    public void PngRowsBecomeTexturesWithTheBottomRowFirst()
    {
        var png = Png(2, 2, 8, 6, new[] { new byte[] { 255, 0, 0, 255, 0, 255, 0, 128 }, new byte[] { 0, 0, 255, 255, 255, 255, 255, 0 } });
        var texture = new Texture2D(1, 1);
        Assert.True(texture.LoadImage(png));
        Assert.Equal((2, 2), (texture.Width, texture.Height));
        // The file's first row is the top of the image: y = 1.
        Assert.Equal(new Color(1, 0, 0, 1), texture.GetPixel(0, 1));
        Assert.Equal(128 / 255f, texture.GetPixel(1, 1).a, 4);
        Assert.Equal(new Color(0, 0, 1, 1), texture.GetPixel(0, 0));
    }

    [Fact]
    public void PalettesAndSmallBitDepthsDecode()
    {
        // One byte holds four 2-bit indices, 0 to 3 from the high bits down, into black, red,
        // green and blue: x = 1 is red, x = 3 is blue.
        var paletted = Png(4, 1, 2, 3, new[] { new byte[] { 0b00_01_10_11 } }, palette: new byte[] { 0, 0, 0, 255, 0, 0, 0, 255, 0, 0, 0, 255 });
        var texture = new Texture2D(1, 1);
        Assert.True(texture.LoadImage(paletted));
        Assert.Equal(new Color(1, 0, 0, 1), texture.GetPixel(1, 0));
        Assert.Equal(new Color(0, 0, 1, 1), texture.GetPixel(3, 0));
        var grey = Png(8, 1, 1, 0, new[] { new byte[] { 0b1010_0000 } });
        Assert.True(texture.LoadImage(grey));
        Assert.Equal(Color.White, texture.GetPixel(0, 0));
        Assert.Equal(Color.Black, texture.GetPixel(1, 0));
        // A failed load returns false and keeps the former image, so the width is still the grey
        // one's 8.
        Assert.False(texture.LoadImage(new byte[] { 1, 2, 3 }));
        Assert.Equal(8, texture.Width);
    }

    [Fact]
    public void PixelWritesReadBackAtOnceAndUploadOnApply()
    {
        var texture = new Texture2D(4, 4) { WrapMode = TextureWrapMode.Repeat };
        int version = texture.Version;
        // 0.2 is kept as the byte 0.2 * 255 = 51, and the alpha of 1.5 is clamped to 1.
        texture.SetPixel(1, 2, new Color(0.2f, 0.4f, 0.6f, 1.5f));
        Assert.Equal(51 / 255f, texture.GetPixel(1, 2).r, 4);
        Assert.Equal(1f, texture.GetPixel(1, 2).a);
        // Repeat wraps by the size: 5 mod 4 = 1 and 6 mod 4 = 2.
        Assert.Equal(texture.GetPixel(1, 2), texture.GetPixel(5, 6));
        Assert.Equal(version, texture.Version);
        texture.Apply();
        Assert.True(texture.Version > version);
        texture.WrapMode = TextureWrapMode.Clamp;
        Assert.Equal(texture.GetPixel(3, 3), texture.GetPixel(9, 9));
    }

    [Fact]
    public void PackagedPngsLoadThroughTheAssets()
    {
        using var game = new TestGame(registerGame: false);
        var texture = Engine.Assets.Load<Texture2D>("textures/TestRange/concrete")!;
        Assert.Equal((128, 128), (texture.Width, texture.Height));
        Assert.InRange(texture.GetPixel(30, 30).r, 0.6f, 1f);
    }

    [Fact]
    public void CubeFacesKeepTheirTexelsAndHeadlessRunsDrawNone()
    {
        using var game = new TestGame(registerGame: false);
        var cube = new Cubemap(16);
        cube.SetPixel(CubemapFace.PositiveZ, 2, 3, new Color(1, 1, 1, 0.2f));
        // The texel was written with alpha 0.2 and still reads back as plain white, while an
        // unwritten face reads as black with alpha 0.
        Assert.Equal(Color.White, cube.GetPixel(CubemapFace.PositiveZ, 2, 3));
        Assert.Equal(Color.Black.WithAlpha(0), cube.GetPixel(CubemapFace.NegativeZ, 2, 3));
        var camera = new GameObject("cube camera").AddComponent<Camera>();
        Assert.False(camera.RenderToCubemap(cube));
        Assert.Equal(Color.White, cube.GetPixel(CubemapFace.PositiveZ, 2, 3));
    }
}
