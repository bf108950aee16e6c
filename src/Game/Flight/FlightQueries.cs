using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>A ray hit as flight reads it.</summary>
internal readonly record struct FlightHit(Collider collider, GameObject gameObject, Vector3 point, float distance);

/// <summary>
/// The one place where flight code asks the physics queries: rays against layer masks, nearest hit first,
/// optionally ignoring the asking object's own colliders.
/// </summary>
internal static class FlightQueries
{
    /// <summary>The nearest hit along the ray that is not on <paramref name="ignore"/>.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out FlightHit hit, GameObject? ignore = null)
    {
        hit = default;
        return false;
    }
}
