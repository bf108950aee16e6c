using System.Collections;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.UI;

namespace Skyrift.Flight;

public sealed partial class PlaneSteering
{
    static IMissionBanner Banner => PlayerFlightLinks.Banner;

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
        StartRoutine(CountPlanes());
        PauseManager.SetTimeScale(1f);
        ClearAimTarget();
        if (!Online) StartRoutine(CheckDeadPlane());
        ApplyButtonHitAreas();
        yield return Wait.Seconds(1f);
        ApplyMouseLock();
        ChooseSteeringStart();
        yield return Wait.Seconds(1.1f);
        UpdateAmmoTexts();
    }

    // Gamepads, consoles and the on-screen stick steer at once; the mouse waits for the pointer at the
    // centre and the tilt for the first boost, so that the plane does not jerk at the start.
    void ChooseSteeringStart()
    {
        if (ControllerInput.HaveUIInputFromJoystick()) SteerWithGamepad();
        else if (!Platform.haveAccelerometer || Platform.editor)
        {
            if (Platform.console || !ControllerInput.HaveAttachedMouseWithMappedFlySteering()) SteerWithGamepad();
            else
            {
                Banner.Show(Trl.Get("tMoveMouseToCenterToEnableSteering"));
                waitForMouseInScreenCenterToActivateSteering = true;
                ControllerInput.OnStartMissionWithMouseFlyInput();
            }
        }
        else if (MUI_data.Get(eCheck.useVirtualJoystick))
        {
            steeringEnabled = true;
            ControllerInput.OnStartMissionWithVJFlyInput();
        }
        else
        {
            Banner.Show(Trl.Get("tPressAccelerateToEnableSteering"));
            waitForAccelerateToActivateSteering = true;
            ControllerInput.OnStartMissionWithAccelerometerFlyInput();
        }
    }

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
