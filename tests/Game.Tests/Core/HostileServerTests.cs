/*
 * Points the game at a loopback server that sends oversized or malformed files and checks what is
 * kept, logged and allocated. Each test prepares the server's answers, opens a TestGame and calls
 * Download, which returns once the configuration attempt has finished. The assertions then read
 * the configuration, the preferences and the captured log lines.
 */
using Skyrift.Core;

namespace Skyrift.Tests.Core;

/// <summary>A configuration server that answers with garbage: the game keeps its built-ins and a short log.</summary>
[Collection(MeasuresAllocations.Name)]
public class HostileServerTests
{
    const string Config = "GameID = Skyrift\nConfigVersion = 1.0.1\nloc = locDE.txt 1.0.1 Deutsch Auf Deutsch umstellen?\n";
    /// <summary>
    /// 60 MiB, well above the 16 MiB allocation bound below, so a client that buffered the whole
    /// answer would fail that bound.
    /// </summary>
    const long Flood = 60L * 1024 * 1024;

    /// <summary>
    /// The culture is pinned to en-US before the component exists, so the machine's own language
    /// cannot start another language download. The wait covers the configuration attempt only, not
    /// a language file requested after it.
    /// </summary>
    static void Download(TestGame game, LoopbackServer server)
    {
        Trl.systemCultureName = () => "en-US";
        new GameObject("GameConfig").AddComponent<GameConfig>().UseServer(server.BaseUrl);
        game.StepUntilAnswered("download attempt", () => GameConfig.isDownloadAttemptFinished);
    }

    /// <summary>
    /// Counts one extra character per line for its line break.
    /// </summary>
    static int LogSize(TestGame game) => game.LogLines.Sum(l => l.Length + 1);

    [Fact]
    public void AConfigurationFloodEndsAtTheLimitAndTheGameRunsOnItsBuiltIns()
    {
        using var server = new LoopbackServer();
        server.AnswerRandom("/GameConfig.txt", Flood);
        using var game = new TestGame();
        // The counter covers the allocations of the whole process, not just this thread, so work
        // running in parallel would be added to the difference.
        long before = GC.GetTotalAllocatedBytes(precise: true);

        Download(game, server);

        long allocated = GC.GetTotalAllocatedBytes(precise: true) - before;
        // 1.0.0 is the built-in version. Together with the missing preference key it shows that
        // nothing of the flood was taken over or stored.
        Assert.Equal("1.0.0", GameConfig.GetConfigValue("ConfigVersion"));
        Assert.False(Prefs.HasKey("GameConfig"));
        Assert.Single(game.LogLines, l => l.Contains($"Response too large (limit {GameConfig.MaxConfigBytes} bytes)"));
        Assert.True(LogSize(game) < 20_000, $"log of {LogSize(game)} characters");
        Assert.True(allocated < 16L * 1024 * 1024, $"{allocated} bytes allocated");
    }

    [Fact]
    public void ALanguageFloodIsRefusedAndTheLanguageStays()
    {
        using var server = new LoopbackServer();
        server.Answer("/GameConfig.txt", Config);
        server.AnswerRandom("/locDE.txt", Flood);
        using var game = new TestGame();
        // Chosen before the download, so that locDE.txt belongs to the current language and its
        // version 1.0.1 is fetched.
        Prefs.SetString("Language", "DE");
        string before = Trl.Get("tLoginNotBuilt");

        Download(game, server);
        // The language file is requested after the configuration attempt has ended, so its failure
        // needs a second wait.
        game.StepUntilAnswered("language download", () => game.Logged("Download localization file failed"));

        Assert.True(game.Logged($"Response too large (limit {GameConfig.MaxLanguageBytes} bytes)"));
        Assert.False(Prefs.HasKey("locDE"));
        Assert.Equal(before, Trl.Get("tLoginNotBuilt"));
        Assert.True(LogSize(game) < 20_000, $"log of {LogSize(game)} characters");
    }

    [Fact]
    public void ALongLineWithControlCharactersLogsOneBoundedEscapedLine()
    {
        using var server = new LoopbackServer();
        server.Answer("/GameConfig.txt", "GameID = Skyrift\n\u001b[31mred\u0007" + new string('x', 10_000) + "\n");
        using var game = new TestGame();
        game.ExpectError("GameConfig - incorrect line without = : ");

        Download(game, server);

        var line = Assert.Single(game.LogLines, l => l.Contains("incorrect line without ="));
        Assert.True(line.Length < 500, $"{line.Length} characters");
        // The escape and bell characters must appear as six visible characters each, inside
        // quotes. The 10,000 x characters have to be cut for the line to stay under 500.
        Assert.Contains("\"\\u001B[31mred\\u0007xxx", line);
        Assert.DoesNotContain(line, c => char.IsControl(c));
    }

    [Fact]
    public void AFileOfBadLinesLogsTheFirstFiveAndACount()
    {
        using var server = new LoopbackServer();
        // One valid line and 1000 bad ones: five are logged in full, and the remaining 1000 - 5 =
        // 995 appear only as a number in one closing line.
        server.Answer("/GameConfig.txt", "GameID = Skyrift\n" + string.Concat(Enumerable.Range(0, 1000).Select(i => $"garbage {i}\n")));
        using var game = new TestGame();
        game.ExpectError("GameConfig - incorrect line without = : ");
        game.ExpectError("more bad lines ignored");

        Download(game, server);

        Assert.Equal(5, game.LogLines.Count(l => l.Contains("incorrect line without =")));
        Assert.Single(game.LogLines, l => l.EndsWith("995 more bad lines ignored"));
    }
}
