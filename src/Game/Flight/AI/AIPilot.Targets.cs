using System.Collections;
using Skyrift.Engine;

namespace Skyrift.Flight;

public sealed partial class AIPilot
{
    const float TargetHoldSeconds = 45f;
    // Shared waits: every pilot polls all flight long, so the loop makes no garbage.
    static readonly Wait PlayerPoll = Wait.Seconds(3f), TargetPoll = Wait.Seconds(1f);
    // Each copy makes its own, so a plane woken in flight draws its first pause into it without garbage.
    [NotCopied] readonly Wait.SecondsWait firstPoll = Wait.Reusable();

    /// <summary>Diamond-marked planes for a pilot with a 20 mm cannon, else the triangle ones.</summary>
    eRadarType PreyRadar => c20mm != null ? eRadarType.diamond : eRadarType.triangle;

    // A reserve unit's pilot makes its body while the mission loads.
    [NotCopied] IEnumerator? targetRoutine;

    public void PrepareRoutines() => targetRoutine ??= TargetRoutine();

    IEnumerator TargetRoutine()
    {
        firstPoll.Duration = Rng.Range(2f, 5f);
        yield return firstPoll;
        while (true)
        {
            if (hull == null || !hull.IsAlive() || flyHome)
            {
                SetTarget(null);
                yield break;
            }
            if (IsFlownByPlayer)
            {
                SetTarget(null);
                yield return PlayerPoll;
                continue;
            }
            if (target == null) ChooseTarget();
            else if (Time.time - setTargetTime > TargetHoldSeconds && attackPlanes && !attackVehicles
                     && HullManager.GetEnemyPlane(hull, PreyRadar) is { } other)
                SetTarget(other);
            for (int i = 0; i < 3; i++)
            {
                yield return TargetPoll;
                if (target != null && (!target || !target.IsAlive())) SetTarget(null);
            }
        }
    }

    /// <summary>Each step overwrites the target with its query's answer, none included.</summary>
    void ChooseTarget()
    {
        int balloons = -1;
        if (attackStructures && bombBay != null && bombBay.HasBombs())
        {
            balloons = HullManager.GetEnemyBaloonsCount(hull);
            if (balloons == 0) SetTarget(HullManager.GetEnemyHullForAI(hull, false, false, true));
        }
        if (attackPlanes && !attackVehicles) SetTarget(HullManager.GetEnemyPlane(hull, PreyRadar));
        bool askedVehicles = false;
        if (target == null && attackVehicles)
        {
            if (type != eAI.fighter && FlightServices.Mission.isOurBaseMission)
            {
                if (balloons < 0) balloons = HullManager.GetEnemyBaloonsCount(hull);
                askedVehicles = balloons == 0;
            }
            else askedVehicles = true;
            if (askedVehicles) SetTarget(HullManager.GetEnemyHullForAI(hull, attackPlanes, true, false));
        }
        if (target == null && !askedVehicles && attackPlanes) SetTarget(HullManager.GetEnemyHullForAI(hull, true, false, false));
    }
}
