using System.Numerics;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Flight;
using Skyrift.Scenes;

namespace Skyrift.Showcase;

/// <summary>
/// The flight demo: planes of every nation fly written circuits, climbs and dives over a sea and an island
/// with targets; a fighter dives into the ground, a kamikaze flies into a tank and a bomber is shot down
/// over the sea. A camera follows the action. It shows the flight model, crashes, damage and the unit
/// registry at work without a player.
/// </summary>
public static class FlightDemoScene
{
    /// <summary>The names of the scripted planes, for tests and the camera.</summary>
    public const string Lead = "Lead", Diver = "Diver", Kamikaze = "Kamikaze", Bomber = "Bomber";

    const float Cruise = 95f;

    static readonly StickStep[] Circuit =
    {
        StickStep.Turn(3f, 0f, -4f), StickStep.Turn(4f, 0.45f), StickStep.Turn(4f, -0.45f), StickStep.Turn(3f, 0f, 6f),
    };

    public static void Build(Runtime engine)
    {
        new GameObject("MUI_Init").AddComponent<UI.MUI_Init>();
        new GameObject("FlightTest").AddComponent<FlightTestServices>();
        new GameObject("LayerMasks").AddComponent<InitiateLayerMasks>();
        TestRangeWorld.Build();
        var tank = Targets();

        var lead = Plane(Lead, "Af__F4F_Wildcat", new Vector3(0f, 320f, -2200f), 0f, Circuit);
        Plane("Wing_EN", "Ef__Spitfire_IX", new Vector3(28f, 324f, -2190f), 0f, Circuit);
        Plane("Wing_RUS", "Rs__La_5FN", new Vector3(-30f, 317f, -2195f), 0f, Circuit);
        Plane("Wing_JAP", "Jf__A6M", new Vector3(58f, 330f, -2205f), 0f, Circuit);
        Plane("Wing_US", "Ab__B25_Mitchell", new Vector3(-70f, 335f, -2170f), 0f, Circuit);

        var diveMark = GameObject.Create("DiveMark", new Vector3(260f, TestRangeWorld.IslandTop, -250f), Quaternion.Identity).Transform;
        var diver = Plane(Diver, "Gf__BF109_E4", new Vector3(14f, 311f, -2160f), 0f, new[] { StickStep.Turn(16f, 0f), StickStep.Aim(60f) }, diveMark);

        var bomber = Plane(Bomber, "Gb__He111", new Vector3(-900f, 260f, -2700f), 90f, new[] { StickStep.Turn(30f, 0.05f) }, team: false);
        bomber?.GetComponent<ScriptedPilot>()!.shootDownAfter = 23f;

        var kamikaze = Plane(Kamikaze, "Jf__Ki43_Kamikaze", new Vector3(1800f, 320f, -3400f), -20f, new[] { StickStep.Turn(4f, 0f), StickStep.Aim(120f) }, tank);
        kamikaze?.SendMessage("SetKamikaze");
        kamikaze?.GetComponent<ScriptedPilot>()!.cruise = 0f;

        var camera = SceneKit.WorldCamera("Camera", lead?.Transform.Position ?? new Vector3(0f, 320f, -2200f), TestRangeWorld.Sky).GameObject;
        MusicManager2.Place(eMusic.battle);
        var view = camera.AddComponent<ChaseView>();
        // A plane whose template is missing has no shot.
        var shots = new[] { (0f, lead), (15f, diver), (21.5f, bomber), (31f, kamikaze), (45f, lead) };
        view.shots.AddRange(shots.Where(s => s.Item2 != null).Select(s => (s.Item1, s.Item2!.Transform)));
    }

    /// <summary>A plane flying a written script: of the player's team, or an enemy.</summary>
    // Null when the template is missing (logged by the template loader): the scene goes on without it.
    internal static GameObject? Plane(string name, string id, Vector3 position, float heading, StickStep[] steps, Transform? target = null, bool team = true)
    {
        var go = Templates.Instantiate(PlaneTemplates.Folder + id, position, EulerMath.FromEuler(0f, heading, 0f));
        if (go == null) return null;
        go.Name = name;
        go.SendMessage("SetHeading", heading);
        go.SendMessage("SetParty", team ? eParty.friend : eParty.enemy);
        if (team)
        {
            go.SendMessage("SetPlayerTeam");
            go.SendMessage("SetPlayerPlane", new PlayerPlane { prefabID = id });
        }
        var pilot = go.AddComponent<ScriptedPilot>();
        pilot.steps = steps;
        pilot.loop = steps.Length > 2;
        pilot.target = target;
        pilot.cruise = Cruise;
        return go;
    }

    /// <summary>The targets; returns the tank the kamikaze flies into.</summary>
    static Transform? Targets()
    {
        float ground = TestRangeWorld.IslandTop;
        var tank = Unit("Units/Tank", new Vector3(150f, ground, -300f), 30f);
        Unit("Units/Truck", new Vector3(185f, ground, -285f), 120f);
        Unit("Units/AAGun", new Vector3(-250f, ground, -200f), 0f);
        Unit("Units/Building", new Vector3(-420f, ground, 300f), 15f);
        Unit("Units/Ship", new Vector3(900f, 0f, -2100f), 80f);
        Unit("Units/Balloon", new Vector3(0f, 90f, 200f), 0f);
        return tank?.Transform;
    }

    static GameObject? Unit(string id, Vector3 position, float heading)
    {
        var go = Templates.Instantiate(id, position, EulerMath.FromEuler(0f, heading, 0f));
        if (go == null) return null;
        go.SendMessage("SetParty", eParty.enemy);
        return go;
    }
}
