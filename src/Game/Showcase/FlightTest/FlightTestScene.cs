using System.Numerics;
using Skyrift.Engine;
using Skyrift.Flight;
using Skyrift.Scenes;

namespace Skyrift.Showcase;

/// <summary>
/// The flight test, a mission to fly by hand before missions exist: the player leads a flight of three (a
/// fighter, a torpedo bomber with a rear gunner and a kamikaze plane) from the south towards an island with
/// ground targets, flak and a ship offshore, where waves of enemy fighters and bombers come (see the squadrons file)
/// and a friendly raid attacks a convoy ahead (see the raid file). The chase
/// camera and the desktop flight layout (the touch layout in the phone profile) are the real ones.
/// </summary>
public static partial class FlightTestScene
{
    /// <summary>The names tests look for.</summary>
    public const string Lead = "Lead", Bomber = "Wing_Avenger", Kamikaze = "Wing_Kamikaze", Raider = "Raider", Ship = "Ship";

    public static void Build(Runtime engine)
    {
        new GameObject("MUI_Init").AddComponent<UI.MUI_Init>();
        new GameObject("FlightTest").AddComponent<FlightTestServices>();
        new GameObject("LayerMasks").AddComponent<InitiateLayerMasks>();
        new GameObject("Radar").AddComponent<Radar>();
        FlightWarmup.Prepare();
        TestRangeWorld.Build();
        Targets();
        Raid();
        var camera = ChaseCamera(new Vector3(0f, 330f, -2215f));
        var ui = FlightInterface.Build(camera);
        // Drawn like a mission: through the neutral colour style, at the quality level's size and samples.
        new GameObject("GraphicQuality").AddComponent<UI.GraphicQuality>();
        UI.ColorSetup.AddTo(ui.Camera, camera.GetComponent<Camera>()!);
        UI.ColorSetup.Set(0);
        MusicManager2.Place(eMusic.battle);
        // The radio is made with the scene, not at the first kill's line.
        Radio.Prepare();

        var lead = TestRangeFlight.Member(Lead, "Af__F4F_Wildcat", new Vector3(0f, 320f, -2200f));
        if (lead != null) TestRangeFlight.ArmFighter(lead);
        var bomber = TestRangeFlight.Member(Bomber, "Ab__TBF_Avenger", new Vector3(-40f, 326f, -2245f));
        if (bomber != null) TestRangeFlight.ArmBomber(bomber);
        var kamikaze = TestRangeFlight.Member(Kamikaze, "Jf__Ki43_Kamikaze", new Vector3(40f, 328f, -2245f));
        kamikaze?.SendMessage("SetKamikaze");

        var mission = new GameObject("TestMission").AddComponent<FlightTestMission>();
        mission.ui = ui;
        mission.flight.AddRange(new[] { lead, bomber, kamikaze }.OfType<PlaneBody>());

        mission.squadrons.AddRange(Squadrons());
        PlaneShadow.Create(11.6f, 8.8f);

        TestRangeFlight.Enemy(Raider, "Gb__Ju87", new Vector3(10f, 335f, -1650f), 0f, new[] { StickStep.Turn(120f, 0f) }, 62f);
        FlightWarmup.PrepareUnits();
    }

    internal static GameObject ChaseCamera(Vector3 at)
    {
        var cam = SceneKit.WorldCamera("ChaseCamera", at, TestRangeWorld.Sky, PlaneCamera.RestingFOV);
        cam.cullingMask = ~(1 << Layers.UI);
        var go = cam.GameObject;
        go.AddComponent<PlaneCamera>();
        return go;
    }

    static void Targets()
    {
        float ground = TestRangeWorld.IslandTop;
        Unit("Units/Tank", new Vector3(150f, ground, -300f), 30f);
        Unit("Units/Tank", new Vector3(190f, ground, -330f), 20f);
        Unit("Units/Truck", new Vector3(185f, ground, -285f), 120f);
        Unit("Units/Truck", new Vector3(-80f, ground, -520f), 90f);
        Unit("Units/LightFlak", new Vector3(-250f, ground, 250f), 0f);
        Unit("Units/FlakBattery", new Vector3(320f, ground, 650f), 0f);
        Unit("Units/Building", new Vector3(-420f, ground, 300f), 15f);
        Unit("Units/Building", new Vector3(-470f, ground, 360f), 40f);
        Unit("Units/Ship", new Vector3(900f, 0f, -2100f), 80f)?.Name = Ship;
        Unit("Units/Balloon", new Vector3(0f, 90f, 200f), 0f);
    }

    // Null when the template is missing (logged by the template loader): the scene goes on without it.
    static GameObject? Unit(string id, Vector3 position, float heading)
    {
        var go = Templates.Instantiate(id, position, EulerMath.FromEuler(0f, heading, 0f));
        if (go == null) return null;
        go.SendMessage("SetParty", eParty.enemy);
        if (go.GetComponentInChildren<Collider>(true) == null) FlightColliders.AddBox(go, new Vector3(0f, 2f, 0f), UnitSize(id));
        return go;
    }

    static Vector3 UnitSize(string id) => id switch
    {
        "Units/Ship" => new Vector3(14f, 10f, 70f),
        "Units/Building" => new Vector3(20f, 14f, 20f),
        "Units/Balloon" => new Vector3(10f, 14f, 10f),
        _ => new Vector3(5f, 4f, 7f),
    };
}
