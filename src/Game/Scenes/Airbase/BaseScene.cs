using System.Numerics;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Flight;
using Skyrift.Menus;
using Skyrift.Missions;
using static Skyrift.Menus.MenuWidgets;

namespace Skyrift.Scenes;

/// <summary>
/// "base", the airbase: the field under the orbit camera, the mission generator, the profile's guards, the
/// airbase song, the message box and the 3D menu with its windows. Alone (a developer's start) it takes the
/// nation of the last airbase visit.
/// </summary>
public static partial class BaseScene
{
    static readonly Color[] nationPaint =
    {
        new(0.36f, 0.42f, 0.3f), new(0.42f, 0.4f, 0.3f), new(0.3f, 0.38f, 0.26f), new(0.5f, 0.53f, 0.55f), new(0.6f, 0.62f, 0.56f),
    };

    public static void Build(Runtime engine)
    {
        if (!Player.IsInitialized()) Player.SetNation(LastNation());
        // Back from a training mission, won, lost or left: the owned planes return before anything shows them.
        Player.RestoreKeptAside();
        var paint = nationPaint[Math.Clamp((int)Player.nation, 0, nationPaint.Length - 1)];
        AirbaseWorld.Build(paint);
        Buildings(paint);
        var world = CameraRig();
        var ui = MenuKit.MuiCamera(AirbaseWorld.Fog, overWorld: true);
        new GameObject("GraphicQuality").AddComponent<UI.GraphicQuality>();
        new GameObject("ButtonsAlpha").AddComponent<UI.ButtonsAlpha>();
        UI.ColorSetup.AddTo(ui, world);
        new GameObject("Player").AddComponent<Player>();
        new GameObject("FixDeadlock").AddComponent<FixDeadlock>();
        MusicManager2.Place(eMusic.inbase);

        var menu = new GameObject("BaseMenu").AddComponent<BaseMenu>();
        menu.areaType = (int)eCondition.england;
        menu.basePos.Add(Target("Overview", new Vector3(-5f, 4f, 0f), new Vector3(16f, 215f, 0f)));
        menu.basePos.Add(Target("HangarView", AirbaseWorld.Stand + new Vector3(0f, 2.2f, 0f), new Vector3(16f, 160f, 0f)));
        var root = MenuKit.Root("BaseInterface");
        var generator = Generator();
        var windows = Windows(root, menu, generator);
        MenuBar(root, menu, windows);
        BoosterTags(menu.menuBase!.Transform, menu, windows);
        if (GameObject.Find("MenuDailyReward") is { } dailyReward) DailyRewardButton(dailyReward);
        if (GameObject.Find("MenuTokens") is { } tokens) HeldTokens(tokens);
        ColorEditorUnlock(windows);
        Checker(menu, windows);
        Hangar(windows, menu);
        PlaneList(windows, menu);
        PadFocusOnEveryWindow(windows);
        // The windows are open only on the ground, so the arrows walk them as the d-pad does.
        new GameObject(nameof(UI.KeyWalk)).AddComponent<UI.KeyWalk>();
        SettingsButton(root, menu);
        MessageBoxLook.Build(root);
        Advisers();
        Lessons(windows);
        CanvasMenu(menu);
    }

    // The register first, so that every piece finds it when it starts.
    static void Buildings(Color paint)
    {
        new GameObject("BaseStructures").AddComponent<Airbase.BaseStructures>();
        new GameObject("BaseBuildings").AddComponent<Airbase.BaseBuildings>().paint = paint;
    }

    // The mechanic, the nurse and the fuel dealer wait by the message box for their turn.
    static void Advisers()
    {
        var advisers = new GameObject("Advisers");
        advisers.AddComponent<Airbase.Mechanic>();
        advisers.AddComponent<Airbase.Nurse>();
        advisers.AddComponent<Airbase.FuelExchange>();
    }

    /// <summary>The nation of the last airbase visit; a missing or unknown value is the United States.</summary>
    public static eNation LastNation()
    {
        int n = Prefs.GetInt(SelectNationMenu.LastBaseNationKey, 0);
        return n is >= 0 and < (int)eNation.num ? (eNation)n : eNation.us;
    }

    static Camera CameraRig()
    {
        var pivot = GameObject.Create("BaseCamera", new Vector3(-5f, 4f, 0f), EulerMath.FromEuler(16f, 215f, 0f));
        var cam = SceneKit.WorldCamera("Camera", Vector3.Zero, AirbaseWorld.Fog, 50f, 0.3f);
        cam.farClipPlane = 6000f;
        cam.cullingMask = Layers.AllMask & ~(1 << Layers.UI);
        cam.Transform.SetParent(pivot.Transform, false);
        cam.Transform.LocalPosition = new Vector3(0f, 0f, -BaseCamera.zoom);
        var camera = pivot.AddComponent<BaseCamera>();
        camera.cam = cam.Transform;
        camera.inside = Dressing("Inside", AirbaseWorld.Stand, inside: true);
        camera.outside = Dressing("Outside", new Vector3(30f, 0f, -35f), inside: false);
        camera.inside.SetActive(false);
        return cam;
    }

    // Inside: lamps over the stand; outside: the windsock by the tower.
    static GameObject Dressing(string name, Vector3 at, bool inside)
    {
        var go = GameObject.Create(name, at, Quaternion.Identity);
        if (inside)
            for (int i = -1; i <= 1; i++)
                AirbaseWorld.Block("Lamp", at + new Vector3(i * 6f, 12.5f, 0f), new Vector3(1.2f, 0.5f, 1.2f), new Color(1f, 0.95f, 0.75f)).Transform.SetParent(go.Transform, true);
        else
        {
            AirbaseWorld.Block("SockPole", at + new Vector3(9f, 4f, 8f), new Vector3(0.25f, 8f, 0.25f), new Color(0.85f, 0.85f, 0.85f)).Transform.SetParent(go.Transform, true);
            AirbaseWorld.Block("Sock", at + new Vector3(10.4f, 7.6f, 8f), new Vector3(2.8f, 0.7f, 0.7f), new Color(0.95f, 0.45f, 0.15f), sphere: true).Transform.SetParent(go.Transform, true);
        }
        return go;
    }

    static Engine.Transform Target(string name, Vector3 at, Vector3 euler) => GameObject.Create(name, at, EulerMath.FromEuler(euler)).Transform;

    static MissionGenerator Generator()
    {
        var go = new GameObject("MissionGenerator");
        go.AddComponent<CampaignTemplate>();
        return go.AddComponent<MissionGenerator>();
    }
}
