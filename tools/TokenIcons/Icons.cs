/*
 * Each public method paints one icon on a new Canvas and returns it. Layers go from back to front,
 * shadow, body, then mark, and later ones cover earlier ones, so the order of the Fill calls is
 * part of the design. Tokens and gold start from CoinBase, while boosters and medals paint their
 * own base. Marks come from Glyphs and are fitted with Scaled and Offset; the switches fall back
 * to a default look for values they do not list.
 */
using Skyrift.Airbase;
using static Skyrift.Tools.TokenIcons.Sdf;

namespace Skyrift.Tools.TokenIcons;

/// <summary>
/// The recipes: airbase tokens are coins of their own colour, mission tokens olive coins ringed in the nation's
/// colour with its mark below, boosters rounded plates, medals discs of the tier's metal on a ribbon.
/// </summary>
internal static class Icons
{
    /// <summary>
    /// The canvas spans 2 units, so one pixel is 0.03125 units; details thinner than that fade.
    /// </summary>
    public const int Size = 64;

    static readonly Rgba Cream = Rgba.Hex(0xF4ECD6), Ink = Rgba.Hex(0x1C232C), Olive = Rgba.Hex(0x4E5A3A);

    public static Canvas AirbaseToken(eToken t)
    {
        var (face, glyph, mark) = t switch
        {
            eToken.healAll => (Rgba.Hex(0xF2F0EA), Rgba.Hex(0xC8342C), Glyphs.Cross),
            eToken.fixAll => (Rgba.Hex(0x6F7F92), Cream, Glyphs.Wrench),
            eToken.doubleSilver => (Rgba.Hex(0xA9B3BE), Ink, Glyphs.TwoCoins),
            eToken.doubleFuel => (Rgba.Hex(0xD88A2A), Ink, Glyphs.Drop),
            eToken.doubleGold => (Rgba.Hex(0xE4B537), Ink, Glyphs.TwoCoins),
            eToken.upgrade => (Rgba.Hex(0x4F8A4B), Cream, Glyphs.Chevrons),
            _ => (Rgba.Hex(0x3F66A8), Rgba.Hex(0xF6D56A), Glyphs.BigStar),
        };
        // The rim is the face at 70 percent brightness, so a token needs only one coin colour.
        var c = CoinBase(face.Shade(0.7f), face);
        c.Fill(Scaled(mark, 1.1f), glyph);
        return c;
    }

    /// <summary>A gold reward: a gold coin with one coin on it.</summary>
    public static Canvas Gold()
    {
        var face = Rgba.Hex(0xE9C04A);
        var c = CoinBase(face.Shade(0.65f), face);
        // The groove in the coin glyph leaves the gold face visible, which separates edge from
        // centre.
        c.Fill(Scaled(Glyphs.Coin(0f, 0f, 0.4f), 1.1f), Ink);
        return c;
    }

    public static Canvas MissionToken(eToken t, string nation)
    {
        var c = CoinBase(NationColor(nation), Olive);
        // The default arm turns the token's distance from usePlane1 into pips: usePlane1 itself
        // gives one, the next value two. Tokens that reach it must therefore be numbered upwards
        // from usePlane1 without gaps.
        var mark = t switch
        {
            eToken.callBombers => Glyphs.Bomb,
            eToken.callFighters => Union(Glyphs.Plane(-0.2f, 0f, 0.62f), Glyphs.Plane(0.2f, 0.1f, 0.62f)),
            eToken.useKamikaze => Glyphs.Dive,
            _ => Union(Glyphs.Plane(0f, 0.08f, 0.95f), Glyphs.Pips(t - eToken.usePlane1 + 1, -0.38f)),
        };
        // Raising the mark by 0.1 leaves room for the nation's mark at the bottom.
        c.Fill(Offset(mark, 0f, 0.1f), Cream);
        NationMark(c, nation);
        return c;
    }

    public static Canvas Booster(eBooster b)
    {
        var (plate, mark) = b switch
        {
            eBooster.merchant => (Rgba.Hex(0x2F7D6B), Glyphs.PriceTag),
            eBooster.mechanic => (Rgba.Hex(0x5B6878), Glyphs.Wrench),
            eBooster.surgeon => (Rgba.Hex(0xB03A33), Glyphs.Cross),
            eBooster.coach => (Rgba.Hex(0x3D6FB0), Glyphs.Chevrons),
            eBooster.builder => (Rgba.Hex(0xA0702E), Glyphs.House),
            eBooster.officer => (Rgba.Hex(0x4B3F8F), Glyphs.BigStar),
            _ => (Rgba.Hex(0x6E8A2E), Glyphs.Exchange),
        };
        var c = new Canvas(Size);
        // The shadow is half-transparent and sits a little lower than the plate, so only its lower
        // edge shows.
        c.Fill(Box(0f, -0.03f, 0.9f, 0.9f, 0.26f), new Rgba(0f, 0f, 0f, 0.45f));
        c.Fill(Box(0f, 0.02f, 0.88f, 0.88f, 0.24f), plate.Shade(0.65f));
        // The plate is lit from above: its shade is 1.15 at v = 0.5 and 0.95 at v = -0.5.
        c.Fill(Box(0f, 0.02f, 0.8f, 0.8f, 0.2f), (_, v) => plate.Shade(1.05f + 0.2f * v));
        c.Fill(Scaled(mark, 1.15f), Cream);
        // A small clock in the corner: boosters run for a while.
        c.Fill(Circle(0.56f, -0.56f, 0.26f), Cream);
        // The hands share the clock's centre as their starting point; move them together with the
        // disc.
        c.Fill(Union(Line(0.56f, -0.56f, 0.56f, -0.4f, 0.06f), Line(0.56f, -0.56f, 0.68f, -0.6f, 0.06f)), Ink);
        return c;
    }

    /// <summary>
    /// The tier sets both the metal and the number of stars: tier 0 has none, and tiers above 2
    /// share the palest metal but still gain stars.
    /// </summary>
    public static Canvas Medal(eAchievementType kind, int tier)
    {
        var metal = tier switch { 0 => Rgba.Hex(0xB87333), 1 => Rgba.Hex(0xBFC5CC), 2 => Rgba.Hex(0xE6B93A), _ => Rgba.Hex(0xDDE6F0) };
        var ribbon = RibbonColor(kind);
        var c = new Canvas(Size);
        // The two ribbon strips cross as they run down, and the second is darker so the fold can
        // be seen. Their ends at y = 0.2 are hidden by the disc painted later, whose top reaches
        // 0.38.
        c.Fill(Polygon((-0.5f, 0.95f), (-0.2f, 0.95f), (0.12f, 0.2f), (-0.18f, 0.2f)), ribbon);
        c.Fill(Polygon((0.2f, 0.95f), (0.5f, 0.95f), (0.18f, 0.2f), (-0.12f, 0.2f)), ribbon.Shade(0.75f));
        c.Fill(Circle(0.02f, -0.3f, 0.64f), new Rgba(0f, 0f, 0f, 0.4f));
        c.Fill(Circle(0f, -0.26f, 0.64f), metal.Shade(0.7f));
        // Light is measured from the disc's centre at y = -0.26 and is strongest towards the upper
        // left.
        c.Fill(Circle(0f, -0.26f, 0.55f), (u, v) => metal.Shade(1f + 0.25f * (v + 0.26f) - 0.1f * u));
        // Scaling works about the origin, so it must come before the offset; the other way round
        // the glyph would land at -0.221 instead of -0.26.
        c.Fill(Offset(Scaled(KindGlyph(kind), 0.85f), 0f, -0.26f), metal.Shade(0.45f));
        // Stars stack downwards from the upper left, at y = 0.62, 0.32 and 0.02 for tier 3.
        for (int i = 0; i < tier; i++) c.Fill(Star(-0.72f, 0.62f - i * 0.3f, 0.13f), Cream);
        return c;
    }

    /// <summary>
    /// Planes are scaled down where several share the disc, so that they stay apart and inside it.
    /// </summary>
    static Func<float, float, float> KindGlyph(eAchievementType kind) => kind switch
    {
        eAchievementType.destroyPlanes => Union(Glyphs.Plane(-0.18f, -0.05f, 0.6f), Glyphs.Plane(0.18f, 0.08f, 0.6f)),
        eAchievementType.destroyFighters => Glyphs.Plane(0f, 0f, 1f),
        eAchievementType.destroyBombers => Glyphs.Bomb,
        eAchievementType.destroyVechicles => Glyphs.Tank,
        eAchievementType.destroyShips => Glyphs.Ship,
        eAchievementType.destroyStructures => Glyphs.House,
        eAchievementType.finishMissions => Glyphs.Flag,
        eAchievementType.finishSoloMissions => Union(Glyphs.Plane(0f, 0.1f, 0.8f), Glyphs.Pips(1, -0.38f)),
        eAchievementType.skills => Glyphs.BigStar,
        eAchievementType.planes => Union(Glyphs.Plane(-0.22f, 0f, 0.55f), Glyphs.Plane(0.22f, 0f, 0.55f), Glyphs.Plane(0f, 0.2f, 0.55f)),
        eAchievementType.baloons => Glyphs.Balloon,
        _ => Glyphs.Gun,
    };

    /// <summary>
    /// Related kinds share a ribbon colour, so it is the glyph that tells them apart.
    /// </summary>
    static Rgba RibbonColor(eAchievementType kind) => kind switch
    {
        eAchievementType.destroyPlanes or eAchievementType.destroyFighters or eAchievementType.destroyBombers => Rgba.Hex(0x2E5AA8),
        eAchievementType.destroyVechicles or eAchievementType.destroyStructures => Rgba.Hex(0x7A3B2E),
        eAchievementType.destroyShips => Rgba.Hex(0x1F6E8C),
        eAchievementType.finishMissions or eAchievementType.finishSoloMissions => Rgba.Hex(0x3E7D3A),
        _ => Rgba.Hex(0x8A3E8C),
    };

    /// <summary>
    /// The face's radius of 0.74 leaves a rim 0.18 wide, and the bright ring lies within it. The
    /// face runs from about 0.79 of its colour at the bottom to 1.11 at the top; Shade clamps each
    /// channel at 1, so pale faces flatten near the top.
    /// </summary>
    static Canvas CoinBase(Rgba rim, Rgba face)
    {
        var c = new Canvas(Size);
        c.Fill(Circle(0.03f, -0.05f, 0.92f), new Rgba(0f, 0f, 0f, 0.45f));
        c.Fill(Circle(0f, 0f, 0.92f), rim);
        c.Fill(Ring(0f, 0f, 0.86f, 0.04f), rim.Shade(1.35f));
        c.Fill(Circle(0f, 0f, 0.74f), (u, v) => face.Shade(0.95f + 0.22f * v));
        return c;
    }

    /// <summary>
    /// Codes must match exactly, including case; others get the default blue. NationMark switches
    /// on the same codes, so a new nation needs an entry in both.
    /// </summary>
    static Rgba NationColor(string nation) => nation switch
    {
        "US" => Rgba.Hex(0x2B4C8C),
        "RUS" => Rgba.Hex(0x9E2A22),
        "GER" => Rgba.Hex(0x5A5F66),
        "JP" => Rgba.Hex(0xC9C3B2),
        _ => Rgba.Hex(0x2F5F9E),
    };

    /// <summary>
    /// Marks are centred on the lower rim and painted last, so they cover it; a radius of 0.2
    /// reaches y = -0.94, just past the coin's edge at -0.92.
    /// </summary>
    static void NationMark(Canvas c, string nation)
    {
        const float y = -0.74f;
        switch (nation)
        {
            case "US":
                c.Fill(Circle(0f, y, 0.2f), Rgba.Hex(0x1E3A75));
                c.Fill(Star(0f, y, 0.18f), Cream);
                break;
            case "RUS":
                c.Fill(Star(0f, y, 0.24f), Rgba.Hex(0xD93A2B));
                break;
            case "GER":
                c.Fill(Union(Box(0f, y, 0.22f, 0.07f), Box(0f, y, 0.07f, 0.22f)), Cream);
                // The smaller dark cross leaves the cream one showing as an outline.
                c.Fill(Union(Box(0f, y, 0.18f, 0.04f), Box(0f, y, 0.04f, 0.18f)), Ink);
                break;
            case "JP":
                c.Fill(Circle(0f, y, 0.2f), Cream);
                c.Fill(Circle(0f, y, 0.15f), Rgba.Hex(0xC8281E));
                break;
            default:
                c.Fill(Circle(0f, y, 0.2f), Rgba.Hex(0x1E3A75));
                // Shrinking discs painted over one another leave rings, so the largest must come
                // first.
                c.Fill(Circle(0f, y, 0.14f), Cream);
                c.Fill(Circle(0f, y, 0.08f), Rgba.Hex(0xC8281E));
                break;
        }
    }

    /// <summary>
    /// Dividing the point by k enlarges the shape, and multiplying the result by k restores true
    /// distances, which keeps the edge one pixel soft. For a circle of radius 0.3 and k = 2, the
    /// point (0.7, 0) gives 0.05 times 2, or 0.1, as a radius of 0.6 would. k must be positive.
    /// </summary>
    static Func<float, float, float> Scaled(Func<float, float, float> f, float k) => (x, y) => f(x / k, y / k) * k;

    /// <summary>
    /// Subtracting from the point moves the shape the other way, so a positive dy raises it.
    /// </summary>
    static Func<float, float, float> Offset(Func<float, float, float> f, float dx, float dy) => (x, y) => f(x - dx, y - dy);
}
