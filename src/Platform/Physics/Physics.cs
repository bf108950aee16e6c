using System.Numerics;

namespace Skyrift.Engine;

/// <summary>
/// Queries against the colliders of the running engine. Rules: a query sees enabled colliders on objects
/// active in the hierarchy, at their current poses, on the layers of <c>layerMask</c>; triggers only with
/// <see cref="QueryTriggerInteraction.Collide"/>. A cast that starts inside a sphere, capsule or box (or a sphere
/// cast that starts touching it) does not hit that shape; meshes and height fields are hit from their front
/// only. Directions need not be unit length; a zero or invalid direction or distance hits nothing. The calls
/// returning counts fill the caller's array and allocate nothing.
/// </summary>
public static class Physics
{
    /// <summary>The nearest collider along a ray within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.AllMask, QueryTriggerInteraction triggers = QueryTriggerInteraction.Ignore) =>
        SphereCast(origin, 0f, direction, out hit, maxDistance, layerMask, triggers);

    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.AllMask, QueryTriggerInteraction triggers = QueryTriggerInteraction.Ignore) =>
        SphereCast(ray.origin, 0f, ray.direction, out hit, maxDistance, layerMask, triggers);

    /// <summary>
    /// The first collider a sphere of <paramref name="radius"/> meets moving from <paramref name="origin"/> along
    /// <paramref name="direction"/>; the hit's distance is how far the centre moved.
    /// </summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.AllMask, QueryTriggerInteraction triggers = QueryTriggerInteraction.Ignore)
    {
        hit = default;
        var world = PhysicsWorld.Current;
        return world != null && TryMakeCast(origin, radius, direction, maxDistance, out var cast)
            && world.CastNearest(cast, maxDistance, layerMask, triggers == QueryTriggerInteraction.Collide, out hit);
    }

    /// <summary>The nearest hit on every collider along the ray, nearest first, in a new array.</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.AllMask, QueryTriggerInteraction triggers = QueryTriggerInteraction.Ignore) =>
        AllHits(origin, direction, maxDistance, layerMask, triggers).ToArray();

    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.AllMask, QueryTriggerInteraction triggers = QueryTriggerInteraction.Ignore) =>
        RaycastAll(ray.origin, ray.direction, maxDistance, layerMask, triggers);

    /// <summary>As <see cref="RaycastAll(Vector3, Vector3, float, int, QueryTriggerInteraction)"/> into <paramref name="results"/>: the nearest that fit; returns how many.</summary>
    public static int RaycastNonAlloc(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.AllMask, QueryTriggerInteraction triggers = QueryTriggerInteraction.Ignore) =>
        CopyInto(AllHits(origin, direction, maxDistance, layerMask, triggers), results);

    public static int RaycastNonAlloc(Ray ray, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.AllMask, QueryTriggerInteraction triggers = QueryTriggerInteraction.Ignore) =>
        RaycastNonAlloc(ray.origin, ray.direction, results, maxDistance, layerMask, triggers);

    /// <summary>Every collider touching the sphere, in creation order, in a new array.</summary>
    public static Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = Layers.AllMask,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.Ignore) =>
        Touching(center, radius, layerMask, triggers).ToArray();

    /// <summary>As <see cref="OverlapSphere"/> into <paramref name="results"/>: the first that fit; returns how many.</summary>
    public static int OverlapSphereNonAlloc(Vector3 center, float radius, Collider[] results, int layerMask = Layers.AllMask,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.Ignore) =>
        CopyInto(Touching(center, radius, layerMask, triggers), results);

    static ReadOnlySpan<RaycastHit> AllHits(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        var world = PhysicsWorld.Current;
        if (world == null || !TryMakeCast(origin, 0f, direction, maxDistance, out var cast)) return ReadOnlySpan<RaycastHit>.Empty;
        return world.CastAll(cast, maxDistance, layerMask, triggers == QueryTriggerInteraction.Collide);
    }

    static ReadOnlySpan<Collider> Touching(Vector3 center, float radius, int layerMask, QueryTriggerInteraction triggers)
    {
        var world = PhysicsWorld.Current;
        if (world == null || !IsFinite(center) || !(radius >= 0f) || !float.IsFinite(radius)) return ReadOnlySpan<Collider>.Empty;
        return world.Overlap(ConvexShape.Capsule(center, center, radius), layerMask, triggers == QueryTriggerInteraction.Collide);
    }

    static bool TryMakeCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, out CastRay cast)
    {
        cast = default;
        float length = direction.Length();
        if (!IsFinite(origin) || !(length > 1e-12f) || !float.IsFinite(length) || !(maxDistance >= 0f) || !(radius >= 0f) || !float.IsFinite(radius))
            return false;
        cast = new CastRay(origin, direction / length, radius);
        return true;
    }

    static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    static int CopyInto<T>(ReadOnlySpan<T> found, T[] results)
    {
        int n = Math.Min(found.Length, results.Length);
        found[..n].CopyTo(results);
        return n;
    }
}
