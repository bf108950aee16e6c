/*
 * Follows a language file from its entry in the downloaded configuration to the text on screen.
 * Server supplies the configuration and two newer translations, and Download starts the game's
 * downloader under a chosen system culture. Saved preferences set before that call decide the
 * path: the current language is updated, the system language is followed at once, or it is only
 * offered to the player.
 */
using Skyrift.Core;

namespace Skyrift.Tests.Core;

public class LanguageDownloadTests
{
    /// <summary>
    /// Each loc entry holds file, version, language name and the question shown with an offer; the
    /// question may contain spaces. German and Russian are at 1.0.1, English stays at 1.0.0.
    /// </summary>
    const string Config = "GameID = Skyrift\nConfigVersion = 1.0.1\n" +
                          "loc = locEN.txt 1.0.0 English Switch to English?\n" +
                          "loc = locDE.txt 1.0.1 Deutsch Auf Deutsch umstellen?\n" +
                          "loc = locRU.txt 1.0.1 Русский Переключить на русский?\n";

    static LoopbackServer Server()
    {
        var server = new LoopbackServer();
        server.Answer("/GameConfig.txt", Config);
        server.Answer("/locDE.txt", "tLoginNotBuilt = Neue Fassung");
        server.Answer("/locRU.txt", "tLoginNotBuilt = Новая версия");
        return server;
    }

    /// <summary>
    /// The culture and the server address are set before the first frame runs. The component is
    /// returned because accepting an offer is a call on it.
    /// </summary>
    static GameConfig Download(TestGame game, LoopbackServer server, string systemCulture)
    {
        Trl.systemCultureName = () => systemCulture;
        var downloader = new GameObject("GameConfig").AddComponent<GameConfig>();
        downloader.UseServer(server.BaseUrl);
        game.StepUntilAnswered("download attempt", () => GameConfig.isDownloadAttemptFinished);
        return downloader;
    }

    [Fact]
    public void ANewerVersionOfTheCurrentLanguageIsDownloadedStoredAndShown()
    {
        using var server = Server();
        using var game = new TestGame();
        Prefs.SetString("Language", "DE");
        Download(game, server, "de-DE");
        // The configuration attempt is over before the language file has arrived, so the stored
        // key is awaited separately.
        game.StepUntilAnswered("German download", () => Prefs.HasKey("locDE"));
        Assert.Equal("Neue Fassung", Trl.Get("tLoginNotBuilt"));
        Assert.Equal("1.0.1", Prefs.GetString("locDE_ver"));
        Assert.Equal("1.0.1", GameConfig.GetLanguageDataVersion("DE"));
        Assert.True(game.Logged("GameConfig: Download localization file locDE with version 1.0.1 succeeded."));
    }

    [Fact]
    public void OnTheFirstSightingTheSystemLanguageIsFollowedWithoutBecomingTheChoice()
    {
        using var server = Server();
        using var game = new TestGame();
        // No locRU_syschecked key is stored, which makes this the first sighting. Russian is then
        // shown while the saved choice stays EN, and no offer is left open.
        Prefs.SetString("Language", "EN");
        Download(game, server, "ru-RU");
        game.StepUntilAnswered("Russian download", () => Trl.current == "RU");
        Assert.Equal("Новая версия", Trl.Get("tLoginNotBuilt"));
        Assert.Equal("EN", Prefs.GetString("Language"));
        Assert.Equal(1, Prefs.GetInt("locRU_available"));
        Assert.False(GameConfig.HaveNewLanguageInfo());
    }

    [Fact]
    public void OnALaterSightingTheSystemLanguageIsOfferedAndTakenWhenAccepted()
    {
        using var server = Server();
        using var game = new TestGame();
        Prefs.SetString("Language", "EN");
        // Marks Russian as already seen, so the game asks instead of switching by itself.
        Prefs.SetInt("locRU_syschecked", 1);
        var downloader = Download(game, server, "ru-RU");
        Assert.True(GameConfig.HaveNewLanguageInfo());
        Assert.Equal("Переключить на русский?", GameConfig.GetNewLanguageInfoMessage());
        // Reading the message uses up the offer: HaveNewLanguageInfo was true before the call and
        // is false after it.
        Assert.False(GameConfig.HaveNewLanguageInfo());
        Assert.Equal(1, Prefs.GetInt("locRU_available"));
        // Accepting must still work after the offer was read, and unlike the automatic switch it
        // also saves RU as the choice.
        downloader.OnApplyNewLanguageChange();
        Assert.Equal("RU", Trl.GetLanguage());
        Assert.Equal("RU", Prefs.GetString("Language"));
    }
}
