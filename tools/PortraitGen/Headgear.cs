/*
 * Paints what sits on the portrait's head, placed by the head measures in Face so that the layers
 * line up with the face. Hair, Helmet, Cap and Bandage are alternatives that each fill one canvas
 * and do not call one another; Star serves the cap badges. They build a silhouette by joining and
 * cutting distance shapes, fill it with a shade that varies by position, and then lay the details
 * over it, so the fills have to stay in order. Positions are in canvas pixels with y growing
 * downwards, so a smaller y is higher on the head.
 */
using System.Numerics;
using static Skyrift.Tools.PortraitGen.Face;
using static Skyrift.Tools.PortraitGen.Shapes;

namespace Skyrift.Tools.PortraitGen;

/// <summary>What covers the head: hair, leather flying helmets with goggles, peaked caps and bandages.</summary>
internal static class Headgear
{
    public enum Goggles { None, Pair, Panel }
    public enum Badge { Eagle, Wreath, Star, GoldStar, Wings, Anchor }

    /// <summary>Hair over the head; a lower hairline covers more forehead, volume lifts the top.</summary>
    public static void Hair(Canvas c, Vector4 colour, float hairline, float volume, float part, float crop = 1f)
    {
        // Short back and sides: the hair stops above the ears, with short sideburns in front of them.
        var shape = Subtract(Ellipse(Cx, Cy - 2f - volume, Rx + 1.5f + volume * 0.3f, Ry + 1f + volume),
            Union(Ellipse(Cx, hairline + 17f, 19.5f, 17f), Below(54f)));
        // The sideburns are joined after the cut-out, since its Below(54) would remove their lower
        // half; they run from y = 49 to 59. The ellipse keeps them from standing out past the
        // head.
        shape = Union(shape, Intersect(Mirrored(s => Box(Cx + s * 21.8f, 54f, 1.8f, 5f, 1f)), Ellipse(Cx, Cy, Rx + 0.5f, Ry)));
        // Shade leaves alpha alone, so a crop below 1 stays as transparency and lets the scalp
        // show through.
        c.Fill(shape, p => Shade(Alpha(colour, crop), 1.1f - 0.25f * (p.Y - 26f) / 30f));
        // A part of 0 means no line; otherwise its sign picks the side. With -8 the line runs from
        // x = 56 to 56.8 and stops a pixel above the hairline.
        if (part != 0f) c.Fill(Segment(Cx + part, 28f - volume, Cx + part * 0.9f, hairline - 1f, 0.6f), Alpha(Shade(colour, 0.6f), 0.8f));
        c.Fill(Curve(V(Cx - 12f, 32f - volume), V(Cx - 2f, 27f - volume), V(Cx + 10f, 33f - volume), 1.4f), Alpha(Rgb(1f, 1f, 1f), 0.12f * crop));
    }

    /// <summary>A leather helmet with ear flaps, chin strap, earphone housings and goggles up on the brow.</summary>
    public static void Helmet(Canvas c, Vector4 leather, Goggles goggles, Vector4 lens, float earphone, bool fleece = false)
    {
        var opening = Ellipse(Cx, 67f, 19.5f, 23f);
        var flaps = Mirrored(s => Box(Cx + s * 21.5f, 73f, 6f, 10f, 4f));
        // The opening is cut from crown and flaps together, so the inner edges of the flaps follow
        // the same oval round the face.
        var cap = Subtract(Union(Intersect(Ellipse(Cx, Cy - 3f, Rx + 3.5f, Ry + 2.5f), Above(72f)), flaps), opening);
        if (fleece) c.Fill(Subtract(Ellipse(Cx, 67f, 21f, 24.5f), opening), Rgb(0.88f, 0.84f, 0.74f));
        c.Fill(cap, p => Shade(leather, 1.08f - 0.3f * MathF.Abs(p.X - Cx) / 30f - 0.1f * (p.Y - 30f) / 40f));
        var seam = Alpha(Shade(leather, 0.55f), 0.7f);
        // The seam ends at y = 43, a pixel above the top of the face opening at 67 - 23 = 44.
        c.Fill(Segment(Cx, 27.5f, Cx, 43f, 0.5f), seam);
        c.Fill(Mirrored(s => Curve(V(Cx + s * 4f, 28f), V(Cx + s * 16f, 31f), V(Cx + s * 20f, 50f), 0.45f)), seam);
        c.Fill(Mirrored(s => Segment(Cx + s * 21f, 82f, Cx + s * 7f, 92f, 1.1f)), Shade(leather, 0.7f));
        // The value is the housing's radius in pixels, and 0 leaves it out; 7 gives an inner disc
        // of 3.85.
        if (earphone > 0f)
        {
            c.Fill(Mirrored(s => Circle(Cx + s * 24.5f, 65f, earphone)), Shade(leather, 0.62f));
            c.Fill(Mirrored(s => Circle(Cx + s * 24.5f, 65f, earphone * 0.55f)), Shade(leather, 0.85f));
        }
        // Everything below belongs to the goggles, so a detail meant for all helmets has to go
        // above this line.
        if (goggles == Goggles.None) return;
        // The clipping ellipse is half a pixel larger than the crown, so the strap stands slightly
        // proud of the leather.
        c.Fill(Intersect(Box(Cx, 39f, 28f, 1.6f), Ellipse(Cx, Cy - 3f, Rx + 4f, Ry + 3f)), Rgb(0.2f, 0.18f, 0.16f));
        if (goggles == Goggles.Pair)
        {
            c.Fill(Mirrored(s => Circle(Cx + s * 8f, 38.5f, 5.6f)), Rgb(0.55f, 0.5f, 0.42f));
            c.Fill(Mirrored(s => Circle(Cx + s * 8f, 38.5f, 4.2f)), lens);
            c.Fill(Segment(Cx - 2.5f, 38.5f, Cx + 2.5f, 38.5f, 1f), Rgb(0.5f, 0.46f, 0.4f));
        }
        else
        {
            c.Fill(Subtract(Box(Cx, 38.5f, 14f, 4.8f, 3.5f), Ellipse(Cx, 43.5f, 3f, 2.5f)), Rgb(0.22f, 0.2f, 0.18f));
            c.Fill(Subtract(Box(Cx, 38.5f, 12.5f, 3.5f, 2.5f), Box(Cx, 40f, 1.2f, 3f)), lens);
        }
        // The -1.8 is not multiplied by s, so both glints sit left of their lens centre, as from
        // one light.
        c.Fill(Mirrored(s => Ellipse(Cx + s * 8f - 1.8f, 37f, 1.6f, 0.9f)), Rgb(1f, 1f, 1f, 0.55f));
    }

    /// <summary>A peaked service cap: crown, band, black visor, badge, and the short hair below its sides.</summary>
    public static void Cap(Canvas c, Vector4 crown, Vector4 band, Badge badge, float lift, float tilt = 0f, Vector4? hair = null)
    {
        c.Fill(Mirrored(s => Box(Cx + s * 21.5f, 52f, 2.4f, 5f, 1f)), hair ?? Rgb(0.22f, 0.15f, 0.1f));
        // The ellipse's top is at 23 - 1.3 * lift, so a lift of 2 puts it at 20.4. Tilt moves only
        // the polygon's upper corners, lowering the left and raising the right by the same amount.
        var body = Union(Ellipse(Cx, 31f - lift, 31f, 8f + lift * 0.3f),
            Polygon(V(33f, 31f - lift + tilt), V(95f, 31f - lift - tilt), V(89f, 45f), V(39f, 45f)));
        c.Fill(body, p => Shade(crown, 1.05f - 0.25f * MathF.Abs(p.X - Cx) / 31f));
        c.Fill(Box(Cx, 43.5f, 25f, 3.3f, 1f), band);
        // Only the lower half of the ellipse is kept, from y = 46.5 to 53, darkening from about
        // 1.34 to 0.53 of the base colour.
        c.Fill(Intersect(Ellipse(Cx, 46.5f, 26f, 6.5f), Below(46.5f)), p => Shade(Rgb(0.08f, 0.08f, 0.09f), 1.4f - (p.Y - 46f) / 8f));
        c.Fill(Curve(V(Cx - 16f, 48f), V(Cx, 49.5f), V(Cx + 16f, 48f), 0.6f), Rgb(1f, 1f, 1f, 0.25f));
        var gold = Rgb(0.9f, 0.74f, 0.3f);
        // Badge positions are fixed and follow neither lift nor tilt: y = 43.5 is the middle of
        // the band, and values around 35 lie on the crown.
        switch (badge)
        {
            case Badge.Eagle:
                c.Fill(Union(Ellipse(Cx, 34f, 2.4f, 3.4f), Mirrored(s => Polygon(V(Cx, 33f), V(Cx + s * 9f, 30f), V(Cx + s * 7f, 34f), V(Cx, 36f)))), gold);
                break;
            case Badge.Wreath:
                c.Fill(Subtract(Ellipse(Cx, 35f, 5f, 5.5f), Ellipse(Cx, 35f, 3.2f, 3.8f)), gold);
                c.Fill(Circle(Cx, 28.5f, 1.8f), gold);
                break;
            case Badge.Star:
                c.Fill(Star(Cx, 43.5f, 3.6f), gold);
                // The smaller red star leaves a gold outline of the one beneath.
                c.Fill(Star(Cx, 43.5f, 2.7f), Rgb(0.78f, 0.1f, 0.1f));
                break;
            case Badge.GoldStar:
                c.Fill(Star(Cx, 43.5f, 3.4f), gold);
                break;
            case Badge.Wings:
                c.Fill(Mirrored(s => Polygon(V(Cx + s * 1f, 34f), V(Cx + s * 10f, 31f), V(Cx + s * 8f, 35f), V(Cx + s * 1f, 36.5f))), Rgb(0.78f, 0.8f, 0.82f));
                c.Fill(Circle(Cx, 43.5f, 2.4f), Rgb(0.1f, 0.1f, 0.1f));
                c.Fill(Circle(Cx, 43.5f, 1.7f), Rgb(0.92f, 0.92f, 0.9f));
                c.Fill(Circle(Cx, 43.5f, 1f), Rgb(0.75f, 0.12f, 0.1f));
                break;
            case Badge.Anchor:
                c.Fill(Ellipse(Cx, 36f, 4.5f, 4f), gold);
                // The emblem is a gold oval with a star in a darker crown colour, so it changes
                // with the cap.
                c.Fill(Star(Cx, 36f, 2.4f), Shade(crown, 0.8f));
                break;
        }
    }

    /// <summary>A five-pointed star centred on (x, y).</summary>
    public static Sdf Star(float x, float y, float r)
    {
        // Ten points 36 degrees apart alternate between r and 0.42 r. The first is at -90 degrees,
        // which is straight up because y grows downwards.
        var points = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float a = MathF.PI * i / 5f - MathF.PI / 2f, k = i % 2 == 0 ? r : r * 0.42f;
            points[i] = V(x + k * MathF.Cos(a), y + k * MathF.Sin(a));
        }
        return Polygon(points);
    }

    /// <summary>Gauze wound round the head; the variants add a chin strip or a dressing pad.</summary>
    public static void Bandage(Canvas c, int variant)
    {
        var gauze = Rgb(0.95f, 0.94f, 0.9f);
        // The lower edge of the gauze depends on the variant: 47 for 0, 44 for 1 and 50 for 2,
        // where the pad reaches down to 47.5.
        var wrap = Intersect(Ellipse(Cx, Cy - 2f, Rx + 2f, Ry + 1.5f), Above(variant == 2 ? 50f : variant == 1 ? 44f : 47f));
        c.Fill(wrap, p => Shade(gauze, 1f - 0.15f * MathF.Abs(p.X - Cx) / 26f));
        // Odd windings slope by 1 pixel and even ones by 4, so they look wound by hand. The fourth
        // lies near y = 49 and shows only in variant 2, as the wrap clips it.
        for (int i = 0; i < 4; i++)
            c.Fill(Intersect(Segment(30f, 36f + i * 4.5f, 98f, 32f + i * 4.5f + (i % 2) * 3f, 0.5f), wrap), Rgb(0.7f, 0.7f, 0.68f, 0.6f));
        if (variant == 1)
        {
            c.Fill(Union(Box(Cx - 11f, 72f, 4.5f, 1.6f, 0.8f), Box(Cx - 11f, 72f, 1.6f, 4f, 0.8f)), Rgb(0.9f, 0.82f, 0.7f));
            // The wrap ends higher in this variant, so a strip of hair is drawn beside each
            // temple.
            c.Fill(Mirrored(s => Box(Cx + s * 21f, 50f, 2.2f, 5f, 1f)), Rgb(0.22f, 0.15f, 0.1f));
        }
        if (variant == 2)
        {
            c.Fill(Box(Cx + 9f, 43f, 6f, 4.5f, 1f), Rgb(0.98f, 0.97f, 0.94f));
            c.Fill(Ellipse(Cx + 9f, 43f, 2.2f, 1.6f), Rgb(0.75f, 0.35f, 0.32f, 0.45f));
        }
    }
}
