/*
 * Each test passes a path to a real headless game and checks its exit code and printed reason. The
 * folder made in the constructor holds the pipe or the long file and is deleted afterwards.
 */
using System.Diagnostics;

namespace Skyrift.Tests.Hosting;

/// <summary>The "--input-script" switch reads regular files only, and never more than its cap.</summary>
public sealed class InputScriptSwitchTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "skyrift-script-" + Guid.NewGuid().ToString("N"));

    public InputScriptSwitchTests() => Directory.CreateDirectory(dir);

    public void Dispose() => Directory.Delete(dir, true);

    /// <summary>
    /// The exit is awaited before Lines is read, so the output belongs to a finished process.
    /// </summary>
    static (int Code, IReadOnlyList<string> Lines) Run(string script)
    {
        using var game = new GameProcess("--headless", "--frames", "2", "--input-script", script);
        return (game.WaitForExit(), game.Lines);
    }

    /// <summary>
    /// Nothing ever writes to this pipe, so a game that opened it for reading would wait without
    /// end.
    /// </summary>
    string Fifo()
    {
        var path = Path.Combine(dir, "steps.fifo");
        using var make = Process.Start("mkfifo", [path]);
        make.WaitForExit();
        return path;
    }

    [Theory]
    [InlineData("device")]
    [InlineData("pipe")]
    public void ADeviceOrAPipeIsRefusedWithExitCode2(string kind)
    {
        if (OperatingSystem.IsWindows()) return;
        var (code, lines) = Run(kind == "device" ? "/dev/zero" : Fifo());
        Assert.Equal(2, code);
        Assert.Contains(lines, l => l.Contains("is not a regular file"));
    }

    [Fact]
    public void AFileOverTheCapIsRefusedWithExitCode2()
    {
        var path = Path.Combine(dir, "long.txt");
        // One line is 8 bytes, so a cap of 800 would give 101 lines, or 808 bytes: just over.
        File.WriteAllText(path, string.Concat(Enumerable.Repeat("5 key A\n", InputScriptFile.MaxBytes / 8 + 1)));
        var (code, lines) = Run(path);
        Assert.Equal(2, code);
        Assert.Contains(lines, l => l.Contains($"larger than {InputScriptFile.MaxBytes} bytes"));
    }
}
