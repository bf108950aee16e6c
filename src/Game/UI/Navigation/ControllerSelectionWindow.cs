using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>
/// Makes a menu window navigable with a gamepad: while the interface is in gamepad mode and this is the
/// front-most navigation window (smallest z), it keeps one selected control, frames it, moves the selection
/// by a directional search, drives a selected slider, scrolls at a list's end and clicks with the action.
/// </summary>
public sealed partial class ControllerSelectionWindow : Component
{
    public const float extendTextX = 0.08f;
    public const float extendTextY = 0.05f;
    public const float extendSelection = 0.05f;
    public const float extendEnsureVisible = 0.3f;
    public const float axisPressedMargin = 0.7f;
    public const float axisReleasedMargin = 0.2f;
    public const float sliderSpeed = 0.75f;
    public const float scrollerSpeed = 10f;

    sealed class Store
    {
        public readonly List<ControllerSelectionWindow> activeWindows = new();
        public int ignoreActionClickInThisFrame;
        public float lastActionClickTime;
    }

    static Store State => Runtime.Context<Store>();

    public static IReadOnlyList<ControllerSelectionWindow> activeWindows => State.activeWindows;

    /// <summary>When the last action click went, shared by every window so that one click happens a frame.</summary>
    public static float lastActionClickTime { get => State.lastActionClickTime; set => State.lastActionClickTime = value; }

    public GameObject? defaultFirstSelected;
    public GameObject? oneTimeFirstSelected;
    public int selectNextAngleMargin = 60;
    public int selectNextPriorDistanceMul = 20;
    public bool selectDirOnlyRightAngles;
    public ControllerInput.eAction uiClickAction = ControllerInput.eAction.UI_Action_OK;
    public bool showActionIconOnSelection;
    /// <summary>The window is walked: by the pad in gamepad mode, or by the keys (<see cref="KeyWalk"/>).</summary>
    public bool haveJoystickUI;
    /// <summary>The pad too selects nothing until its first move, as the keys do (the airbase's menu bar behind its greetings).</summary>
    public bool waitsForFirstMove;
    /// <summary>A move with no control that way walks on into the canvas menu beside the window (the airbase's bar).</summary>
    public bool crossesToCanvas;
    /// <summary>Reads the pad while the remapping screen is open (the screen's own windows do).</summary>
    public bool readsUnderRemapScreen;
    /// <summary>A resting window neither moves nor clicks (the remapping screen while it listens for an element).</summary>
    public bool resting;
    public GameObject? selected;
    public bool selectionVectorPressed;
    public bool afterSelectedFirstControl;
    public MUI_Scroll? scrollingScroller;
    public System.Numerics.Vector2 scrollingDir;
    public bool scrollingInputType;
    GameObject? selectionFrame;
    GameObject? selectionActionIcon;
    // The control whose frame shows, or null while the window stands behind another.
    GameObject? framedOn;

    protected override void OnEnable()
    {
        if (!State.activeWindows.Contains(this)) State.activeWindows.Add(this);
        afterSelectedFirstControl = false;
        SetSelection(null);
        // The keys select nothing until their first arrow, so a question never waits on a ready answer.
        bool pad = ControllerInput.HaveUIInputFromJoystick();
        haveJoystickUI = pad || KeyWalk.On;
        if (pad && !waitsForFirstMove) StartRoutine(SelectFirstLater());
    }

    System.Collections.IEnumerator SelectFirstLater()
    {
        yield return Wait.Frames(2);
        if (haveJoystickUI) SelectFirstControl(false);
    }

    protected override void OnDisable()
    {
        SetSelection(null);
        selectionVectorPressed = false;
        scrollingScroller = null;
        State.activeWindows.Remove(this);
    }

    protected override void OnDestroy() => State.activeWindows.Remove(this);

    /// <summary>The front-most enabled window: the smallest z, the earliest registered among equals.</summary>
    public static ControllerSelectionWindow? GetFocusWindow()
    {
        ControllerSelectionWindow? pick = null;
        foreach (var w in State.activeWindows)
            if (pick == null || w.Transform.Position.Z < pick.Transform.Position.Z) pick = w;
        return pick;
    }

    public bool IsFocusWindow() => GetFocusWindow() == this;

    public static void IgnoreActionClickInThisFrame() => State.ignoreActionClickInThisFrame = Time.frameCount;

    public GameObject? GetSelectedObject() => selected;

    public void SelectObject(GameObject? go)
    {
        if (!haveJoystickUI) return;
        if (!go) SetSelection(null);
        else if (IsSelectableObject(go!) && (go == GameObject || go!.Transform.IsChildOf(Transform))) SetSelection(go);
    }

    public void SelectFirstControl(bool force)
    {
        if (selected && !force) return;
        SetSelection(GetFirstSelectControl());
        afterSelectedFirstControl = true;
    }

    public void SelectNextObjectInDirection(System.Numerics.Vector2 selDir)
    {
        var next = selected ? GetNextControlFromDir(selDir) : GetFirstSelectControl();
        if (next) SetSelection(next);
    }

    public void SetDefaultFirstSelected(GameObject? gameObject) => defaultFirstSelected = gameObject;
    public void OneTimeChangeDefaultFirstSelected(GameObject? go) => oneTimeFirstSelected = go;
    public void OneTimeChangeCurrentAsDefaultFirstSelected() => oneTimeFirstSelected = selected;
    public void SetUIClickAction(ControllerInput.eAction action) => uiClickAction = action;
    public void SetShowActionIconOnSelection(bool on) => showActionIconOnSelection = on;

    /// <summary>For code that rebuilt the window's contents: keeps a valid selection.</summary>
    public void OnChangedContents()
    {
        if (!haveJoystickUI || !afterSelectedFirstControl) return;
        UpdateSelectedValid();
        if (!selected) SelectFirstControl(false);
    }

    void UpdateSelectedValid()
    {
        if ((selected && !IsSelectableObject(selected!)) || (!selected && selectionFrame && selectionFrame!.ActiveSelf)) SelectFirstControl(true);
    }
}
