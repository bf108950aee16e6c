namespace Skyrift.Core;

/// <summary>The units and price suffixes written beside figures, in the player's language.</summary>
public static class Units
{
    public static string KmH => Trl.Get("tUnitKmH");
    public static string Seconds => Trl.Get("tUnitSeconds");
    public static string DegreesPerSecond => Trl.Get("tUnitDegPerSec");
    public static string Kg => Trl.Get("tUnitKg");
    /// <summary>The text keys of the short gold and silver price suffixes, for labels that translate themselves.</summary>
    public const string GoldKey = "tUnitGold", SilverKey = "tUnitSilver";
}
