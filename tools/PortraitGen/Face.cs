using System.Numerics;
using static Skyrift.Tools.PortraitGen.Shapes;

namespace Skyrift.Tools.PortraitGen;

/// <summary>The skin tones and feature colours of one face set ("", "_BL", "_JP").</summary>
internal sealed record Complexion(string Suffix, Vector4 Skin, Vector4 Shadow, Vector4 Lip);

/// <summary>
/// The head on its backdrop and the face layers laid over it: eyes with brows, nose, mouth, beard. The head
/// is the same for every layer set: centre (64, 60), 24 wide and 30 tall to each side.
/// </summary>
internal static class Face
{
    public const float Cx = 64f, Cy = 60f, Rx = 24f, Ry = 30f, EyeY = 60f, MouthY = 80f;

    public static readonly Complexion Light = new("", Rgb(0.93f, 0.76f, 0.63f), Rgb(0.55f, 0.32f, 0.24f), Rgb(0.7f, 0.38f, 0.35f));
    public static readonly Complexion Dark = new("_BL", Rgb(0.47f, 0.31f, 0.21f), Rgb(0.2f, 0.11f, 0.07f), Rgb(0.36f, 0.18f, 0.15f));
    public static readonly Complexion Eastern = new("_JP", Rgb(0.94f, 0.79f, 0.6f), Rgb(0.58f, 0.37f, 0.25f), Rgb(0.74f, 0.42f, 0.37f));

    public static Sdf Head => Ellipse(Cx, Cy, Rx, Ry);

    /// <summary>An opaque backdrop, lighter behind the head, with neck, ears and head in the skin tone.</summary>
    public static void Background(Canvas c, Complexion k)
    {
        c.Fill(_ => -1f, p =>
        {
            float glow = MathF.Max(0f, 1f - Vector2.Distance(p, V(Cx, 52f)) / 80f);
            float fall = p.Y / Canvas.Size;
            return Rgb(0.17f + 0.14f * glow - 0.05f * fall, 0.23f + 0.15f * glow - 0.06f * fall, 0.31f + 0.15f * glow - 0.07f * fall);
        });
        c.Fill(Box(Cx, 100f, 11.5f, 18f, 4f), p => Shade(k.Skin, p.Y < 92f ? 0.78f : 0.9f));
        c.Fill(Mirrored(s => Ellipse(Cx + s * 24f, 63f, 4.8f, 8f)), Shade(k.Skin, 0.9f));
        c.Fill(Mirrored(s => Ellipse(Cx + s * 24.5f, 63f, 2f, 4.5f)), Shade(k.Skin, 0.75f));
        c.Fill(Head, p =>
        {
            float side = (p.X - Cx) / Rx, up = (p.Y - Cy) / Ry;
            return Shade(k.Skin, 1.02f - 0.14f * side * side - 0.06f * MathF.Max(up, 0f) + 0.04f * MathF.Max(-side, 0f));
        });
        c.Fill(Mirrored(s => Ellipse(Cx + s * 13f, 72f, 5f, 3f)), Alpha(Rgb(0.85f, 0.4f, 0.35f), 0.08f));
    }

    /// <summary>Eyes and brows: iris colour, brow colour, brow lift at the outer end, eye height and brow weight.</summary>
    public static void Eyes(Canvas c, Vector4 iris, Vector4 brow, float lift, float open = 2.4f, float weight = 1.3f)
    {
        foreach (float s in new[] { -1f, 1f })
        {
            float x = Cx + s * 10.5f;
            var white = Ellipse(x, EyeY, 4.6f, open);
            c.Fill(white, Rgb(0.95f, 0.93f, 0.9f));
            c.Fill(Intersect(Circle(x, EyeY + 0.2f, 2.2f), white), iris);
            c.Fill(Intersect(Circle(x, EyeY + 0.2f, 1f), white), Rgb(0.06f, 0.05f, 0.05f));
            c.Fill(Circle(x - 0.8f, EyeY - 0.6f, 0.45f), Rgb(1f, 1f, 1f, 0.8f));
            c.Fill(Intersect(Subtract(Ellipse(x, EyeY - 0.3f, 5.1f, open + 0.6f), white), Above(EyeY)), Rgb(0.15f, 0.09f, 0.07f, 0.9f));
            c.Fill(Curve(V(Cx + s * 5f, 53.5f), V(Cx + s * 10f, 51.5f - lift * 0.5f), V(Cx + s * 15.5f, 53f - lift), weight), brow);
        }
    }

    /// <summary>A nose drawn as shading: bridge shadow, soft tip and two nostrils.</summary>
    public static void Nose(Canvas c, Complexion k, float length, float width, float bridge)
    {
        float tip = EyeY + length;
        c.Fill(Segment(Cx + 1.6f + bridge, 61f, Cx + 2.6f, tip - 2f, 1f), Alpha(k.Shadow, 0.22f));
        c.Fill(Ellipse(Cx, tip, width * 0.6f, 2.4f), Alpha(k.Shadow, 0.1f));
        c.Fill(Mirrored(s => Ellipse(Cx + s * width * 0.45f, tip + 1f, 1.3f, 0.8f)), Alpha(k.Shadow, 0.55f));
        c.Fill(Curve(V(Cx - width * 0.9f, tip - 1f), V(Cx - width, tip + 1.2f), V(Cx - width * 0.4f, tip + 1.6f), 0.45f), Alpha(k.Shadow, 0.35f));
        c.Fill(Curve(V(Cx + width * 0.9f, tip - 1f), V(Cx + width, tip + 1.2f), V(Cx + width * 0.4f, tip + 1.6f), 0.45f), Alpha(k.Shadow, 0.35f));
    }

    /// <summary>Lips and their parting line; a positive smile lifts the corners.</summary>
    public static void Mouth(Canvas c, Complexion k, float width, float smile, float fullness)
    {
        c.Fill(Ellipse(Cx, MouthY - 0.9f, width * 0.85f, 1.2f * fullness), Alpha(k.Lip, 0.55f));
        c.Fill(Ellipse(Cx, MouthY + 1.6f, width * 0.7f, 1.6f * fullness), Alpha(k.Lip, 0.45f));
        c.Fill(Curve(V(Cx - width, MouthY - smile), V(Cx, MouthY + smile), V(Cx + width, MouthY - smile), 0.6f), Alpha(Shade(k.Lip, 0.55f), 0.9f));
        c.Fill(Ellipse(Cx, MouthY + 5.5f, 3.5f, 1.2f), Alpha(k.Shadow, 0.1f));
    }

    /// <summary>Moustaches and beards; each part is optional.</summary>
    public static void Beard(Canvas c, Vector4 hair, float stubble, float moustache, bool handlebar, bool full)
    {
        var jaw = Subtract(Intersect(Head, Below(68f)), Ellipse(Cx, 66f, 17f, 10f));
        if (stubble > 0f) c.Fill(jaw, Alpha(hair, stubble));
        if (full) c.Fill(Subtract(Intersect(Ellipse(Cx, Cy + 1f, Rx + 1f, Ry + 2f), Below(70f)), Ellipse(Cx, MouthY + 0.5f, 6f, 2.6f)), Alpha(hair, 0.92f));
        if (moustache > 0f) c.Fill(Subtract(Ellipse(Cx, MouthY - 3.2f, 7f, moustache), Ellipse(Cx, MouthY - 6.2f, 2f, 1.5f)), Alpha(hair, 0.95f));
        if (handlebar)
            foreach (float s in new[] { -1f, 1f })
                c.Fill(Curve(V(Cx + s * 6f, MouthY - 3f), V(Cx + s * 11f, MouthY - 2f), V(Cx + s * 11.5f, MouthY - 6f), 1f), Alpha(hair, 0.95f));
    }
}
