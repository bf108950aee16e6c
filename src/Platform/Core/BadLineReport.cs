namespace Skyrift.Engine;

/// <summary>
/// Logs the first few problems a reader meets in one file and then a single summary line
/// ("N more bad lines ignored"), so a file of garbage costs a handful of log lines, not one per line.
/// </summary>
public sealed class BadLineReport
{
    /// <summary>Problems logged in full before the rest are only counted.</summary>
    public const int Shown = 5;

    readonly Logger log;
    readonly LogLevel level;
    int count;

    public BadLineReport(Logger log, LogLevel level = LogLevel.Error)
    {
        this.log = log;
        this.level = level;
    }

    /// <summary>Problems reported so far, logged or counted.</summary>
    public int Count => count;

    public void Add(string message)
    {
        if (++count <= Shown) Log.Write(level, log.Channel, message);
    }

    /// <summary>Counts a problem and builds its message only when it is logged: a message may quote a long line.</summary>
    public void Add(Func<string> message)
    {
        if (++count <= Shown) Log.Write(level, log.Channel, message());
    }

    /// <summary>Logs the summary of what was only counted; call once when the file is read.</summary>
    public void Finish()
    {
        if (count > Shown) Log.Write(level, log.Channel, $"{count - Shown} more bad lines ignored");
    }
}
