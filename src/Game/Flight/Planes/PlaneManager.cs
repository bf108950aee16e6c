using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>
/// The registry of the planes in the scene (32 entries, filled as planes start) with the query for a plane
/// straight ahead that the player's controller brakes for. An entry whose plane was destroyed reads as empty.
/// The entries belong to the running engine.
/// </summary>
public static class PlaneManager
{
    public const int Capacity = 32;
    /// <summary>About 21.6 degrees off the nose.</summary>
    const float AheadCosine = 0.93f;

    sealed class Store
    {
        public PlaneBody?[]? planes;
    }

    static Store State => Runtime.Context<Store>();

    /// <summary>The entries; none before the first plane registered.</summary>
    public static PlaneBody?[]? planes => State.planes;

    /// <summary>Stores the plane in the first empty entry; with all 32 taken it is left out, silently.</summary>
    public static void Add(PlaneBody plane)
    {
        var entries = State.planes ??= new PlaneBody?[Capacity];
        for (int i = 0; i < entries.Length; i++)
        {
            if (entries[i]) continue;
            entries[i] = plane;
            return;
        }
    }

    /// <summary>The first registered plane other than the own one within range and inside the nose cone.</summary>
    public static PlaneBody? GetPlaneInFront(PlaneBody own, float range)
    {
        var entries = State.planes;
        if (entries == null) return null;
        var from = own.Transform.Position;
        var forward = own.Transform.Forward;
        foreach (var other in entries)
        {
            if (!other || other == own) continue;
            var d = other!.Transform.Position - from;
            float dot = Vector3.Dot(d, forward), length = d.Length();
            if (dot < 0f || length > range || length <= 0f) continue;
            if (dot / length > AheadCosine) return other;
        }
        return null;
    }
}

/// <summary>The plane registry and the wrecks as the planes and the player's controller reach them.</summary>
public sealed class PlaneLifeService : IPlaneLife, IPlanesAhead
{
    public static readonly PlaneLifeService Instance = new();

    public void AddToRegistry(PlaneBody plane) => PlaneManager.Add(plane);
    public bool SetupWreck(PlaneBody plane) => PlaneDestroyed.SetupWreck(plane);
    public PlaneBody? GetPlaneInFront(PlaneBody own, float range) => PlaneManager.GetPlaneInFront(own, range);
}
