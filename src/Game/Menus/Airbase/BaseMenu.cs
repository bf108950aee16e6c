using System.Collections;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Missions;
using Skyrift.UI;

namespace Skyrift.Menus;

/// <summary>
/// The airbase's menu frame: the row of menu buttons over the base, each opening one airbase window, and the
/// two views, the overview of the base and the close-up of the plane on the hangar stand. It counts the open
/// windows, hides two button groups while windows ask it to, keeps the gamepad presentation in step, answers
/// two show/hide conditions and asks twice before deleting the nation's save.
/// </summary>
public sealed partial class BaseMenu : Component, IAirbaseMenu
{
    /// <summary>The colour of selection frames while a gamepad drives the interface.</summary>
    public static readonly Color selectorColorWithController = new(0f, 0.78125f, 0f, 1f);

    public List<Engine.Transform?> basePos = new();
    public GameObject? menuBase;
    public List<GameObject?> hideBoostersButtons = new(), hideUtilsButtons = new();
    public GameObject? hangarCloseButton, planesCloseButton;
    public GameObject? menuButtonPlanes, menuButtonHangar, menuButtonBriefing, menuButtonEconomy;
    public GameObject? menuButtonsSelector1, menuButtonsSelector2;
    /// <summary>The bottom row left to right: the pad's tab steps go round it alone.</summary>
    public List<GameObject?> tabButtons = new();
    public MUI_click_ShowHideObjects? allWIndowsHide;
    public ControllerSelectionWindow? controllerWindowMenuButtons;
    public ControllerSelectable? controllerButtonPrevWnd, controllerButtonNextWnd, controllerButtonSettings;
    public List<int> preferredButtonsInTutorialKeys = new();
    public List<GameObject?> preferredButtonsInTutorialValues = new();
    public Dictionary<int, GameObject?> preferredButtonsInTutorial = new();
    /// <summary>The base's landscape: chooses the overview's colour style and town hue.</summary>
    public int areaType;
    public int hideBoostersButtonsCounter, hideUtilsButtonsCounter, openedBaseWindowsCounter;
    public bool haveJoystickUI;
    public int lastButtonSelectionDirection = 1;

    static readonly Logger log = Log.For("Menus");

    public static BaseMenu? instance { get => State.instance is { } m && m ? m : null; private set => State.instance = value; }
    public static bool hangarView { get => State.hangarView; private set => State.hangarView = value; }

    protected override void Awake()
    {
        for (int i = 0; i < preferredButtonsInTutorialKeys.Count && i < preferredButtonsInTutorialValues.Count; i++)
            if (!preferredButtonsInTutorial.TryAdd(preferredButtonsInTutorialKeys[i], preferredButtonsInTutorialValues[i]))
                log.Error("BaseMenu: tutorial step " + preferredButtonsInTutorialKeys[i] + " has two preferred buttons");
        BriefingGenerator.Init();
        instance = this;
        AirbaseMenuLink.Current = this;
        Mission.on = false;
        menuButtonsSelector1?.SetActive(false);
        menuButtonsSelector2?.SetActive(false);
        Prefs.SetInt(SelectNationMenu.LastBaseNationKey, (int)Player.nation);
        Overview();
        StartRoutine(Opening());
    }

    protected override void OnDestroy()
    {
        if (State.instance != this) return;
        State.instance = null;
        if (ReferenceEquals(AirbaseMenuLink.Current, this)) AirbaseMenuLink.Current = null!;
    }

    IEnumerator Opening()
    {
        haveJoystickUI = ControllerInput.HaveUIInputFromJoystick();
        UpdateControlsForAttachedJoystick();
        yield return Wait.Frames(4);
        if (Player.finishedMissions <= 0) Player.finishedMissions = 1;
    }

    bool IAirbaseMenu.Exists() => true;
    bool IAirbaseMenu.IsOpenedAnyBaseWindow() => openedBaseWindowsCounter > 0;

    /// <summary>The overview of the whole base in the base's own colours.</summary>
    [MessageReceiver]
    public void Overview()
    {
        ColorSetup.Set(MissionGenerator.GetColorSetup(areaType));
        Shader.SetGlobalColor("_HueColor", MissionGenerator.townHue[Math.Clamp(areaType, 0, MissionGenerator.townHue.Length - 1)]);
        if (Target(0) is { } t) BaseCamera.LookAtPlane(t, 150f);
        BaseCamera.zoomMax = 200;
        BaseCamera.zoomMin = 70;
        hangarView = false;
    }

    /// <summary>The close-up of the plane on the hangar stand.</summary>
    [MessageReceiver]
    public void Hangar()
    {
        ColorSetup.Set(0);
        Shader.SetGlobalColor("_HueColor", new Color(1f, 1f, 1f, 0f));
        if (Target(1) is { } t) BaseCamera.LookAtPlane(t, 10f);
        hangarView = true;
        BaseCamera.UpdateViewParams();
    }

    Engine.Transform? Target(int i) => i < basePos.Count ? basePos[i] : null;

    /// <summary>Colour style 0 in the hangar view, else the overview's; the message box calls it as it closes.</summary>
    public static void RestoreColorSet()
    {
        if (hangarView) ColorSetup.Set(0);
        else if (instance is { } m) ColorSetup.Set(MissionGenerator.GetColorSetup(m.areaType));
    }

    public static bool IsOpenedAnyBaseWindow() => instance is { } m && m.openedBaseWindowsCounter > 0;

    [MessageReceiver]
    public void Condition_IsTutorialFinished(ShowWhenScriptConditionResult result) => result.ret = TutorialLink.Current.IsFinished();

    [MessageReceiver]
    public void Condition_CanShowButtonEditorUnlocked(ShowWhenScriptConditionResult result) => result.ret = Airbase.Premium.GetColorEditorLevel() > 0;
}
