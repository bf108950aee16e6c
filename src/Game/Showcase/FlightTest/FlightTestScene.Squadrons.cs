using System.Numerics;
using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.Showcase;

public static partial class FlightTestScene
{
    /// <summary>The squadrons' object names, for tests.</summary>
    public const string EnemyFighters = "EnemyFighters", EnemyBombers = "EnemyBombers", AssistFlight = "AssistFlight";

    /// <summary>
    /// The squadrons, made as a mission makes them: inactive objects from their templates with their fields set,
    /// started by the mission. Three waves of enemy fighters come at the flight, two waves of bombers go for the
    /// friendly harbour, and a friendly flight bombs the island.
    /// </summary>
    static List<Squadron> Squadrons()
    {
        FriendlyTargets();
        return new List<Squadron>
        {
            Squadron("Planes/FightersSquadronGER", EnemyFighters, new Vector3(0f, 400f, 300f), 180f, s =>
            {
                (s.numInWaveStart, s.wavesStart, s.formation, s.radioMsg) = (3, 3, eFormation.v, eRadio.enemyFightersApproaching);
            }),
            Squadron("Planes/BombersSquadronGER", EnemyBombers, new Vector3(-500f, 380f, 600f), 180f, s =>
            {
                (s.numInWaveStart, s.wavesStart, s.formation, s.radioMsg) = (3, 2, eFormation.lineFollow, eRadio.enemyBombersApproaching);
            }),
            Squadron("Planes/AssistBombersUS", AssistFlight, new Vector3(-250f, 360f, -2500f), 0f, _ => { }),
        };
    }

    static Squadron Squadron(string templateId, string name, Vector3 at, float heading, Action<Squadron> fields)
    {
        var go = Templates.Instantiate(templateId, at, EulerMath.FromEuler(0f, heading, 0f))!;
        go.Name = name;
        go.SetActive(false);
        var squadron = go.GetComponent<Squadron>()!;
        fields(squadron);
        return squadron;
    }

    /// <summary>What the enemy bombers come for: a harbour with a ship on the flight's side of the island.</summary>
    static void FriendlyTargets()
    {
        float ground = TestRangeWorld.IslandTop;
        Friendly("Units/Building", new Vector3(-520f, ground, -1150f), 10f);
        Friendly("Units/Building", new Vector3(-470f, ground, -1210f), 35f);
        Friendly("Units/Truck", new Vector3(-430f, ground, -1120f), 90f);
        Friendly("Units/Ship", new Vector3(-700f, 0f, -1700f), 90f);
    }

    static void Friendly(string id, Vector3 position, float heading) =>
        Unit(id, position, heading)?.SendMessage("SetParty", eParty.friend);
}
