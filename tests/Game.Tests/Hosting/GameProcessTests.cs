/*
 * Each test starts the real executable on a data folder of its own, waits for the login scene's
 * log line, and only then sends the signal. Files are read after the process has exited, when its
 * log and preferences must be complete. Dispose removes the folder.
 */
namespace Skyrift.Tests.Hosting;

/// <summary>The built game as a process: a signal ends it cleanly, and a data folder serves one game at a time.</summary>
public sealed class GameProcessTests : IDisposable
{
    readonly string dataDir = Path.Combine(Path.GetTempPath(), "skyrift-process-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(dataDir)) Directory.Delete(dataDir, true);
    }

    string Preferences => Path.Combine(dataDir, PreferencesStore.FileName);

    [Fact]
    public void TerminateEndsTheRunCleanlyWithThePreferencesFlushed()
    {
        // On Windows the test returns early and passes without checking anything, since it depends
        // on a POSIX signal.
        if (OperatingSystem.IsWindows()) return;
        using var game = new GameProcess("--headless", "--data-dir", dataDir);
        game.WaitForLine("Scene 'LoginScene' loaded");
        game.Signal("TERM");
        Assert.Equal(0, game.WaitForExit());
        Assert.Contains(game.Lines, l => l.Contains("Skyrift stopped after"));
        Assert.Contains(game.Lines, l => l.Contains("Application quit."));
        // A new store reads the folder afresh, so keys found here were really written to disk.
        Assert.NotEmpty(new PreferencesStore(dataDir).Keys);
        Assert.Contains("Skyrift stopped after", File.ReadAllText(Path.Combine(dataDir, "skyrift.log")));
    }

    [Fact]
    public void ASecondGameOnTheSameFolderEndsAndTheFirstKeepsItsKeys()
    {
        if (OperatingSystem.IsWindows()) return;
        using var first = new GameProcess("--headless", "--data-dir", dataDir);
        first.WaitForLine("Scene 'LoginScene' loaded");

        // The limit of 5 frames makes a wrongly admitted second game end with code 0 and fail the
        // check, not run on.
        using (var second = new GameProcess("--headless", "--frames", "5", "--data-dir", dataDir))
        {
            Assert.NotEqual(0, second.WaitForExit());
            Assert.Contains(second.Lines, l => l.StartsWith("Skyrift is already running with this data folder"));
        }
        first.Signal("TERM");
        Assert.Equal(0, first.WaitForExit());
        // The first game's line must survive, so the refused one may not start the shared log
        // anew.
        Assert.Contains("Scene 'LoginScene' loaded", File.ReadAllText(Path.Combine(dataDir, "skyrift.log")));
        Assert.NotEmpty(new PreferencesStore(dataDir).Keys);
    }
}
