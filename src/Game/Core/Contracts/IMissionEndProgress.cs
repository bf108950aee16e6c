using Skyrift.Engine;

namespace Skyrift.Core;

/// <summary>
/// What the airbase's records take from a claimed mission: the achievements count a solo mission, a pending
/// daily reward grows, and the mechanic learns that a mission has just ended. The airbase's records answer
/// unless the engine registers others (tests record the calls).
/// </summary>
public interface IMissionEndProgress
{
    static IMissionEndProgress Current => Runtime.Current?.Services.Get<IMissionEndProgress>() ?? Airbase.AirbaseRecords.Instance;

    /// <summary>Counts the mission; a solo one for its own achievement.</summary>
    void AchievementsEndMission(bool solo);

    /// <summary>Adds the per-mission amount to a pending daily reward.</summary>
    void DailyRewardFinishedMission();

    /// <summary>Marks that a mission has just ended, for the mechanic's word at the airbase.</summary>
    void MechanicShowNoDamagedPlanesText();
}
