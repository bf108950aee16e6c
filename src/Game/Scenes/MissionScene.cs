using System.Numerics;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Flight;
using Skyrift.Missions;

namespace Skyrift.Scenes;

/// <summary>
/// "mission": the generated mission flown under the chase camera with the flight display, its objective list
/// with symbols, the outcome windows and the hidden-interface overlay; and "baseLoader", the way back to the
/// airbase. Started as the first scene, it generates the profile's next mission itself.
/// </summary>
public static class MissionScene
{
    public static void Build(Runtime engine)
    {
        RunObjects.EnsureCreated();
        if (!Player.IsInitialized()) Player.SetNation(BaseScene.LastNation());
        if (StartedDirectly(engine) && MissionGenerator.locationPrefab == null) GenerateHere();
        BuildFlight();
    }

    /// <summary>The mission controller on the flight interface under the chase camera, and everything they show.</summary>
    public static FlightInterface.Parts BuildFlight(GameObject? voiceManager = null)
    {
        new GameObject("MUI_Init").AddComponent<UI.MUI_Init>();
        new GameObject("LayerMasks").AddComponent<InitiateLayerMasks>();
        new GameObject("Radar").AddComponent<Radar>();
        FlightWarmup.Prepare();
        var cam = SceneKit.WorldCamera("ChaseCamera", new Vector3(0f, 530f, -3020f), new Color(0.55f, 0.68f, 0.85f), PlaneCamera.RestingFOV);
        cam.cullingMask = ~(1 << Layers.UI);
        cam.GameObject.AddComponent<PlaneCamera>();
        var ui = FlightInterface.Build(cam.GameObject, voiceManager);
        Menus.FadeLook.Attach(ui.Camera);
        new GameObject("GraphicQuality").AddComponent<UI.GraphicQuality>();
        new GameObject("ButtonsAlpha").AddComponent<UI.ButtonsAlpha>();
        UI.ColorSetup.AddTo(ui.Camera, cam);
        UI.ColorSetup.Set(MissionGenerator.GetColorSetup());
        var mission = ui.Steering.GameObject.AddComponent<Mission>();
        new GameObject("Tutorial").AddComponent<Tutorial>();
        var root = ui.Steering.Transform;
        mission.goalText = FlightWidgets.Text("Objectives", root, new Vector3(-3.2f, 1.45f, 0f), 0.075f, FlightWidgets.Ink, TextAnchor.UpperLeft);
        mission.goalText.alignment = TextAlignment.Left;
        // Held at the left edge, so that a 4:3 screen shows the whole list.
        var edge = mission.goalText.GameObject.AddComponent<ScreenAnchor>();
        (edge.side, edge.inset, edge.view) = (-1f, 0.36f, ui.Camera);
        mission.goalSymbol = ObjectiveSymbols.Build(mission.goalText);
        TextBacking.Attach(mission.goalText);
        ui.Banner.keepClearOf.Add(mission.goalText.GameObject);
        MissionWindows.Build(mission, root);
        mission.hiddenUIWindow = MissionWindows.HiddenInterface(root, ui.Steering.ingameUI, mission.goalText.GameObject, ui.Banner.GameObject);
        return ui;
    }

    // Scenes built on this one (the forces showcase) bring their own mission.
    static bool StartedDirectly(Runtime engine) => engine.Scenes.LoadCount == 1 && engine.Scenes.ActiveSceneName == SceneNames.Mission;

    /// <summary>No airbase generated a mission before: the generator makes the profile's next one here.</summary>
    static void GenerateHere()
    {
        var go = new GameObject("MissionGenerator");
        go.AddComponent<CampaignTemplate>();
        go.AddComponent<MissionGenerator>();
    }

    public static void BuildLoader(Runtime engine) => new GameObject("BaseLoader").AddComponent<BaseLoader>();
}
