using System.Numerics;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.UI;

namespace Skyrift.Flight;

/// <summary>The windows over the flight: the menu, the pause screen of a lost gamepad and the pause notice.</summary>
internal static class FlightWindows
{
    /// <summary>Room kept between a window's title and each of its sides.</summary>
    public const float TitleInset = 0.15f;
    const float MenuDrop = -0.35f;

    static readonly Color Shade = new(0.06f, 0.09f, 0.14f, 0.82f), Action = new(0.22f, 0.42f, 0.66f, 0.95f);

    /// <summary>The menu: stops the clock while open; resume goes back to the flight, the way out asks first.</summary>
    public static GameObject Menu(Transform parent, PlaneSteering steering)
    {
        var menu = Window("FlightMenu", parent, -1f, new Vector2(2.6f, 2.4f), "tFlightMenuTitle", 0.9f, 0.14f, steering);
        // Low enough to leave the objectives at the top left in view, long German and Russian lines too.
        menu.Transform.LocalPosition = menu.Transform.LocalPosition with { Y = MenuDrop };
        var resume = Walked(FlightWidgets.Button("Resume", menu.Transform, new Vector3(0f, 0.42f, -0.02f), new Vector2(1.5f, 0.34f), Action, menu, "Resume", "tFlightResume"));
        resume.AddComponent<MUI_backButton>();
        Walked(FlightWidgets.Button("Restart", menu.Transform, new Vector3(0f, -0.01f, -0.02f), new Vector2(1.5f, 0.34f), Action, menu, "Restart", "tFlightRestart"));
        var leave = Walked(FlightWidgets.Pill("BackToBase", menu.Transform, new Vector3(0f, -0.44f, -0.02f), new Vector2(1.5f, 0.34f), Action, hitArea: true));
        FlightWidgets.Text("Label", leave.Transform, new Vector3(0f, 0f, -0.01f), 0.1f, FlightWidgets.Ink, TextAnchor.MiddleCenter, "tMissionBackToBase");
        var button = leave.AddComponent<FlightButton>();
        (button.closes, button.opens) = (menu, LeaveConfirmation(parent, steering, menu));
        menu.GetComponent<FlightMenuWindow>()!.wayOut = leave;
        SettingsButton(parent, menu, -0.87f);
        menu.AddComponent<PauseWhenActive>();
        menu.SetActive(false);
        return menu;
    }

    // Leaving counts as a lost mission, so the menu asks once; the clock stays stopped while it asks.
    static GameObject LeaveConfirmation(Transform parent, PlaneSteering steering, GameObject menu)
    {
        var confirm = Window("LeaveConfirm", parent, -1f, new Vector2(3.2f, 1.5f), "tFlightLeaveQuestion", 0.3f, 0.1f, steering);
        Walked(FlightWidgets.Button("Leave", confirm.Transform, new Vector3(-0.8f, -0.35f, -0.02f), new Vector2(1.4f, 0.34f), Action, confirm, "BackToAirbase", "tFlightLeave"));
        var stay = Walked(FlightWidgets.Button("Stay", confirm.Transform, new Vector3(0.8f, -0.35f, -0.02f), new Vector2(1.4f, 0.34f), Action, confirm, "", "tFlightStay"));
        (stay.GetComponent<FlightButton>()!.closes, stay.GetComponent<FlightButton>()!.opens) = (confirm, menu);
        stay.AddComponent<MUI_backButton>();
        confirm.AddComponent<PauseWhenActive>();
        confirm.SetActive(false);
        return confirm;
    }

    // The settings window over the paused flight, in front of the menu, which stays open (and the clock stopped) behind it.
    static void SettingsButton(Transform parent, GameObject menu, float y)
    {
        var settings = SettingsWindowLook.Build(parent, null).GameObject;
        settings.Transform.LocalPosition = new Vector3(0f, 0f, -1.6f);
        settings.Transform.LocalScale = Vector3.One * (FlightInterface.HalfHeight / 5f);
        var open = Walked(FlightWidgets.Pill("Settings", menu.Transform, new Vector3(0f, y, -0.02f), new Vector2(1.5f, 0.34f), Action, hitArea: true));
        FlightWidgets.Text("Label", open.Transform, new Vector3(0f, 0f, -0.01f), 0.1f, FlightWidgets.Ink, TextAnchor.MiddleCenter, "tSettingsTitle");
        open.AddComponent<MUI_click_ShowHideObjects>().objectToShow.Add(settings);
    }

    /// <summary>The gamepad was unplugged: the game stands until the player resumes here.</summary>
    public static GameObject PadLost(Transform parent, PlaneSteering steering)
    {
        var screen = Window("PausedMessage", parent, -1.5f, new Vector2(3f, 1.2f), "tFlightPadLost", 0.25f, 0.12f, steering);
        Walked(FlightWidgets.Button("Resume", screen.Transform, new Vector3(0f, -0.25f, -0.02f), new Vector2(1.5f, 0.34f), Action, screen, "Resume", "tFlightResume"));
        screen.SetActive(false);
        return screen;
    }

    static GameObject Window(string name, Transform parent, float z, Vector2 size, string titleKey, float titleY, float titleSize, PlaneSteering steering)
    {
        var window = FlightWidgets.Node(name, parent, new Vector3(0f, 0f, z));
        FlightWidgets.Panel("Window", window.Transform, Vector3.Zero, size, Shade);
        ModalShade.Under(window, 0.05f);
        var title = FlightWidgets.Text("Title", window.Transform, new Vector3(0f, titleY, -0.01f), titleSize, FlightWidgets.Ink, TextAnchor.MiddleCenter, titleKey);
        // A long question (Russian above all) takes two lines rather than running past the window's sides.
        title.alignment = TextAlignment.Center;
        title.GameObject.AddComponent<MUI_setup_LineBreak>().wantedWidth = size.X - 2f * TitleInset;
        window.AddComponent<FlightMenuWindow>().steering = steering;
        // The arrows or the pad walk its buttons and Enter presses, as in the menus: the clock stands while it is open, so they steer nothing.
        window.AddComponent<ControllerSelectionWindow>();
        window.AddComponent<KeyWalk>();
        return window;
    }

    static GameObject Walked(GameObject control)
    {
        control.AddComponent<ControllerSelectable>();
        return control;
    }

    /// <summary>"Paused" in the middle of the screen while the clock stands with the flight interface shown.</summary>
    public static void PauseNotice(Transform parent, PlaneSteering steering, GameObject menu)
    {
        var text = FlightWidgets.Text("PauseNotice", parent, new Vector3(0f, 0.35f, 0f), 0.22f, FlightWidgets.Ink, TextAnchor.MiddleCenter, "tFlightPaused");
        var notice = text.GameObject.AddComponent<PauseNotice>();
        (notice.steering, notice.menu) = (steering, menu);
        // On a plate, so that it reads over a bright sky.
        notice.plate = TextBacking.Attach(text).GameObject;
    }
}

/// <summary>A window over the flight: resume closes it and runs the clock again; restart flies the scene anew; the
/// way out ends the mission as lost and goes back to the airbase.</summary>
public sealed class FlightMenuWindow : Component
{
    public PlaneSteering? steering;
    /// <summary>The way out of a running mission; a decided one goes home through its own window instead.</summary>
    public GameObject? wayOut;

    protected override void OnEnable() => wayOut?.SetActive(!FlightServices.Mission.over);

    void Resume()
    {
        GameObject.SetActive(false);
        if (steering && steering!.ingameUI) steering.ingameUI!.SetActive(true);
        PauseManager.SetTimeScale(1f);
        steering?.UnPause();
    }

    void Restart()
    {
        PauseManager.SetTimeScale(1f);
        GameObject.Engine.Scenes.Load(GameObject.Engine.Scenes.ActiveSceneName);
    }

    void BackToAirbase()
    {
        GameObject.SetActive(false);
        PlayerFlightLinks.MissionEnd.LeaveMission();
    }
}

/// <summary>Shows its text while the clock stands, the flight interface is up and the menu is closed.</summary>
public sealed class PauseNotice : Component
{
    public PlaneSteering? steering;
    public GameObject? menu, plate;
    Renderer? text;

    protected override void Awake() => text = GetComponent<MeshRenderer>();

    protected override void LateUpdate()
    {
        if (text == null) return;
        bool flying = steering && steering!.ingameUI && steering.ingameUI!.ActiveInHierarchy;
        text.Enabled = Time.timeScale <= 0f && flying && !(menu && menu!.ActiveSelf);
        if (plate && plate!.ActiveSelf != text.Enabled) plate.SetActive(text.Enabled);
    }
}
