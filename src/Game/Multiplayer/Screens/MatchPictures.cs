using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Multiplayer;

/// <summary>
/// The match screen's pictures, drawn in code: a fighter seen from above in the team colours (green own,
/// red other), the victory star and the defeat's broken wing. Made once per engine.
/// </summary>
public static class MatchPictures
{
    const int Size = 64;

    sealed class Store { public readonly Dictionary<string, Sprite> made = new(); }
    static Store State => Runtime.Context<Store>();

    public static Sprite GreenPlane => Plane("green", new Color(0.35f, 0.85f, 0.4f));
    public static Sprite RedPlane => Plane("red", new Color(0.9f, 0.3f, 0.25f));
    /// <summary>The plane on the player's result row.</summary>
    public static Sprite RowPlane => Plane("row", new Color(0.85f, 0.88f, 0.95f));

    public static Sprite Victory => Draw("victory", p => Star(p, 0.92f), new Color(0.98f, 0.82f, 0.3f), p => Star(p, 1f));
    public static Sprite Defeat => Draw("defeat", BrokenWing, new Color(0.8f, 0.3f, 0.25f), p => p.Length() < 0.98f && !(p.Length() < 0.86f));

    static Sprite Plane(string name, Color color) => Draw("plane " + name, Fighter, color, null);

    // A fighter from above, nose up: fuselage, wings, tailplane and a propeller disc. p in -1..1, y up.
    static bool Fighter(Vector2 p)
    {
        bool body = MathF.Abs(p.X) < 0.11f - MathF.Max(0f, -p.Y - 0.3f) * 0.08f && p.Y > -0.85f && p.Y < 0.7f;
        bool wings = MathF.Abs(p.X) < 0.92f && p.Y < 0.28f - MathF.Abs(p.X) * 0.12f && p.Y > 0.02f - MathF.Abs(p.X) * 0.05f;
        bool tail = MathF.Abs(p.X) < 0.36f && p.Y < -0.6f && p.Y > -0.78f;
        bool prop = MathF.Abs(p.Y - 0.74f) < 0.035f && MathF.Abs(p.X) < 0.3f;
        return body || wings || tail || prop;
    }

    // A wing snapped in two, the halves apart.
    static bool BrokenWing(Vector2 p)
    {
        bool left = p.X < -0.06f && p.X > -0.8f && MathF.Abs(p.Y - 0.1f - p.X * 0.25f) < 0.14f;
        bool right = p.X > 0.08f && p.X < 0.8f && MathF.Abs(p.Y + 0.15f + p.X * 0.3f) < 0.14f;
        return left || right;
    }

    static bool Star(Vector2 p, float r)
    {
        float angle = MathF.Atan2(p.X, p.Y);
        float spike = MathF.Abs(((angle / (2f * MathF.PI / 5f)) % 1f + 1f) % 1f - 0.5f) * 2f;
        return p.Length() < r * (0.45f + 0.55f * spike * spike);
    }

    static Sprite Draw(string name, Func<Vector2, bool> shape, Color color, Func<Vector2, bool>? rim)
    {
        if (State.made.TryGetValue(name, out var sprite)) return sprite;
        var t = new Texture2D(Size, Size, TextureFormat.RGBA32, false);
        var edge = new Color(color.r * 0.45f, color.g * 0.45f, color.b * 0.45f, 1f);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                var p = new Vector2((x + 0.5f) / Size * 2f - 1f, (y + 0.5f) / Size * 2f - 1f);
                var c = shape(p) ? color : rim != null && rim(p) ? edge : Color.Clear;
                t.SetPixel(x, y, c);
            }
        t.Apply();
        sprite = Sprite.Create(t, name);
        State.made[name] = sprite;
        return sprite;
    }
}
