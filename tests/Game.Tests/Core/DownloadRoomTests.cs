/*
 * Serves oversized configuration and language replies from a local server and checks that the
 * preferences file stays small and readable. Each test works on its own temporary copy of a
 * fixture with saved games, and Start runs one whole game session against that directory. The
 * session ends before the next one opens the same files, so what carries over is what reached the
 * disk.
 */
using System.Text;
using Skyrift.Core;

namespace Skyrift.Tests.Core;

/// <summary>Replies the game accepts can never push the preferences past what it reads back.</summary>
[Collection(MeasuresAllocations.Name)]
public sealed class DownloadRoomTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the random name keeps the tests' files apart.
    /// </summary>
    readonly string dir = Path.Combine(Path.GetTempPath(), "skyrift-room-" + Guid.NewGuid().ToString("N"));

    public DownloadRoomTests()
    {
        Directory.CreateDirectory(dir);
        File.Copy(Path.Combine(Skyrift.Tests.Missions.MissionFixtures.UsOneMission, "preferences.json"), Path.Combine(dir, PreferencesStore.FileName));
    }

    public void Dispose() => Directory.Delete(dir, true);

    // Just under the reply caps, and six times larger once escaped in the preferences.
    static string Padded(string head, int length) => head + new string('\u0001', length - Encoding.UTF8.GetByteCount(head));

    /// <summary>
    /// The padding character takes one byte in UTF-8, so the reply is exactly the given length: 9
    /// bytes under 1 MiB here and 9 under 2 MiB for the language text. The version 9.9.9 would win
    /// over the built-in one if size did not matter.
    /// </summary>
    static readonly string config = Padded("GameID = Skyrift\nConfigVersion = 9.9.9\nloc = locDE.txt 9.9.9 Deutsch Auf Deutsch umstellen?\npad = ", 1_048_567);
    static readonly string language = Padded("", 2_097_143);

    /// <summary>
    /// The German culture makes the offered locDE file the matching language. The 30 extra steps
    /// give follow-up work time to run, and the explicit save puts the result on disk before the
    /// check.
    /// </summary>
    static void Start(string dir, LoopbackServer server, Action<TestGame> check)
    {
        using var game = new TestGame(dataDir: dir);
        Trl.systemCultureName = () => "de-DE";
        new GameObject("GameConfig").AddComponent<GameConfig>().UseServer(server.BaseUrl);
        game.StepUntilAnswered("download attempt", () => GameConfig.isDownloadAttemptFinished);
        game.Step(30);
        Prefs.Save();
        check(game);
    }

    [Fact]
    public void TheHostileRepliesLeaveEverySaveReadableOnTheThirdStart()
    {
        // Read before any session starts, this copy is the reference for the saves afterwards.
        var saved = new PreferencesStore(dir);
        using var server = new LoopbackServer();
        server.Answer("/GameConfig.txt", config);
        server.Answer("/locDE.txt", language);

        for (int start = 0; start < 2; start++)
            Start(dir, server, game =>
            {
                Assert.Single(game.LogLines, l => l.Contains("downloaded GameConfig is refused"));
                Assert.Equal("1.0.0", GameConfig.GetConfigValue("ConfigVersion"));
            });

        Assert.True(new FileInfo(Path.Combine(dir, PreferencesStore.FileName)).Length < PreferencesStore.MaxFileBytes);
        Assert.Empty(Directory.GetFiles(dir, "*.damaged-*"));
        // Opening the store afresh stands for the third start: it must read back both saves
        // unchanged from what two sessions left behind.
        var third = new PreferencesStore(dir);
        Assert.Equal(2, saved.Keys.Count(k => k.StartsWith("Save_SR_", StringComparison.Ordinal)));
        foreach (var key in saved.Keys.Where(k => k.StartsWith("Save_SR_", StringComparison.Ordinal))) Assert.Equal(saved.GetString(key), third.GetString(key));
        Assert.False(third.HasKey("GameConfig"));
    }

    [Fact]
    public void ALanguageFileTooLargeToKeepIsRefusedAndTheLanguageStays()
    {
        using var server = new LoopbackServer();
        // This configuration is small and newer than the built-in one, so the language file is the
        // only oversized reply.
        server.Answer("/GameConfig.txt", "GameID = Skyrift\nConfigVersion = 1.0.1\nloc = locDE.txt 9.9.9 Deutsch Auf Deutsch umstellen?\n");
        server.Answer("/locDE.txt", language);

        Start(dir, server, game =>
        {
            game.StepUntilAnswered("language download", () => game.Logged("localization file locDE is refused"));
            // Neither the text nor its version may be stored, since a version alone would claim a
            // language that is not there.
            Assert.False(Prefs.HasKey("locDE"));
            Assert.False(Prefs.HasKey("locDE_ver"));
        });
        Assert.True(new FileInfo(Path.Combine(dir, PreferencesStore.FileName)).Length < 1024 * 1024);
    }
}
