using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>
/// Tunes how a window's gamepad navigation treats a control, and can bind the control to an action: while
/// its window has the focus that action clicks it, and in gamepad mode the action's glyph shows beside it.
/// </summary>
public sealed partial class ControllerSelectable : Component
{
    static readonly Logger log = Log.For("UI");

    public enum eIconLocation { Default, Top, Right, Left, Bottom, TopLeft, TopRight, BottomRight, BottomLeft }

    public const eIconLocation defIconLocation = eIconLocation.TopLeft;

    public bool disableSelection;
    public ControllerInput.eAction action = ControllerInput.eAction.none;
    public bool showActionIcon = true;
    public eIconLocation iconLocation;
    public GameObject? customSelection;
    public List<GameObject> excludeSubobjectsFromBounds = new();
    public List<GameObject> includeObjectsInVisibilityBounds = new();
    /// <summary>While any of these shows an enabled collider, the control is neither selectable nor clicked; empty never blocks.</summary>
    public List<GameObject> disableSelectionIfColliderVisible = new();
    public ControllerSelectionWindow? parentWindow;
    /// <summary>
    /// A whole window's close: the action clicks while the front window is this one or one of its parts (a window
    /// walked through the windows of its lists), in place of the parent window.
    /// </summary>
    public GameObject? actsWithin;
    GameObject? iconSubobject;
    int delayedUpdateIcon;
    bool haveJoystickUI;

    /// <summary>Raised whenever the control's icon has been made or refreshed.</summary>
    public event Action<GameObject>? ActionIconCreated;

    /// <summary>Shared with the windows: the last action click, so that one happens a frame.</summary>
    public static float lastActionClickTime
    {
        get => ControllerSelectionWindow.lastActionClickTime;
        set => ControllerSelectionWindow.lastActionClickTime = value;
    }

    protected override void Awake()
    {
        if (customSelection) customSelection!.SetActive(false);
    }

    protected override void Start() => UpdateParentWindow();

    protected override void OnEnable()
    {
        if (ControllerInput.IsCreated()) delayedUpdateIcon = 1;
        else
        {
            ControllerInput.ForceCreate();
            delayedUpdateIcon = 5;
        }
    }

    public void UpdateParentWindow()
    {
        parentWindow = GetComponentInParent<ControllerSelectionWindow>();
        if (!parentWindow && !actsWithin) log.Error("no parent window");
    }

    protected override void Update()
    {
        if (delayedUpdateIcon >= 1)
        {
            if (--delayedUpdateIcon == 0) UpdateActionIcon();
        }
        else if ((parentWindow || actsWithin) && haveJoystickUI != ControllerInput.HaveUIInputFromJoystick()) UpdateActionIcon();
        if (action == ControllerInput.eAction.none || FrontWindow() is not { resting: false } front || IsDisabledIfColliderVisible()) return;
        if (Time.unscaledTime <= lastActionClickTime || !ControllerInput.GetActionDown(action, !front.readsUnderRemapScreen)) return;
        if (actsWithin && HandledByPart(front)) return;
        lastActionClickTime = Time.unscaledTime;
        GameObject.SendMessage("Click", null, requireReceiver: true);
    }

    // The front window when it is the one this control acts for.
    ControllerSelectionWindow? FrontWindow()
    {
        if (!actsWithin) return parentWindow && parentWindow!.IsFocusWindow() ? parentWindow : null;
        var focus = ControllerSelectionWindow.GetFocusWindow();
        return focus && focus!.Transform.IsChildOf(actsWithin!.Transform) ? focus : null;
    }

    // A part with its own control for the action (a card's Back) answers it instead of the whole window's.
    bool HandledByPart(ControllerSelectionWindow front) =>
        front.GameObject.GetComponentsInChildren<ControllerSelectable>().Any(s => s != this && s.action == action && s.parentWindow == front && !s.IsDisabledIfColliderVisible());

    public bool IsDisabledIfColliderVisible() => disableSelectionIfColliderVisible.Any(o =>
        o && o.ActiveInHierarchy && o.GetComponent<Collider>() is { Enabled: true });

    public GameObject? GetIconSubobject() => iconSubobject;

    public void UpdateActionIcon()
    {
        if (!parentWindow && !actsWithin) return;
        haveJoystickUI = ControllerInput.HaveUIInputFromJoystick();
        if (showActionIcon && action != ControllerInput.eAction.none && haveJoystickUI
            && CreateActionIcon(GameObject, action, iconLocation, iconSubobject, true, 0f) is { } icon)
        {
            iconSubobject = icon;
            ActionIconCreated?.Invoke(icon);
            return;
        }
        DestroyActionIcon();
    }

    public void DestroyActionIcon()
    {
        if (iconSubobject) GameObject.Destroy(iconSubobject);
        iconSubobject = null;
    }
}
