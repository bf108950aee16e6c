using System.Collections;
using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>
/// The input-action layer: the one place where the game reads gamepads, keyboards and mice, through the
/// input-mapping service. Offers the flight stick and actions, the interface actions of gamepad-driven
/// menus, gamepad mode, vibration, the remapping screen and the names of bound controls. Made on first use
/// from the template "INPUT/ControllerInput"; it answers once its delayed start has run two frames later.
/// </summary>
public sealed partial class ControllerInput : Component
{
    public const string TemplateId = "INPUT/ControllerInput";
    static readonly Logger log = Log.For("UI");

    /// <summary>The single live layer.</summary>
    public static ControllerInput? instance { get => State.instance; set => State.instance = value; }
    /// <summary>The service player whose actions are read.</summary>
    public static int playerId { get => State.playerId; set => State.playerId = value; }

    /// <summary>While false every query answers false or zero and nothing opens.</summary>
    public bool isEnabled = true;
    /// <summary>Whether the layer's object survives scene loads (a template choice).</summary>
    public bool keepAcrossScenes = true;

    bool startedDelayed;
    InputPlayer? inputPlayer;
    ControlMapperScreen? remapScreen;
    ControlMapperTexts? remapTextsOrg;
    bool useMouseInput;
    float nextCheckRestoreMouseInput;
    Action? callbackAfterClosed;
    float lastJoyInputTime;
    bool uiInputFromJoystick;
    bool lastHaveAttachedJoystick;

    static float Now => Time.unscaledTime;

    /// <summary>Devices that may steer with the mouse: those without tilt, and the editor.</summary>
    static bool MouseFlightDevice => !Core.Platform.haveAccelerometer || Core.Platform.editor;

    bool Ready => isEnabled && inputPlayer != null;

    bool JoystickAttached => Ready && inputPlayer!.Joysticks.Count > 0;

    protected override void Awake()
    {
        if (!instance) instance = this;
        if (keepAcrossScenes) GameObject.DontDestroyOnLoad(GameObject);
    }

    protected override void Start()
    {
        ControllerGlyphs.Init();
        StartRoutine(DelayedStart());
    }

    IEnumerator DelayedStart()
    {
        yield return Wait.Frames(2);
        inputPlayer = InputMapper.Current?.GetPlayer(playerId);
        if (inputPlayer == null)
        {
            log.Error($"The input-mapping service has no player {playerId}: '{TemplateId}' needs an InputMapperSetup. Input stays off.");
            yield break;
        }
        remapScreen = GameObject.FindObjectOfType<ControlMapperScreen>();
        UpdateLocalization();
        lastHaveAttachedJoystick = JoystickAttached;
        if (lastHaveAttachedJoystick)
        {
            lastJoyInputTime = Now;
            uiInputFromJoystick = true;
        }
        useMouseInput = MouseFlightDevice;
        // On tilt devices no key or mouse binding may drive or name an action.
        if (!useMouseInput) inputPlayer.DetachKeyboardAndMouse();
        startedDelayed = true;
    }

    // Gamepad mode: the interface follows the gamepad from its last use until the next touch or click.
    protected override void Update()
    {
        if (!startedDelayed) return;
        if (JoystickAttached)
        {
            if (!lastHaveAttachedJoystick) lastJoyInputTime = Now;
            lastHaveAttachedJoystick = true;
            uiInputFromJoystick = lastJoyInputTime > MUI_Input.lastMUIClickTimeUnscaled;
        }
        else
        {
            uiInputFromJoystick = false;
            lastHaveAttachedJoystick = false;
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    /// <summary>The layer, made from its template when there is none.</summary>
    static ControllerInput? Ensure()
    {
        if (instance) return instance;
        var go = Templates.Instantiate(TemplateId, Vector3.Zero, Quaternion.Identity);
        if (go == null) return null;
        instance = go.GetComponent<ControllerInput>();
        if (!instance) log.Error($"Template '{TemplateId}' has no ControllerInput component.");
        return instance;
    }

    /// <summary>The layer when it exists, is enabled and has started; none otherwise.</summary>
    static ControllerInput? Started()
    {
        var layer = Ensure();
        return layer && layer!.Ready ? layer : null;
    }

}
