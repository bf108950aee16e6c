/*
 * Chooses a texture's GPU format and uploads gray-alpha ones at two bytes a pixel, so 64×64 takes
 * 8192 bytes instead of 16384.
 */
using System.Buffers;
using Raylib_cs;
using Skyrift.Engine;

namespace Skyrift.Engine.Raylib;

internal sealed unsafe partial class GpuTextures
{
    static PixelFormat GpuFormat(Texture2D texture) =>
        GrayAlphaTexels.For(texture) ? PixelFormat.UncompressedGrayAlpha : PixelFormat.UncompressedR8G8B8A8;

    static uint UploadGrayAlpha(Texture2D texture)
    {
        int bytes = texture.Width * texture.Height * 2;
        // The rented array may be longer than asked, so packing is held to the exact slice.
        var packed = ArrayPool<byte>.Shared.Rent(bytes);
        try
        {
            GrayAlphaTexels.Pack(texture.Rgba, packed.AsSpan(0, bytes));
            fixed (byte* p = packed) return Rlgl.LoadTexture(p, texture.Width, texture.Height, PixelFormat.UncompressedGrayAlpha, 1);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(packed);
        }
    }
}
