using System.Globalization;
using Skyrift.Core;

namespace Skyrift.Airbase;

public static partial class Premium
{
    const int MinutesPerDay = 1440;

    /// <summary>A remaining time as days, hours and minutes ({0}, {1}, {2}) in the longest form that fits.</summary>
    public static string GetTimeLeftText(int totalMinutes, bool longFormat)
    {
        var (key, days, hours, minutes) = GetTimeLeftParts(totalMinutes, longFormat);
        return Trl.GetFormat(key, days.ToString(CultureInfo.InvariantCulture), hours.ToString(CultureInfo.InvariantCulture),
            minutes.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The format key and the three numbers of <see cref="GetTimeLeftText"/>.</summary>
    public static (string key, int days, int hours, int minutes) GetTimeLeftParts(int totalMinutes, bool longFormat)
    {
        totalMinutes = Math.Max(totalMinutes, 0);
        bool twoDays = totalMinutes >= 2 * MinutesPerDay;
        // The short form of two days or more counts an hour ahead.
        if (twoDays && !longFormat) totalMinutes = CashMath.AddFloored(totalMinutes, 60);
        int days = totalMinutes / MinutesPerDay, hours = totalMinutes / 60 % 24, minutes = totalMinutes % 60;
        string key = twoDays ? (longFormat ? "tTimeLeftFormat_days_hour_min" : "tTimeLeftFormat_days")
            : totalMinutes >= MinutesPerDay ? (longFormat ? "tTimeLeftFormat_day_hour_min" : "tTimeLeftFormat_day_hour")
            : hours == 0 ? "tTimeLeftFormat_minute" : "tTimeLeftFormat_hour_minute";
        return (key, days, hours, minutes);
    }
}
