namespace Skyrift.Engine;

/// <summary>
/// The anti-aliasing samples a picture draws with, from those the driver offers: the most offered that are not
/// above the ask, so a cheaper level never draws as dear as the one above (a driver with 4 but no 2 gives an ask of
/// 2 none at all, where rounding up would give it 4).
/// </summary>
public static class SampleCount
{
    /// <returns>The samples to draw with; 1 is none.</returns>
    public static int Choose(int asked, ReadOnlySpan<int> offered)
    {
        int best = 1;
        foreach (int n in offered)
            if (n > best && n <= asked) best = n;
        return best;
    }
}
