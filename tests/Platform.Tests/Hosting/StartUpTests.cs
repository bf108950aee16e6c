/*
 * Covers the start-up steps that can fail outside the game's control: opening the data folder,
 * opening a window and opening the log file. Each reports failure through a null result, the first
 * two with an error text beside it, so the tests check both the null and the wording. Files go
 * into a temporary folder that the constructor creates and Dispose deletes.
 */
namespace Skyrift.Tests.Hosting;

/// <summary>Start-up on a machine or folder that cannot be used ends with one clear line, never a crash.</summary>
public sealed class StartUpTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each gets a folder of its own and none
    /// sees another's files.
    /// </summary>
    readonly string temp = Path.Combine(Path.GetTempPath(), "skyrift-start-" + Guid.NewGuid().ToString("N"));

    public StartUpTests() => Directory.CreateDirectory(temp);

    public void Dispose() => Directory.Delete(temp, true);

    /// <summary>
    /// "FILE" is a marker: the data is static and cannot know the instance's temp folder, so the
    /// test swaps in the path of an ordinary file there.
    /// </summary>
    public static TheoryData<string, string> UnusableFolders => new()
    {
        // /proc takes no new files, even from root.
        { "/proc", "it is not writable" },
        { "/proc/skyrift-missing/data", "it cannot be created" },
        { "FILE", "it is a file, not a folder" },
    };

    [Theory]
    [MemberData(nameof(UnusableFolders))]
    public void AnUnusableDataFolderGivesOneClearLine(string folder, string reason)
    {
        // /proc is particular to Linux, so elsewhere the case ends here without checking anything.
        if (!OperatingSystem.IsLinux()) return;
        if (folder == "FILE")
        {
            folder = Path.Combine(temp, "data");
            File.WriteAllText(folder, "not a folder");
        }
        var opened = DataFolder.Open(folder, out string error);
        Assert.Null(opened);
        Assert.StartsWith($"Cannot use the data folder '{folder}': {reason}", error);
        Assert.DoesNotContain('\n', error);
    }

    [Fact]
    public void ASecondGameOnTheSameFolderIsRefusedUntilTheFirstEnds()
    {
        var folder = Path.Combine(temp, "data");
        // The first handle stays open for the whole block, which is what makes the second Open
        // fail. Disposing it frees the folder for the third.
        using (var first = DataFolder.Open(folder, out _))
        {
            Assert.NotNull(first);
            Assert.Null(DataFolder.Open(folder, out string error));
            Assert.StartsWith("Skyrift is already running with this data folder", error);
        }
        using var again = DataFolder.Open(folder, out _);
        Assert.NotNull(again);
    }

    [Fact]
    public void NoDisplayGivesTheClearLineWithoutOpeningAWindow()
    {
        if (!OperatingSystem.IsLinux()) return;
        bool tried = false;
        // The lookup answers null, so no display is found and the factory must not run; tried
        // would show it if it did.
        var backend = BackendStart.Open(false, () => { tried = true; return new HeadlessBackend(); }, _ => null, out string error);
        Assert.Null(backend);
        Assert.False(tried);
        Assert.Equal(BackendStart.NoDisplay, error);
    }

    [Fact]
    public void AWindowThatFailsToStartGivesTheClearLine()
    {
        using var game = new TestGame(registerGame: false);
        game.ExpectError("could not be opened");
        // Here a display is named but the factory throws. The caller gets the same NoDisplay line,
        // while the exception's own text goes to the log.
        var backend = BackendStart.Open(false, () => throw new BackendUnavailableException("no X display answers"), _ => ":0", out string error);
        Assert.Null(backend);
        Assert.Equal(BackendStart.NoDisplay, error);
        Assert.True(game.Logged("no X display answers"));
    }

    [Fact]
    public void TheLogFileNeverThrows()
    {
        Assert.Null(FileLogSink.TryOpen("/proc/skyrift-missing/skyrift.log"));
        var sink = FileLogSink.TryOpen(Path.Combine(temp, "skyrift.log"))!;
        sink.Dispose();
        // There is nothing to assert: the test passes if writing to a closed sink does not throw.
        sink.Write(LogLevel.Info, "Test", "after the file closed");
    }

    [Fact]
    public void TheRunBeforesLogIsKeptBesideTheNewOne()
    {
        string path = Path.Combine(temp, "skyrift.log");
        // Three runs are needed to show that only one older log is kept: the third opening moves
        // the second run's log over the first's. Each sink closes at the end of its pass, before
        // the next opens the same path.
        foreach (string run in new[] { "first run", "second run", "third run" })
        {
            using var sink = FileLogSink.TryOpen(path)!;
            sink.Write(LogLevel.Error, "Test", run);
        }

        Assert.Contains("third run", File.ReadAllText(path));
        string previous = File.ReadAllText(Path.Combine(temp, "skyrift.previous.log"));
        Assert.Contains("second run", previous);
        Assert.DoesNotContain("first run", previous);
    }
}
