using System.Numerics;
using Skyrift.Engine;
using Skyrift.Flight;
using Skyrift.Missions;
using Skyrift.Scenes;
using Skyrift.UI;
using Skyrift.World;

namespace Skyrift.Showcase;

/// <summary>
/// The settings window over a location's forest and clouds, seen through colour style 1 (the first area
/// type), with the quality switch live: turning low quality on hides the forest and clouds behind the window.
/// </summary>
public static class SettingsTestScene
{
    public const int ColorStyle = 1;

    public static void Build(Runtime engine)
    {
        new GameObject("FlightTest").AddComponent<FlightTestServices>();
        new GameObject("LayerMasks").AddComponent<InitiateLayerMasks>();
        MissionGenerator.hType = eTerrainH.hills;
        MissionGenerator.areaType = eCondition.england;
        MissionGenerator.weather = eWeather.noonCloudy;
        MissionGenerator.nightMission = false;
        MissionGenerator.forestPrefab = Templates.Get("MISSIONS/" + MissionGenerator.forestP[(int)MissionGenerator.areaType]);
        Bridge.ResetMission();
        Templates.Instantiate("MISSIONS/LOCATION_0", Vector3.Zero, Quaternion.Identity);

        var world = SceneKit.WorldCamera("WorldCamera", new Vector3(600f, 340f, -1700f), new Color(0.55f, 0.68f, 0.85f), PlaneCamera.RestingFOV);
        world.Transform.Rotation = EulerMath.FromEuler(11f, 14f, 0f);
        // No flown plane turns the tree billboards here; they face this fixed camera once.
        world.GameObject.AddComponent<TreeCameraUpdate>();
        world.cullingMask = ~(1 << Layers.UI);
        var ui = MenuKit.MuiCamera(Color.Black, overWorld: true);
        new GameObject("GraphicQuality").AddComponent<GraphicQuality>();
        new GameObject("ButtonsAlpha").AddComponent<ButtonsAlpha>();
        ColorSetup.AddTo(ui, world);
        ColorSetup.Set(ColorStyle);

        var root = MenuKit.Root("Settings");
        // Opened at the first frame, once the settings are loaded.
        var open = root.GameObject.AddComponent<MUI_setup_ShowHide>();
        open.objectToShow.Add(SettingsWindowLook.Build(root, null).GameObject);
    }
}
