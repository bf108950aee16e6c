using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>
/// The single-line text field: shows the part of its text that fits its box, blinks a cursor, and takes
/// input from the system keyboard, the hardware keyboard or the game's own on-screen keyboard. At most one
/// field takes input at a time. Its times run on unscaled time, so a paused game still types.
/// </summary>
public sealed partial class MUI_InputText : Component
{
    static readonly Logger log = Log.For("UI");
    const string NeedsTextArea = "MUI_setup_TextArea required for text size";

    public TextMesh? textMesh;
    public bool onlySoftwareKeyboard;
    public bool emailInput;
    public bool passwordInput;
    public bool hideTouchScreenKbdInput;
    /// <summary>Translation key of the system keyboard's placeholder; empty for none.</summary>
    public string touchScreenKbdPlaceholderText = "";
    public MUI_ScreenKeyboard? screenKeyboardOwner;
    public bool allowInputInScreenKeyboard;
    public string screenKeyboardInput = "";
    public float cursorBlinkOnTime = 0.8f;
    public float cursorBlinkOffTime = 0.6f;
    /// <summary>Repeat interval of a held arrow key, in seconds.</summary>
    public float scrollSpeed = 0.15f;

    public string textVal = "";
    public string textBeforeCursor = "";
    public string textAfterCursor = "";
    public bool initialized;
    public int initializeDelay = 1;
    public bool selected;
    public int updatesSinceClick;
    public float textMeshFieldWidth = 10f;
    public float cursorSize;
    public int firstVisibleTextIndex;
    /// <summary>A pending click offset from the text's origin along x; negative for none.</summary>
    public float setClickCursorPos = -1f;
    public float showTime;
    float cursorSetBlinkTime;
    float lastScrollKeyTime;
    Renderer? tmr;
    TextMesh? textMeshCursor;
    ISystemKeyboardSession? touchKeyboard;
    Routine? reading;
    readonly Dictionary<char, float> dictCharWidth = new();

    public string text
    {
        get => textVal;
        set => SetText(value ?? "", (value ?? "").Length);
    }

    public string GetText() => textVal;

    public void UpdateText() => SetText(textBeforeCursor + textAfterCursor, textBeforeCursor.Length);

    static float Now => Time.unscaledTime;

    protected override void Awake()
    {
        if (!textMesh) textMesh = GetComponentInChildren<TextMesh>();
        if (!textMesh) return;
        tmr = textMesh!.GetComponent<Renderer>();
        if (textMesh.GetComponent<MUI_setup_TextArea>() is { } area) area.Enabled = false;
        else log.Error(NeedsTextArea);
    }

    protected override void Start()
    {
        if (textMesh && textMesh!.alignment != TextAlignment.Left)
            log.Error("textMesh - Alignment - supportowany tylko Left, inne nie mają sensu");
        SetText(textVal, textVal.Length);
    }

    protected override void OnEnable() => showTime = Now;

    protected override void OnDisable() => CloseKeyboard();

    protected override void OnDestroy() => CloseKeyboard();

    protected override void Update()
    {
        if (initializeDelay > 0 && --initializeDelay == 0) Initialize();
        if (selected && MUI_Input.lastUpdateClickDown && updatesSinceClick > 3 && !screenKeyboardOwner) CloseKeyboard();
        BlinkCursor();
        updatesSinceClick++;
    }

    void Initialize()
    {
        if (initialized || !textMesh) return;
        if (textMesh!.GetComponent<MUI_setup_TextArea>() is { } area)
        {
            float w = area.W;
            for (var p = textMesh.Transform.Parent; p != null; p = p.Parent) w *= p.LocalScale.X;
            textMeshFieldWidth = w;
        }
        else log.Error(NeedsTextArea);
        initialized = true;
        SetText(textVal, textVal.Length);
    }

    void BlinkCursor()
    {
        if (!textMeshCursor || textMeshCursor!.GetComponent<Renderer>() is not { } r) return;
        bool moving = Now - lastScrollKeyTime < 2 * scrollSpeed;
        if (!moving && Now <= cursorSetBlinkTime) return;
        r.Enabled = !r.Enabled || moving;
        cursorSetBlinkTime = Now + (r.Enabled ? cursorBlinkOnTime : cursorBlinkOffTime);
    }

    [MessageReceiver] public void Click() => DoClick(false);
    [MessageReceiver] public void ControllerClick() => DoClick(true);
    void Down() => updatesSinceClick = 0;

    public void DoClick(bool fromController)
    {
        updatesSinceClick = 0;
        if (!selected || fromController)
        {
            if (onlySoftwareKeyboard && (SystemKeyboard.Current != null || fromController))
            {
                var opener = GetShowKbdComponent(GameObject) ?? (Transform.Parent is { } p ? GetShowKbdComponent(p.GameObject) : null);
                if (opener != null)
                {
                    opener.Click();
                    return;
                }
            }
            StartInput(textVal.Length);
            return;
        }
        if (textMesh) setClickCursorPos = MUI_Input.hitPointMUI.X - textMesh!.Transform.Position.X;
    }

    /// <summary>False closes the input; true starts it as a click does, unless the field already takes input.</summary>
    public void SetKeyboardInputActive(bool active)
    {
        if (!active) CloseKeyboard();
        else if (!selected) StartInput(textVal.Length);
    }

    public void SetIsInputOfScreenKeyboard(MUI_ScreenKeyboard owner) => screenKeyboardOwner = owner;

    public void SetAllowInputInScreenKeyboard() => allowInputInScreenKeyboard = true;

    public void AddScreenKeyboardInput(char c)
    {
        if (!screenKeyboardOwner) log.Error("AddScreenKeyboardInput - only for InputOfScreenKeyboard");
        screenKeyboardInput += c;
    }

    /// <summary>Pasting is not offered.</summary>
    public static string GetPastedClipboardText() => "";

    /// <summary>The opener on a direct child of the object.</summary>
    public static MUI_Show_ScreenKeyboard? GetShowKbdComponent(GameObject go)
    {
        foreach (var child in go.Transform.Children)
            if (child.GameObject.GetComponent<MUI_Show_ScreenKeyboard>() is { } opener) return opener;
        return null;
    }
}
