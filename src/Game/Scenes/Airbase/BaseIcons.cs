/*
 * Draws small disc icons pixel by pixel and hands them out as materials. Upgrades and Skills turn
 * an index into a cache name, a disc colour and a test telling whether a point belongs to the
 * symbol; Icon returns the material kept under that name or rasterises a new one. The tests are
 * built from the shape helpers at the end, which depend on nothing but their arguments. The one
 * piece of changing state is the cache in Store, reached through Runtime.Context.
 */
using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Scenes;

/// <summary>
/// The icons of the upgrade and commander-skill buttons, drawn in code: a white symbol on a coloured disc.
/// Upgrades: propeller, radiator, turn arrow, shield, shell, barrel, crew wings. Skills: the symbols of the
/// costs and rewards they change.
/// </summary>
public static class BaseIcons
{
    const int Size = 48;

    sealed class Store
    {
        public readonly Dictionary<string, Material> made = new();
    }

    static readonly Color Upgrade = new(0.3f, 0.45f, 0.65f), Cost = new(0.55f, 0.35f, 0.25f), Reward = new(0.62f, 0.5f, 0.2f), Trade = new(0.3f, 0.5f, 0.4f);

    public static Material Upgrades(int i) => Icon("upgrade " + i, Upgrade, i switch
    {
        0 => p => Blade(p, 0f) || Blade(p, 2.094f) || Blade(p, 4.189f) || p.Length() < 0.14f,
        1 => p => MathF.Abs(p.X) < 0.45f && MathF.Abs(p.Y) < 0.45f && (MathF.Abs(p.X % 0.3f) < 0.07f || MathF.Abs(p.Y) > 0.38f),
        2 => p => Ring(p, 0.42f, 0.09f) && p.Y > -0.1f || Arrow(p - new Vector2(0.42f, -0.2f)),
        3 => p => MathF.Abs(p.X) < 0.42f - MathF.Max(0f, -p.Y) * 0.6f && p.Y < 0.45f && p.Y > -0.55f,
        4 => p => MathF.Abs(p.X) < 0.16f && p.Y < 0.3f && p.Y > -0.5f || new Vector2(p.X, p.Y - 0.3f).Length() < 0.16f,
        5 => p => MathF.Abs(p.Y) < 0.1f && p.X > -0.5f && p.X < 0.3f || Wave(p, 0.45f),
        _ => p => Wings(p),
    });

    /// <summary>
    /// Skills 4 and 5 share one shape, as do 8 and 10; the ink passed last tells them apart, yellow
    /// for 4 and 10, pale grey for 5 and white for 8.
    /// </summary>
    public static Material Skills(int i) => Icon("skill " + i, i < 4 ? Cost : i < 8 ? Reward : Trade, i switch
    {
        0 => p => p.Y < 0.1f && p.Y > -0.45f && MathF.Abs(p.X) < 0.4f || p.Y >= 0.1f && p.Y < 0.5f && MathF.Abs(p.X) < 0.5f - p.Y,
        1 => p => Ring(p - new Vector2(0.2f, 0.2f), 0.2f, 0.09f) || MathF.Abs(p.X + p.Y) < 0.12f && p.X < 0.1f && p.X > -0.45f,
        2 => p => MathF.Abs(p.X) < 0.08f && MathF.Abs(p.Y) < 0.5f || MathF.Abs(p.Y - 0.42f) < 0.08f && p.X > -0.1f && p.X < 0.45f || MathF.Abs(p.Y + 0.45f) < 0.06f && MathF.Abs(p.X) < 0.3f,
        3 => p => Star(p, 0.5f),
        4 => p => Coin(p),
        5 => p => Coin(p),
        6 => p => Star(p, 0.5f) && !Star(p, 0.25f),
        7 => p => Drop(p),
        8 => p => Coin(p - new Vector2(-0.2f, 0f)) || Arrow(p - new Vector2(0.3f, 0f)),
        9 => p => Drop(p - new Vector2(-0.15f, 0f)) || Arrow(p - new Vector2(0.35f, 0f)),
        _ => p => Coin(p - new Vector2(-0.2f, 0f)) || Arrow(p - new Vector2(0.3f, 0f)),
    }, i == 5 ? new Color(0.85f, 0.87f, 0.9f) : i is 4 or 10 ? new Color(1f, 0.85f, 0.35f) : Color.White);

    static Material Icon(string name, Color disc, Func<Vector2, bool> symbol, Color? ink = null)
    {
        var s = Runtime.Context<Store>();
        // The name alone is the key: on a hit the colours and the symbol are ignored, so two
        // different pictures must not share a name.
        if (s.made.TryGetValue(name, out var m)) return m;
        var t = new Texture2D(Size, Size, TextureFormat.RGBA32, false) { name = name };
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                // Pixel centres map into -1..1: x = 0 gives 0.5 / 48 * 2 - 1, about -0.98, and x =
                // 47 gives about 0.98.
                var p = new Vector2((x + 0.5f) / Size * 2f - 1f, (y + 0.5f) / Size * 2f - 1f);
                float r = p.Length();
                // Dividing by 0.8 shrinks the symbol, so a shape reaching 0.5 ends at 0.4 on the
                // disc. The symbol is tested first and covers the disc and its darker rim from
                // 0.92 to 1.
                var c = symbol(p / 0.8f) ? ink ?? Color.White : r < 0.92f ? disc : r < 1f ? disc * 0.6f : Color.Clear;
                t.SetPixel(x, y, r < 1f ? c with { a = 1f } : Color.Clear);
            }
        t.Apply();
        return s.made[name] = new Material("UnlitTransparent") { mainTexture = t };
    }

    static bool Blade(Vector2 p, float angle)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        // With d of unit length, the dot product is the distance along the blade and the cross
        // product the distance from its axis; the half-width tapers from 0.13 at the hub to about
        // 0.07 at the tip.
        float along = Vector2.Dot(p, d), across = MathF.Abs(d.X * p.Y - d.Y * p.X);
        return along > 0f && along < 0.55f && across < 0.13f * (1f - along * 0.8f);
    }

    /// <summary>
    /// The width counts to each side of the radius: 0.42 with 0.09 covers 0.33 to 0.51.
    /// </summary>
    static bool Ring(Vector2 p, float radius, float width) => MathF.Abs(p.Length() - radius) < width;
    static bool Arrow(Vector2 p) => p.X > -0.18f && MathF.Abs(p.Y) < 0.2f - MathF.Abs(p.X) && p.X < 0.2f || MathF.Abs(p.Y) < 0.07f && p.X < 0f && p.X > -0.3f;
    static bool Wave(Vector2 p, float x0) => p.X > x0 - 0.15f && p.X < x0 + 0.15f && MathF.Abs(p.Y - 0.12f * MathF.Sin(p.X * 30f)) < 0.35f && MathF.Abs((p.Y * 5f) % 1f) < 0.3f;
    static bool Wings(Vector2 p) => MathF.Abs(p.Y - MathF.Abs(p.X) * 0.25f) < 0.08f && MathF.Abs(p.X) < 0.55f || new Vector2(p.X, p.Y + 0.1f).Length() < 0.17f;
    static bool Coin(Vector2 p) => p.Length() < 0.42f && !Ring(p, 0.3f, 0.04f);
    static bool Drop(Vector2 p) => p.Length() < 0.32f && p.Y < 0.1f || p.Y >= 0f && MathF.Abs(p.X) < 0.32f * (1f - p.Y / 0.6f) && p.Y < 0.6f;

    static bool Star(Vector2 p, float r)
    {
        float a = MathF.Atan2(p.X, p.Y), k = MathF.PI / 5f;
        // The double remainder wraps negative angles into one 72-degree sector: -36 becomes 36,
        // where m is 0 and the edge lies at 0.45 r. At 0 degrees m is 1, a point of full radius r.
        float m = MathF.Abs((a % (2f * k) + 2f * k) % (2f * k) - k) / k;
        return p.Length() < r * (0.45f + 0.55f * m);
    }
}
