using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Core;

/// <summary>The portrait a user has before a sign-in brings one: a pilot's silhouette in a flying cap on a sky disc.</summary>
public static class DefaultPortrait
{
    const int Size = 64;

    public static Sprite Create()
    {
        var t = new Texture2D(Size, Size, TextureFormat.RGBA32, false);
        var sky = new Color(0.32f, 0.46f, 0.62f, 1f);
        var rim = new Color(0.85f, 0.72f, 0.4f, 1f);
        var figure = new Color(0.12f, 0.14f, 0.18f, 1f);
        var centre = new Vector2(Size / 2f, Size / 2f);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float d = Vector2.Distance(p, centre);
                var c = d > 31f ? Color.Clear : d > 29f ? rim : sky;
                if (d <= 29f && IsFigure(p)) c = figure;
                t.SetPixel(x, y, c);
            }
        t.Apply();
        return Sprite.Create(t, "DefaultPortrait");
    }

    // Head, cap flaps and shoulders; y grows upwards.
    static bool IsFigure(Vector2 p)
    {
        bool head = Vector2.Distance(p, new Vector2(32f, 38f)) < 10f;
        bool flaps = MathF.Abs(p.X - 32f) < 12f && p.Y > 30f && p.Y < 40f;
        bool shoulders = Vector2.Distance(new Vector2(p.X, p.Y * 1.6f), new Vector2(32f, 0f)) < 26f;
        return head || flaps || shoulders;
    }
}
