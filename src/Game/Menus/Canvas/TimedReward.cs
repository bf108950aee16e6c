using System.Globalization;

namespace Skyrift.Menus;

/// <summary>
/// When the rewards screen's timed gold may be claimed again: once the span has passed since the stored time
/// of day on the same day, or at once on a later day. An unreadable time or day counts as never claimed.
/// </summary>
public static class TimedReward
{
    public enum Verdict { Ready, Counting, DateError }

    /// <summary>A time of day written as hours, minutes and seconds separated by ':'.</summary>
    public static bool TryReadTimeOfDay(string? text, out TimeSpan time)
    {
        time = default;
        var parts = (text ?? "").Split(':');
        if (parts.Length != 3) return false;
        if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int h) || h > 23) return false;
        if (!int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int m) || m > 59) return false;
        if (!int.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out int s) || s > 59) return false;
        time = new TimeSpan(h, m, s);
        return true;
    }

    /// <summary>The calendar day of the world clock's day number (month, day and year digits in one number).</summary>
    public static DateTime? ReadDay(int number)
    {
        int month = number / 1000000, day = number / 10000 % 100, year = number % 10000;
        if (number <= 0 || month is < 1 or > 12 || year < 1 || day < 1 || day > DateTime.DaysInMonth(year, month)) return null;
        return new DateTime(year, month, day);
    }

    /// <summary>The verdict on a stored claim, and the bar's fill (what is left of the span, 0..1).</summary>
    public static (Verdict Verdict, float Fill) Check(string timer, int storedDay, DateTime now, TimeSpan span)
    {
        if (!TryReadTimeOfDay(timer, out var start) || ReadDay(storedDay) is not { } day) return (Verdict.Ready, 0f);
        if (now.Date > day) return (Verdict.Ready, 0f);
        if (now.Date < day) return (Verdict.DateError, 0f);
        var elapsed = now.TimeOfDay - start;
        if (span <= TimeSpan.Zero || elapsed >= span) return (Verdict.Ready, 0f);
        float fill = (float)((span - elapsed).TotalSeconds / span.TotalSeconds);
        return (Verdict.Counting, Math.Clamp(fill, 0f, 1f));
    }
}
