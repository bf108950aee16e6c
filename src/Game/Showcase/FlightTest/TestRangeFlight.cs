using System.Numerics;
using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.Showcase;

/// <summary>
/// The planes of the flight test: the player's flight of three (a fighter with guns and rockets, a
/// torpedo bomber with bombs and a rear gunner, and a kamikaze token plane), and enemies flying written paths.
/// </summary>
public static class TestRangeFlight
{
    /// <summary>One plane of the player's flight, flown by its AI pilot when the player flies another; null when its template is missing.</summary>
    public static PlaneBody? Member(string name, string id, Vector3 position)
    {
        var go = Spawn(name, id, position, 0f);
        if (go == null) return null;
        go.SendMessage("SetParty", eParty.friend);
        go.SendMessage("SetPlayerTeam");
        return go.GetComponent<PlaneBody>()!;
    }

    /// <summary>The template's own weapons: forward guns and rockets.</summary>
    public static void ArmFighter(PlaneBody plane) => plane.SendMessage("SetPlayerPlane", Record(plane));

    /// <summary>
    /// The template's own weapons: forward guns, the rear gunner and the bombs of its second loadout; a torpedo
    /// goes under it as well, so the test flight can try both.
    /// </summary>
    public static void ArmBomber(PlaneBody plane)
    {
        plane.backCannons = plane.GameObject.GetComponentsInChildren<Cannon>(true).Where(c => c.GameObject != plane.GameObject).ToArray<IGun>();
        plane.SendMessage("SetPlayerPlane", new Core.PlayerPlane { prefabID = plane.GameObject.Name, loadoutID = 1 });
        if (plane.GetComponent<TorpedoBay>() is { } torpedo) torpedo.torpedos = 1;
    }

    /// <summary>An enemy flying a written path, shot down only by the player; null when its template is missing.</summary>
    public static PlaneBody? Enemy(string name, string id, Vector3 position, float heading, StickStep[] steps, float cruise)
    {
        var go = Spawn(name, id, position, heading);
        if (go == null) return null;
        go.SendMessage("SetParty", eParty.enemy);
        var pilot = go.AddComponent<ScriptedPilot>();
        pilot.steps = steps;
        pilot.loop = steps.Length > 1;
        pilot.cruise = cruise;
        return go.GetComponent<PlaneBody>()!;
    }

    /// <summary>An owned-plane record without upgrades for a plane of the test flight.</summary>
    static Core.PlayerPlane Record(PlaneBody plane) => new() { prefabID = plane.GameObject.Name };

    // A missing template has said so in the log; the plane is left out and the scene goes on.
    static GameObject? Spawn(string name, string id, Vector3 position, float heading)
    {
        var go = Templates.Instantiate(PlaneTemplates.Folder + id, position, EulerMath.FromEuler(0f, heading, 0f));
        if (go == null) return null;
        go.Name = name;
        go.SendMessage("SetHeading", heading);
        if (go.GetComponentInChildren<Collider>(true) == null) FlightColliders.AddSphere(go, Vector3.Zero, HitRadius(go));
        return go;
    }

    // Planes without their own hit shape get a sphere of about half their span.
    static float HitRadius(GameObject go) => MathF.Max(4f, (go.GetComponent<PlaneModel>()?.span ?? 10f) * 0.45f);
}
