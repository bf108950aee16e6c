using Skyrift.Engine;

namespace Skyrift.Core;

/// <summary>Seconds since 1970-01-01 00:00:00 UTC and back.</summary>
public sealed class Epoch
{
    public static readonly Epoch instance = new();
    public static readonly DateTime epochStart = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>Seconds from the epoch to the date-time taken as UTC.</summary>
    public double EpochTimeAt(DateTime time) => (DateTime.SpecifyKind(time, DateTimeKind.Utc) - epochStart).TotalSeconds;

    public double EpochTimeNow() => EpochTimeAt(DateTime.UtcNow);

    public DateTime FromEpochTime(double seconds) => epochStart.AddSeconds(seconds).ToLocalTime();

    public DateTime UnixTimeStampToDateTime(double milliseconds) => epochStart.AddMilliseconds(milliseconds).ToLocalTime();

    /// <summary>Developer check of the server clock arithmetic.</summary>
    public void LiveTest()
    {
        var log = Log.For("Core");
        double now = EpochTimeNow();
        log.Info("Now: " + FromEpochTime(now));
        EpochServer.instance.UpdateDiff(now);
        log.Info("Difference: " + FromEpochTime(EpochServer.instance.SecondsElapsed(now)));
    }
}
