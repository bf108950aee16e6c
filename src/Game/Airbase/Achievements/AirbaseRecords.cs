using Skyrift.Core;
using Skyrift.Flight;

namespace Skyrift.Airbase;

/// <summary>
/// What flight and the mission end tell the airbase: a destroyed enemy for the daily challenge and the
/// achievements, a claimed mission for the solo-mission count, the daily reward and the mechanic's word at the
/// next visit.
/// </summary>
public sealed class AirbaseRecords : IProgression, IMissionEndProgress
{
    public static readonly AirbaseRecords Instance = new();

    /// <summary>Makes these the engine's records; flight reaches them through its progression hook.</summary>
    public static void Install() => FlightServices.Progression = Instance;

    public void PremiumHullDestroyed(Hull hull) => Premium.HullDestroyed((int)hull.type, (int)hull.radarType);
    public void AchievementsHullDestroyed(Hull hull) => Achievements.HullDestroyed(hull);

    public void AchievementsEndMission(bool solo) => Achievements.EndMission(solo);
    public void DailyRewardFinishedMission() => Menus.DailyReward.FinishedMission();
    public void MechanicShowNoDamagedPlanesText() => Mechanic.ShowNoDamagedPlanesText();
}
