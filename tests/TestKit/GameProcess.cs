using System.Diagnostics;
using Xunit;

namespace Skyrift.TestKit;

/// <summary>
/// The built game run as its own process (headless), for what only a process shows: exit codes, signals,
/// two games on one folder. The game is the Desktop build of the same configuration as the tests.
/// </summary>
public sealed class GameProcess : IDisposable
{
    readonly Process process;
    readonly List<string> lines = new();

    public GameProcess(params string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        info.ArgumentList.Add(GameAssembly());
        foreach (var a in args) info.ArgumentList.Add(a);
        process = Process.Start(info)!;
        process.ErrorDataReceived += (_, e) => Add(e.Data);
        process.OutputDataReceived += (_, e) => Add(e.Data);
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
    }

    // Null marks the end of a stream; waiters wake for it as well.
    void Add(string? line)
    {
        lock (lines)
        {
            if (line != null) lines.Add(line);
            Monitor.PulseAll(lines);
        }
    }

    public IReadOnlyList<string> Lines { get { lock (lines) return lines.ToArray(); } }
    public int Id => process.Id;

    /// <summary>Waits (a generous minute at most) for a line holding the text.</summary>
    public void WaitForLine(string fragment)
    {
        var deadline = DateTime.UtcNow.AddMinutes(1);
        lock (lines)
        {
            while (!lines.Any(l => l.Contains(fragment, StringComparison.Ordinal)))
            {
                var left = deadline - DateTime.UtcNow;
                if (process.HasExited || left <= TimeSpan.Zero || !Monitor.Wait(lines, left))
                    Assert.Fail($"The game never said '{fragment}'. It said:\n" + string.Join("\n", lines));
            }
        }
    }

    /// <summary>Sends a signal (as the kill command names it, such as "TERM").</summary>
    public void Signal(string name)
    {
        using var kill = Process.Start("kill", ["-" + name, process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
    }

    /// <summary>The exit code, after waiting a minute at most for the end.</summary>
    public int WaitForExit()
    {
        if (!process.WaitForExit(60_000))
        {
            process.Kill(true);
            Assert.Fail("The game did not end within a minute. It said:\n" + string.Join("\n", Lines));
        }
        process.WaitForExit();
        return process.ExitCode;
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill(true);
        process.Dispose();
    }

    // The Desktop build sits beside the tests' own: src/Desktop/bin/<configuration>/<framework>/.
    static string GameAssembly()
    {
        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string framework = here.Name, configuration = here.Parent!.Name;
        var root = here;
        while (root != null && !File.Exists(Path.Combine(root.FullName, "Skyrift.slnx"))) root = root.Parent;
        Assert.NotNull(root);
        var game = Path.Combine(root.FullName, "src", "Desktop", "bin", configuration, framework, "Skyrift.dll");
        Assert.True(File.Exists(game), $"The game is not built at '{game}'.");
        return game;
    }
}
