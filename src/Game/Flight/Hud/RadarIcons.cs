using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>
/// The marker art, drawn in code: a strip of four icons in radar-type order (triangle, diamond, round, II),
/// white with a dark rim so that the party colour tints the face, with soft edges.
/// </summary>
internal static class RadarIcons
{
    public const string ShaderName = "RadarSymbol";
    const int Size = 64;
    const float Rim = 3.5f;

    sealed class Store { public Texture2D? strip; public Material? shared; }

    /// <summary>
    /// The markers' one material over the shared strip. Each marker tints its own copy of it (colour and icon
    /// offset are read per object), so all markers go in one instanced call.
    /// </summary>
    public static Material SharedMaterial()
    {
        var store = Runtime.Context<Store>();
        return store.shared ??= new Material(ShaderName)
        {
            mainTexture = store.strip ??= Strip(),
            mainTextureScale = new Vector2(0.25f, 1f),
        };
    }

    static Texture2D Strip()
    {
        var tex = new Texture2D(Size * 4, Size, mipChain: false) { name = "RadarIcons", WrapMode = TextureWrapMode.Clamp };
        for (int icon = 0; icon < 4; icon++)
            for (int y = 0; y < Size; y++)
                for (int x = 0; x < Size; x++)
                {
                    float d = Distance(icon, new Vector2(x + 0.5f, y + 0.5f));
                    float alpha = Math.Clamp(0.5f - d, 0f, 1f);
                    float face = Math.Clamp(-d - Rim + 0.5f, 0f, 1f);
                    float shade = 0.12f + 0.88f * face;
                    tex.SetPixel(icon * Size + x, y, new Color(shade, shade, shade, alpha));
                }
        tex.Apply();
        return tex;
    }

    // Signed distance in texels to the icon's edge, below 0 inside. Texel row 0 is the bottom.
    static float Distance(int icon, Vector2 p)
    {
        var c = new Vector2(Size / 2f, Size / 2f);
        switch (icon)
        {
            case 0: // a triangle pointing down at its unit
                return Polygon(p, new Vector2(8f, 54f), new Vector2(56f, 54f), new Vector2(32f, 12f));
            case 1:
                return (MathF.Abs(p.X - c.X) + MathF.Abs(p.Y - c.Y) - 26f) / MathF.Sqrt(2f);
            case 2:
                return Vector2.Distance(p, c) - 21f;
            default:
                return MathF.Min(Box(p, new Vector2(21f, 32f), new Vector2(6f, 21f)), Box(p, new Vector2(43f, 32f), new Vector2(6f, 21f)));
        }
    }

    // A convex polygon with clockwise corners: the largest distance past any of its edges.
    static float Polygon(Vector2 p, params Vector2[] corners)
    {
        float d = float.MinValue;
        for (int i = 0; i < corners.Length; i++)
        {
            var a = corners[i];
            var b = corners[(i + 1) % corners.Length];
            var edge = Vector2.Normalize(b - a);
            var outward = new Vector2(-edge.Y, edge.X);
            d = MathF.Max(d, Vector2.Dot(p - a, outward));
        }
        return d;
    }

    static float Box(Vector2 p, Vector2 centre, Vector2 half)
    {
        var q = Vector2.Abs(p - centre) - half;
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f);
    }
}
