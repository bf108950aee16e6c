using System.Numerics;
using Skyrift.Flight;

namespace Skyrift.Tests.Flight;

/// <summary>Small builders the flight tests share.</summary>
internal static class FlightTestKit
{
    /// <summary>A fighter whose template carries forward guns and nothing else.</summary>
    public const string GunsOnly = "Ef__Hurricane";

    /// <summary>A plane from its template; its AI pilot sits idle unless <paramref name="flownByAI"/>.</summary>
    public static PlaneBody Plane(string id = "Af__F4F_Wildcat", Vector3? at = null, string name = "Plane", bool flownByAI = false)
    {
        var go = Templates.Instantiate(PlaneTemplates.Folder + id, at ?? new Vector3(0f, 300f, 0f), Quaternion.Identity)!;
        go.Name = name;
        if (!flownByAI && go.GetComponent<AIPilot>() is { } pilot) pilot.Enabled = false;
        return go.GetComponent<PlaneBody>()!;
    }

    /// <summary>A box of ground: its top face at <paramref name="top"/>.</summary>
    public static GameObject Ground(float top, Vector3? centre = null, float half = 5000f)
    {
        var c = centre ?? Vector3.Zero;
        var go = GameObject.Create("Ground", new Vector3(c.X, top - 5f, c.Z), Quaternion.Identity);
        go.Layer = Layers.Ground;
        var box = go.AddComponent<BoxCollider>();
        box.size = new Vector3(half * 2f, 10f, half * 2f);
        return go;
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

    /// <summary>A bare unit of a party and kind at a point given by its coordinates.</summary>
    public static Hull U(string name, eParty party, eHull type = eHull.vehicle, float x = 0f, float z = 0f, float y = 0f) =>
        Unit(name, type, party, new Vector3(x, y, z));
}
