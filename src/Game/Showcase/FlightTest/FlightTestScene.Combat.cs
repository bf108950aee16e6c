using System.Numerics;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.Showcase;

public static partial class FlightTestScene
{
    /// <summary>The names of the raid's planes, for tests.</summary>
    public const string RaidBomber = "RaidBomber", Strafer = "Strafer", Shturmovik = "Shturmovik", TorpedoPlane = "TorpedoPlane",
        Escort = "Escort", Intruder = "Intruder";

    /// <summary>
    /// A friendly raid ahead of the player's flight: a bomber runs in level over a convoy through heavy flak, a
    /// fighter strafes a flak battery, a ground-attack plane fires rockets at tanks, a torpedo plane runs at the ship, and a
    /// fighter chases a bomber just ahead of the player. The raid's planes and the chased bomber are immune, so
    /// the flak cannot change the script.
    /// </summary>
    static void Raid()
    {
        float ground = TestRangeWorld.IslandTop;
        var convoy = Unit("Units/Truck", new Vector3(-260f, ground, -420f), 90f)?.Transform;
        Unit("Units/Truck", new Vector3(-290f, ground, -400f), 100f);
        Unit("Units/Truck", new Vector3(-230f, ground, -445f), 80f);
        var armour = Unit("Units/Tank", new Vector3(60f, ground, -560f), 90f)?.Transform;
        Unit("Units/Tank", new Vector3(90f, ground, -590f), 80f);
        var flak = Unit("Units/FlakBattery", new Vector3(-150f, ground, -700f), 0f)?.Transform;
        Unit("Units/FlakBattery", new Vector3(200f, ground, -900f), 0f);
        // Two batteries under the flight's course, so the player flies into flak.
        Unit("Units/FlakBattery", new Vector3(60f, ground, -1450f), 0f);
        Unit("Units/FlakBattery", new Vector3(-40f, ground, -1050f), 0f);
        Unit("Units/FlakBattery", new Vector3(-420f, ground, -250f), 0f);

        Attacker(RaidBomber, "Ab__B25_Mitchell", new Vector3(-260f, 300f, -1500f), 0f, AttackKind.Bombs, convoy, new[] { StickStep.Turn(90f, 0f) });
        Attacker(Strafer, "Ef__Spitfire_IX", new Vector3(-150f, 330f, -1680f), 0f, AttackKind.Guns, flak,
            new[] { StickStep.Turn(5.5f, 0f), StickStep.Aim(2.2f), StickStep.Turn(60f, 0f, -20f) });
        Attacker(Shturmovik, "Rs__IL2M", new Vector3(-1000f, 300f, -560f), 90f, AttackKind.Rockets, armour,
            new[] { StickStep.Turn(7f, 0f), StickStep.Aim(2.4f), StickStep.Turn(60f, 0f, -20f) })?.cone = 0.95f;
        var ship = GameObject.Find(Ship)?.Transform;
        Attacker(TorpedoPlane, "Ab__TBF_Avenger", new Vector3(1900f, 45f, -3200f), -42.3f, AttackKind.Torpedo, ship, new[] { StickStep.Turn(90f, 0f) })?.range = 450f;

        // Just ahead of the player's flight, off its right wing: a fighter chasing a bomber that belongs to no side,
        // so the player's auto-aim keeps to the enemy and no rear gunner fires at the player.
        var intruder = Scripted(Intruder, "Gb__He111", new Vector3(70f, 335f, -1850f), 0f, eParty.none, new[] { StickStep.Turn(90f, 0f) }, 84f);
        if (intruder == null) return;
        foreach (var gunner in intruder.GetComponentsInChildren<CannonAI>(true)) gunner.Enabled = false;
        var above = GameObject.Create("ChasePoint", new Vector3(70f, 353f, -1850f), Quaternion.Identity, intruder.Transform).Transform;
        var escort = Attacker(Escort, "As__P51_Mustang", new Vector3(70f, 345f, -2050f), 0f, AttackKind.Guns, intruder.Transform, new[] { StickStep.Aim(90f) });
        if (escort == null) return;
        escort.GetComponent<ScriptedPilot>()!.target = above;
        escort.GetComponent<ScriptedPilot>()!.cruise = 86f;
        escort.cone = 0.97f;
    }

    /// <summary>A friendly plane with its loadout that flies a written path and attacks its target.</summary>
    static ScriptedAttack? Attacker(string name, string id, Vector3 at, float heading, AttackKind kind, Transform? target, StickStep[] steps)
    {
        var go = Scripted(name, id, at, heading, eParty.friend, steps, 95f);
        if (go == null) return null;
        go.GetComponent<ScriptedPilot>()!.target = target;
        go.SendMessage("SetPlayerPlane", new PlayerPlane { prefabID = id });
        // Fully upgraded guns, so a burst lasts while the target stays in the sights.
        if (go.GetComponent<Cannon>() is { } guns) guns.shotsInSeries = 30;
        var attack = go.AddComponent<ScriptedAttack>();
        attack.kind = kind;
        attack.target = target;
        return attack;
    }

    static GameObject? Scripted(string name, string id, Vector3 at, float heading, eParty party, StickStep[] steps, float cruise)
    {
        var go = Templates.Instantiate(PlaneTemplates.Folder + id, at, EulerMath.FromEuler(0f, heading, 0f));
        if (go == null) return null;
        go.Name = name;
        go.SendMessage("SetHeading", heading);
        go.SendMessage("SetParty", party);
        go.GetComponent<Hull>()!.immune = true;
        var pilot = go.AddComponent<ScriptedPilot>();
        pilot.steps = steps;
        pilot.loop = false;
        pilot.cruise = cruise;
        return go;
    }
}
