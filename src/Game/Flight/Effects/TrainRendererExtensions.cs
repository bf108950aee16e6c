using System.Collections;
using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>Clears a trail: its time drops to 0 for one frame, which empties it, and comes back.</summary>
public static class TrainRendererExtensions
{
    /// <summary>Runs the clearing on the host, so it finishes even when the caller does not wait.</summary>
    public static void Reset(this TrailRenderer trail, Component host) => host.StartRoutine(ResetTrail(trail));

    static IEnumerator ResetTrail(TrailRenderer trail)
    {
        float kept = trail.time;
        trail.time = 0f;
        yield return null;
        if (trail != null) trail.time = kept;
    }
}
