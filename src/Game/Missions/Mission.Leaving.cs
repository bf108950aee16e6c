using Skyrift.Flight;
using Skyrift.UI;

namespace Skyrift.Missions;

public sealed partial class Mission
{
    // The flown plane was lost for straying from the mission area, not to the enemy.
    bool leftArea;

    /// <summary>The flown plane strayed too far: it is lost, and the failure names that instead of a shooting down.</summary>
    public void LeftMissionArea() => leftArea = true;

    /// <summary>
    /// The player leaves from the flight's menu: the mission ends lost, as when the last plane falls (nothing is
    /// settled, the objectives stop), and the airbase loads through its loader.
    /// </summary>
    public void LeaveMission()
    {
        if (MUI_click_LoadScene_Fade.IsLoading()) return;
        EndFlyingTime();
        PrepareGameOver();
        Decide(eMissionOutcome.failed);
        CloseQuestion();
        Radio.Stop();
        Leave();
    }
}
