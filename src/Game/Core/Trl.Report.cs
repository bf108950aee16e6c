using System.Text;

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

        var extra = language.Keys.Where(k => !english.ContainsKey(k)).ToList();
        if (extra.Count > 0)
            log.Info("----------- loc" + code + " - " + extra.Count + " extra keys:\n" + string.Concat(extra.Select(k => k + "\n")));
        var missing = english.Keys.Where(k => !language.ContainsKey(k)).ToList();
        if (missing.Count > 0)
        {
            var full = new StringBuilder();
            foreach (var k in missing) full.Append(k).Append('=').Append(english[k].Replace("\n", "\n ")).Append('\n');
            log.Info("----------- loc " + code + " - " + missing.Count + " missing keys:\n" + string.Concat(missing.Select(k => k + "\n")) +
                     "\n\n----------- Full\n" + full);
        }
        data = null;
        translatedTexts = null;
        initialized = false;
        current = "";
    }
}
