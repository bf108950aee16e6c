using Skyrift.Core;

namespace Skyrift.TestKit;

/// <summary>The airbase's mission-end records for tests: each call in order into a shared list.</summary>
public sealed class RecordingMissionEndProgress(List<string> calls) : IMissionEndProgress
{
    public void AchievementsEndMission(bool solo) => calls.Add("Achievements.EndMission(" + solo + ")");
    public void DailyRewardFinishedMission() => calls.Add("DailyReward.FinishedMission");
    public void MechanicShowNoDamagedPlanesText() => calls.Add("Mechanic.ShowNoDamagedPlanesText");
}
