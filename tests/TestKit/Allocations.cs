namespace Skyrift.TestKit;

/// <summary>Counts the bytes the test's own thread allocates while a window of work runs.</summary>
public static class Allocations
{
    /// <summary>
    /// The fewest bytes of up to <paramref name="tries"/> runs of the same window, stopping at the first that
    /// makes none. Garbage made every frame shows in every run; work the runtime does once, late and by chance
    /// on this thread (tiering a hot method up, a first-use type or cache, a buffer first grown under a busy
    /// machine's frame timing) lands in one run only, so it cannot turn the build red.
    /// </summary>
    public static long Fewest(Action window, int tries = 3) => Fewest(static () => { }, window, tries);

    /// <summary>The same, with <paramref name="ahead"/> run uncounted before each try (what a load would make, say).</summary>
    public static long Fewest(Action ahead, Action window, int tries = 3)
    {
        long fewest = long.MaxValue;
        for (int i = 0; i < tries && fewest > 0; i++)
        {
            ahead();
            long before = GC.GetAllocatedBytesForCurrentThread();
            window();
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return fewest;
    }
}
