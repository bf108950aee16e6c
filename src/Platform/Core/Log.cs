namespace Skyrift.Engine;

public enum LogLevel { Debug, Info, Warning, Error }

/// <summary>Receives every log line; the console, the log file and the test harness are sinks.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string channel, string text);

    /// <summary>Lines below this level are not sent here; sinks follow <see cref="Log.MinimumLevel"/> unless they say otherwise.</summary>
    LogLevel MinimumLevel => Log.MinimumLevel;
}

/// <summary>A named log channel; each subsystem keeps one, named after its folder.</summary>
public sealed class Logger
{
    public Logger(string channel) => Channel = channel;

    public string Channel { get; }

    /// <summary>Traces for developers; off unless the debug level is switched on (<c>--debug-log</c>).</summary>
    public void Debug(string text) => Log.Write(LogLevel.Debug, Channel, text);

    /// <summary>Whether debug traces are written, so callers can skip building their text.</summary>
    public bool DebugEnabled => Log.Wants(LogLevel.Debug);
    public void Info(string text) => Log.Write(LogLevel.Info, Channel, text);
    public void Warn(string text) => Log.Write(LogLevel.Warning, Channel, text);
    public void Error(string text) => Log.Write(LogLevel.Error, Channel, text);
}

/// <summary>
/// The log: lines go to every sink of the process (console, file) and to the sinks of the engine the line
/// was written under (a test's), so engines side by side keep their lines apart.
/// </summary>
public static class Log
{
    // Replaced whole on every change, so writing a line copies nothing.
    static ILogSink[] sinks = Array.Empty<ILogSink>();
    static readonly object gate = new();

    public static LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    public static Logger For(string channel) => new(channel);

    public static void AddSink(ILogSink sink)
    {
        lock (gate) sinks = [.. sinks, sink];
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (gate) sinks = sinks.Where(s => s != sink).ToArray();
    }

    /// <summary>Whether any sink takes lines of this level.</summary>
    public static bool Wants(LogLevel level)
    {
        foreach (var sink in Volatile.Read(ref sinks))
            if (level >= sink.MinimumLevel) return true;
        return Runtime.Current?.LogSinksWant(level) ?? false;
    }

    public static void Write(LogLevel level, string channel, string text)
    {
        if (!Wants(level)) return;
        text = LogText.Bound(text);
        foreach (var sink in Volatile.Read(ref sinks))
            if (level >= sink.MinimumLevel) sink.Write(level, channel, text);
        Runtime.Current?.WriteToLogSinks(level, channel, text);
    }

    public static string Format(LogLevel level, string channel, string text)
    {
        string tag = level switch
        {
            LogLevel.Debug => "DEBUG",
            LogLevel.Info => "INFO",
            LogLevel.Warning => "WARN",
            _ => "ERROR",
        };
        string frame = Runtime.Current is { } e ? e.Time.FrameCount.ToString(System.Globalization.CultureInfo.InvariantCulture) : "-";
        // Wall-clock time beside the frame: start-up and stalls can be read off the log.
        string clock = DateTime.Now.ToString("HH:mm:ss.fff", System.Globalization.CultureInfo.InvariantCulture);
        return $"[{clock}] [{tag}] [{channel}] [f{frame}] {text}";
    }
}

/// <summary>Writes log lines to standard error; a closed or broken stream drops the line, never throws.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogLevel level, string channel, string text)
    {
        try { Console.Error.WriteLine(Log.Format(level, channel, text)); }
        catch (Exception ex) when (ex is IOException or ObjectDisposedException) { }
    }
}

/// <summary>
/// Writes log lines to a file, flushed per line so a crash keeps the tail. A write that fails (a full disk,
/// a removed folder) stops the file log with one line on the console; the game plays on.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    readonly StreamWriter writer;
    bool broken;

    FileLogSink(StreamWriter writer) => this.writer = writer;

    /// <summary>
    /// The log file, or null (said on the console) when it cannot be opened. The last run's log is kept
    /// beside it (<see cref="PreviousPath"/>), so a crash's tail survives the next start.
    /// </summary>
    public static FileLogSink? TryOpen(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (File.Exists(path)) File.Move(path, PreviousPath(path), overwrite: true);
            var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
            return new FileLogSink(new StreamWriter(stream) { AutoFlush = true });
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Skyrift: no log file, '{path}' cannot be written ({ex.Message}).");
            return null;
        }
    }

    /// <summary>Where the run before's log is kept: "skyrift.log" becomes "skyrift.previous.log".</summary>
    public static string PreviousPath(string path) =>
        Path.Combine(Path.GetDirectoryName(path)!, Path.GetFileNameWithoutExtension(path) + ".previous" + Path.GetExtension(path));

    public void Write(LogLevel level, string channel, string text)
    {
        lock (writer)
        {
            if (broken) return;
            try { writer.WriteLine(Log.Format(level, channel, text)); }
            catch (Exception ex) when (ex is IOException or ObjectDisposedException)
            {
                broken = true;
                try { Console.Error.WriteLine($"Skyrift: the log file stopped ({ex.Message})."); }
                catch (IOException) { }
            }
        }
    }

    public void Dispose()
    {
        lock (writer)
        {
            broken = true;
            try { writer.Dispose(); }
            catch (IOException) { }
        }
    }
}
