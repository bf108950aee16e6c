namespace Skyrift.Core;

/// <summary>
/// The device's local date and time as the progression timers read it. Tests fix it so that day,
/// month and year boundaries can be crossed on purpose.
/// </summary>
public static partial class LocalClock
{
    static DateTime? fixedNow { get => State.fixedNow; set => State.fixedNow = value; }

    /// <summary>The current local date and time (the fixed one in tests).</summary>
    public static DateTime Now => fixedNow ?? DateTime.Now;

    /// <summary>Test hook: freezes the clock at the given moment.</summary>
    internal static void SetForTest(DateTime now) => fixedNow = now;

    /// <summary>Test hook: moves a frozen clock on.</summary>
    internal static void AdvanceForTest(TimeSpan by) => fixedNow = Now + by;

}
