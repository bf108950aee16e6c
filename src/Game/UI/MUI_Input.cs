using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>
/// The dispatcher of a scene's 3D interface, placed on the interface camera. Each frame it turns touches
/// and the mouse into "Down", "Up", "Click" and "MoveSlider" messages to the control under the pointer
/// (a collider on the "MUI" layer), and publishes the drag, zoom and click state as class-level fields.
/// Runs on unscaled time, so menus work while the game is paused.
/// </summary>
public sealed partial class MUI_Input : Component
{
    /// <summary>The key that acts as "back"; <see cref="Key.None"/> switches the back key off.</summary>
    public static Key backKeyCode = Key.Escape;
    public static bool drag;
    /// <summary>Where the press began, or the pointer of the previous frame once a drag runs; x = -1 means none.</summary>
    public static Vector2 dragStart;
    /// <summary>Before a drag: the offset from <see cref="dragStart"/>; during one: the movement since the previous frame.</summary>
    public static Vector2 vDrag;
    /// <summary>A zoom gesture happened this frame; <see cref="zoomVal"/> is its amount (positive zooms in).</summary>
    public static bool zoom;
    public static float zoomVal;
    /// <summary>Coming frames in which zoom detection is skipped.</summary>
    public static int blockZoom;
    /// <summary>Where the last ray hit the interface at a press, a slider move or a click.</summary>
    public static Vector3 hitPointMUI;
    /// <summary>Unscaled time of the last touch or click on an interface control.</summary>
    public static float lastMUIClickTimeUnscaled;
    /// <summary>The world object picked on the extra layers this frame, and where.</summary>
    public static GameObject? hitObject;
    public static Vector3 hitPoint;
    /// <summary>Extra layers for the world pick.</summary>
    public static int layerMask;
    public static Camera? pCamera;
    public static Camera? pCamera2;
    public static bool lastUpdateClickDown;
    /// <summary>The pressed control is a horizontal slider being moved.</summary>
    public static bool moveSlider;
    public static int MUIlayerMask;
    /// <summary>The pressed control: it received "Down" and has not been released yet.</summary>
    public static GameObject? MUIObject;

    /// <summary>Extra layers for the world pick, by name.</summary>
    public List<string> initLayers = new();
    /// <summary>The camera for the world pick; none uses the interface camera.</summary>
    public Camera? cam;

    Vector2 tapPos;
    int dragTreshold = 4;

    protected override void Awake()
    {
        MUIlayerMask = Layers.GetMask(Layers.NameOf(Layers.UI));
        pCamera = pCamera2 = GetComponent<Camera>();
        int step = MUI_Screen.height / 20;
        dragTreshold = Math.Max(step * step, 4);
        foreach (var layer in initLayers) AddLayer(layer);
        if (cam) SetCamera(cam);
    }

    public static Camera? GetCamera() => pCamera;

    public static int GetMUIlayerMask() => MUIlayerMask;

    public static bool WasNowClickDown() => lastUpdateClickDown;

    public static void AddLayer(string layerName) => layerMask |= Layers.GetMask(layerName);

    public static void RemoveLayer(string layerName) => layerMask &= ~Layers.GetMask(layerName);

    public static void ClearLayerMask() => layerMask = 0;

    /// <summary>The camera of the world pick; none restores the interface camera.</summary>
    public static void SetCamera(Camera? camera) => pCamera2 = camera ? camera : pCamera;

    /// <summary>Whether the object or one of its parents is a scroll area.</summary>
    public static bool IsChildOfScroll(GameObject? obj) => obj && obj!.GetComponentInParent<IScrollArea>() != null;

    static bool IsAnyScrollActive()
    {
        foreach (var area in GameObject.FindObjectsOfType<IScrollArea>())
            if (area.IsScrollActive) return true;
        return false;
    }

    internal static void Reset()
    {
        backKeyCode = Key.Escape;
        drag = zoom = lastUpdateClickDown = moveSlider = false;
        dragStart = vDrag = Vector2.Zero;
        zoomVal = 0f;
        blockZoom = 0;
        hitPointMUI = hitPoint = Vector3.Zero;
        lastMUIClickTimeUnscaled = 0f;
        hitObject = MUIObject = null;
        layerMask = MUIlayerMask = 0;
        pCamera = pCamera2 = null;
    }
}
