namespace Skyrift.Core;

public static partial class Trl
{
    /// <summary>Developer report: the keys a language has beyond English and the English keys it lacks.</summary>
    public static void Test(string code)
    {
        SetLanguage(defaultLang, true, true);
        var english = data ?? new Dictionary<string, string>();
        data = null;
        SetLanguageFromText(code, GameConfig.GetLanguageData(code), true);
        var language = data ?? new Dictionary<string, string>();

        // Log lines are single and bounded, so the report gives one line per key.
        var extra = language.Keys.Where(k => !english.ContainsKey(k)).ToList();
        if (extra.Count > 0)
        {
            log.Info("----------- loc" + code + " - " + extra.Count + " extra keys:");
            foreach (var k in extra) log.Info(k);
        }
        var missing = english.Keys.Where(k => !language.ContainsKey(k)).ToList();
        if (missing.Count > 0)
        {
            log.Info("----------- loc " + code + " - " + missing.Count + " missing keys, with their English text:");
            foreach (var k in missing) log.Info(k + " = " + english[k].Replace('\n', '^'));
        }
        data = null;
        translatedTexts = null;
        initialized = false;
        current = "";
    }
}
