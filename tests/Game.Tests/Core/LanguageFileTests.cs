/*
 * Compares the shipped language files with the English one and checks that translated texts reach
 * the configuration, the login scene and the lessons. Parse loads a language into Trl, checks the
 * raw file's keys and returns the texts. Trl holds one current language, so texts must be read
 * before the next SetLanguage call.
 */
using System.Text.RegularExpressions;
using Skyrift.Core;

namespace Skyrift.Tests.Core;

public class LanguageFileTests
{
    static Dictionary<string, string> Parse(string code)
    {
        // Duplicates are reported for English alone: every other file repeats the English keys on purpose.
        Trl.SetLanguage(code, code == "EN", true);
        // A key is a line starting with t, cut at its first equals sign: "tBriefing = X" gives
        // tBriefing. Such a line without an equals sign throws here and fails the test.
        var keys = Assets.Index.ReadText("lang/EN")!.Split('\n').Where(l => l.StartsWith('t')).Select(l => l[..l.IndexOf('=')].Trim());
        var own = Assets.Index.ReadText("lang/" + code)!.Split('\n').Where(l => l.StartsWith('t')).Select(l => l[..l.IndexOf('=')].Trim()).ToList();
        Assert.Equal(own.Count, own.Distinct().Count());
        // Both lists are sorted by ordinal value, so the order within a file is free, but a
        // missing or an extra key fails.
        Assert.Equal(keys.OrderBy(k => k, StringComparer.Ordinal), own.OrderBy(k => k, StringComparer.Ordinal));
        return own.ToDictionary(k => k, Trl.Get);
    }

    [Theory]
    [InlineData("DE")]
    [InlineData("RU")]
    public void EveryLanguageTranslatesEveryEnglishKeyWithTheSamePlaceholders(string code)
    {
        using var game = new TestGame();
        var english = Parse("EN");
        // Parsed last on purpose: HasTranslated in the loop asks about the language that is loaded
        // now.
        var other = Parse(code);
        foreach (var (key, text) in english)
        {
            Assert.True(Trl.HasTranslated(key), key);
            Assert.Equal(Placeholders(text), Placeholders(other[key]));
        }
    }

    [Fact]
    public void EveryLanguageIsListedByTheBuiltInConfiguration()
    {
        using var game = new TestGame();
        var codes = GameConfig.GetLocalizationsInfo().Select(i => i.languageCode);
        Assert.Equal(new[] { "EN", "DE", "RU" }, codes);
        Assert.All(codes, c => Assert.True(GameConfig.HaveLanguageData(c), c));
    }

    [Fact]
    public void AStoredGermanChoiceShowsTheLoginSceneInGerman()
    {
        using var game = new TestGame();
        // Stored before the scene loads, because the scene's texts are filled in from the saved
        // language.
        Prefs.SetString("Language", "DE");
        game.Engine.Scenes.LoadNow(SceneNames.Login);
        game.Step();
        var texts = GameObject.FindObjectsOfType<TextMesh>().Select(t => t.text).ToList();
        Assert.Contains("Flügel über einer Welt im Krieg", texts);
        Assert.Contains("SKYRIFT", texts);
    }

    // The lessons send the player to the briefing tab by the name the tab carries (a case ending allowed, no compound).
    [Theory]
    [InlineData("EN")]
    [InlineData("DE")]
    [InlineData("RU")]
    public void TheLessonsNameTheBriefingTabAsItReads(string code)
    {
        using var game = new TestGame();
        Trl.SetLanguage(code, false, true);
        // The tab name must start a word and may carry up to two more letters. For a tab called
        // Briefing, "Briefings" matches, while "Debriefing" and "Briefingraum" do not.
        var tab = new Regex(@"(?<!\w)" + Regex.Escape(Trl.Get("tBriefing")) + @"\w{0,2}(?!\w)", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);
        foreach (var key in new[] { "t_Tutorial_BB", "t_Tutorial_FirstOrders", "t_Tutorial_CD", "t_Tutorial_SM4", "t_Tutorial_SM5", "tHint_3", "tHint_4" })
            Assert.True(tab.IsMatch(Trl.Get(key)), code + " " + key + " does not name the tab '" + Trl.Get("tBriefing") + "': " + Trl.Get(key));
    }

    /// <summary>
    /// Sorted, so a translation may reorder its placeholders: "{1} of {0}" equals "{0} / {1}".
    /// Repeats are kept, so using {0} twice instead of once is a difference.
    /// </summary>
    static string[] Placeholders(string text) => Regex.Matches(text, @"\{\d+\}").Select(m => m.Value).Order().ToArray();
}
