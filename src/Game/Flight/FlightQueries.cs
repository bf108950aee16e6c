using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>A ray hit as flight reads it.</summary>
internal readonly record struct FlightHit(Collider collider, GameObject gameObject, Vector3 point, float distance, Vector3 normal);

/// <summary>
/// The one place where flight code asks the physics queries: rays against layer masks, nearest hit first,
/// optionally passing through the asking object's own colliders (a plane never meets itself).
/// </summary>
internal static partial class FlightQueries
{
    static RaycastHit[] hits => State.hits;

    /// <summary>The nearest hit along the ray that is not on <paramref name="ignore"/> or below it.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out FlightHit hit, GameObject? ignore = null)
    {
        hit = default;
        int n = Physics.RaycastNonAlloc(origin, direction, hits, maxDistance, layerMask);
        for (int i = 0; i < n; i++)
        {
            var h = hits[i];
            if (ignore != null && h.transform.IsChildOf(ignore.Transform)) continue;
            hit = new FlightHit(h.collider, h.gameObject, h.point, h.distance, h.normal);
            return true;
        }
        return false;
    }

    /// <summary>Whether a sphere swept along the ray meets anything on the layers.</summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, int layerMask) =>
        Physics.SphereCast(origin, radius, direction, out _, maxDistance, layerMask);
}
