using System.Globalization;
using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>
/// The plane price rule: the base price in advanced mode; in basic mode the base price times the band's
/// factor, truncated, then rounded down to a multiple of 10. The factors and the tutorial's free-plane limit
/// are built in and may be replaced by the remote configuration when the hangar opens.
/// </summary>
public static class PlanePricing
{
    static readonly Logger log = Log.For("Hangar");

    sealed class Store
    {
        public float f1 = 1.5f, f2 = 1.35f, f3 = 1.2f;
        public int freeMax = 230;
    }

    static Store State => Runtime.Context<Store>();

    public static float priceMultiply1_basicMode { get => State.f1; set => State.f1 = value; }
    public static float priceMultiply2_basicMode { get => State.f2; set => State.f2 = value; }
    public static float priceMultiply3_basicMode { get => State.f3; set => State.f3 = value; }
    public static int tutorialFreePlaneMaxPrice_basicMode { get => State.freeMax; set => State.freeMax = value; }

    /// <summary>
    /// Takes the configuration's values: the factors as invariant decimals ("1.5"), the limit as a whole number.
    /// A value that does not read keeps the built-in one, with a log line.
    /// </summary>
    public static void ReadRemoteFactors()
    {
        var s = State;
        s.f1 = Decimal("priceMultiply1_basicMode", s.f1);
        s.f2 = Decimal("priceMultiply2_basicMode", s.f2);
        s.f3 = Decimal("priceMultiply3_basicMode", s.f3);
        const string limit = "tutorialFreePlaneMaxPrice_basicMode";
        if (!GameConfig.HaveConfigValue(limit)) return;
        if (int.TryParse(GameConfig.GetConfigValue(limit), NumberStyles.Integer, CultureInfo.InvariantCulture, out int v)) s.freeMax = v;
        else log.Warn($"Configuration {limit} is not a whole number: {LogText.Quote(GameConfig.GetConfigValue(limit))}; keeping {s.freeMax}.");
    }

    static float Decimal(string key, float current)
    {
        if (!GameConfig.HaveConfigValue(key)) return current;
        string text = GameConfig.GetConfigValue(key);
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) && float.IsFinite(v) && v > 0f) return v;
        log.Warn($"Configuration {key} is not a decimal factor: {LogText.Quote(text)}; keeping {current.ToString(CultureInfo.InvariantCulture)}.");
        return current;
    }

    public static int Price(int basePrice, bool advancedMode)
    {
        if (advancedMode) return basePrice;
        float factor = basePrice < 300 ? priceMultiply1_basicMode
            : basePrice < 500 ? priceMultiply2_basicMode
            : priceMultiply3_basicMode;
        return (int)(basePrice * factor) / 10 * 10;
    }
}
