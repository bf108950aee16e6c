namespace Skyrift.Tools.WorldGen;

/// <summary>
/// The one texture every procedural house reads, 512 x 512. From the bottom: two front-wall cells one storey
/// high (v 0 to 0.125), five rows of two front-wall cells (the first left one is also the back wall), four end
/// walls (v 0.59375 to 0.6875) and five roof rows of 0.0625 (grey, tinted by the roof colour). A wall bay of
/// 0.125 in u is five world units wide; a roof tile period of 0.25 in u is five units of eave.
/// </summary>
internal static class HouseAtlas
{
    public const int Size = 512;
    const float Row0 = 0.125f, Row = 0.09375f, SideV = 0.59375f, RoofV = 0.6875f, RoofRow = 0.0625f;

    // Plaster colours of the twelve front-wall cells: whitewash, cream, ochre, stone, brick and timber-framed.
    static readonly (float R, float G, float B)[] plaster =
    {
        (0.86f, 0.84f, 0.78f), (0.82f, 0.74f, 0.6f), (0.78f, 0.76f, 0.72f), (0.74f, 0.6f, 0.42f),
        (0.62f, 0.34f, 0.26f), (0.84f, 0.8f, 0.7f), (0.66f, 0.64f, 0.6f), (0.8f, 0.68f, 0.5f),
        (0.9f, 0.88f, 0.82f), (0.56f, 0.32f, 0.24f), (0.72f, 0.72f, 0.66f), (0.86f, 0.78f, 0.62f),
    };

    static readonly (float R, float G, float B)[] ends =
    {
        (0.84f, 0.8f, 0.72f), (0.7f, 0.66f, 0.6f), (0.6f, 0.36f, 0.28f), (0.8f, 0.72f, 0.56f),
    };

    public static (float, float, float, float) Pixel(int x, int y)
    {
        float u = (x + 0.5f) / Size, v = 1f - (y + 0.5f) / Size;
        if (v >= RoofV) return Roof((int)((v - RoofV) / RoofRow), u, (v - RoofV) % RoofRow / RoofRow);
        if (v >= SideV) return End((int)(u * 4f), u * 4f % 1f, (v - SideV) / Row);
        int cell, storeys;
        float fv;
        if (v < Row0) { cell = u < 0.5f ? 0 : 1; fv = v / Row0; storeys = 1; }
        else
        {
            int row = (int)((v - Row0) / Row);
            cell = 2 + row * 2 + (u < 0.5f ? 0 : 1);
            fv = (v - Row0 - row * Row) / Row;
            storeys = 2;
        }
        float fu = u % 0.125f / 0.125f;
        int bay = (int)(u / 0.125f);
        return Wall(cell, fu, fv, storeys, bay, x, y);
    }

    static (float, float, float, float) Wall(int cell, float fu, float fv, int storeys, int bay, int x, int y)
    {
        var c = plaster[cell];
        float grain = 0.92f + 0.08f * Noise.Value(x * 0.4f, y * 0.4f, 40 + cell);
        bool brick = cell is 4 or 9;
        if (brick && ((y % 6 == 0) || ((x + (y / 6 % 2) * 6) % 12 == 0))) grain *= 0.8f;
        bool timber = cell is 5 or 11;
        if (timber && (fu < 0.06f || fu > 0.94f || MathF.Abs(fv * storeys % 1f - 0.5f) < 0.03f)) return Shade((0.3f, 0.22f, 0.16f), 1f);
        if (fv < 0.06f) return Shade((c.R * 0.7f, c.G * 0.7f, c.B * 0.7f), grain);
        float sv = fv * storeys % 1f;
        int storey = (int)(fv * storeys);
        bool door = storey == 0 && bay % 4 == 1 && cell % 3 == 0;
        if (door && fu > 0.3f && fu < 0.7f && sv < 0.75f) return Shade((0.32f, 0.2f, 0.12f), 1f);
        bool window = fu > 0.28f && fu < 0.72f && sv > 0.32f && sv < 0.8f;
        if (window)
        {
            bool frame = fu < 0.32f || fu > 0.68f || sv < 0.36f || sv > 0.76f || MathF.Abs(fu - 0.5f) < 0.025f;
            if (frame) return Shade((0.9f, 0.88f, 0.84f), 1f);
            float glass = 0.18f + 0.22f * sv;
            return (glass * 0.8f, glass * 0.9f, glass, 1f);
        }
        if (sv > 0.26f && sv < 0.32f && fu > 0.24f && fu < 0.76f) return Shade((c.R * 0.8f, c.G * 0.8f, c.B * 0.8f), grain);
        return Shade(c, grain);
    }

    static (float, float, float, float) End(int cell, float fu, float fv)
    {
        var c = ends[Math.Clamp(cell, 0, 3)];
        float grain = 0.92f + 0.08f * Noise.Value(fu * 40f, fv * 20f, 60 + cell);
        bool window = MathF.Abs(fu - 0.5f) < 0.06f && fv > 0.55f && fv < 0.72f;
        if (window) return (0.2f, 0.22f, 0.26f, 1f);
        if (fv < 0.08f) grain *= 0.75f;
        return Shade(c, grain);
    }

    // Grey so that the roof colour tints it; darker towards the eave.
    static (float, float, float, float) Roof(int row, float u, float fv)
    {
        row = Math.Clamp(row, 0, 4);
        float period = u * 4f % 1f, g;
        switch (row)
        {
            case 0: g = (fv * 6f % 1f) < 0.18f ? 0.62f : 0.86f - 0.12f * (period * 8f % 1f); break;
            case 1: g = (fv * 8f % 1f) < 0.15f ? 0.5f : 0.66f + 0.12f * Noise.Value(u * 64f, fv * 8f, 71); break;
            case 2: g = 0.7f + 0.2f * Noise.Value(u * 200f, fv * 30f, 72); break;
            case 3: g = 0.72f + 0.18f * MathF.Cos(period * MathF.Tau * 10f); break;
            default: g = (fv * 5f % 1f) < 0.14f || ((period * 6f + (int)(fv * 5f) * 0.5f) % 1f) < 0.06f ? 0.55f : 0.8f; break;
        }
        g *= 0.75f + 0.25f * fv;
        return (g, g, g, 1f);
    }

    static (float, float, float, float) Shade((float R, float G, float B) c, float k) => (c.R * k, c.G * k, c.B * k, 1f);
}
