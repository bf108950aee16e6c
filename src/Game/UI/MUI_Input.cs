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
    public static Key backKeyCode { get => State.backKeyCode; set => State.backKeyCode = value; }
    public static bool drag { get => State.drag; set => State.drag = value; }
    /// <summary>Where the press began, or the pointer of the previous frame once a drag runs; x = -1 means none.</summary>
    public static Vector2 dragStart { get => State.dragStart; set => State.dragStart = value; }
    /// <summary>Before a drag: the offset from <see cref="dragStart"/>; during one: the movement since the previous frame.</summary>
    public static Vector2 vDrag { get => State.vDrag; set => State.vDrag = value; }
    /// <summary>A zoom gesture happened this frame; <see cref="zoomVal"/> is its amount (positive zooms in).</summary>
    public static bool zoom { get => State.zoom; set => State.zoom = value; }
    public static float zoomVal { get => State.zoomVal; set => State.zoomVal = value; }
    /// <summary>Coming frames in which zoom detection is skipped.</summary>
    public static int blockZoom { get => State.blockZoom; set => State.blockZoom = value; }
    /// <summary>Where the last ray hit the interface at a press, a slider move or a click.</summary>
    public static Vector3 hitPointMUI { get => State.hitPointMUI; set => State.hitPointMUI = value; }
    /// <summary>Unscaled time of the last touch or click on an interface control.</summary>
    public static float lastMUIClickTimeUnscaled { get => State.lastMUIClickTimeUnscaled; set => State.lastMUIClickTimeUnscaled = value; }
    /// <summary>The world object picked on the extra layers this frame, and where.</summary>
    public static GameObject? hitObject { get => State.hitObject; set => State.hitObject = value; }
    public static Vector3 hitPoint { get => State.hitPoint; set => State.hitPoint = value; }
    /// <summary>Extra layers for the world pick.</summary>
    public static int layerMask { get => State.layerMask; set => State.layerMask = value; }
    public static Camera? pCamera { get => State.pCamera; set => State.pCamera = value; }
    public static Camera? pCamera2 { get => State.pCamera2; set => State.pCamera2 = value; }
    public static bool lastUpdateClickDown { get => State.lastUpdateClickDown; set => State.lastUpdateClickDown = value; }
    /// <summary>The pressed control is a horizontal slider being moved.</summary>
    public static bool moveSlider { get => State.moveSlider; set => State.moveSlider = value; }
    public static int MUIlayerMask { get => State.MUIlayerMask; set => State.MUIlayerMask = value; }
    /// <summary>The pressed control: it received "Down" and has not been released yet.</summary>
    public static GameObject? MUIObject { get => State.MUIObject; set => State.MUIObject = value; }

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

}
