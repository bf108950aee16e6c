using System.Numerics;
using Skyrift.Flight;

namespace Skyrift.Tests.Flight;

/// <summary>Small builders the flight tests share.</summary>
internal static class FlightTestKit
{
    public static PlaneBody Plane(string id = "Af__F4F_Wildcat", Vector3? at = null, string name = "Plane")
    {
        var go = Templates.Instantiate(PlaneCatalog.Folder + id, at ?? new Vector3(0f, 300f, 0f), Quaternion.Identity)!;
        go.Name = name;
        return go.GetComponent<PlaneBody>()!;
    }

    /// <summary>A bare unit: an object with a hull of that kind and party at a place.</summary>
    public static Hull Unit(string name, eHull type = eHull.vehicle, eParty party = eParty.enemy, Vector3? at = null, int maxHP = 100)
    {
        var go = GameObject.Create(name, at ?? Vector3.Zero, Quaternion.Identity);
        go.Layer = Layers.Hull;
        var hull = go.AddComponent<Hull>();
        hull.type = type;
        hull.party = party;
        hull.maxHP = hull.HP = maxHP;
        return hull;
    }
}
