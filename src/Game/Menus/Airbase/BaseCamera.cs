using System.Collections;
using System.Numerics;
using Skyrift.Engine;
using Skyrift.Flight;
using Skyrift.UI;

namespace Skyrift.Menus;

/// <summary>
/// The airbase's orbit camera: a pivot that glides to its target with the camera <see cref="zoom"/> behind it,
/// turned and tilted by dragging or the gamepad stick and zoomed by the wheel, a pinch or the gamepad's zoom
/// button. At 17 or nearer the inside dressing shows, farther the outside; each has its own limits. While an
/// airbase window locks it, the player's input is ignored.
/// </summary>
public sealed partial class BaseCamera : Component
{
    public Transform? cam;
    public GameObject? inside, outside;
    public float switchZoom = 17f;
    public bool screenshots;
    public bool blockView;
    public int lockCameraCounter;
    public int lastJoystickCameraZoomDir;

    static readonly Logger log = Log.For("Menus");

    bool InsideShown => inside && inside!.ActiveSelf;

    protected override void Awake()
    {
        instance = this;
        newPos = Transform.Position;
        viewV = Tilt();
        PlaneCamera.t = cam;
    }

    protected override void OnDestroy()
    {
        if (State.instance == this) State.instance = null;
    }

    /// <summary>Glides to the target and turns to its orientation; the distance heads for <paramref name="z"/>.</summary>
    public static void LookAtPlane(Transform t, float z)
    {
        newPos = t.Position;
        newRot = t.Rotation;
        newZoom = z;
        instance?.StartRoutine(instance.Look());
    }

    [MessageReceiver]
    public void LookDown() => StartRoutine(Look());

    public static void IncreaseCameraLock()
    {
        if (instance is { } c) c.lockCameraCounter++;
    }

    public static void DecreaseCameraLock()
    {
        if (instance is not { } c) return;
        if (c.lockCameraCounter <= 0) log.Error("Invalid counter");
        else c.lockCameraCounter--;
    }

    /// <summary>The inside view's limits by the plane on the stand; they pull in over the next 30 frames.</summary>
    public static void UpdateViewParams()
    {
        if (instance is not { } c || !c.InsideShown) return;
        float? z = Airbase.PlayerPlanes.planeBody is { } body && body ? body.zoom : null;
        (zoomHMin, viewMin) = InsideLimits(z);
        changeView = 30;
        zoomHMaxCurr = z >= 40f ? zoomHMaxBig : zoomHMax;
    }

    /// <summary>The nearest distance and lowest tilt of the inside view for a plane's camera distance (none: null).</summary>
    public static (int ZoomMin, float ViewMin) InsideLimits(float? planeZoom) => planeZoom switch
    {
        > 20f => (15, 45f),
        > 15f => (12, 25f),
        _ => (10, 6f),
    };

    IEnumerator Look()
    {
        blockView = true;
        for (float t = 1.5f; t > 0f; t -= Time.deltaTime)
        {
            Transform.Rotation = Quaternion.Normalize(Quaternion.Lerp(Transform.Rotation, newRot, Math.Min(2f * Time.deltaTime, 1f)));
            yield return null;
        }
        viewV = Tilt();
        blockView = false;
    }

    float Tilt() => EulerMath.DeltaAngle(0f, Transform.LocalEulerAngles.X);
}
