using System.Globalization;
using Skyrift.Core;

namespace Skyrift.Airbase;

/// <summary>
/// One timed booster: its kind, the local clock's minute, hour and day of the month at its start, and its
/// duration in minutes. The remaining time is counted from the absolute start minute, so month ends and
/// long pauses between sessions come out right.
/// </summary>
public sealed class Booster
{
    public eBooster type { get; private set; }
    public int startMin { get; private set; }
    public int startHour { get; private set; }
    public int startDay { get; private set; }
    /// <summary>Duration in minutes; extending adds to it.</summary>
    public int time { get; private set; }

    /// <summary>Start as whole minutes of the local calendar.</summary>
    public long StartStamp { get; private set; }

    static long MinuteOf(DateTime t) => t.Ticks / TimeSpan.TicksPerMinute;

    /// <summary>A booster starting now.</summary>
    public static Booster StartNow(eBooster type, int minutes)
    {
        var now = LocalClock.Now;
        return new Booster
        {
            type = type,
            time = Math.Max(minutes, 0),
            startMin = now.Minute,
            startHour = now.Hour,
            startDay = now.Day,
            StartStamp = MinuteOf(now),
        };
    }

    public void Extend(int minutes) => time = CashMath.AddFloored(time, minutes);

    /// <summary>Remaining whole minutes, never below 0.</summary>
    public int TimeToEnd() => (int)Math.Clamp(StartStamp + time - MinuteOf(LocalClock.Now), 0, int.MaxValue);

    public bool Expired() => TimeToEnd() <= 0;

    /// <summary>The elapsed share of the duration.</summary>
    public float Progress() => time > 0 ? (time - TimeToEnd()) / (float)time : 1f;

    public string GetSaveString()
    {
        var r = new RecordText('|', ";");
        Write(r);
        return r.ToString();
    }

    internal void Write(RecordText r) => r.Add((int)type).Add(startMin).Add(startHour).Add(startDay).Add(time);

    /// <summary>Reads the five fields from index on; null when they are not a booster.</summary>
    public static Booster? Read(RecordFields f, int index)
    {
        if (!f.TryInt(index, out int kind) || !f.TryInt(index + 1, out int min) || !f.TryInt(index + 2, out int hour)
            || !f.TryInt(index + 3, out int day) || !f.TryInt(index + 4, out int minutes)) return null;
        if (kind is <= 0 or >= (int)eBooster.num || min is < 0 or > 59 || hour is < 0 or > 23 || day is < 1 or > 31) return null;
        var b = new Booster { type = (eBooster)kind, startMin = min, startHour = hour, startDay = day, time = Math.Max(minutes, 0) };
        b.StartStamp = MinuteOf(LatestStartBefore(LocalClock.Now, day, hour, min));
        return b;
    }

    /// <summary>Takes the exact start minute stored beside the record.</summary>
    internal void SetStart(long stamp) => StartStamp = stamp;

    // Without a stored start: the latest moment not after now with that day of the month, hour and minute.
    static DateTime LatestStartBefore(DateTime now, int day, int hour, int min)
    {
        var month = new DateTime(now.Year, now.Month, 1, 0, 0, 0, now.Kind);
        for (int back = 0; back < 13; back++, month = month.AddMonths(-1))
        {
            if (day > DateTime.DaysInMonth(month.Year, month.Month)) continue;
            var start = month.AddDays(day - 1).AddHours(hour).AddMinutes(min);
            if (start <= now) return start;
        }
        return now;
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{type} {TimeToEnd()} min left");
}
