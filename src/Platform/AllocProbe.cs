/*
 * Charges the bytes a stretch of code allocates to a numbered slot: a caller takes M() before it
 * and passes that value to A after it, on the same thread, since the counter is per thread. Ids
 * index Totals, so they must lie in 0 to 63.
 */
namespace Skyrift.Engine;

// TEMPORARY allocation probe (removed before landing).
public static class AllocProbe
{
    public static readonly long[] Totals = new long[64];
    public static readonly int[] EvFrame = new int[100000], EvId = new int[100000];
    public static readonly long[] EvBytes = new long[100000];
    public static int Events, Frame;
    public static readonly object?[] EvObj = new object?[100000];
    public static object? Last;
    public static void A(int id, long since, object o) { long d = GC.GetAllocatedBytesForCurrentThread() - since; if (d > 0 && On) Last = o; A(id, since); }
    public static bool On;
    public static long M() => GC.GetAllocatedBytesForCurrentThread();
    public static void A(int id, long since)
    {
        long d = GC.GetAllocatedBytesForCurrentThread() - since;
        if (!On || d <= 0) return;
        Totals[id] += d;
        // Once the 100000 event slots are full, only Totals keeps growing until Reset.
        if (Events < EvId.Length) { EvFrame[Events] = Frame; EvId[Events] = id; EvBytes[Events] = d; EvObj[Events] = Last; Last = null; Events++; }
    }
    public static void Reset() { Array.Clear(Totals); Events = 0; }
}
