using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.UI;

namespace Skyrift.Flight;

public sealed partial class Radio
{
    public const string MiscFolder = "Misc/";
    public const string DestroyedFolder = "Destroyed/";
    public const string OrdersFolder = "OrdersIntro/";
    public const string TutorialFolder = "Tutorial/";
    public const string IntroFolder = "Intro/";

    /// <summary>The fallback voice folder.</summary>
    public const string defaultVO = "EN";

    /// <summary>Voice folder of each nation; <see cref="eNation.num"/> (no nation) has its own.</summary>
    public static readonly IReadOnlyDictionary<eNation, string> localizedVO = new Dictionary<eNation, string>
    {
        [eNation.us] = "US", [eNation.en] = "EN", [eNation.rus] = "RU", [eNation.ger] = "DE", [eNation.jap] = "JP", [eNation.num] = "UK",
    };

    // Names are looked up, not formatted: hits call the radio many times a second.
    static readonly Dictionary<eRadio, string> clipNames = Enum.GetValues<eRadio>().Distinct().ToDictionary(id => id, id => id.ToString());

    /// <summary>The clip name of an id: its name.</summary>
    public static string ClipName(eRadio id) => clipNames.TryGetValue(id, out var name) ? name : id.ToString();

    public static Radio? instance => RadioState.Current?.instance is { } r && r ? r : null;

    /// <summary>A line from "Misc/", at most once per 3 s per id.</summary>
    public static void Message(eRadio id) => Queue(MiscFolder, ClipName(id), id);
    /// <summary>A destruction line; all of them share one 3-s limit.</summary>
    public static void MessageD(eRadio id) => Queue(DestroyedFolder, ClipName(id), eRadio.targetDestroyed);
    /// <summary>A line of the mission's orders, without limit.</summary>
    public static void MessageO(eRadio id) => Queue(OrdersFolder, ClipName(id), eRadio.none);
    public static void MessageT(string clip) => Queue(TutorialFolder, clip, eRadio.none);
    public static void MessageI(string clip) => Queue(IntroFolder, clip, eRadio.none);
    /// <summary>A further line from the folder of the latest call.</summary>
    public static void PlayFile(string clip) => Queue(null, clip, eRadio.none);

    /// <summary>As <see cref="Message"/>, only when nothing waits.</summary>
    public static void MessageIfFree(eRadio id)
    {
        var state = RadioState.Current;
        if (state != null && state.radioList.Empty) Message(id);
    }

    /// <summary>Airbase lines by clip name: they play nothing.</summary>
    public static void MessageB(string clip) { }
    public static void MessageBase(string clip) { }

    public static void Stop() => instance?.StopNow();

    /// <summary>Forgets when the id was last accepted, so it may play at once.</summary>
    public static void ResetDelay(eRadio id) => RadioState.Current?.lastPlayTimes.Remove(id);

    /// <summary>The voice folder: the nation's with national voices on, else the interface language's, else English.</summary>
    public static string GetRadioDir()
    {
        if (MUI_data.Get(eCheck.useNationalVoices) && localizedVO.TryGetValue(Player.nation, out var national)) return national;
        var code = Trl.GetCurrentLanguageCode();
        foreach (var folder in localizedVO.Values)
            if (string.Equals(folder, code, StringComparison.OrdinalIgnoreCase)) return folder;
        return defaultVO;
    }

    /// <summary>Creates the scene's radio object: the battle one while a mission runs, else the airbase one.</summary>
    public static void Init() =>
        Templates.Instantiate(FlightServices.Mission.on ? "_PARAMETERS/RadioMission" : "_PARAMETERS/RadioBase",
            FlightInterface.Origin, System.Numerics.Quaternion.Identity);

    /// <summary>Makes the scene's radio object while the scene loads, not at its first line in flight.</summary>
    public static void Prepare()
    {
        if (instance == null) Init();
        RadioState.Current?.PrepareLineNames(clipNames.Values);
        // The first look-up by id makes the runtime's comparer of ids: now, not at the first line in flight.
        _ = ClipName(eRadio.none);
    }

    static void Queue(string? folder, string clip, eRadio limit)
    {
        var state = RadioState.Current;
        // "none" names no line: a unit without its own destruction line says nothing.
        if (state == null || clip == nameof(eRadio.none)) return;
        if (folder != null) state.dir = folder;
        if (instance == null) Init();
        if (limit != eRadio.none)
        {
            float delay = state.playDelays.TryGetValue(limit, out var d) ? d : state.playDelays[eRadio.none];
            if (state.lastPlayTimes.TryGetValue(limit, out var last) && Time.time < last + delay) return;
            state.lastPlayTimes[limit] = Time.time;
        }
        string line = state.LineName(state.dir, clip);
        state.radioList.AddDifferent(line);
        if (log.DebugEnabled) log.Debug("Radio queues " + line);
    }
}
