/*
 * Starts the server DLL from the test's output folder under dotnet and collects both of its output
 * streams in one list. The constructor blocks until a line names the listening address, so BaseUrl
 * is ready once it returns. The list is also the lock and the signal between the output callbacks
 * and that wait.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using Xunit;

namespace Skyrift.TestKit;

/// <summary>The built server as its own process, for what only a process shows: a kill -9 and a restart.</summary>
public sealed partial class ServerProcess : IDisposable
{
    readonly Process process;
    readonly List<string> lines = new();

    public ServerProcess(params string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Skyrift.Server.dll"));
        foreach (var a in args) info.ArgumentList.Add(a);
        process = Process.Start(info)!;
        process.ErrorDataReceived += (_, e) => Add(e.Data);
        process.OutputDataReceived += (_, e) => Add(e.Data);
        // Both redirected pipes are read all the time; a full, unread pipe would block the server
        // on its next write.
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        BaseUrl = WaitForAddress();
    }

    public string BaseUrl { get; }
    public IReadOnlyList<string> Lines { get { lock (lines) return lines.ToArray(); } }

    void Add(string? line)
    {
        lock (lines)
        {
            if (line != null) lines.Add(line);
            // Pulses on null too, which marks the end of a stream, so the waiter wakes and can
            // notice that the process has exited.
            Monitor.PulseAll(lines);
        }
    }

    // The start line names the bound address (the tests ask for port 0).
    string WaitForAddress()
    {
        var deadline = DateTime.UtcNow.AddMinutes(1);
        lock (lines)
            while (true)
            {
                foreach (string line in lines)
                    if (Listening().Match(line) is { Success: true } m) return m.Groups[1].Value;
                var left = deadline - DateTime.UtcNow;
                // Wait releases the lock while it sleeps, which lets Add in, and returns false
                // once the minute is used up. Assert.Fail throws and so ends the loop.
                if (process.HasExited || left <= TimeSpan.Zero || !Monitor.Wait(lines, left))
                    Assert.Fail("The server never said where it listens. It said:\n" + string.Join("\n", lines));
            }
    }

    /// <summary>Ends the process at once, as kill -9 does.</summary>
    public void Kill()
    {
        process.Kill();
        // Kill only requests the end; waiting means the process is gone before a test starts the
        // next one.
        process.WaitForExit();
    }

    public void Dispose()
    {
        if (!process.HasExited) Kill();
        process.Dispose();
    }

    [GeneratedRegex(@"Skyrift server listening on (http\S+)")]
    private static partial Regex Listening();
}
