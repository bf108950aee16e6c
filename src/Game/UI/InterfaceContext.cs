using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>
/// The interface toolkit's run state of one engine: the interface sound player, the count of enabled scroll
/// areas, the boundary-scroll flag and the pending fading scene load. The class-level names of the toolkit
/// read and write it, so a new engine starts clean.
/// </summary>
public sealed class InterfaceContext
{
    static readonly InterfaceContext detached = new();

    public MUI_Sound? soundPlayer;
    public int activeScrollsCnt;
    public bool scrollingInBoundary;
    public MUI_click_LoadScene_Fade? fadeLoad;

    public static InterfaceContext Current
    {
        get
        {
            var engine = Runtime.Current;
            if (engine == null) return detached;
            var context = engine.Services.Get<InterfaceContext>();
            if (context == null) engine.Services.Set(context = new InterfaceContext());
            return context;
        }
    }
}
