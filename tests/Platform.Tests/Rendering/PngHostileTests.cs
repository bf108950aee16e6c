/*
 * Feeds the decoder small PNG files, each damaged in one way, and expects null with little memory
 * used. Grey makes a one-pixel file, Patched overwrites bytes in a copy of it, and Files lists the
 * results for the theory. The last test decodes the unpatched file, which shows that the refusals
 * come from the damage.
 */
namespace Skyrift.Tests.Rendering;

/// <summary>Damaged PNG files decode to nothing, quickly and without first allocating what their header promises.</summary>
public class PngHostileTests
{
    static byte[] Grey(int depth, int bytesPerRow = 1) => TextureTests.Png(1, 1, depth, 0, [new byte[bytesPerRow]]);

    // Byte offsets in the file: the header chunk's body starts after the signature, length and type.
    const int Width = 16, Height = 20, Interlace = 28, Data = 41;

    /// <summary>
    /// Works on a clone and changes only the given bytes; the chunk checksums are not recomputed.
    /// </summary>
    static byte[] Patched(byte[] png, int at, params byte[] bytes)
    {
        var copy = (byte[])png.Clone();
        bytes.CopyTo(copy, at);
        return copy;
    }

    /// <summary>
    /// PNG numbers are big-endian, so 0, 0, 0x40, 0 is 16384, and eight bytes written at Width
    /// cover the height too. Offset 8 is the header chunk's length, and Data + 2 steps over the
    /// two-byte zlib header into the deflate data.
    /// </summary>
    public static TheoryData<string, byte[]> Files => new()
    {
        { "bit depth 32", Grey(32, 4) },
        { "bit depth 0", Grey(0) },
        { "16-bit palette", TextureTests.Png(1, 1, 16, 3, [new byte[2]], [0, 0, 0]) },
        { "16384 squared header over one pixel of data", Patched(Grey(8), Width, 0, 0, 0x40, 0, 0, 0, 0x40, 0) },
        { "taller than its data", Patched(Grey(8), Height, 0, 0, 0, 9) },
        { "unknown interlace", Patched(Grey(8), Interlace, 2) },
        { "not a zlib stream", Patched(Grey(8), Data, 0x79) },
        { "damaged deflate block", Patched(Grey(8), Data + 2, 0xFF, 0xFF, 0xFF) },
        { "cut in the header", Grey(8)[..30] },
        { "header chunk too short", Patched(Grey(8), 8, 0, 0, 0, 4) },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void DamagedFilesDecodeToNothing(string kind, byte[] file)
    {
        // The counter covers this thread only. A 16384 × 16384 picture at four bytes a pixel would
        // take 1 GiB, far above the 1 MiB allowed here.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Assert.True(PngDecoder.Decode(file) == null, kind);
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 1024 * 1024, kind + " allocated too much");
    }

    [Fact]
    public void AnIntactFileStillDecodes() => Assert.NotNull(PngDecoder.Decode(Grey(8)));
}
