using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>
/// The radio's state that outlives a scene's radio object: the queue, the folder of the latest call, the
/// rate limits and the cached variant counts. It belongs to the engine (one per run, on <c>engine.Services</c>).
/// </summary>
public sealed class RadioState
{
    /// <summary>The scene's radio object or none.</summary>
    public Radio? instance;
    public readonly RadioList radioList = new(room: 8);
    /// <summary>Message folder of the latest call: "Misc/", "OrdersIntro/", "Destroyed/", "Tutorial/" or "Intro/".</summary>
    public string dir = Radio.MiscFolder;
    /// <summary>Minimum seconds between two plays of one id; the entry of <see cref="eRadio.none"/> serves every id.</summary>
    public readonly Dictionary<eRadio, float> playDelays = new() { [eRadio.none] = 3f };
    /// <summary>Game time at which each limited id was last accepted.</summary>
    public readonly Dictionary<eRadio, float> lastPlayTimes = new(Enum.GetValues<eRadio>().Length);
    /// <summary>Number of recorded variants per clip name (folder + name).</summary>
    public readonly Dictionary<string, int> data = new();

    readonly Dictionary<string, Dictionary<string, string>> lineNames = new();
    static readonly string[] IdFolders = { Radio.MiscFolder, Radio.DestroyedFolder, Radio.OrdersFolder };
    bool lineNamesPrepared;

    /// <summary>Joins the line names of every id in the folders lines by id come from, once, while a scene loads: a first kill's line in flight joins none.</summary>
    public void PrepareLineNames(IEnumerable<string> clips)
    {
        if (lineNamesPrepared) return;
        lineNamesPrepared = true;
        foreach (var folder in IdFolders)
            foreach (var clip in clips) LineName(folder, clip);
    }

    /// <summary>The clip name (folder + clip) of a line, joined once: lines are queued many times a fight.</summary>
    public string LineName(string folder, string clip)
    {
        if (!lineNames.TryGetValue(folder, out var ofFolder)) lineNames[folder] = ofFolder = new Dictionary<string, string>();
        if (!ofFolder.TryGetValue(clip, out var name)) ofFolder[clip] = name = folder + clip;
        return name;
    }

    /// <summary>The state of the running engine, made on first use; none without an engine.</summary>
    public static RadioState? Current
    {
        get
        {
            var engine = Runtime.Current;
            if (engine == null) return null;
            var state = engine.Services.Get<RadioState>();
            if (state == null) engine.Services.Set(state = new RadioState());
            return state;
        }
    }
}
