/*
 * Turns button messages into characters for the keyboard's own input line. Show activates the
 * object and copies the target field's text into inputText; OnKeyPressed then switches layers or
 * queues characters, which the line's own input routine picks up. CloseKeyboard writes the result
 * back to fillInput, while CancelKeyboard leaves that field as it was. Both only deactivate the
 * object, and OnDisable does the restoring.
 */
using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>
/// The game's own on-screen keyboard: 29 character keys in four layers, shift, a symbol switch, backspace
/// and enter, typing into its own input line and handing the result to the field it was opened for.
/// </summary>
public sealed partial class MUI_ScreenKeyboard : Component
{
    static readonly Logger log = Log.For("UI");

    /// <summary>
    /// The four tables run in parallel: a button's index here picks its character in each, so they
    /// must keep the same length and order.
    /// </summary>
    public const string baseKeys = "qwertyuiopasdfghjklzxcvbnm@ .";
    public const string shiftKeys = "QWERTYUIOPASDFGHJKLZXCVBNM@ .";
    public const string sym1Keys = "1234567890_&%=+-*()!?'\":;,@ .";
    /// <summary>The blanks at 14 to 25 are dead keys.</summary>
    public const string sym2Keys = "#/\\[]{}<>|$~^`            @ .";

    public TextMesh? inputLabel;
    public MUI_InputText? inputText;
    public List<GameObject> hideShowWindows = new();
    public bool errorMissingButtons = true;
    public MUI_InputText? fillInput;
    public GameObject? hideScreen;
    public bool shiftMode;
    /// <summary>0 letters, 1 the first symbol layer, 2 the second.</summary>
    public int symMode;
    bool initialized;

    protected override void Start() => InitTextKeys();

    /// <summary>
    /// Each opening starts with lower-case letters, whatever layer was last in use.
    /// </summary>
    protected override void OnEnable()
    {
        InitTextKeys();
        foreach (var w in hideShowWindows) if (w) w.SetActive(false);
        shiftMode = false;
        symMode = 0;
        FillTextKeys();
    }

    protected override void OnDisable()
    {
        if (inputText) inputText!.CloseKeyboard();
        if (hideScreen) hideScreen!.SetActive(true);
        foreach (var w in hideShowWindows) if (w) w.SetActive(true);
    }

    /// <summary>Opens the keyboard for a field, titled with the label; hides the screen behind it.</summary>
    public void Show(MUI_InputText? _fillInput, string label, GameObject? _hideScreen)
    {
        // Comes first so that OnEnable can prepare the keys and mark inputText as owned by this
        // keyboard before its input starts.
        GameObject.SetActive(true);
        fillInput = _fillInput;
        hideScreen = _hideScreen;
        if (inputText)
        {
            inputText!.passwordInput = _fillInput && _fillInput!.passwordInput;
            inputText.text = _fillInput ? _fillInput!.text : "";
        }
        if (inputLabel) inputLabel!.text = label;
        // On a line already taking input, DoClick would place the cursor at the pointer instead.
        if (inputText && !inputText!.selected) inputText.DoClick(false);
        if (hideScreen) hideScreen!.SetActive(false);
    }

    /// <summary>
    /// A button sends a special name or its base character, whatever layer is showing: "q" types
    /// '1' in the first symbol layer and 'Q' with shift on.
    /// </summary>
    [MessageReceiver]
    public void OnKeyPressed(string skey)
    {
        switch (skey)
        {
            case "SHIFT":
                // Shift stays on until pressed again; in the symbol layers the key swaps layers 1
                // and 2 and leaves shiftMode alone.
                if (symMode == 0) shiftMode = !shiftMode;
                else symMode = symMode == 1 ? 2 : 1;
                FillTextKeys();
                return;
            case "SYMBOLS":
                symMode = symMode == 0 ? 1 : 0;
                FillTextKeys();
                return;
            case "BACKSPACE":
                inputText?.AddScreenKeyboardInput('\b');
                return;
            case "ENTER":
                CloseKeyboard();
                return;
        }
        int i = FindKeyIndex(skey);
        if (i < 0)
        {
            log.Error("Unknown key");
            return;
        }
        char c = GetCurrentKey(i);
        // A blank is typed only by the real space key. In the second symbol layer "g", index 14,
        // gives a blank and is ignored.
        if (c == ' ' && baseKeys[i] != ' ') return;
        if (inputText) inputText!.AddScreenKeyboardInput(c);
    }

    /// <summary>
    /// Looks only at the first character and is case-sensitive, so "Q" gives -1, as does an empty
    /// string.
    /// </summary>
    public static int FindKeyIndex(string skey) => skey.Length == 0 ? -1 : baseKeys.IndexOf(skey[0]);

    public char GetCurrentKey(int i) => symMode switch
    {
        1 => sym1Keys[i],
        2 => sym2Keys[i],
        _ => shiftMode ? shiftKeys[i] : baseKeys[i],
    };

    [MessageReceiver]
    public void CloseKeyboard()
    {
        if (hideScreen) hideScreen!.SetActive(true);
        if (fillInput && inputText) fillInput!.text = TrimEndLineCharacters(inputText!.text);
        GameObject.SetActive(false);
    }

    /// <summary>
    /// Skips the write to fillInput, so the edits are not handed over.
    /// </summary>
    [MessageReceiver] public void CancelKeyboard() => GameObject.SetActive(false);

    [MessageReceiver] public void OnInputEnter() => OnKeyPressed("ENTER");

    /// <summary>
    /// Only the ends are trimmed: "ab\n" becomes "ab", but a break inside the text stays.
    /// </summary>
    public static string TrimEndLineCharacters(string text) => text.Trim('\r', '\n');
}
