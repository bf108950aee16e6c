using System.Globalization;
using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.UI;

partial class MUI_data
{
    /// <summary>
    /// Reads the stored record over the defaults, as far as it goes. A value that is dropped or changed (a
    /// switch that is not 0 or 1, a number that does not read, is not finite or lies outside 0..1, fields
    /// past the last, an empty record) is named in one line and the record is kept under its backup key.
    /// </summary>
    public static void Load()
    {
        if (!Prefs.HasKey(Key)) return;
        string text = Prefs.Store.GetStoredText(Key);
        InitDefaults();
        var problems = new List<string>();
        if (text.Length == 0) problems.Add("empty");
        var pieces = text.Split('|');
        if (pieces.Length > 2) problems.Add("fields after the values");
        ReadSwitches(pieces[0], problems);
        if (pieces.Length > 1 && pieces[1].Length > 0) ReadValues(pieces[1].Split('x'), problems);
        if (problems.Count > 0) SaveBackup.Keep(Key, text, "was read in part (" + string.Join(", ", problems) + ")");
        ready = true;
    }

    static void ReadSwitches(string switches, List<string> problems)
    {
        if (switches.Length > countB) problems.Add($"{switches.Length - countB} switches too many");
        for (int k = 0; k < Math.Min(countB, switches.Length); k++)
        {
            if (switches[k] is not ('0' or '1')) problems.Add($"switch {k} is not 0 or 1");
            statesB[k] = switches[k] == '1';
        }
    }

    // Kept as SetFloat keeps them: within 0..1, and a value that is no number at all takes its default.
    static void ReadValues(string[] values, List<string> problems)
    {
        if (values.Length > countF) problems.Add($"{values.Length - countF} values too many");
        for (int k = 0; k < Math.Min(countF, values.Length); k++)
        {
            if (!TryReadNumber(values[k], out float v))
            {
                problems.Add($"value {k} and after unreadable");
                return;
            }
            if (!float.IsFinite(v)) problems.Add($"value {k} is not finite");
            else if (v is < 0f or > 1f) problems.Add($"value {k} out of 0..1");
            if (float.IsFinite(v)) SetFloat((eSlider)k, v);
        }
    }

    static bool TryReadNumber(string text, out float value) =>
        float.TryParse(text.Replace(',', '.'), NumberStyles.Float, CultureInfo.InvariantCulture, out value);
}
