using System.Buffers.Binary;

namespace Skyrift.Engine;

/// <summary>Picture formats the engine decodes, told apart by their first bytes.</summary>
public enum ImageKind { None, Png, Jpeg }

/// <summary>
/// What a picture file is and how large it claims to be, read from its bytes alone (never from a name), so a
/// picture can be refused before it is decoded.
/// </summary>
public static class ImageSignature
{
    static ReadOnlySpan<byte> Png => new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 };

    public static ImageKind Of(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length >= 24 && bytes[..8].SequenceEqual(Png)) return ImageKind.Png;
        if (bytes.Length >= 4 && bytes[0] == 0xFF && bytes[1] == 0xD8 && bytes[2] == 0xFF) return ImageKind.Jpeg;
        return ImageKind.None;
    }

    /// <summary>The file extension that goes with a kind: ".png", ".jpg", or empty.</summary>
    public static string Extension(ImageKind kind) => kind switch { ImageKind.Png => ".png", ImageKind.Jpeg => ".jpg", _ => "" };

    /// <summary>The width and height the file's header states; false when it states none readable.</summary>
    public static bool TrySize(byte[] bytes, out int width, out int height)
    {
        width = height = 0;
        switch (Of(bytes))
        {
            case ImageKind.Png:
                width = (int)Math.Min(int.MaxValue, BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(16, 4)));
                height = (int)Math.Min(int.MaxValue, BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(20, 4)));
                return width > 0 && height > 0;
            case ImageKind.Jpeg:
                return JpegDecoder.TrySize(bytes, out width, out height);
            default:
                return false;
        }
    }
}
