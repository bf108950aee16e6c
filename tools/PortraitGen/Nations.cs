/*
 * Holds the tables of helmets, caps and jackets for five nations and turns each row into a named
 * layer action. All walks the three tables in turn and builds every name from the garment, the
 * nation's key and the row's index; Jackets supplies the last table. The actions only pass the
 * row's values to Headgear or Clothes, and nothing is drawn until a caller runs them. Because the
 * index is part of the name, the order of the rows is significant, and their number has to agree
 * with the counts given for each nation.
 */
using System.Numerics;
using static Skyrift.Tools.PortraitGen.Clothes;
using static Skyrift.Tools.PortraitGen.Headgear;
using static Skyrift.Tools.PortraitGen.Shapes;

namespace Skyrift.Tools.PortraitGen;

/// <summary>Each nation's flying helmets, peaked caps and jackets, by nation code (US 3/4/7, JP 4/3/7, others 6/4/8).</summary>
internal static class Nations
{
    /// <summary>
    /// The palette is shared between garments: the same leathers serve helmets and jackets, so
    /// changing one colour here alters layers of several nations.
    /// </summary>
    static readonly Vector4 Leather = Rgb(0.42f, 0.27f, 0.15f), DarkLeather = Rgb(0.28f, 0.18f, 0.11f), Tan = Rgb(0.6f, 0.45f, 0.28f);
    static readonly Vector4 BlackLeather = Rgb(0.13f, 0.12f, 0.11f), Cloth = Rgb(0.55f, 0.5f, 0.35f), Olive = Rgb(0.38f, 0.36f, 0.24f);
    /// <summary>
    /// The alpha of 0.92 lets 8 percent of the rim or frame painted beneath the glass show through.
    /// </summary>
    static readonly Vector4 GlassGreen = Rgb(0.45f, 0.6f, 0.62f, 0.92f), Amber = Rgb(0.75f, 0.55f, 0.25f, 0.92f), Smoke = Rgb(0.35f, 0.38f, 0.42f, 0.92f);
    static readonly Vector4 BandBlack = Rgb(0.1f, 0.1f, 0.11f), Drab = Rgb(0.4f, 0.37f, 0.25f), Khaki = Rgb(0.62f, 0.56f, 0.42f), White = Rgb(0.92f, 0.92f, 0.9f);
    static readonly Vector4 Raf = Rgb(0.34f, 0.4f, 0.5f), Luft = Rgb(0.36f, 0.4f, 0.47f), Navy = Rgb(0.13f, 0.14f, 0.21f), SovietBlue = Rgb(0.17f, 0.2f, 0.34f);
    static readonly Vector4 SovietKhaki = Rgb(0.47f, 0.45f, 0.3f), JapKhaki = Rgb(0.53f, 0.47f, 0.3f), Red = Rgb(0.62f, 0.14f, 0.12f);
    static readonly Vector4 KhakiShirt = Rgb(0.72f, 0.65f, 0.48f), BlueShirt = Rgb(0.7f, 0.78f, 0.88f), LuftShirt = Rgb(0.58f, 0.63f, 0.7f);
    static readonly Vector4 TieDrab = Rgb(0.25f, 0.22f, 0.15f), Yellow = Rgb(0.85f, 0.7f, 0.2f), TabBlue = Rgb(0.3f, 0.45f, 0.8f);

    public static IEnumerable<(string, Action<Canvas>)> All()
    {
        // Columns are leather, goggles, lens, earphone radius and fleece. A radius of 0 leaves the
        // earphones out, and the lens colour in a row with Goggles.None has no effect because
        // Helmet returns before using it.
        var helmets = new Dictionary<string, (Vector4 Leather, Goggles Goggles, Vector4 Lens, float Phone, bool Fleece)[]>
        {
            ["US"] = new[] { (Tan, Goggles.Pair, GlassGreen, 0f, false), (Leather, Goggles.Panel, Smoke, 5f, false), (DarkLeather, Goggles.Pair, Amber, 5.5f, false) },
            ["EN"] = new[] { (Leather, Goggles.Pair, GlassGreen, 7f, false), (DarkLeather, Goggles.Panel, Smoke, 7f, false), (Leather, Goggles.Panel, Amber, 6.5f, false),
                (Tan, Goggles.Pair, GlassGreen, 6.5f, false), (DarkLeather, Goggles.None, Smoke, 7f, false), (Cloth, Goggles.Pair, GlassGreen, 6f, false) },
            ["RUS"] = new[] { (Leather, Goggles.Pair, GlassGreen, 0f, true), (BlackLeather, Goggles.Pair, Smoke, 5f, false), (DarkLeather, Goggles.Panel, GlassGreen, 0f, false),
                (Leather, Goggles.None, Smoke, 0f, true), (Tan, Goggles.Pair, Amber, 4.5f, false), (BlackLeather, Goggles.Panel, Amber, 0f, false) },
            ["GER"] = new[] { (BlackLeather, Goggles.Panel, Smoke, 5.5f, false), (Leather, Goggles.Panel, GlassGreen, 5.5f, false), (DarkLeather, Goggles.Pair, Amber, 5f, false),
                (BlackLeather, Goggles.Pair, GlassGreen, 5f, false), (Tan, Goggles.Panel, Smoke, 5f, false), (Leather, Goggles.None, Smoke, 5f, false) },
            ["JP"] = new[] { (Leather, Goggles.Pair, GlassGreen, 0f, true), (Cloth, Goggles.Pair, Amber, 0f, false), (DarkLeather, Goggles.Panel, Smoke, 0f, true), (Olive, Goggles.Pair, GlassGreen, 0f, false) },
        };
        // The order in which the dictionary gives the nations does not matter, since each name
        // carries its own key and index.
        foreach (var (nation, list) in helmets)
            for (int i = 0; i < list.Length; i++)
            {
                // The row is copied because the action runs later. If the lambda read list[i]
                // itself, i would have reached list.Length by the end of the loop and the access
                // would throw. The name may use i directly, as it is formatted at once.
                var h = list[i];
                yield return ($"Helmet_{nation}_0{i}", c => Headgear.Helmet(c, h.Leather, h.Goggles, h.Lens, h.Phone, h.Fleece));
            }

        // Columns are crown, band, badge, lift and tilt. Shade varies a uniform colour between
        // rows without a new palette entry: a red of 0.34 times 1.15 gives 0.391.
        var caps = new Dictionary<string, (Vector4 Crown, Vector4 Band, Badge Badge, float Lift, float Tilt)[]>
        {
            // The second row has no lift and a tilt of 2.5, so the crown's upper corners lie at y
            // = 33.5 on the left and 28.5 on the right.
            ["US"] = new[] { (Drab, Rgb(0.3f, 0.22f, 0.13f), Badge.Eagle, 2f, 0f), (Drab, BandBlack, Badge.Eagle, 0f, 2.5f), (Khaki, Rgb(0.45f, 0.38f, 0.26f), Badge.Eagle, 1.5f, 0f), (White, BandBlack, Badge.Eagle, 2f, 0f) },
            ["EN"] = new[] { (Raf, BandBlack, Badge.Wreath, 1.5f, 0f), (Shade(Raf, 1.15f), BandBlack, Badge.Wreath, 1f, 1.5f), (Shade(Raf, 0.85f), BandBlack, Badge.Wreath, 2f, 0f), (Navy, BandBlack, Badge.Anchor, 1.5f, 0f) },
            ["RUS"] = new[] { (SovietBlue, TabBlue, Badge.Star, 2f, 0f), (SovietKhaki, TabBlue, Badge.Star, 1.5f, 0f), (SovietBlue, TabBlue, Badge.Star, 1f, 1.5f), (SovietKhaki, Red, Badge.Star, 2f, 0f) },
            ["GER"] = new[] { (Luft, BandBlack, Badge.Wings, 2.5f, 0f), (Luft, BandBlack, Badge.Wings, 1f, 2f), (White, BandBlack, Badge.Wings, 2f, 0f), (Shade(Luft, 0.85f), BandBlack, Badge.Wings, 2f, 0f) },
            ["JP"] = new[] { (JapKhaki, Red, Badge.GoldStar, 1.5f, 0f), (Navy, BandBlack, Badge.Anchor, 1.5f, 0f), (JapKhaki, Red, Badge.GoldStar, 0.5f, 1.5f) },
        };
        foreach (var (nation, list) in caps)
            for (int i = 0; i < list.Length; i++)
            {
                var h = list[i];
                // Null makes Cap use its own dark brown for the hair at the sides; only the JP
                // caps pass near-black. The cast gives the conditional a nullable type, which var
                // could not otherwise infer.
                var hair = nation == "JP" ? Rgb(0.1f, 0.08f, 0.07f) : (Vector4?)null;
                // The file name says "Hat" although the drawing method is Cap; the name is what
                // identifies the layer, so the two words are not interchangeable.
                yield return ($"Hat_{nation}_0{i}", c => Headgear.Cap(c, h.Crown, h.Band, h.Badge, h.Lift, h.Tilt, hair));
            }

        foreach (var (nation, list) in Jackets())
            for (int i = 0; i < list.Length; i++)
            {
                // The action needs a copy here as well, for the same reason as the helmet rows; a
                // Jacket can be shared between calls because Draw only reads it.
                var j = list[i];
                yield return ($"Jacket_{nation}_0{i}", c => Clothes.Draw(c, j));
            }
    }

    /// <summary>
    /// Positional arguments after the cloth are shirt, tie and tabs, so a fifth value such as
    /// Yellow colours the collar tabs. Closed jackets name Tabs instead, because their cut reads
    /// neither shirt nor tie. A missing shirt falls back to a colour chosen in Clothes, while a
    /// missing tie or tabs are not drawn. Scarf and wings work with any cut, and a scarf hides the
    /// tie knot of a row that has both.
    /// </summary>
    static Dictionary<string, Jacket[]> Jackets() => new()
    {
        ["US"] = new Jacket[]
        {
            new(Cut.Leather, Leather, KhakiShirt, TieDrab, Wings: true), new(Cut.Leather, DarkLeather, KhakiShirt, Scarf: true),
            new(Cut.Tunic, Drab, KhakiShirt, TieDrab, Wings: true), new(Cut.Tunic, Khaki, KhakiShirt, BandBlack), new(Cut.Sheepskin, Leather, KhakiShirt, TieDrab),
            new(Cut.FlightSuit, Rgb(0.6f, 0.55f, 0.4f), KhakiShirt), new(Cut.Tunic, Navy, White, BandBlack, Wings: true),
        },
        ["EN"] = new Jacket[]
        {
            new(Cut.Tunic, Raf, BlueShirt, BandBlack, Wings: true), new(Cut.Tunic, Shade(Raf, 0.9f), BlueShirt, BandBlack, Scarf: true), new(Cut.Sheepskin, Leather, BlueShirt, BandBlack),
            new(Cut.Sheepskin, DarkLeather, BlueShirt), new(Cut.Sweater, Rgb(0.9f, 0.89f, 0.84f)), new(Cut.FlightSuit, Cloth, BlueShirt),
            new(Cut.Tunic, Raf, BlueShirt, BandBlack), new(Cut.Leather, Leather, BlueShirt, BandBlack),
        },
        ["RUS"] = new Jacket[]
        {
            new(Cut.Closed, SovietKhaki, Tabs: TabBlue), new(Cut.Leather, BlackLeather, KhakiShirt), new(Cut.Leather, Leather, KhakiShirt, Scarf: true),
            new(Cut.Tunic, SovietBlue, White, BandBlack), new(Cut.Closed, Shade(SovietKhaki, 1.12f), Tabs: TabBlue, Scarf: true), new(Cut.Sheepskin, Leather, KhakiShirt),
            new(Cut.FlightSuit, Rgb(0.35f, 0.33f, 0.25f), KhakiShirt), new(Cut.Closed, SovietBlue, Tabs: TabBlue),
        },
        ["GER"] = new Jacket[]
        {
            new(Cut.Tunic, Luft, White, BandBlack, Yellow), new(Cut.Leather, BlackLeather, LuftShirt, BandBlack), new(Cut.Leather, Leather, LuftShirt, Scarf: true),
            new(Cut.Closed, Luft, Tabs: Yellow), new(Cut.Sheepskin, DarkLeather, LuftShirt), new(Cut.Tunic, Luft, White, BandBlack, Yellow, Scarf: true),
            new(Cut.FlightSuit, Rgb(0.62f, 0.56f, 0.42f), LuftShirt), new(Cut.Sweater, Rgb(0.3f, 0.31f, 0.33f)),
        },
        ["JP"] = new Jacket[]
        {
            new(Cut.Sheepskin, JapKhaki, White), new(Cut.FlightSuit, Olive, White), new(Cut.Closed, Navy), new(Cut.Closed, JapKhaki, Tabs: Red),
            new(Cut.FlightSuit, JapKhaki, White, Scarf: true), new(Cut.Leather, Leather, White), new(Cut.Tunic, Shade(JapKhaki, 1.1f), White),
        },
    };
}
