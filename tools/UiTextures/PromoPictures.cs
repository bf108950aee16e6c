namespace Skyrift.Tools.UiTextures;

/// <summary>
/// The pictures of the sample promotion catalogue (assets/GamesPromo): per made-up game an icon, a logo and
/// two screenshots, drawn from the game's two colours, so the promotion screens can be seen without a server.
/// </summary>
internal static class PromoPictures
{
    static readonly (string Id, (float, float, float) A, (float, float, float) B)[] games =
    {
        ("Harbour", (0.1f, 0.35f, 0.6f), (0.95f, 0.8f, 0.4f)),
        ("Convoy", (0.35f, 0.4f, 0.2f), (0.9f, 0.9f, 0.85f)),
        ("Glider", (0.55f, 0.75f, 0.95f), (0.95f, 0.45f, 0.2f)),
        ("Lighthouse", (0.15f, 0.15f, 0.25f), (0.95f, 0.95f, 0.5f)),
    };

    public static IEnumerable<Shape> All()
    {
        foreach (var (id, a, b) in games)
        {
            yield return new Shape($"Icon_{id}", 128, 128, (x, y) => Badge(x / 127f, y / 127f, a, b));
            yield return new Shape($"Logo_{id}", 256, 128, (x, y) => Stripes(x / 255f, y / 127f, a, b));
            yield return new Shape($"Screen_{id}_1", 320, 180, (x, y) => Landscape(x / 319f, y / 179f, a, b, 0.3f));
            yield return new Shape($"Screen_{id}_2", 320, 180, (x, y) => Landscape(x / 319f, y / 179f, b, a, 0.7f));
        }
    }

    static (float, float, float, float) Mix((float R, float G, float B) a, (float R, float G, float B) b, float t) =>
        (a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, 1f);

    // A disc in the second colour on a gradient of the first, with a soft rim.
    static (float, float, float, float) Badge(float u, float v, (float, float, float) a, (float, float, float) b)
    {
        float d = MathF.Sqrt((u - 0.5f) * (u - 0.5f) + (v - 0.5f) * (v - 0.5f));
        return d < 0.3f ? Mix(b, a, d) : Mix(a, (0f, 0f, 0f), v * 0.5f);
    }

    static (float, float, float, float) Stripes(float u, float v, (float, float, float) a, (float, float, float) b) =>
        ((int)((u + v * 0.5f) * 8f) % 2 == 0) ? Mix(a, b, v * 0.3f) : Mix(b, a, u * 0.3f);

    // Sky over a hill line whose place depends on the shot.
    static (float, float, float, float) Landscape(float u, float v, (float, float, float) sky, (float, float, float) ground, float phase)
    {
        float hill = 0.35f + 0.12f * MathF.Sin((u + phase) * MathF.PI * 3f);
        return v < hill ? Mix(ground, (0f, 0f, 0f), (hill - v) * 1.5f) : Mix(sky, (1f, 1f, 1f), (v - hill) * 0.8f);
    }
}
