/*
 * Holds the table of preset paints and writes each one as a YAML template. Program walks All and
 * saves each ToYaml result as PColor_ plus the Id, so two entries with the same Id would leave
 * only the later file. The nation helpers fill the six decal slots, and their ids follow the
 * number at the end of the names in Decals, as the mask numbers follow those in Masks. A new mask
 * or decal number therefore needs its picture added there too. Colours are matched to mask
 * channels by position alone.
 */
using System.Globalization;
using System.Text;

namespace Skyrift.Tools.PaintGen;

/// <summary>
/// The preset paints: nation × 100 + area × 10 for the five nations (us, en, rus, ger, jap) and the five
/// mission areas (england, europe, tropical, winter, desert), in period camouflage with the nation's
/// insignia, and the kamikaze paint 450.
/// </summary>
internal static class Presets
{
    /// <summary>
    /// Decals and Colors are positional, six entries each in the table, so an unused slot is filled
    /// with 0 or 00000000 and not left out. Colours are eight hex digits without the leading #,
    /// which ToYaml adds. Record equality compares the arrays by reference, so two presets with
    /// equal contents in separate arrays are not equal.
    /// </summary>
    public sealed record Preset(int Id, string Note, int MaskA, int MaskB, int[] Decals, string[] Colors)
    {
        /// <summary>
        /// Builds the YAML by hand, where the leading spaces carry the nesting. Line ends are
        /// written as \n and not taken from the platform, which keeps the bytes the same on each
        /// system.
        /// </summary>
        public string ToYaml()
        {
            var sb = new StringBuilder();
            // The note becomes a YAML comment, so it must stay on one line; text after a line
            // break would be read as data.
            sb.Append("# ").Append(Note).Append(" (written by tools/PaintGen)\n");
            // The same name as the file Program writes: Id 110 gives PColor_110.
            sb.Append("name: PColor_").Append(Id.ToString(CultureInfo.InvariantCulture)).Append('\n');
            // cSetup sits four spaces deep, so the keys below need six to belong to it.
            sb.Append("components:\n  PlaneColorSetupGO:\n    cSetup:\n");
            sb.Append("      texAid: ").Append(MaskA).Append('\n');
            sb.Append("      texBid: ").Append(MaskB).Append('\n');
            // Us(21) gives [{ id: 1 }, { id: 0 }, { id: 1 }, { id: 0 }, { id: 21 }, { id: 21 }];
            // the zeros hold the places of the blank fin and nose.
            sb.Append("      decals: [").Append(string.Join(", ", Decals.Select(d => "{ id: " + d + " }"))).Append("]\n");
            // The quotes are needed because an unquoted # would start a YAML comment and swallow
            // the rest of the line.
            sb.Append("      colors: [").Append(string.Join(", ", Colors.Select(c => "\"#" + c + "\""))).Append("]\n");
            return sb.ToString();
        }
    }

    // Decal slots: wings, fin, fuselage, nose, left side, right side.
    static int[] Us(int number) => new[] { 1, 0, 1, 0, number, number };
    /// <summary>
    /// The wings take the two-colour roundel, the fin the upright stripes and the fuselage the
    /// yellow-ringed roundel. A number of 25 puts the digit 5 on both sides, while 0 selects the
    /// blank decal.
    /// </summary>
    static int[] En(int number) => new[] { 2, 4, 3, 0, number, number };
    /// <summary>
    /// The plain red star goes on the wings, the white-edged one on fin and fuselage.
    /// </summary>
    static int[] Rus(int number) => new[] { 6, 5, 5, 0, number, number };
    /// <summary>
    /// The white-bordered cross goes on wings and fuselage; the fin stays blank.
    /// </summary>
    static int[] Ger(int number) => new[] { 7, 0, 7, 0, number, number };
    /// <summary>
    /// The wings carry the bare red disc, the fuselage the one on a white ground. The kamikaze
    /// paint 450 uses this set too, with number 0 and so no digits.
    /// </summary>
    static int[] Jap(int number) => new[] { 10, 0, 9, 0, number, number };

    // Colours: first, second (mask A red), third (mask A green), underside (mask B red), band (mask B green), unused.
    public static IEnumerable<Preset> All() => new[]
    {
        new Preset(0, "US, England: olive drab over neutral grey", 1, 1, Us(0), new[] { "5E5B3AFF", "524F33B0", "00000000", "8E9498FF", "00000000", "00000000" }),
        new Preset(10, "US, Europe: olive drab and medium green blotches", 2, 1, Us(21), new[] { "5E5B3AFF", "4A5432FF", "00000000", "8E9498FF", "00000000", "00000000" }),
        new Preset(20, "US, tropical: navy sea blue over white", 1, 1, Us(22), new[] { "33455FFF", "55697FC0", "00000000", "E4E6E6FF", "00000000", "00000000" }),
        new Preset(30, "US, winter: whitewash over olive drab", 2, 1, Us(23), new[] { "D8D9D4FF", "5E5B3AFF", "9A9C94FF", "A4AAAEFF", "00000000", "00000000" }),
        new Preset(40, "US, desert: desert sand over neutral grey", 1, 1, Us(24), new[] { "B5946BFF", "A0805AC0", "00000000", "8E9498FF", "00000000", "00000000" }),
        new Preset(100, "EN, England: dark green and ocean grey, sky band", 2, 2, En(0), new[] { "454F33FF", "6B6E73FF", "00000000", "9A9EA0FF", "ADB899FF", "00000000" }),
        new Preset(110, "EN, Europe: dark green and dark earth over sky", 1, 1, En(25), new[] { "454F33FF", "665438FF", "00000000", "ADB899FF", "00000000", "00000000" }),
        new Preset(120, "EN, tropical: dark green and dark earth over medium sea grey", 2, 1, En(26), new[] { "665438FF", "454F33FF", "00000000", "9A9EA0FF", "00000000", "00000000" }),
        new Preset(130, "EN, winter: white and dark green over light grey", 2, 1, En(27), new[] { "DCDDD8FF", "454F33FF", "00000000", "B4B8BAFF", "00000000", "00000000" }),
        new Preset(140, "EN, desert: dark earth and middle stone over azure", 1, 1, En(28), new[] { "AE9461FF", "665438FF", "00000000", "7399BFFF", "00000000", "00000000" }),
        new Preset(200, "RUS, England: green and black over light blue", 2, 1, Rus(0), new[] { "4D5C38FF", "262924FF", "00000000", "8CABBFFF", "00000000", "00000000" }),
        new Preset(210, "RUS, Europe: green and black over light blue", 1, 1, Rus(21), new[] { "4D5C38FF", "2A2E26FF", "00000000", "8CABBFFF", "00000000", "00000000" }),
        new Preset(220, "RUS, tropical: green and brown over light blue", 2, 1, Rus(22), new[] { "4D5C38FF", "665233FF", "00000000", "8CABBFFF", "00000000", "00000000" }),
        new Preset(230, "RUS, winter: white with green patches over blue grey", 2, 1, Rus(23), new[] { "E0E0DBFF", "4D5C38FF", "00000000", "9AA8B0FF", "00000000", "00000000" }),
        new Preset(240, "RUS, desert: sand and brown over light blue", 1, 1, Rus(24), new[] { "B09670FF", "6B5438FF", "00000000", "8CABBFFF", "00000000", "00000000" }),
        new Preset(300, "GER, England: dark green splinter over light blue", 3, 1, Ger(0), new[] { "4A5238FF", "737361FF", "00000000", "99ADBAFF", "00000000", "00000000" }),
        new Preset(310, "GER, Europe: grey mottle over light blue", 4, 1, Ger(21), new[] { "6B6B73FF", "4D5254FF", "00000000", "ADBDC7FF", "00000000", "00000000" }),
        new Preset(320, "GER, tropical: sand with olive spots, white band", 4, 2, Ger(22), new[] { "B8946AFF", "545938FF", "00000000", "80A6BFFF", "F2F2EDFF", "00000000" }),
        new Preset(330, "GER, winter: white over dark green splinter", 3, 1, Ger(23), new[] { "DBDED9FF", "4A5238FF", "00000000", "99ADBAFF", "00000000", "00000000" }),
        new Preset(340, "GER, desert: sand over light blue, white band", 0, 2, Ger(24), new[] { "B8946AFF", "00000000", "00000000", "80A6BFFF", "F2F2EDFF", "00000000" }),
        new Preset(400, "JAP, England: dark green over light grey", 1, 1, Jap(0), new[] { "384733FF", "2E3B2AFF", "00000000", "99998CFF", "00000000", "00000000" }),
        new Preset(410, "JAP, Europe: dark green mottle over natural metal", 4, 1, Jap(21), new[] { "B4B8B8FF", "384733FF", "00000000", "B4B8B8FF", "00000000", "00000000" }),
        new Preset(420, "JAP, tropical: amber grey overall", 0, 1, Jap(22), new[] { "99998AFF", "00000000", "00000000", "A3A394FF", "00000000", "00000000" }),
        new Preset(430, "JAP, winter: white with dark green patches", 2, 1, Jap(23), new[] { "DCDCD6FF", "384733FF", "00000000", "A3A394FF", "00000000", "00000000" }),
        new Preset(440, "JAP, desert: sand with green patches", 1, 1, Jap(24), new[] { "B3986EFF", "4A5438FF", "00000000", "99998CFF", "00000000", "00000000" }),
        new Preset(450, "Kamikaze: dark green over grey with a yellow band", 0, 2, Jap(0), new[] { "384733FF", "00000000", "00000000", "99998CFF", "E6BF26FF", "00000000" }),
    };
}
