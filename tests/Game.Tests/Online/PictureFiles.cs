using Skyrift.Engine;

namespace Skyrift.Tests.Online;

/// <summary>Small picture files for the download tests.</summary>
static class PictureFiles
{
    public static byte[] Png(int size = 8, float red = 1f)
    {
        var t = new Texture2D(size, size, TextureFormat.RGBA32, false);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++) t.SetPixel(x, y, new Color(red, 0.5f, 0.25f, 1f));
        return t.EncodeToPNG();
    }

    public static byte[] Jpeg(int size = 16) => new Texture2D(size, size, TextureFormat.RGBA32, false).EncodeToJpg();

    /// <summary>A PNG header that claims a picture of that size, with no picture behind it.</summary>
    public static byte[] PngClaiming(int width, int height)
    {
        var bytes = Png();
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(16, 4), (uint)width);
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(20, 4), (uint)height);
        return bytes;
    }
}
