using Skyrift.Core;

namespace Skyrift.Flight;

/// <summary>
/// The plane price rule: the base price in advanced mode; in basic mode the base price times the band's
/// factor, truncated, then rounded down to a multiple of 10.
/// </summary>
public static class PlanePricing
{
    /// <summary>The hangar's basic-mode factors by price band, each replaced by a whole-number configuration value.</summary>
    public static float priceMultiply1_basicMode => Factor("priceMultiply1_basicMode", 1.5f);
    public static float priceMultiply2_basicMode => Factor("priceMultiply2_basicMode", 1.35f);
    public static float priceMultiply3_basicMode => Factor("priceMultiply3_basicMode", 1.2f);

    static float Factor(string key, float fallback) =>
        GameConfig.HaveConfigValue(key) ? GameConfig.GetConfigValueAsInt(key) : fallback;

    public static int Price(int basePrice, bool advancedMode)
    {
        if (advancedMode) return basePrice;
        float factor = basePrice <= 299 ? priceMultiply1_basicMode
            : basePrice <= 499 ? priceMultiply2_basicMode
            : priceMultiply3_basicMode;
        return (int)(basePrice * factor) / 10 * 10;
    }
}
