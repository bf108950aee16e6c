namespace Skyrift.Engine.Raylib;

/// <summary>
/// The sample counts the driver offers for the targets' colour and depth formats: asked of the driver where it
/// answers format queries (GL 4.2), else found by giving a one-pixel renderbuffer each count up to the most and
/// reading what it got (a driver without a count rounds the ask up to one it has).
/// </summary>
internal static unsafe partial class GlMultisample
{
    const uint NumSampleCounts = 0x9380, Samples = 0x80A9;
    const int MostCounts = 32;

    static delegate* unmanaged<uint, uint, uint, int, int*, void> getInternalformativ;

    static void LoadCountCalls(Func<string, IntPtr> slot) =>
        getInternalformativ = (delegate* unmanaged<uint, uint, uint, int, int*, void>)slot("glGetInternalformativ");

    /// <summary>The counts above one that both formats offer, most first; empty without multisampling.</summary>
    public static int[] OfferedCounts()
    {
        if (!Available) return [];
        int most = 0;
        getIntegerv(MaxSamples, &most);
        most = Math.Min(most, MostCounts);
        if (most < 2) return [];
        var color = Offered(Rgba8, most);
        return [.. color.Intersect(Offered(Depth24, most)).Where(n => n > 1).OrderDescending()];
    }

    static HashSet<int> Offered(uint format, int most)
    {
        var counts = new HashSet<int>();
        int listed = 0;
        if (getInternalformativ != null) getInternalformativ(Renderbuffer, format, NumSampleCounts, 1, &listed);
        if (listed > 0)
        {
            var list = stackalloc int[MostCounts];
            getInternalformativ(Renderbuffer, format, Samples, Math.Min(listed, MostCounts), list);
            for (int i = 0; i < Math.Min(listed, MostCounts); i++) counts.Add(list[i]);
            return counts;
        }
        for (int n = 2; n <= most; n++) counts.Add(Given(format, n));
        return counts;
    }

    static int Given(uint format, int samples)
    {
        uint id = Storage(1, 1, samples, format);
        int given = 0;
        getRenderbufferParameteriv(Renderbuffer, RenderbufferSamples, &given);
        bindRenderbuffer(Renderbuffer, 0);
        deleteRenderbuffers(1, &id);
        return given;
    }
}
