using System.Collections;
using System.Text;
using Skyrift.Airbase;
using Skyrift.Engine;

namespace Skyrift.Flight;

public sealed partial class PlaneSteering
{
    // Shared waits: the watches poll all flight long and must make no garbage; their first pauses fall in flight too.
    static readonly Wait DeadPlanePoll = Wait.Seconds(0.1f), PlaneCountPoll = Wait.Seconds(0.33f),
        DeadPlaneStart = Wait.Seconds(3.771f), PlaneCountStart = Wait.Seconds(1.11f);
    // The watches' bodies, made with the controller while the scene loads and begun by the opening in flight.
    [NotCopied] IEnumerator? deadPlaneWatch, planeCountWatch;

    void PrepareWatches()
    {
        deadPlaneWatch ??= CheckDeadPlane();
        planeCountWatch ??= CountPlanes();
    }

    /// <summary>The mission was lost with the flown plane; the lost-mission steps have run.</summary>
    public bool missionLost;

    /// <summary>
    /// The watch on the flown plane, single player only: losing it loses the mission, whatever wingmen remain,
    /// except for a spent kamikaze plane, after which the next playable plane is flown 4 s later. The
    /// lost-mission steps run once; after them the watch ends.
    /// </summary>
    IEnumerator CheckDeadPlane()
    {
        yield return DeadPlaneStart;
        while (true)
        {
            if (plane != null && plane.IsAlive())
            {
                yield return DeadPlanePoll;
                continue;
            }
            BombModeOff();
            BackCannonsOff();
            if (planeKamikaze && GetNextPlane() != null)
            {
                PlaneCamera.OnBumKamikaze(2f);
                yield return Wait.Seconds(4f);
                if (plane == null || !plane.IsAlive()) NextPlane(true);
                yield return DeadPlanePoll;
                continue;
            }
            yield return Wait.Seconds(1f);
            missionLost = true;
            ingameUI?.SetActive(false);
            PlayerFlightLinks.Radio.Stop();
            FlightServices.Radio.Message(eRadio.missionFailedDestroyed);
            PlayerFlightLinks.MissionEnd.PrepareGameOver();
            yield return Wait.Seconds(1.5f);
            PlayerFlightLinks.MissionEnd.GameOver();
            yield break;
        }
    }

    /// <summary>The plane counter: playable planes / planes of the flight, gone for a lone plane without bomber calls.</summary>
    (int Available, int Total) shownCount = (-1, -1);
    // The counter's text is written here and copied into the text's own buffer: a lost plane makes no string.
    readonly StringBuilder planesCount = new();

    IEnumerator CountPlanes()
    {
        shownCount = (-1, -1);
        if (planesText) planesText!.text = "";
        yield return PlaneCountStart;
        while (true)
        {
            int total = 0, available = 0;
            if (planes != null)
            {
                foreach (var p in planes)
                {
                    if (p == null) continue;
                    total++;
                    if (Playable(p, true)) available++;
                }
            }
            if (total <= 1 && Premium.GetTokenCount(eToken.callBombers) <= 0)
            {
                planesText?.Transform.Parent?.GameObject.SetActive(false);
                yield break;
            }
            if (planesText && (available, total) != shownCount)
            {
                var count = planesCount.Clear();
                if (available < total) count.Append(available).Append('/');
                planesText!.SetText(count.Append(total));
            }
            shownCount = (available, total);
            yield return PlaneCountPoll;
        }
    }
}
