using System.Collections;
using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>
/// What the torpedo and rocket bays share: the set-up a few frames after they come into being (the plane
/// and its profile record exist by then), the owner search, the rule that AI planes of a mission fly
/// without a load, hanging the load's copies on its points, and when a reload would bring anything.
/// </summary>
internal static class BayLoading
{
    /// <summary>Waits that many frames, finds the bay's owner, then loads it or leaves it empty.</summary>
    public static IEnumerator SetUp(IBay bay, int frames)
    {
        yield return Wait.Frames(frames);
        bay.FindOwner();
        if (CarriesLoad(bay.Plane)) bay.Load();
        else bay.LeaveEmpty();
    }

    /// <summary>The flown planes and every plane outside a mission carry their load; AI planes of a mission none.</summary>
    public static bool CarriesLoad(PlaneBody? plane) => !FlightServices.Mission.on || plane?.playerPlane != null;

    /// <summary>The unit and plane the bay belongs to, found once.</summary>
    public static void FindOwner(Component bay, ref Hull? hull, ref PlaneBody? plane)
    {
        hull ??= Hull.Get(bay.Transform);
        plane ??= bay.GetComponent<PlaneBody>();
    }

    /// <summary>
    /// Clears the old copies and hangs a copy of the kind's visual part on each present point, in order,
    /// until the load is placed; the copies by point index.
    /// </summary>
    public static GameObject?[] Hang(GameObject?[] old, Transform?[] points, int load, eMissile kind, Func<GameObject, Transform, GameObject> hang)
    {
        WeaponDummies.Clear(old);
        var dummies = new GameObject?[points.Length];
        var model = MissileManager.GetDummy(kind);
        if (model == null || load < 0) return dummies;
        int placed = 0;
        for (int i = 0; i < points.Length && placed < load; i++)
        {
            if (points[i] == null) continue;
            dummies[i] = hang(model, points[i]!);
            placed++;
        }
        return dummies;
    }

    /// <summary>Empty, but a reload would bring something.</summary>
    public static bool NeedReload(int left, int loaded) => left == 0 && loaded > 0;
}

/// <summary>A bay's side of <see cref="BayLoading.SetUp"/>.</summary>
internal interface IBay
{
    PlaneBody? Plane { get; }
    void FindOwner();
    void Load();
    void LeaveEmpty();
}
