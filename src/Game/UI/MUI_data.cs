/*
 * Keeps the settings in arrays indexed by the enums and turns the saved ones into a text record.
 * Get, Set and Switch go through EnsureReady, which runs Init once: defaults first, then the
 * stored record over them. GetFloat and SetFloat work on the array directly, so Init, or a switch
 * call that triggers it, has to come before them. Changes stay in memory until Save writes the
 * record.
 */
using System.Globalization;
using System.Text;
using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>
/// A member's position is its index in statesB and its place in the stored record, so inserting or
/// reordering members changes what existing records mean. num equals countB.
/// </summary>
public enum eCheck
{
    switchInterfaceSides, friendsOnRadar, hardcoreMode, fogOff, useVirtualJoystick, invertAxisY, _useNationalVoices_old_,
    useJoystickVibration, showControlsHelpers, showSubtitles, autoFire, showCursor, useNationalVoices, showSelectMode,
    showSelectModeInfo, num,
}

public enum eSlider { volumeInterface, volumeBattle, volumeMusic, virtualJoystickSize, accelerometerSensitivity, UItransparency, num }

public enum eCheckNotSaved { none, freeCamera, num }

/// <summary>
/// The game-wide settings: 15 saved switches, 6 saved values in 0..1 and 2 switches for the run only,
/// persisted as one record under "MUI_data8". Numbers are written in the invariant culture; reading
/// also takes ',' decimals written by older locales. A control carrying this component saves on "Click".
/// </summary>
public sealed partial class MUI_data : Component
{
    public const int countB = 15;
    public const int countF = 6;
    public const int countNS = 2;
    public const int verNum = 8;
    public const string Key = "MUI_data8";

    static bool[] statesB => State.statesB;
    static float[] statesF => State.statesF;
    static bool[] statesNS => State.statesNS;

    /// <summary>
    /// Read only by InitDefaults, so a change counts from the next Init or Load, where a stored
    /// switch 12 overrides it.
    /// </summary>
    public static bool defUseNationalVoices { get => State.defUseNationalVoices; set => State.defUseNationalVoices = value; }
    public static float scale { get => State.scale; set => State.scale = value; }
    public static bool lineBreakCH { get => State.lineBreakCH; set => State.lineBreakCH = value; }
    public static bool ready { get => State.ready; private set => State.ready = value; }

    public static void Init()
    {
        // Load returns early when nothing is stored, without touching ready or the defaults, so
        // both are set here first.
        ready = true;
        InitDefaults();
        Load();
    }

    public static void InitDefaults()
    {
        Array.Clear(statesB);
        statesB[(int)eCheck.friendsOnRadar] = true;
        statesB[(int)eCheck.useJoystickVibration] = true;
        statesB[(int)eCheck.showControlsHelpers] = true;
        statesB[(int)eCheck.showSubtitles] = true;
        statesB[(int)eCheck.showSelectMode] = true;
        statesB[(int)eCheck.showSelectModeInfo] = true;
        statesB[(int)eCheck.fogOff] = false;
        statesB[(int)eCheck.useNationalVoices] = defUseNationalVoices;
        Array.Fill(statesF, 1f);
        statesF[(int)eSlider.volumeMusic] = 0.3f;
        statesF[(int)eSlider.volumeInterface] = 0.8f;
        statesF[(int)eSlider.accelerometerSensitivity] = 0.5f;
        statesF[(int)eSlider.virtualJoystickSize] = 0.5f;
        statesF[(int)eSlider.UItransparency] = 0.9f;
    }

    public static bool CanLoad() => Prefs.HasKey(Key);

    /// <summary>
    /// With the defaults, and defUseNationalVoices true, this gives
    /// "010000011100111|0.8x1x0.3x0.5x0.5x0.9": switches, then values, in enum order.
    /// </summary>
    public static string Record()
    {
        var sb = new StringBuilder();
        foreach (var b in statesB) sb.Append(b ? '1' : '0');
        sb.Append('|');
        for (int k = 0; k < countF; k++)
        {
            if (k > 0) sb.Append('x');
            sb.Append(statesF[k].ToString("G7", CultureInfo.InvariantCulture));
        }
        return sb.ToString();
    }

    public static void Save()
    {
        Prefs.SetString(Key, Record());
        Prefs.Save();
    }

    static void EnsureReady()
    {
        if (!ready) Init();
    }

    public static bool Get(eCheck id)
    {
        EnsureReady();
        return statesB[(int)id];
    }

    /// <summary>
    /// Takes a plain number and ignores one outside 0..14, whereas Get and Switch index directly
    /// and throw for eCheck.num.
    /// </summary>
    public static void Set(int id, bool value)
    {
        EnsureReady();
        if (id is < 0 or >= countB) return;
        statesB[id] = value;
    }

    public static void Switch(eCheck id)
    {
        EnsureReady();
        statesB[(int)id] = !statesB[(int)id];
    }

    public static float GetFloat(eSlider id) => statesF[(int)id];

    /// <summary>Keeps the value within 0..1; a value that is no number leaves the setting as it was.</summary>
    public static void SetFloat(eSlider id, float value)
    {
        // NaN is tested first because Clamp would pass it through; infinities end at 0 or 1, and
        // 1.7 becomes 1.
        if (!float.IsNaN(value)) statesF[(int)id] = Math.Clamp(value, 0f, 1f);
    }

    public static bool GetNS(eCheckNotSaved id) => statesNS[(int)id];

    /// <summary>
    /// Needs no loading, since Record leaves these switches out.
    /// </summary>
    public static void SetNS(int id, bool value)
    {
        if (id is < 0 or >= countNS) return;
        statesNS[id] = value;
    }

    public static void SwitchNS(eCheckNotSaved id) => statesNS[(int)id] = !statesNS[(int)id];

    /// <summary>Interface controls carrying the store save it when clicked.</summary>
    public void Click() => Save();

}
