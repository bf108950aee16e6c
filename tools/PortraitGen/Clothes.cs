/*
 * Paints what a portrait wears from the neck down onto a layer canvas. Draw and Pyjamas are the
 * two ways in; both start from one shoulder ellipse, darkened towards its sides, and lay collars
 * and details over it. Draw chooses the details by the jacket's cut, with the open-necked cuts
 * sharing a helper, then adds scarf and wings whatever the cut. Later fills cover earlier ones, so
 * the order of the calls is the order of the cloth.
 */
using System.Numerics;
using static Skyrift.Tools.PortraitGen.Face;
using static Skyrift.Tools.PortraitGen.Shapes;

namespace Skyrift.Tools.PortraitGen;

/// <summary>Jackets and hospital wear over the shoulders.</summary>
internal static class Clothes
{
    /// <summary>
    /// The cut decides which colours of a Jacket are read: Tunic, Leather and Sheepskin use shirt,
    /// tie and tabs through OpenCollar, FlightSuit uses only the shirt, Closed only the tabs, and
    /// Sweater none of them.
    /// </summary>
    public enum Cut { Tunic, Leather, Sheepskin, FlightSuit, Closed, Sweater }

    /// <summary>One jacket: its cut and cloth, the shirt and tie under an open collar, and extras.</summary>
    internal sealed record Jacket(Cut Cut, Vector4 Cloth, Vector4? Shirt = null, Vector4? Tie = null, Vector4? Tabs = null, bool Scarf = false, bool Wings = false);

    /// <summary>
    /// The top lies at y = 142 - 42 = 100 and the centre below the 128-pixel canvas, so only the
    /// upper slope of the ellipse is seen.
    /// </summary>
    static Sdf Shoulders => Ellipse(Cx, 142f, 62f, 42f);

    public static void Draw(Canvas c, Jacket j)
    {
        // Brightness falls from 1.05 in the middle to 0.75 at 62 pixels out, which rounds the
        // shoulders.
        c.Fill(Shoulders, p => Shade(j.Cloth, 1.05f - 0.3f * MathF.Abs(p.X - Cx) / 62f));
        switch (j.Cut)
        {
            case Cut.Tunic:
            case Cut.Leather:
                OpenCollar(c, j);
                break;
            case Cut.Sheepskin:
                OpenCollar(c, j);
                c.Fill(Mirrored(s => Ellipse(Cx + s * 19f, 106f, 14f, 9f)), Rgb(0.9f, 0.86f, 0.76f));
                // A translucent shadow on the lower half of the fleece: nothing down to y = 104,
                // about 0.25 alpha at y = 114. The Max keeps the alpha from going negative higher
                // up.
                c.Fill(Mirrored(s => Ellipse(Cx + s * 19f, 106f, 14f, 9f)), p => Rgb(0.7f, 0.66f, 0.56f, 0.25f * MathF.Max(0f, (p.Y - 104f) / 10f)));
                break;
            case Cut.FlightSuit:
                c.Fill(Polygon(V(54f, 99f), V(74f, 99f), V(64f, 112f)), Shade(j.Shirt ?? Rgb(0.85f, 0.82f, 0.72f), 0.95f));
                c.Fill(Mirrored(s => Polygon(V(Cx + s * 10f, 98f), V(Cx + s * 1f, 113f), V(Cx + s * 16f, 112f), V(Cx + s * 24f, 102f))), Shade(j.Cloth, 0.82f));
                c.Fill(Segment(Cx, 112f, Cx, 128f, 0.7f), Rgb(0.75f, 0.72f, 0.6f));
                break;
            case Cut.Closed:
                c.Fill(Box(Cx, 100f, 12.5f, 3.5f, 1.5f), Shade(j.Cloth, 0.85f));
                c.Fill(Box(Cx, 116f, 2.6f, 14f), Shade(j.Cloth, 0.9f));
                for (int i = 0; i < 3; i++) c.Fill(Circle(Cx, 108f + i * 7f, 1.2f), Rgb(0.78f, 0.68f, 0.36f));
                if (j.Tabs is { } t) c.Fill(Mirrored(s => Box(Cx + s * 8.5f, 100f, 3f, 2.4f, 0.6f)), t);
                break;
            case Cut.Sweater:
                c.Fill(Box(Cx, 100f, 13.5f, 6f, 4f), Shade(j.Cloth, 1.05f));
                for (int i = 0; i < 4; i++) c.Fill(Segment(Cx - 12f, 96f + i * 2.6f, Cx + 12f, 96f + i * 2.6f, 0.35f), Alpha(Shade(j.Cloth, 0.7f), 0.5f));
                break;
        }
        // Drawn after the cut so that the scarf covers the collar and the tie knot.
        if (j.Scarf)
        {
            c.Fill(Intersect(Ellipse(Cx, 101f, 15f, 6f), Below(95f)), Rgb(0.96f, 0.95f, 0.92f));
            c.Fill(Polygon(V(60f, 104f), V(70f, 104f), V(73f, 124f), V(64f, 126f)), Rgb(0.92f, 0.91f, 0.88f));
            c.Fill(Curve(V(58f, 99f), V(64f, 103f), V(70f, 99f), 0.4f), Rgb(0.7f, 0.7f, 0.68f, 0.6f));
        }
        if (j.Wings)
        {
            // Mirrored only passes 1 and -1, so the mirror axis here is the 88 in the points, not
            // the portrait's middle.
            c.Fill(Mirrored(s => Polygon(V(88f + s * 1.2f, 117f), V(88f + s * 9f, 115f), V(88f + s * 7f, 118.5f), V(88f + s * 1.2f, 119f))), Rgb(0.8f, 0.82f, 0.84f));
            c.Fill(Circle(88f, 117.8f, 1.6f), Rgb(0.85f, 0.85f, 0.86f));
        }
    }

    // Lapels over a shirt V with its tie; leather has a zip line and a broad collar.
    static void OpenCollar(Canvas c, Jacket j)
    {
        c.Fill(Polygon(V(53f, 97f), V(75f, 97f), V(64f, 120f)), j.Shirt ?? Rgb(0.82f, 0.78f, 0.66f));
        if (j.Tie is { } tie)
        {
            c.Fill(Box(Cx, 101f, 2.2f, 1.8f, 0.8f), Shade(tie, 0.85f));
            c.Fill(Polygon(V(62.2f, 102.5f), V(65.8f, 102.5f), V(67.2f, 118f), V(64f, 121f), V(60.8f, 118f)), tie);
        }
        var lapel = Shade(j.Cloth, j.Cut == Cut.Leather ? 0.78f : 0.86f);
        // The lapels must follow shirt and tie because they trim both: at y = 118 the lapel starts
        // 2.2 pixels from the middle while the tie reaches 3.2.
        c.Fill(Mirrored(s => Polygon(V(Cx + s * 11f, 96f), V(Cx + s * 1f, 121f), V(Cx + s * 12f, 128f), V(Cx + s * 25f, 103f))), lapel);
        if (j.Cut == Cut.Leather) c.Fill(Segment(Cx, 121f, Cx, 128f, 0.6f), Rgb(0.72f, 0.66f, 0.5f));
        if (j.Tabs is { } t) c.Fill(Mirrored(s => Polygon(V(Cx + s * 12f, 101f), V(Cx + s * 17f, 104f), V(Cx + s * 14f, 109f), V(Cx + s * 9f, 106f))), t);
    }

    /// <summary>Striped hospital pyjamas, or the wrapped gown of the Japanese hospitals.</summary>
    public static void Pyjamas(Canvas c, bool gown)
    {
        if (gown)
        {
            c.Fill(Shoulders, p => Shade(Rgb(0.94f, 0.93f, 0.9f), 1f - 0.2f * MathF.Abs(p.X - Cx) / 62f));
            c.Fill(Polygon(V(76f, 97f), V(52f, 128f), V(44f, 128f), V(70f, 96f)), Rgb(0.8f, 0.79f, 0.76f));
            c.Fill(Segment(76f, 97f, 50f, 128f, 0.5f), Rgb(0.6f, 0.6f, 0.58f));
            return;
        }
        c.Fill(Shoulders, p =>
        {
            // Stripes are 5 pixels wide, shifted by 2: x from 3 to 8 gives 1 and is blue, 8 to 13
            // gives 2 and is light.
            var stripe = (int)MathF.Floor((p.X + 2f) / 5f) % 2 == 0 ? Rgb(0.9f, 0.92f, 0.95f) : Rgb(0.45f, 0.58f, 0.78f);
            return Shade(stripe, 1f - 0.2f * MathF.Abs(p.X - Cx) / 62f);
        });
        c.Fill(Mirrored(s => Polygon(V(Cx + s * 11f, 96f), V(Cx + s * 1f, 116f), V(Cx + s * 10f, 120f), V(Cx + s * 22f, 102f))), Rgb(0.4f, 0.52f, 0.72f));
    }
}
