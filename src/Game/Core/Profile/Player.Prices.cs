namespace Skyrift.Core;

public sealed partial class Player
{
    static int Skill(eSkills s) => skills != null ? skills[(int)s] : 0;

    static float EconomFactor => Airbase.Premium.HasBooster(Airbase.eBooster.econom) ? 1.5f : 1f;

    /// <summary>Silver bought with 1 gold.</summary>
    public static int SilverPrice() => skills == null ? 15 : CashMath.TruncateNonNegative((15 + 3 * Skill(eSkills.silverPrice)) * EconomFactor);

    /// <summary>Fuel bought with 5 silver.</summary>
    public static int FuelPrice() => skills == null ? 10 : CashMath.TruncateNonNegative((10 + 3 * Skill(eSkills.fuelPrice)) * EconomFactor);

    /// <summary>Fuel bought with 1 gold.</summary>
    public static int GoldFuelPrice() => skills == null ? 60 : CashMath.TruncateNonNegative((60 + 10 * Skill(eSkills.goldPrice)) * EconomFactor);

    /// <summary>Base upkeep in silver per finished mission.</summary>
    public static int BaseCost()
    {
        float share = (100 - 10 * Skill(eSkills.baseCosts)) / 100f;
        float heads = 3 * GetCrewCount() + 10 * GetPlanesCount() + 5 * GetPilotsCount();
        return CashMath.TruncateNonNegative(share * heads);
    }

    /// <summary>The base's ground crew.</summary>
    public static int GetCrewCount() =>
        4 * GetBuildingsCount(eBuilding.hangar) + 6 * GetBuildingsCount(eBuilding.workshop) + 3 * GetBuildingsCount(eBuilding.aa)
        + (GetBuildingsCount(eBuilding.baloon) > 0 ? 18 : 10);

    /// <summary>What the fuel tanks hold.</summary>
    public static int GetFuelCapacity() => (int)Math.Min((long)fuelInTank * GetBuildingsCount(eBuilding.fuelTank), int.MaxValue);

    /// <summary>True while a workshop is free for a repair.</summary>
    public static bool HasFreeWorkshops() => repairsDone < GetBuildingsCount(eBuilding.workshop);

    /// <summary>
    /// Fuel the next sortie costs: the flying, fully crewed planes; a tenth of it from the own base.
    /// </summary>
    public static int GetFuelAmountForPlanes()
    {
        if (basicMode || planes == null) return 0;
        long sum = 0;
        for (int k = planes.Length - 1; k >= 0; k--)
            if (planes[k] is { state: 1 } p && p.HasPilots()) sum += p.GetFuel();
        if (Generator.IsOurBaseMission()) sum /= 10;
        return (int)Math.Min(sum, int.MaxValue);
    }
}
