using System.Numerics;
using Skyrift.Engine;
using Skyrift.Flight;
using Skyrift.Missions;

namespace Skyrift.Scenes;

/// <summary>
/// "mission": the generated mission flown under the chase camera with the flight display, its objective list
/// and the outcome line; and "baseLoader", the way back to the airbase.
/// </summary>
public static class MissionScene
{
    public static void Build(Runtime engine)
    {
        new GameObject("MUI_Init").AddComponent<UI.MUI_Init>();
        new GameObject("LayerMasks").AddComponent<InitiateLayerMasks>();
        new GameObject("Radar").AddComponent<Radar>();
        var cam = SceneKit.WorldCamera("ChaseCamera", new Vector3(0f, 530f, -3020f), new Color(0.55f, 0.68f, 0.85f), PlaneCamera.RestingFOV);
        cam.cullingMask = ~(1 << Layers.UI);
        cam.GameObject.AddComponent<PlaneCamera>();
        var ui = FlightInterface.Build(cam.GameObject);
        Menus.FadeLook.Attach(ui.Camera);
        var mission = ui.Steering.GameObject.AddComponent<Mission>();
        var root = ui.Steering.Transform;
        mission.goalText = FlightWidgets.Text("Objectives", root, new Vector3(-3.2f, 1.45f, 0f), 0.075f, FlightWidgets.Ink, TextAnchor.UpperLeft);
        mission.goalText.alignment = TextAlignment.Left;
        mission.outcomeText = FlightWidgets.Text("Outcome", root, new Vector3(0f, 0.5f, 0f), 0.14f, FlightWidgets.Ink, TextAnchor.MiddleCenter);
        mission.outcomeText.alignment = TextAlignment.Center;
    }

    public static void BuildLoader(Runtime engine) => new GameObject("BaseLoader").AddComponent<BaseLoader>();
}
