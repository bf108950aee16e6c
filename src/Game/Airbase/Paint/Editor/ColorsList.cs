/*
 * Publishes the paint editor window through a per-context instance and joins its two colour lists
 * in Awake, from where PaintDecalList reads the palette. Enabling the window tints the selection
 * frames for the current input device, and Update tints them again when the device changes. A
 * clicked slot button reports here before PaintDecalList builds its choices, and closing the
 * window resets that list.
 */
using Skyrift.Engine;
using Skyrift.Menus;
using Skyrift.UI;

namespace Skyrift.Airbase;

/// <summary>
/// The paint editor window: the palette, the gamepad selection frames of the slot buttons and of the choices,
/// and the paint texture's size in texels, which the painted-material generator reads.
/// </summary>
public sealed class ColorsList : Component
{
    public const int DefaultRes = 512;

    sealed class Store
    {
        public int res = DefaultRes;
        public ColorsList? instance;
    }

    static Store State => Runtime.Context<Store>();

    public static int res { get => State.res; set => State.res = value; }
    public static ColorsList? instance { get => State.instance; private set => State.instance = value; }

    public List<Color> colors = new(), colorsB = new();
    public GameObject? buttonsSelector1, buttonsSelector2;
    public ControllerSelectionWindow? controllerWindowTypePicks;
    public GameObject? openSelectSchemesButton;
    /// <summary>The palette: <see cref="colors"/> followed by <see cref="colorsB"/>.</summary>
    public List<Color> fullList = new();
    public bool haveJoystickUI;

    protected override void Awake()
    {
        instance = this;
        fullList = colors.Concat(colorsB).ToList();
    }

    protected override void OnDestroy()
    {
        // Only the window that is still published clears the reference, so destroying an older one
        // leaves a newer window's instance in place.
        if (instance == this) instance = null;
    }

    /// <summary>
    /// Both getters hand out the same live list, not a copy: a caller that edits it edits the
    /// palette. Without a window they give a new empty list, so no colour choices are built.
    /// </summary>
    public static List<Color> GetListA() => instance?.fullList ?? new List<Color>();
    public static List<Color> GetListB() => instance?.fullList ?? new List<Color>();

    protected override void OnEnable()
    {
        res = DefaultRes;
        haveJoystickUI = ControllerInput.HaveUIInputFromJoystick();
        SetSelectorColors();
        // A negative id means no slot is picked, or no choice list exists, so there is nothing to
        // frame.
        if (PaintDecalList.GetCurrentID() < 0) HideSelectors();
    }

    protected override void OnDisable()
    {
        res = DefaultRes;
    }

    protected override void Update()
    {
        bool pad = ControllerInput.HaveUIInputFromJoystick();
        // Tinting runs only when the device differs from the remembered one, not on each frame.
        if (pad == haveJoystickUI) return;
        haveJoystickUI = pad;
        SetSelectorColors();
    }

    void SetSelectorColors()
    {
        var color = haveJoystickUI ? BaseMenu.selectorColorWithController : Color.White;
        foreach (var s in new[] { buttonsSelector1, buttonsSelector2 })
            if (s?.GetComponent<Renderer>()?.sharedMaterial is { } m) m.color = color;
    }

    void HideSelectors()
    {
        buttonsSelector1?.SetActive(false);
        buttonsSelector2?.SetActive(false);
    }

    /// <summary>Gamepad: the window opens again on the slot picked last (its choices take the selection meanwhile).</summary>
    [MessageReceiver]
    public void OnPickButtonSelection(GameObject selected)
    {
        if (controllerWindowTypePicks != null) controllerWindowTypePicks.oneTimeFirstSelected = selected;
    }

    [MessageReceiver]
    public void OnOpenSchemesSelection()
    {
        if (controllerWindowTypePicks != null) controllerWindowTypePicks.oneTimeFirstSelected = openSelectSchemesButton;
    }

    [MessageReceiver]
    public void OnCloseColorsList()
    {
        // Reset puts the current slot back to -1; without it, SetID would ignore a click on the
        // same slot after reopening.
        PaintDecalList.instance?.Reset();
        HideSelectors();
    }
}
