/*
 * Checks how Trl picks a language, looks up texts and refreshes those on screen. The first call to
 * Trl sets it up from the stored choice or the system language, so a test prepares Prefs and
 * Trl.systemCultureName before it. Lookups try the chosen language, then English, then give back
 * the key itself. Downloaded texts sit in Prefs under "loc" plus the code, and the Downloaded
 * helper writes them as a test needs them.
 */
using Skyrift.Core;
using Skyrift.UI;

namespace Skyrift.Tests.Core;

public class TrlLanguageTests
{
    /// <summary>
    /// This line and the next are the texts of tLoginNotBuilt in the game's own language files, so
    /// they must change together with those files.
    /// </summary>
    const string EnglishLine = "The login screen is not built yet.";
    const string GermanLine = "Der Anmeldebildschirm ist noch nicht fertig.";

    // A stored download, as the server would have left it.
    static void Downloaded(string code, string text)
    {
        GameConfig.Initialize();
        Prefs.SetString("loc" + code, text);
        Prefs.SetString("loc" + code + "_ver", "9.0");
    }

    [Fact]
    public void AMissingGermanTextFallsBackToEnglishAndThenToTheKey()
    {
        using var game = new TestGame();
        Downloaded("DE", "tLoginTitle = ANMELDUNG");
        Trl.SetLanguage("DE");
        Assert.Equal("ANMELDUNG", Trl.Get("tLoginTitle"));
        // The game's own German file has this text, yet English appears: a download replaces the
        // whole file and is not merged with it.
        Assert.Equal(EnglishLine, Trl.Get("tLoginNotBuilt"));
        Assert.Equal("tNoSuchKey", Trl.Get("tNoSuchKey"));
        Assert.Equal("tNoSuchKey", Trl.GetFormat("tNoSuchKey", "1"));
        Assert.True(Trl.HasTranslated("tLoginTitle"));
        // HasTranslated asks about the chosen language alone, while Has also counts the English
        // fallback.
        Assert.False(Trl.HasTranslated("tLoginNotBuilt"));
        Assert.True(Trl.Has("tLoginNotBuilt"));
        Assert.Equal("DE", Prefs.GetString("Language"));
    }

    [Fact]
    public void SwitchingLanguageLeavesNoTextOfTheOldOneBehind()
    {
        using var game = new TestGame();
        Downloaded("FR", "tLoginTitle = CONNEXION");
        Trl.SetLanguage("DE");
        Assert.Equal(GermanLine, Trl.Get("tLoginNotBuilt"));
        Trl.SetLanguage("FR");
        Assert.Equal("CONNEXION", Trl.Get("tLoginTitle"));
        // The French download lacks this key. The German line would appear here if the old table
        // had not been emptied.
        Assert.Equal(EnglishLine, Trl.Get("tLoginNotBuilt"));
        Trl.SetLanguage("EN");
        Assert.Equal("SKYRIFT", Trl.Get("tLoginTitle"));
    }

    [Fact]
    public void ALanguageWithoutTextKeepsTheCurrentOne()
    {
        using var game = new TestGame();
        Trl.SetLanguage("DE");
        Trl.SetLanguage("XQ", false, false);
        // The refused code is not taken over either, so GetLanguage and the texts still agree.
        Assert.Equal("DE", Trl.GetLanguage());
        Assert.True(game.Logged("Trl.SetLanguage XQ no langauge data -> not changing"));
        Assert.Equal(GermanLine, Trl.Get("tLoginNotBuilt"));
    }

    [Fact]
    public void AChosenLanguageWhoseFileIsMissingSaysSoAndShowsEnglish()
    {
        using var game = new TestGame();
        // The missing language comes from Prefs here, so it is met during set-up and not in a call
        // to SetLanguage.
        Prefs.SetString("Language", "XQ");
        Assert.Equal(EnglishLine, Trl.Get("tLoginNotBuilt"));
        Assert.True(game.Logged("The language file of the chosen language 'XQ' is missing"));
    }

    [Fact]
    public void AMissingLanguageAsTheFirstChoiceShowsEnglishNotKeys()
    {
        using var game = new TestGame();
        // No language is loaded yet, so there is no current one to keep, and English has to be set
        // up instead.
        Trl.SetLanguage("XQ", false, false);
        Assert.Equal(EnglishLine, Trl.Get("tLoginNotBuilt"));
        Assert.Equal("EN", Trl.GetLanguage());
    }

    [Fact]
    public void TheStoredChoiceDecidesTheLanguageAtSetUp()
    {
        using var game = new TestGame();
        // The system says English and the stored choice German, so the result shows which of them
        // wins.
        Trl.systemCultureName = () => "en-GB";
        Prefs.SetString("Language", "DE");
        Assert.Equal(GermanLine, Trl.Get("tLoginNotBuilt"));
        Assert.Equal("DE", Trl.GetLanguage());
    }

    /// <summary>
    /// The region is ignored, so de-AT gives DE. Swedish has the code SE, but without a file the
    /// language becomes EN.
    /// </summary>
    [Theory]
    [InlineData("ru-RU", "RU")]
    [InlineData("de-AT", "DE")]
    [InlineData("sv-SE", "EN")]   // no Swedish file: English
    public void WithoutAStoredChoiceTheSystemLanguageIsUsedWhenItHasAFile(string culture, string code)
    {
        using var game = new TestGame();
        Trl.systemCultureName = () => culture;
        Assert.Equal(code, Trl.GetLanguage());
        // The language found is stored, so the next start finds it as the choice.
        Assert.Equal(code, Prefs.GetString("Language"));
    }

    /// <summary>
    /// The codes are the game's own and often differ from the culture's letters, such as cs to CZ
    /// or el to GR. A culture without a code, or an empty name, gives EN. Whether a file exists
    /// plays no part here: sv-SE gives SE.
    /// </summary>
    [Theory]
    [InlineData("af-ZA", "AF")] [InlineData("ar-SA", "AR")] [InlineData("eu-ES", "BS")] [InlineData("be-BY", "BL")]
    [InlineData("bg-BG", "BG")] [InlineData("ca-ES", "CL")] [InlineData("zh", "ZH")] [InlineData("cs-CZ", "CZ")]
    [InlineData("da-DK", "DN")] [InlineData("nl-NL", "NL")] [InlineData("en-US", "EN")] [InlineData("et-EE", "ET")]
    [InlineData("fo-FO", "FA")] [InlineData("fi-FI", "FI")] [InlineData("fr-FR", "FR")] [InlineData("de-DE", "DE")]
    [InlineData("el-GR", "GR")] [InlineData("he-IL", "IL")] [InlineData("hu-HU", "HU")] [InlineData("is-IS", "IC")]
    [InlineData("id-ID", "ID")] [InlineData("it-IT", "IT")] [InlineData("ja-JP", "JP")] [InlineData("ko-KR", "KO")]
    [InlineData("lv-LV", "LV")] [InlineData("lt-LT", "LT")] [InlineData("nb-NO", "NO")] [InlineData("pl-PL", "PL")]
    [InlineData("pt-BR", "PT")] [InlineData("ro-RO", "RO")] [InlineData("ru-RU", "RU")] [InlineData("sr-Latn-RS", "SC")]
    [InlineData("sk-SK", "SK")] [InlineData("sl-SI", "SL")] [InlineData("es-ES", "ES")] [InlineData("sv-SE", "SE")]
    [InlineData("th-TH", "MS")] [InlineData("tr-TR", "TR")] [InlineData("uk-UA", "UK")] [InlineData("vi-VN", "VT")]
    [InlineData("zh-CN", "ZH")] [InlineData("zh-Hant-TW", "ZH")]
    [InlineData("sw-KE", "EN")] [InlineData("", "EN")]
    public void SystemLanguagesMapToTheirCodes(string culture, string code)
    {
        using var game = new TestGame();
        Trl.systemCultureName = () => culture;
        Assert.Equal(code, Trl.GetSystemLanguageID());
    }

    [Fact]
    public void ANewSystemLanguageDropsTheStoredChoice()
    {
        using var game = new TestGame();
        // The stored system language is DE and the system now reports Russian. That difference is
        // what drops the choice and the syschecked marks, the one for RU included.
        Prefs.SetString("LastSystemLanguageID", "DE");
        Prefs.SetString("Language", "DE");
        Prefs.SetInt("locDE_syschecked", 1);
        Prefs.SetInt("locRU_syschecked", 1);
        Trl.systemCultureName = () => "ru-RU";
        Assert.Equal("RU", Trl.GetLanguage());
        Assert.False(Prefs.HasKey("locDE_syschecked") || Prefs.HasKey("locRU_syschecked"));
        Assert.Equal("RU", Prefs.GetString("LastSystemLanguageID"));
    }

    [Fact]
    public void FormattingTranslatesKeyParametersAndSurvivesStrayBraces()
    {
        using var game = new TestGame();
        Downloaded("XX", "tTwo = {0} and {1}\ntBroken = oops {0");
        Trl.SetLanguage("XX", false, false);
        // A parameter that is itself a key is translated first, here through the English fallback.
        // "1st" is no key and goes in as it is.
        Assert.Equal("SKYRIFT and 1st", Trl.GetFormat("tTwo", "tLoginTitle", "1st"));
        Assert.Equal(" and ", Trl.GetFormat("tTwo", "", ""));
        // string.Format throws on an unclosed brace, so the text comes back unformatted and the
        // log names the key.
        Assert.Equal("oops {0", Trl.GetFormat("tBroken", "x"));
        Assert.True(game.Logged("Trl.GetFormat(tBroken) - the text has broken placeholders"));
        // The text contains a line break, which is turned into a blank so that it can be compared
        // as one line.
        Assert.Equal("Version 1.2 is available. Update the game to get it.", Trl.GetFormat("tAppUpdateAvailableInfo", "1.2").Replace('\n', ' '));
    }

    [Fact]
    public void ChineseAndKoreanTurnOnBreakingByCharacter()
    {
        using var game = new TestGame();
        Downloaded("ZH", "tLoginTitle = 登录");
        Trl.SetLanguage("ZH");
        Assert.True(MUI_data.lineBreakCH && MUI_setup_LineBreak.dontRemoveLineBreaks);
        // The two flags are static and outlive the language, so changing to German has to switch
        // them off again.
        Trl.SetLanguage("DE");
        Assert.False(MUI_data.lineBreakCH || MUI_setup_LineBreak.dontRemoveLineBreaks);
    }

    [Fact]
    public void ADownloadedLanguageTranslatesEveryTextAgainAndReloadRebuildsTheTable()
    {
        using var game = new TestGame(SceneNames.Login);
        game.Step();
        // The label already shows its translation after the step, so it is found by the key that
        // Translate keeps in oryginalText.
        var line = GameObject.FindObjectsOfType<TextMesh>().Single(t => t.GetComponent<Translate>()?.oryginalText == "tGameTagline");
        Assert.Equal("Wings over a world at war", line.text);
        Downloaded("DE", "tGameTagline = Neu geladen");
        Trl.SetDownloadedLanguage("DE", false);
        // No step runs in between: SetDownloadedLanguage itself rewrites the labels on screen.
        Assert.Equal("Neu geladen", line.text);
        // A language set this way is in use but is not stored as the player's choice.
        Assert.NotEqual("DE", Prefs.GetString("Language"));
        Trl.Reload();
        Assert.Equal("Neu geladen", Trl.Get("tGameTagline"));
        Assert.True(game.Logged("Trl.Reload()"));
    }

    [Fact]
    public void AFormattedTextFillsItsParameter()
    {
        using var game = new TestGame();
        var go = new GameObject("Notice");
        go.AddComponent<TextMesh>().text = "tAppUpdateAvailableInfo";
        go.AddComponent<TranslateFormat>().param = "0.2.0";
        // The key and the parameter are set before the step, in which the component swaps the key
        // for the finished text.
        game.Step();
        Assert.StartsWith("Version 0.2.0 is available.\n", go.GetComponent<TextMesh>()!.text);
        // The key is kept after the swap, so the text can be translated again later.
        Assert.Equal("tAppUpdateAvailableInfo", go.GetComponent<TranslateFormat>()!.oryginalText);
    }
}
