/*
 * Runs the configuration download against a local server, a closed port or no server at all, and
 * checks which configuration is then in force. RunDownload starts the downloader component and
 * steps the game until the attempt has ended, after which the static GameConfig state and the
 * preferences are read. A configuration is taken only when it belongs to this game and its version
 * is higher than the one in use. Later tests cover how a stored download is reused or discarded on
 * the next run.
 */
using Skyrift.Core;

namespace Skyrift.Tests.Core;

public class GameConfigDownloadTests
{
    /// <summary>
    /// The built-in configuration is version 1.0.0 and has no Source entry, so reading "server"
    /// proves that the downloaded text is in force.
    /// </summary>
    const string Newer = "GameID = Skyrift\nConfigVersion = 1.0.1\nSource = server\nloc = locEN.txt 1.0.0 English Switch?\n";

    static GameConfig StartDownloader(string server)
    {
        Trl.systemCultureName = () => "en-US";
        var downloader = new GameObject("GameConfig").AddComponent<GameConfig>();
        downloader.UseServer(server);
        return downloader;
    }

    /// <summary>
    /// The attempt counts as finished on failure too, so callers must check
    /// isDownloadConnectionSucceeded for the outcome.
    /// </summary>
    static void RunDownload(TestGame game, string server)
    {
        StartDownloader(server);
        game.StepUntilAnswered("download attempt", () => GameConfig.isDownloadAttemptFinished);
    }

    /// <summary>
    /// Connected means that the server gave a usable answer about the file: a 404 counts, a 500
    /// does not. The "other game" reply has the higher version 9.0 and is still refused, because
    /// its GameID differs. The HTML page counts as connected but holds no GameID.
    /// </summary>
    public static TheoryData<string, int, string, string, bool, string, string?> Replies => new()
    {
        // case, status, reply, ConfigVersion in force, connection succeeded, log fragment, expected error
        { "newer", 200, Newer, "1.0.1", true, "GameConfig: Downloaded newer GameConfig with version=\"1.0.1\"", null },
        { "older", 200, "GameID = Skyrift\nConfigVersion = 0.9.9\nSource = server\n", "1.0.0", true, "GameConfig: Download GameConfig succeeded.", null },
        { "equal", 200, "GameID = Skyrift\nConfigVersion = 1.0.0\nSource = server\n", "1.0.0", true, "GameConfig: Download GameConfig succeeded.", null },
        { "other game", 200, "GameID = Dogfight\nConfigVersion = 9.0\n", "1.0.0", true, "GameConfig: !!! invalid gameID=\"Dogfight\" on server !!!!", "invalid gameID" },
        { "broken", 200, "<html><body>Bad gateway</body></html>", "1.0.0", true, "the downloaded GameConfig names no GameID; it is ignored", "GameConfig - incorrect line without = : " },
        { "no file", 404, "", "1.0.0", true, "GameConfig: Download GameConfig connection succeeded but there is no file on server.", null },
        { "server error", 500, "oops", "1.0.0", false, "GameConfig: Download GameConfig failed with error: HTTP/1.1 500", null },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void TheServersReplyDecidesTheConfigurationInForce(string kind, int status, string reply, string version, bool connected, string logged, string? error)
    {
        using var server = new LoopbackServer();
        // For the 404 case no answer is registered, and the server's own reply to an unknown path
        // is what gets tested.
        if (status != 404) server.Answer("/GameConfig.txt", status, reply);
        using var game = new TestGame();
        // Expected errors and the callback have to be registered before the download runs, as both
        // happen during it.
        if (error != null) game.ExpectError(error);
        int callbacks = 0;
        GameConfig.RegisterConfigValuesDownloadedCallback(() => callbacks++);

        RunDownload(game, server.BaseUrl);

        Assert.True(game.Logged(logged), kind);
        Assert.Equal(version, GameConfig.GetConfigValue("ConfigVersion"));
        Assert.Equal(connected, GameConfig.isDownloadConnectionSucceeded);
        bool taken = kind == "newer";
        Assert.Equal(taken ? "server" : "", GameConfig.GetConfigValue("Source"));
        Assert.Equal(taken, Prefs.HasKey("GameConfig"));
        // The callback reports new values, so a reply that is ignored must not raise it, even when
        // the connection succeeded.
        Assert.Equal(taken ? 1 : 0, callbacks);
        Assert.Equal("GET", server.Requests.First().Method);
    }

    [Fact]
    public void ANewerDownloadIsStoredAndServesTheNextRunWithoutAServer()
    {
        string dataDir = Path.Combine(Path.GetTempPath(), "skyrift-test-" + Guid.NewGuid().ToString("N"));
        // The first game and its server are disposed before the second game opens the same
        // directory, so the second can only get the values from disk. The directory is removed
        // even when an assertion fails.
        try
        {
            using (var server = new LoopbackServer())
            using (var game = new TestGame(dataDir: dataDir))
            {
                server.Answer("/GameConfig.txt", Newer);
                RunDownload(game, server.BaseUrl);
                Assert.Equal(Newer, Prefs.GetString("GameConfig"));
            }
            using (var nextRun = new TestGame(dataDir: dataDir))
            {
                Assert.Equal("server", GameConfig.GetConfigValue("Source"));
                // The key is written in lower case on purpose: lookups ignore case.
                Assert.Equal("1.0.1", GameConfig.GetConfigValue("configversion"));
            }
        }
        finally
        {
            Directory.Delete(dataDir, true);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnUnreachableServerLeavesTheBuiltInConfiguration(bool portNumberHolds404)
    {
        // A refused connection names its port; one with "404" in it is still no answer from a server.
        using var closed = portNumberHolds404 ? new ClosedPort(Enumerable.Range(40400, 100).ToArray()) : new ClosedPort();
        using var game = new TestGame();
        RunDownload(game, closed.BaseUrl);
        Assert.False(GameConfig.isDownloadConnectionSucceeded);
        Assert.True(game.Logged("GameConfig: Download GameConfig failed with error: "));
        Assert.Equal("Skyrift", GameConfig.GetConfigValue("GameID"));
    }

    [Fact]
    public void WithoutAServerTheGameRunsOnItsBuiltInConfiguration()
    {
        using var game = new TestGame();
        // A blank address means no server: the attempt still ends, without a connection, and the
        // game keeps its built-in values.
        RunDownload(game, " ");
        Assert.False(GameConfig.isDownloadConnectionSucceeded);
        Assert.Equal("1.0.0", GameConfig.GetConfigValue("ConfigVersion"));
        Assert.Equal("", GameConfig.GetConfigValue(RunObjects.configServerKey));
    }

    [Fact]
    public void AnEqualVersionIsIgnoredButItsHigherApplicationVersionAnnouncesAnUpdate()
    {
        using var server = new LoopbackServer();
        // Two versions are compared separately. ConfigVersion equals the built-in 1.0.0, so the
        // contents are dropped, but ApplicationVersion 0.2.0 is above the running 0.1.0 and is
        // still announced.
        server.Answer("/GameConfig.txt", "GameID = Skyrift\nConfigVersion = 1.0.0\nApplicationVersion = 0.2.0\nSource = server\n");
        using var game = new TestGame();
        RunDownload(game, server.BaseUrl);
        Assert.Equal("", GameConfig.GetConfigValue("Source"));
        Assert.Equal("0.2.0", GameConfig.newerApplicationVersionAvailable);
        Assert.Equal("0.1.0", GameConfig.GetApplicationVersion());
    }

    [Theory]
    [InlineData("1.0.1", true)]
    [InlineData("1.0.0", false)]
    [InlineData("0.5", false)]
    public void AStoredDownloadServesOnlyWhileItIsNewerThanTheBuiltInOne(string storedVersion, bool inForce)
    {
        using var game = new TestGame();
        // These entries must be in place before the first GetConfigValue below, since that read
        // picks the configuration and deletes a stored one that is not newer. An equal 1.0.0 is
        // deleted as well, and the downloaded language text and its version go with it.
        Prefs.SetString("GameConfig", $"GameID = Skyrift\nConfigVersion = {storedVersion}\nSource = stored\n");
        Prefs.SetString("locDE", "tLoginTitle = ALT");
        Prefs.SetString("locDE_ver", "0.9");
        Assert.Equal(inForce ? "stored" : "", GameConfig.GetConfigValue("Source"));
        Assert.Equal(inForce, Prefs.HasKey("GameConfig"));
        Assert.Equal(inForce, Prefs.HasKey("locDE") && Prefs.HasKey("locDE_ver"));
        Assert.Equal(!inForce, game.Logged("GameConfig: GameConfig: Deleted old downloaded GameConfig"));
        Assert.Equal(!inForce, game.Logged("GameConfig: Deleted old downloaded localization locDE"));
    }

    [Fact]
    public void ASecondDownloaderRemovesItself()
    {
        using var game = new TestGame();
        game.ExpectError("GameConfig - duplicated object");
        var first = StartDownloader(" ");
        var second = StartDownloader(" ");
        // The step lets the removal take effect. The reference to the second component is not null
        // afterwards; its conversion to bool is what reports it as gone.
        game.Step();
        Assert.Same(first, GameConfig.instance);
        Assert.False(second);
    }
}
