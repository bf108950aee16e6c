/*
 * Turns a seed into a damaged copy: Mutate copies the bytes into a list and lets Apply edit it one
 * to three times, each time by one of fourteen equally likely kinds of edit. The order and number
 * of random draws decide the outcome, so adding a draw, a case or a table entry changes what a
 * given seed and input number produce. Saved .bin files still replay, since they hold the finished
 * bytes.
 */
using System.Text;

namespace Skyrift.Fuzz;

/// <summary>
/// Makes hostile copies of a seed file: bit flips, insertions, cuts, splices with another seed, huge lengths
/// and numbers, deep nesting, long lines, repeated lines, invalid UTF-8 and halves of surrogate pairs.
/// Everything comes from the random generator it is given, so one seed always gives the same inputs.
/// </summary>
public static class Mutator
{
    /// <summary>The UTF-8 form of a lone high surrogate; <see cref="FuzzText.Decode"/> turns it back into one.</summary>
    public static readonly byte[] LoneHigh = [0xED, 0xA0, 0x80];
    /// <summary>
    /// The matching low half, U+DC00. FuzzText.Decode looks for exactly these three-byte forms, so
    /// the two places must change together.
    /// </summary>
    public static readonly byte[] LoneLow = [0xED, 0xB0, 0x80];

    /// <summary>
    /// Static fields are initialised in textual order, so LoneHigh and LoneLow must stay declared
    /// above this table or their entries here would be null.
    /// </summary>
    static readonly byte[][] invalidUtf8 = [[0xFF], [0xC0, 0x80], [0xE2, 0x82], [0xF8, 0x88, 0x80, 0x80, 0x80], [0x80], LoneHigh, LoneLow];
    /// <summary>
    /// Several sit just past a limit: 2147483648 is int.MaxValue plus one, and 4294967296 is
    /// uint.MaxValue plus one.
    /// </summary>
    static readonly string[] hugeNumbers =
        ["2147483648", "-2147483649", "4294967296", "99999999999999999999999999", "1e400", "-1e400", "NaN", "0x7FFFFFFF", "1.5", "-0", "00000000000000000001"];
    /// <summary>
    /// These are the escape sequences spelled out in ASCII, backslash included, for a JSON reader
    /// to decode; they are not the characters themselves.
    /// </summary>
    static readonly string[] escapes = ["\\uD800", "\\uDC00", "\\uDBFF\\u0041", "\\u0000", "\\", "\\x"];
    static readonly string[] openers = ["{", "[", "- ", "[{", "a: ", "? ", "{a: "];
    static readonly string[] lines = [" y\n", "tA = x\n", "x\n", "a = b\n", "- x\n", "  k: v\n", "\n", "//\n", "=\n"];

    public static byte[] Mutate(Random random, byte[] seed, IReadOnlyList<byte[]> others)
    {
        var data = new List<byte>(seed);
        int rounds = 1 + random.Next(3);
        for (int k = 0; k < rounds; k++) Apply(random, data, others);
        return data.ToArray();
    }

    static void Apply(Random r, List<byte> d, IReadOnlyList<byte[]> others)
    {
        // Ranges from 0 to Count inclusive, so insertions can also append and an empty list is
        // valid.
        int at = r.Next(d.Count + 1);
        switch (r.Next(14))
        {
            case 0:
                for (int n = 1 + r.Next(8); n > 0 && d.Count > 0; n--) { int i = r.Next(d.Count); d[i] ^= (byte)(1 << r.Next(8)); }
                break;
            case 1: d.InsertRange(at, RandomBytes(r, 1 + r.Next(16))); break;
            case 2: d.RemoveRange(at, d.Count - at); break;
            case 3:
                var other = others[r.Next(others.Count)];
                // Either bound may give an empty slice, and the donor may be the seed itself.
                int from = r.Next(other.Length + 1), length = r.Next(other.Length - from + 1);
                d.RemoveRange(at, r.Next(d.Count - at + 1));
                d.InsertRange(at, other.AsSpan(from, length).ToArray());
                break;
            case 4:
                // Next throws on a negative bound, so short data is left alone. With exactly four
                // bytes the only position is 0.
                if (d.Count < 4) break;
                int pos = r.Next(d.Count - 3);
                uint big = r.Next(4) switch { 0 => 0xFFFFFFFF, 1 => 0x7FFFFFFF, 2 => 0x80000000, _ => (uint)r.Next() | 0x10000000 };
                // Writes the highest byte first, as PNG and TrueType store lengths: 0x7FFFFFFF
                // becomes 7F FF FF FF.
                for (int b = 0; b < 4; b++) d[pos + b] = (byte)(big >> (24 - 8 * b));
                break;
            // One time in eight Scale gives 50,000 to 99,999 openers, enough to try a recursive
            // reader's stack; otherwise it gives 1 to 64.
            case 5: d.InsertRange(at, Repeat(openers[r.Next(openers.Length)], Scale(r, 100_000))); break;
            case 6: d.InsertRange(at, Repeat(((char)('A' + r.Next(26))).ToString(), Scale(r, 200_000))); break;
            case 7: d.InsertRange(at, invalidUtf8[r.Next(invalidUtf8.Length)]); break;
            case 8: d.InsertRange(at, Encoding.ASCII.GetBytes(escapes[r.Next(escapes.Length)])); break;
            case 9: d.InsertRange(at, Encoding.ASCII.GetBytes(hugeNumbers[r.Next(hugeNumbers.Length)])); break;
            case 10: d.InsertRange(at, Repeat(lines[r.Next(lines.Length)], Scale(r, 50_000))); break;
            case 11: d.RemoveRange(at, r.Next(Math.Min(d.Count - at, 64) + 1)); break;
            case 12:
                if (d.Count == 0) break;
                int start = r.Next(d.Count), count = r.Next(Math.Min(d.Count - start, 256) + 1);
                // GetRange copies first, so inserting inside the copied stretch does not disturb
                // it.
                d.InsertRange(at, d.GetRange(start, count));
                break;
            default:
                for (int n = 1 + r.Next(4); n > 0 && d.Count > 0; n--) d[r.Next(d.Count)] = (byte)r.Next(256);
                break;
        }
    }

    // Mostly small counts, now and then a huge one.
    static int Scale(Random r, int max) => r.Next(8) == 0 ? r.Next(max / 2, max) : 1 + r.Next(64);

    static byte[] RandomBytes(Random r, int n)
    {
        var bytes = new byte[n];
        r.NextBytes(bytes);
        return bytes;
    }

    static byte[] Repeat(string piece, int times)
    {
        var one = Encoding.UTF8.GetBytes(piece);
        var all = new byte[one.Length * times];
        for (int i = 0; i < times; i++) one.CopyTo(all, i * one.Length);
        return all;
    }
}
