using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Flight;

public sealed partial class PlaneSteering
{
    /// <summary>The y of <see cref="aimPos"/> that means no aim point, and the limit below which any y means none.</summary>
    public const float aimPosYnull = -100f, aimPosYmin = -10f;

    /// <summary>The flown plane.</summary>
    public PlaneBody? plane;
    public bool planeKamikaze;
    public Hull? hull;
    public IPlayerCannon20mm? cannon20mm;
    public IPlayerTorpedoBay? torpedoBay;
    public IPlayerRocketBay? rocketBay;
    public bool bomb, haveBackCannons, backCannonsMode, backCannonsTurningBack, diveMode;
    /// <summary>Stick x while the rear-gun autopilot turns back: 0.75 or -0.75.</summary>
    public float backCannonsTurningDir;
    public Material? bombModeMaterial_OFF;
    public float startTime, startTimeUnscaled, lastControllerFlyTime, showIngameUITime;
    public bool lastJoystickConnected, inputFromController;
    public bool waitForAccelerateToActivateSteering, waitForMouseInScreenCenterToActivateSteering;
    public bool menuButtonVisibleInPrevUpdate, inGameButtonsCollidersEnabled;
    public bool cursorVisible = true;
    /// <summary>The clock saved while the store overlay is open; -1 when none is saved.</summary>
    public float timeScaleBeforeSteamOverlay = -1f;
    public float lastTimeScale = 1f;
    /// <summary>This frame's stick, the smoothed rear-gun stick, and the stick the auto-aim proposes.</summary>
    public Vector2 joystick, backCannonJoystick, aimJoystick;
    /// <summary>Weight of <see cref="aimJoystick"/> in the stick, 0 to 1.</summary>
    public float aimMul;
    public Vector3 inputAcceleration;
    public bool accelerateFlag, autoStopAccelerate;
    /// <summary>The boost meter, 0 to 1; full stops the boost.</summary>
    public float accTime;
    public float lastAccTime;
    /// <summary>Frames of aiming left: 2 after each aiming call.</summary>
    public int aimMode;
    /// <summary>Where the weapons aim; a y below -10 means straight ahead.</summary>
    public Vector3 aimPos = new(0f, aimPosYnull, 0f);
    public PlaneBody? aimTargetPlane;
    /// <summary>Cosine of the cone inside which the guns fire at the lead point.</summary>
    public float aimArea = 0.96f;
    public Hull? lastAimTarget;
    public bool tooHigh;
    /// <summary>The last water test: -1 none, 0 land, 1 water.</summary>
    public int overWaterState = -1;
    public float lastCheckTorpedoHTime;
    /// <summary>-1 not evaluated, 0 not ready, 1 ready.</summary>
    public int torpedoReady = -1;

    /// <summary>The controller of the current scene.</summary>
    public static PlaneSteering? instance { get => State.instance; set => State.instance = value; }
    /// <summary>The flight list; none until the first plane is added.</summary>
    public static PlaneBody?[]? planes { get => State.planes; set => State.planes = value; }
    public static IPlayerBombBay? bombBay { get => State.bombBay; set => State.bombBay = value; }
    /// <summary>The auto-aim target.</summary>
    public static Hull? aimTarget { get => State.aimTarget; set => State.aimTarget = value; }
    /// <summary>The player's stick reaches the plane.</summary>
    public static bool steeringEnabled { get => State.steeringEnabled; set => State.steeringEnabled = value; }
    /// <summary>The stick y smoothed in bomb mode; the chase camera's bomb view follows it.</summary>
    public static float bombViewY { get => State.bombViewY; set => State.bombViewY = value; }
    public static bool changedAccZero { get => State.changedAccZero; set => State.changedAccZero = value; }
    public static float accZero { get => State.accZero; set => State.accZero = value; }

    static readonly Logger log = Log.For("Flight");

    public static PlaneBody? GetPlane() => instance ? instance!.plane : null;
    public static Hull? GetHull() => instance ? instance!.hull : null;
    public static Vector3 Pos() => GetPlane() is { } p ? p.Transform.Position : Vector3.Zero;
    public static PlaneBody?[]? GetPlanes() => planes;
    public static bool IsBombMode() => instance && instance!.bomb;
    public static bool IsDiveMode() => instance && instance!.diveMode;
    public static bool IsInBackCannonsMode() => instance && instance!.backCannonsMode;
    public static bool IsAiming() => instance && instance!.aimMode > 0 && aimTarget;
    public static Vector2 GetBackCannonJoystick() => instance ? instance!.backCannonJoystick : Vector2.Zero;
    public static bool AreInGameButtonsCollidersEnabled() => instance && instance!.inGameButtonsCollidersEnabled;
    public static bool IsInputFromController() => instance && instance!.inputFromController;

    /// <summary>The gamepad hints may show: on devices without tilt, or while the gamepad steers.</summary>
    public static bool CanShowControlsHelpers() =>
        !Core.Platform.haveAccelerometer || Core.Platform.editor || IsInputFromController();

    static bool Mobile => !Core.Platform.PC;
    static bool TiltDevice => Core.Platform.haveAccelerometer && !Core.Platform.editor;
    static bool Online => FlightServices.RunState.isMultiplayer;

}
