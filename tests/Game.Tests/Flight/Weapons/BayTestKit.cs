/*
 * Builds a plane with whichever bays a test asks for and reads back their hanging copies. Plane
 * adds the bays to an inactive object, with slots from Points, and wakes it at the end. Visible
 * and Held then inspect a bay's dummies array, where a slot without a copy is null.
 */
using System.Numerics;
using Skyrift.Flight;

namespace Skyrift.Tests.Flight;

/// <summary>A plane with bays added the way a template adds them: its hang points as children, then the bays come into being.</summary>
internal static class BayTestKit
{
    /// <summary>
    /// baseSlots has an effect only together with torpedoSlots.
    /// </summary>
    public static PlaneBody Plane(bool owned = true, int bombSlots = 0, int torpedoSlots = 0, int rails = 0, int baseSlots = 0, params Loadout[] loadouts)
    {
        var plane = FlightTestKit.Plane(FlightTestKit.GunsOnly, new Vector3(0f, 300f, 0f));
        if (owned) plane.playerPlane = new Skyrift.Core.PlayerPlane();
        var go = plane.GameObject;
        go.SetActive(false);
        // A loadout alone is enough to get a bomb bay, which then has an empty slots array.
        if (bombSlots > 0 || loadouts.Length > 0)
        {
            var bay = go.AddComponent<BombBay>();
            bay.slots = Points(plane, "BombSlot", bombSlots, -1f);
            bay.loadout = loadouts;
        }
        if (torpedoSlots > 0)
        {
            var bay = go.AddComponent<TorpedoBay>();
            bay.slots = Points(plane, "TorpedoSlot", torpedoSlots, -1.2f);
            bay.slotsBase = Points(plane, "StandSlot", baseSlots, -0.6f);
        }
        if (rails > 0) go.AddComponent<RocketBay>().slots = Points(plane, "Rail", rails, -0.5f);
        // Activation comes last so that the bays wake with their slots and loadouts in place.
        go.SetActive(true);
        return plane;
    }

    static Transform?[] Points(PlaneBody plane, string name, int count, float y)
    {
        var points = new Transform?[count];
        for (int i = 0; i < count; i++)
        {
            var p = new GameObject(name + i);
            p.Transform.SetParent(plane.Transform, false);
            // Points are 1.5 apart and centred on the plane: four stand at x -2.25, -0.75, 0.75
            // and 2.25, a single one at 0.
            p.Transform.LocalPosition = new Vector3((i - (count - 1) * 0.5f) * 1.5f, y, 0.5f);
            points[i] = p.Transform;
        }
        return points;
    }

    /// <summary>The hanging copies that can be seen.</summary>
    public static int Visible(GameObject?[] dummies) => dummies.Count(d => d != null && d.ActiveInHierarchy);

    /// <summary>The slot indexes that hold a copy.</summary>
    public static int[] Held(GameObject?[] dummies) => Enumerable.Range(0, dummies.Length).Where(i => dummies[i] != null).ToArray();
}
