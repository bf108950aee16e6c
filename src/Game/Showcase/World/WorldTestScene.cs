using System.Numerics;
using Skyrift.Engine;
using Skyrift.Flight;
using Skyrift.Missions;
using Skyrift.World;

namespace Skyrift.Showcase;

/// <summary>
/// The world test: a location built as a mission builds it, its terrain kind, climate and weather (now and
/// then the night) drawn from the seed and logged in one line, its roads and river bridge, and a scripted
/// plane under the chase camera flying a circuit low through a wood and then towards the sun.
/// </summary>
public static class WorldTestScene
{
    /// <summary>The locations with a river to bridge.</summary>
    public static readonly int[] BridgeLocations = { 0, 2, 3, 5 };
    public const string Plane = "WorldTestPlane";

    static readonly Logger log = Log.For("World");

    public static void Build(Runtime engine)
    {
        new GameObject("MUI_Init").AddComponent<UI.MUI_Init>();
        new GameObject("FlightTest").AddComponent<FlightTestServices>();
        new GameObject("LayerMasks").AddComponent<InitiateLayerMasks>();

        int location = BridgeLocations[Rng.Range(0, BridgeLocations.Length)];
        MissionGenerator.hType = (eTerrainH)Rng.Range(0, (int)eTerrainH.num);
        MissionGenerator.areaType = (eCondition)Rng.Range(0, (int)eCondition.num);
        MissionGenerator.weather = (eWeather)Rng.Range(0, (int)eWeather.num);
        MissionGenerator.nightMission = Rng.Range(0, 7) == 0;
        MissionGenerator.forestPrefab = Templates.Get("MISSIONS/" + MissionGenerator.forestP[(int)MissionGenerator.areaType]);
        log.Info($"World test: location {location}, terrain {MissionGenerator.hType}, climate {MissionGenerator.areaType}, " +
            $"weather {MissionGenerator.weather}{(MissionGenerator.nightMission ? ", night" : "")}");

        var camera = ChaseCamera(new Vector3(1500f, 260f, -900f));
        Bridge.ResetMission();
        Templates.Instantiate("MISSIONS/LOCATION_" + location, Vector3.Zero, Quaternion.Identity);

        new GameObject("WorldTest").AddComponent<WorldTestDirector>();
        var plane = Templates.Instantiate(PlaneTemplates.Folder + "Ef__Spitfire_IX", new Vector3(1550f, 260f, -850f), EulerMath.FromEuler(0f, 38f, 0f));
        if (plane == null) return;
        plane.Name = Plane;
        plane.SendMessage("SetHeading", 38f);
        plane.SendMessage("SetParty", eParty.friend);
        var pilot = plane.AddComponent<ScriptedPilot>();
        pilot.steps = new[] { StickStep.Turn(14f, 0f), StickStep.Turn(9f, 0.4f), StickStep.Turn(10f, 0f), StickStep.Turn(9f, 0.4f) };
        pilot.loop = true;
        pilot.cruise = 92f;
        new GameObject("WorldTestCircuit").AddComponent<WorldTestCircuit>().pilot = pilot;
        camera.AddComponent<ChaseView>().shots.Add((0f, plane.Transform));
    }

    /// <summary>The chase camera of the world showcases, without a plane of its own to follow.</summary>
    internal static GameObject ChaseCamera(Vector3 at)
    {
        var go = GameObject.Create("ChaseCamera", at, Quaternion.Identity);
        go.Tag = "MainCamera";
        var cam = go.AddComponent<Camera>();
        cam.fieldOfView = PlaneCamera.RestingFOV;
        cam.nearClipPlane = 0.5f;
        cam.farClipPlane = 20000f;
        cam.cullingMask = ~(1 << Layers.UI);
        go.AddComponent<AudioListener>();
        // The chase camera of the flight scenes, with the demo's follow view doing the chase without a player.
        go.AddComponent<PlaneCamera>();
        return go;
    }
}
