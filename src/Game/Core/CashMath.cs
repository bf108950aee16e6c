namespace Skyrift.Core;

/// <summary>Currency sums that never drop below 0 and never wrap around at the top.</summary>
public static class CashMath
{
    /// <summary>value + change, floored at 0 and capped at <see cref="int.MaxValue"/>.</summary>
    public static int AddFloored(int value, int change) => (int)Math.Clamp((long)value + change, 0L, int.MaxValue);

    /// <summary>Truncates a single-precision product toward zero into the int range, never below 0.</summary>
    public static int TruncateNonNegative(float value)
    {
        if (float.IsNaN(value) || value <= 0f) return 0;
        return value >= int.MaxValue ? int.MaxValue : (int)value;
    }
}
