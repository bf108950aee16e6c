using Skyrift.Core;

namespace Skyrift.Flight;

/// <summary>What the profile, hangar and shop need of one plane template, read from an instance of it.</summary>
public sealed record PlaneInfo(
    string Id,
    string NameKey,
    eNation Nation,
    PlaneGroup Group,
    int Price,
    bool PremiumOnly,
    int MaxHP,
    IReadOnlyList<ePilotSkill> Seats,
    int MaxSpeed,
    float ClimbAngle,
    int TurnSpeed,
    int FuelNoLoadout,
    IReadOnlyList<int> FuelByLoadout)
{
    /// <summary>The price in the current rules of the game mode.</summary>
    public int GetPrice(bool advancedMode) => PlanePricing.Price(Price, advancedMode);

    /// <summary>The sortie fuel with the bomb-bay loadout of that index (outside the list: without bombs).</summary>
    public int Fuel(int loadout) => loadout >= 0 && loadout < FuelByLoadout.Count ? FuelByLoadout[loadout] : FuelNoLoadout;
}
