namespace Skyrift.Engine;

/// <summary>Textures that effects use when their material has none.</summary>
internal static class ParticleTextures
{
    static Texture2D? softDot;

    /// <summary>A white disc that fades out toward its rim.</summary>
    public static Texture2D SoftDot => LazyInitializer.EnsureInitialized(ref softDot, () => MakeSoftDot(64));

    static Texture2D MakeSoftDot(int size)
    {
        var tex = new Texture2D(size, size) { name = "soft dot", WrapMode = TextureWrapMode.Clamp };
        float half = size / 2f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f - half) / half, dy = (y + 0.5f - half) / half;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                float a = Math.Clamp(1f - d, 0f, 1f);
                tex.SetPixel(x, y, new Color(1, 1, 1, a * a * (3 - 2 * a)));
            }
        tex.Apply();
        return tex;
    }
}
