using System.Numerics;
using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.Missions;

/// <summary>The obstacle counter and probe that road vehicles and trains share.</summary>
public static class RoadStep
{
    /// <summary>
    /// Counts towards zero and probes when the counter reaches -1, 0 or 1: a clear road probes every 29 frames,
    /// a blocked vehicle stands 59 frames before it looks again.
    /// </summary>
    public static int CountObstacle(int obstacle, Transform t, float probeLength)
    {
        obstacle += obstacle >= 0 ? -1 : 1;
        return obstacle is >= -1 and <= 1 ? Probe(t, probeLength) : obstacle;
    }

    /// <summary>60 when a unit lies within the length ahead, else -30.</summary>
    public static int Probe(Transform t, float length) =>
        Physics.Raycast(t.Position + Vector3.UnitY, t.Forward, out _, length, AIPilot.hullLayerMask) ? 60 : -30;
}
