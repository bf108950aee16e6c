/*
 * Collects log output in memory: each logger made by CreateLogger formats its entries and queues
 * them on the one provider that owns it, so all categories share a single ordered list. The queue
 * is concurrent because server threads may log at the same time.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Skyrift.TestKit;

/// <summary>Every line the server logs, as "level category: message" (with an exception's type and message).</summary>
public sealed class RecordingLog : ILoggerProvider
{
    readonly ConcurrentQueue<string> lines = new();

    /// <summary>
    /// A copy, so a test can walk it while logging goes on.
    /// </summary>
    public IReadOnlyList<string> Lines => lines.ToArray();

    public ILogger CreateLogger(string categoryName) => new Logger(this, categoryName);

    public void Dispose() { }

    sealed class Logger(RecordingLog owner, string category) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        /// <summary>
        /// An exception is appended through its ToString, so one entry can span several lines with
        /// a stack trace.
        /// </summary>
        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
            owner.lines.Enqueue($"{logLevel} {category}: {formatter(state, exception)}" + (exception == null ? "" : " " + exception));
    }
}
