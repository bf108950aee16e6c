/*
 * Turns a numeric account id into a fixed-length letter code by packing a 4-bit checksum above the
 * 28-bit id, applying an XOR mask and writing the number in base 26.
 */
using Skyrift.Engine;

namespace Skyrift.Online;

/// <summary>The 7-letter account code that players and support quote: the id, a checksum, a fixed mask.</summary>
public static partial class CloudSave_UserSession
{
    public const string uidAlphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";
    public const int uidLength = 7;
    // Both fixed for good: changing either changes every player's code.
    const uint ChecksumMix = 0xB;
    const uint CodeMask = 3850157430;
    const uint MaxAccountId = (1u << 28) - 1;

    public static uint GetAccountIDChecksum(uint id)
    {
        if (id > MaxAccountId)
        {
            Log.For("CloudSave").Error("Account ID too big");
            return 0;
        }
        uint sum = 0;
        for (uint rest = id; rest > 0; rest /= 10)
        {
            sum += rest % 10;
            // The sum is at most 15 before a digit is added, so one subtraction brings it back in
            // range. For id 99, 9 + 9 = 18 becomes 3, and 3 ^ 0xB gives 8.
            if (sum > 15) sum -= 15;
        }
        return (sum ^ ChecksumMix) & 0xF;
    }

    public static uint GetUIDFromAccountID(uint id) => ((GetAccountIDChecksum(id) << 28) | (id & MaxAccountId)) ^ CodeMask;

    public static string GetStringUIDFromAccountID(uint id)
    {
        uint number = GetUIDFromAccountID(id);
        var letters = new System.Text.StringBuilder();
        // Least significant letter first, each inserted in front. 26^7 exceeds 2^32, so seven
        // letters hold any uint; A is digit zero, which makes it the right padding.
        for (; number > 0; number /= (uint)uidAlphabet.Length) letters.Insert(0, uidAlphabet[(int)(number % (uint)uidAlphabet.Length)]);
        string code = letters.ToString().PadLeft(uidLength, uidAlphabet[0]);
        if (code.Length != uidLength) Log.For("CloudSave").Error("suid - invalid length");
        return code;
    }
}
