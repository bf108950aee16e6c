using System.Numerics;
using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.Scenes;

/// <summary>
/// The objective list's symbols: a strip of four icons drawn in code (fighter, heavy target, vehicle, flak),
/// white with a dark rim so that the radar colour tints the face; one quad beside each of the first lines.
/// </summary>
internal static class ObjectiveSymbols
{
    public const int Lines = 5;
    const int Size = 64;
    const float Rim = 3f;

    sealed class Store { public Texture2D? strip; }

    /// <summary>Five symbols at the indent of the list's first five lines.</summary>
    public static MeshRenderer?[] Build(TextMesh list)
    {
        float pitch = list.Measure("X\nX").Size.Y - list.Measure("X").Size.Y;
        float firstY = list.Measure("X").Center.Y;
        float indent = list.Measure("     X").Min.X;
        var strip = Runtime.Context<Store>().strip ??= Strip();
        var symbols = new MeshRenderer?[Lines];
        for (int i = 0; i < Lines; i++)
        {
            var r = FlightWidgets.Shape("Symbol " + i, list.Transform, new Vector3(indent * 0.45f, firstY - i * pitch, 0f), Quad(pitch * 1.15f), FlightWidgets.Ink);
            r.sharedMaterial = new Material("UnlitTransparent") { mainTexture = strip, mainTextureScale = new Vector2(0.25f, 1f) };
            r.Enabled = false;
            // Hidden until an objective shows it: its texture goes up with the load, not at the first show.
            list.GameObject.Engine.Drawing.Prepare(r);
            symbols[i] = r;
        }
        return symbols;
    }

    static Mesh Quad(float size)
    {
        float h = size / 2f;
        var mesh = new Mesh
        {
            Vertices = new[] { new Vector3(-h, -h, 0), new Vector3(-h, h, 0), new Vector3(h, h, 0), new Vector3(h, -h, 0) },
            Uv = new[] { new Vector2(0, 0), new Vector2(0, 1), new Vector2(1, 1), new Vector2(1, 0) },
            Triangles = new[] { 0, 1, 2, 0, 2, 3 },
        };
        mesh.RecalculateNormals();
        return mesh;
    }

    static Texture2D Strip()
    {
        var tex = new Texture2D(Size * 4, Size, mipChain: false) { name = "ObjectiveSymbols", WrapMode = TextureWrapMode.Clamp };
        for (int icon = 0; icon < 4; icon++)
            for (int y = 0; y < Size; y++)
                for (int x = 0; x < Size; x++)
                {
                    float d = Distance(icon, new Vector2(x + 0.5f, y + 0.5f));
                    float alpha = Math.Clamp(0.5f - d, 0f, 1f);
                    float shade = 0.15f + 0.85f * Math.Clamp(-d - Rim + 0.5f, 0f, 1f);
                    tex.SetPixel(icon * Size + x, y, new Color(shade, shade, shade, alpha));
                }
        tex.Apply();
        return tex;
    }

    // Signed distance in texels to the icon's edge, below 0 inside; texel row 0 is the bottom.
    static float Distance(int icon, Vector2 p) => icon switch
    {
        // a fighter from above: fuselage, wings, tailplane
        0 => Min(Box(p, new(32, 32), new(4.5f, 25)), Box(p, new(32, 38), new(27, 5.5f)), Box(p, new(32, 12), new(12, 4))),
        // a bomb: body and fins, for bombers, big ships and buildings
        1 => Min(Capsule(p, new(32, 22), new(32, 44), 11), Box(p, new(32, 10), new(11, 4))),
        // a tank from the side: hull, turret, gun
        2 => Min(Box(p, new(32, 22), new(25, 8)), Box(p, new(27, 35), new(11, 6)), Box(p, new(47, 36), new(14, 2.5f))),
        // a flak gun: base, mount and a barrel raised to the sky
        _ => Min(Box(p, new(32, 11), new(22, 5)), Vector2.Distance(p, new(28, 22)) - 9f, Capsule(p, new(28, 22), new(52, 50), 3.5f)),
    };

    static float Min(params float[] d) => d.Min();

    static float Box(Vector2 p, Vector2 centre, Vector2 half)
    {
        var q = Vector2.Abs(p - centre) - half;
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f);
    }

    static float Capsule(Vector2 p, Vector2 a, Vector2 b, float r)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t) - r;
    }
}
