using System.Numerics;
using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>
/// The chase camera of a flight: follows the flown plane from behind with a speed-matched lag, always looks
/// at the sight ahead of it, drifts its field of view back to 65 degrees, shakes on gunfire and hits, and
/// switches to the bomb view, the rear-gun view and the missile view behind a dropped torpedo; pulls back
/// after a kamikaze blast. Its transform and field of view are the point of view of the whole flight.
/// It moves before the other after-frame calls, so that markers and sights see this frame's view.
/// </summary>
[ExecutionOrder(-50)]
public sealed partial class PlaneCamera : Component
{
    public const float RestingFOV = 65f;

    /// <summary>What the camera follows: the flown plane's roll node.</summary>
    public Transform? target;
    /// <summary>Following distance; the plane's own distance once it is the target.</summary>
    public float zoom = 15f;
    /// <summary>Height of the pivot above the target's nose line.</summary>
    public float vOffset = 3f;
    /// <summary>The field of view the camera drifts to.</summary>
    public float fov = RestingFOV;
    public Camera? myCamera;
    public float zoomoutBumKamikazeTime;
    public bool missileView;
    public Transform? pivotC;
    public float speedMul = 1f;
    public Vector3 lastPos;

    static readonly int[] shakeT = { -1, 1, -2, 3, -5, 6, -7, 8, -9, 9, -9, 9, -9 };

    public static Transform? t { get => State.t; set => State.t = value; }
    public static PlaneCamera? instance { get => State.instance; set => State.instance = value; }
    public static float currentFOV { get => State.currentFOV; set => State.currentFOV = value; }
    /// <summary>The dropped torpedo the missile view follows.</summary>
    public static Transform? missile { get => State.missile; set => State.missile = value; }
    /// <summary>Shake frames left.</summary>
    public static int shake { get => State.shake; set => State.shake = value; }

    static readonly Logger log = Log.For("Flight");

    protected override void Awake()
    {
        myCamera = GetComponent<Camera>();
        instance = this;
        t = Transform;
        GameObject.Engine.Services.Set<IChaseCameraControl>(ChaseCameraServices.Instance);
        FlightServices.PlayerFlight = PlayerFlightView.Instance;
        if (target != null) InitPivot();
    }

    protected override void OnDestroy()
    {
        if (instance != this) return;
        instance = null;
        t = null;
    }

    /// <summary>Follows a new plane; a running missile view ends first.</summary>
    public static void SetTarget(Transform target, float zoom)
    {
        if (!instance) return;
        var c = instance!;
        if (c.missileView)
        {
            var off = PlaneSteering.instance ? PlaneSteering.instance!.missileViewOffButton : null;
            if (off && off!.ActiveInHierarchy) off.SendMessage("Click", null, requireReceiver: true);
            else c.MissileViewOnOff();
        }
        log.Debug("target: " + target.GameObject.Name);
        c.target = target;
        c.zoom = zoom;
        c.zoomoutBumKamikazeTime = 0f;
        c.InitPivot();
    }

    /// <summary>A torpedo of the flown plane was dropped: the missile-view control appears.</summary>
    public static void SetMissile(Transform projectile)
    {
        missile = projectile;
        PlaneSteering.instance?.MissileViewButton?.SetActive(true);
    }

    /// <summary>The missile-view controls: on behind a dropped torpedo, off back to the plane.</summary>
    public void MissileViewOnOff()
    {
        var steering = PlaneSteering.instance;
        if (!missileView)
        {
            if (missile == null) return;
            missileView = true;
            steering?.MissileViewButton?.SetActive(false);
            steering?.missileViewOffButton?.SetActive(true);
            return;
        }
        missileView = false;
        missile = null;
        steering?.MissileViewButton?.SetActive(false);
        steering?.missileViewOffButton?.SetActive(false);
        if (target != null) InitPivot();
    }

    public static bool IsMissileView() => instance && instance!.missileView;

    public static void Shake(int strength)
    {
        if (strength > shake + 1) shake = strength;
    }

    public static void SetFOV(float f)
    {
        if (instance) instance!.fov = f;
    }

    public static void SetFOVMin(float f)
    {
        if (instance) instance!.fov = MathF.Min(f, instance.fov);
    }

    public static void SetBomb(bool on)
    {
        if (!on && instance) instance!.InitPivot();
    }

    public static void LookForward()
    {
        if (instance) instance!.InitPivot();
    }

    public static void OnBumKamikaze(float time)
    {
        if (instance) instance!.zoomoutBumKamikazeTime = time;
    }

    public static bool IsPlayer(Transform tr) => instance && instance!.target == tr;

    public static float ClampAngle(float a) => a <= 180f ? a : a - 360f;

}
