/*
 * Checks which textures are uploaded with two channels and how their texels are packed. For
 * decides by texture, and Pack turns each four-byte texel into its red and alpha bytes. That loses
 * nothing only while red, green and blue are equal, which the font atlas test verifies texel by
 * texel.
 */
namespace Skyrift.Tests.Rendering;

public class GrayAlphaTexelsTests
{
    [Theory]
    [InlineData(TextureFormat.Alpha8, true)]
    [InlineData(TextureFormat.RGBA32, false)]
    [InlineData(TextureFormat.ARGB32, false)]
    [InlineData(TextureFormat.RGB24, false)]
    public void OnlyAlphaOnlyTexturesGoUpAsGreyAndAlpha(TextureFormat format, bool twoChannels) =>
        Assert.Equal(twoChannels, GrayAlphaTexels.For(new Texture2D(4, 4, format)));

    [Fact]
    public void TheFontAtlasGoesUpAsGreyAndAlphaAndItsTwoBytesSampleAsItsFourDo()
    {
        using var game = new TestGame(registerGame: false);
        var atlas = Font.Default.Atlas!;
        Assert.True(GrayAlphaTexels.For(atlas));
        var rgba = atlas.Rgba;
        // Four bytes per texel become two, so the packed buffer is half as long.
        var packed = new byte[rgba.Length / 2];
        GrayAlphaTexels.Pack(rgba, packed);
        // A grey-and-alpha texel samples as (grey, grey, grey, alpha): every texel must read back as its full copy.
        int inked = 0;
        for (int t = 0; t < rgba.Length / 4; t++)
        {
            byte gray = packed[2 * t], alpha = packed[2 * t + 1];
            if (rgba[4 * t] != gray || rgba[4 * t + 1] != gray || rgba[4 * t + 2] != gray || rgba[4 * t + 3] != alpha)
                Assert.Fail($"texel {t}: {rgba[4 * t]},{rgba[4 * t + 1]},{rgba[4 * t + 2]},{rgba[4 * t + 3]} against {gray},{alpha}");
            if (alpha > 0) inked++;
        }
        // A blank atlas would pass the comparison trivially, so enough texels must have some
        // alpha.
        Assert.True(inked > 10_000, $"inked texels {inked}");
    }

    [Fact]
    public void PackingKeepsRedAndAlphaOfEachTexelInOrder()
    {
        byte[] rgba = { 255, 255, 255, 0, 255, 255, 255, 128, 10, 20, 30, 40 };
        var packed = new byte[6];
        GrayAlphaTexels.Pack(rgba, packed);
        // The last texel, 10, 20, 30, 40, becomes 10, 40: green and blue are dropped, not
        // averaged.
        Assert.Equal(new byte[] { 255, 0, 255, 128, 10, 40 }, packed);
        // Three texels need six bytes, so a buffer of four is refused.
        Assert.Throws<ArgumentException>(() => GrayAlphaTexels.Pack(rgba, new byte[4]));
    }
}
