using System.Numerics;
using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.Scenes;

public static partial class FlightTestScene
{
    /// <summary>The names of the raid's planes, for tests.</summary>
    public const string Raider = "Raider", Strafer = "Strafer", Shturmovik = "Shturmovik", TorpedoPlane = "TorpedoPlane",
        Escort = "Escort", Intruder = "Intruder";

    /// <summary>
    /// The raid on the factory: a bomber runs in level over it through heavy flak and light flak tracer, a
    /// fighter strafes the trucks beside it, a ground-attack plane fires rockets at them, and out at sea a
    /// torpedo plane runs at the ship; beside them a fighter chases an enemy bomber through the flak, trading
    /// fire with its rear gunner. These planes are immune, so the flak cannot change the script. Returns the
    /// fighter the camera watches the raid from.
    /// </summary>
    static Transform Combat()
    {
        float ground = TestRangeWorld.IslandTop;
        var factory = new Vector3(-420f, ground, 300f);
        var trucks = Unit("Units/Truck", new Vector3(-470f, ground, 200f), 90f).Transform;
        Unit("Units/Truck", new Vector3(-500f, ground, 225f), 100f);
        Unit("Units/FlakBattery", new Vector3(-300f, ground, 430f), 0f);
        Unit("Units/FlakBattery", new Vector3(-560f, ground, 380f), 0f);
        Unit("Units/FlakBattery", new Vector3(-250f, ground, 120f), 0f);
        Unit("Units/FlakBattery", new Vector3(-640f, ground, 560f), 0f);
        Unit("Units/LightFlak", new Vector3(-360f, ground, 130f), 0f);
        Unit("Units/LightFlak", new Vector3(-600f, ground, 120f), 0f);
        var factoryUnit = GameObject.FindObjectsOfType<Hull>().First(h => Vector3.Distance(h.Transform.Position, factory) < 1f).Transform;

        Attacker(Raider, "Ab__B25_Mitchell", new Vector3(-420f, 270f, -1030f), 0f, AttackKind.Bombs, factoryUnit, new[] { StickStep.Turn(60f, 0f) });
        Attacker(Strafer, "Ef__Spitfire_IX", new Vector3(-470f, 320f, -1040f), 0f, AttackKind.Guns, trucks,
            new[] { StickStep.Turn(9.5f, 0f), StickStep.Aim(2.2f), StickStep.Turn(40f, 0f, -20f) });
        var rockets = Attacker(Shturmovik, "Rs__IL2M", new Vector3(-1590f, 300f, 200f), 90f, AttackKind.Rockets, trucks,
            new[] { StickStep.Turn(7.5f, 0f), StickStep.Aim(2.4f), StickStep.Turn(40f, 0f, -20f) });
        rockets.cone = 0.95f;
        Attacker(TorpedoPlane, "Ab__TBF_Avenger", new Vector3(1900f, 45f, -3200f), -42.3f, AttackKind.Torpedo, FindShip(), new[] { StickStep.Turn(60f, 0f) }).range = 450f;

        var intruder = Plane(Intruder, "Gb__He111", new Vector3(-520f, 300f, -800f), 0f, new[] { StickStep.Turn(60f, 0f) }, team: false);
        intruder.GetComponent<Hull>()!.immune = true;
        intruder.GetComponent<ScriptedPilot>()!.cruise = 84f;
        // The fighter flies at a point above the bomber's tail, so that the rear gunner can see it and fire back.
        var above = GameObject.Create("ChasePoint", new Vector3(-520f, 318f, -800f), Quaternion.Identity, intruder.Transform).Transform;
        var escort = Attacker(Escort, "As__P51_Mustang", new Vector3(-520f, 320f, -1080f), 0f, AttackKind.Guns, intruder.Transform, new[] { StickStep.Aim(60f) });
        escort.GetComponent<ScriptedPilot>()!.target = above;
        escort.cone = 0.97f;
        escort.GetComponent<ScriptedPilot>()!.cruise = 86f;
        return escort.Transform;
    }

    static Transform FindShip() => GameObject.FindObjectsOfType<Hull>().First(h => h.type == eHull.ship).Transform;

    static ScriptedAttack Attacker(string name, string id, Vector3 at, float heading, AttackKind kind, Transform target, StickStep[] steps)
    {
        var go = Plane(name, id, at, heading, steps, target);
        go.GetComponent<ScriptedPilot>()!.loop = false;
        go.GetComponent<Hull>()!.immune = true;
        // Fully upgraded guns, so a burst lasts while the target stays in the sights.
        if (go.GetComponent<Cannon>() is { } guns) guns.shotsInSeries = 30;
        var attack = go.AddComponent<ScriptedAttack>();
        attack.kind = kind;
        attack.target = target;
        return attack;
    }
}
