using System.Collections;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.UI;

namespace Skyrift.Flight;

public sealed partial class PlaneSteering
{
    static IMissionBanner Banner => PlayerFlightLinks.Banner;
    // Shared: the opening's pauses fall inside the measured flight.
    static readonly Wait SteeringPause = Wait.Seconds(1f), AmmoTextsPause = Wait.Seconds(1.1f);

    protected override void Awake()
    {
        if (Online && GameManager.instance != null) GameManager.instance.voiceManager = voiceManager;
        uiMode = Platform.PC ? eUI.PC : eUI.mobile;
        uiModeGroups[UI]?.SetActive(true);
        uiModeGroups[1 - UI]?.SetActive(false);
        instance = this;
        planes = null;
        flightLog.Clear();
        aimTarget = null;
        steeringEnabled = Online;
        bombModeMaterial_OFF = bombModeButton?.GetComponent<MeshRenderer>()?.sharedMaterial;
        missileViewButton?.SetActive(false);
        testModePauseButton?.SetActive(false);
        // On desktop the menu key is read below, so the back key must not press the menu control a second time.
        if (!Platform.mobile && menuButton?.GetComponent<MUI_backButton>() is { } back) GameObject.Destroy(back);
        FlightServices.PlayerFlight = PlayerFlightView.Instance;
        FlightServices.Controller = PlayerFlightView.Instance;
        ControllerInput.ForceCreate();
        PrepareWatches();
    }

    protected override void Start()
    {
        BindTalkButton();
        StartRoutine(Opening());
    }

    IEnumerator Opening()
    {
        startTimeUnscaled = Time.unscaledTime;
        lastJoystickConnected = ControllerInput.HaveAttachedJoystick();
        if (ControllerInput.HaveUIInputFromJoystick()) inputFromController = true;
        RunRoutine(PreparedRoutine.Take(ref planeCountWatch) ?? CountPlanes());
        PauseManager.SetTimeScale(1f);
        ClearAimTarget();
        if (!Online) RunRoutine(PreparedRoutine.Take(ref deadPlaneWatch) ?? CheckDeadPlane());
        ApplyButtonHitAreas();
        // The banner line the steering start will likely show is made and laid out now, not a second into the flight.
        preparedBanner = (StartKind(), BannerText(StartKind()));
        if (preparedBanner.line is { } line) Banner.Prepare(line);
        yield return SteeringPause;
        ApplyMouseLock();
        ChooseSteeringStart();
        yield return AmmoTextsPause;
        UpdateAmmoTexts();
    }

    // Gamepads, consoles and the on-screen stick steer at once; the mouse waits for the pointer at the
    // centre and the tilt for the first boost, so that the plane does not jerk at the start.
    void ChooseSteeringStart()
    {
        var kind = StartKind();
        switch (kind)
        {
            case SteeringStart.Gamepad:
                SteerWithGamepad();
                break;
            case SteeringStart.Mouse:
                Banner.Show(PreparedBannerText(kind));
                waitForMouseInScreenCenterToActivateSteering = true;
                ControllerInput.OnStartMissionWithMouseFlyInput();
                break;
            case SteeringStart.VirtualStick:
                steeringEnabled = true;
                ControllerInput.OnStartMissionWithVJFlyInput();
                break;
            default:
                Banner.Show(PreparedBannerText(kind));
                waitForAccelerateToActivateSteering = true;
                ControllerInput.OnStartMissionWithAccelerometerFlyInput();
                break;
        }
    }

    enum SteeringStart { Gamepad, Mouse, VirtualStick, Tilt }

    static SteeringStart StartKind()
    {
        if (ControllerInput.HaveUIInputFromJoystick()) return SteeringStart.Gamepad;
        if (!Platform.haveAccelerometer || Platform.editor)
            return Platform.console || !ControllerInput.HaveAttachedMouseWithMappedFlySteering() ? SteeringStart.Gamepad : SteeringStart.Mouse;
        return MUI_data.Get(eCheck.useVirtualJoystick) ? SteeringStart.VirtualStick : SteeringStart.Tilt;
    }

    // The banner line of a start that waits for the player, else none. The mouse line names the turn keys as
    // bound, so that a new player knows which keys steer; with either unbound it names none.
    static string? BannerText(SteeringStart kind) => kind switch
    {
        SteeringStart.Mouse => SteeringKeysText(),
        SteeringStart.Tilt => Trl.Get("tPressAccelerateToEnableSteering"),
        _ => null,
    };

    (SteeringStart kind, string? line) preparedBanner;

    string PreparedBannerText(SteeringStart kind) => (preparedBanner.kind == kind ? preparedBanner.line : null) ?? BannerText(kind)!;

    static string SteeringKeysText() => ControllerInput.WithTurnKeys("tMoveMouseToCenterToEnableSteering");

    void SteerWithGamepad()
    {
        steeringEnabled = true;
        ControllerInput.OnStartMissionWithJoystickFlyInput();
    }

    void EnableSteering()
    {
        steeringEnabled = true;
        waitForAccelerateToActivateSteering = waitForMouseInScreenCenterToActivateSteering = false;
        Banner.Hide();
    }

    /// <summary>Called once by the opening routine; the aim state clears itself two frames after aiming ends.</summary>
    public void ClearAimTarget() { }

    protected override void OnDestroy()
    {
        if (!Platform.mobile && !Platform.console && !Platform.editor) Cursor.lockState = CursorLockMode.None;
        if (Platform.PC) Cursor.visible = true;
        if (instance == this) instance = null;
    }
}
