namespace Skyrift.Tools.WorldGen;

/// <summary>
/// The leaf sprites of the generated crowns: one row of three cells, each twice as wide as high (a broad leaf
/// cluster, a needle spray, a frond), white-green so that each crown's material tints it; the rest clear.
/// </summary>
internal static class LeafAtlas
{
    public const int Cell = 32, Width = Cell * 2 * 3, Height = Cell;

    public static (float, float, float, float) Pixel(int x, int y)
    {
        int column = x / (Cell * 2);
        float fx = (x % (Cell * 2) + 0.5f) / (Cell * 2) - 0.5f, fy = 1f - (y + 0.5f) / Cell - 0.5f;
        float n = Noise.Value(x * 0.5f, y * 0.5f, 90 + column);
        bool inside = column switch
        {
            0 => (fx * fx) / 0.2f + (fy * fy) / 0.2f < 0.9f + 0.5f * n,
            1 => MathF.Abs(fy + fx * 0.3f) < 0.08f + 0.32f * (0.5f - MathF.Abs(fx)) * n * 2f,
            _ => MathF.Abs(fy - 0.3f * MathF.Sin(fx * 4f)) < 0.06f + 0.18f * (0.5f - MathF.Abs(fx)) * (0.4f + n),
        };
        if (!inside) return (0.3f, 0.4f, 0.25f, 0f);
        float g = 0.7f + 0.3f * n;
        return (0.75f * g, g, 0.6f * g, 1f);
    }
}
