/*
 * Collects log text for the tester and shows it on screen. Without a console, Log lets the text
 * wait in startText; otherwise LogInternal filters it, copies it to the logger, breaks it to the
 * screen width, appends it and clips the top. Start or the next Log call, whichever comes first,
 * shows the waiting text. The live console and the waiting text sit in the Store of the engine's
 * context, where the static methods reach them.
 */
using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Core;

/// <summary>
/// The tester's on-screen log, kept across scene loads: the last lines that fit the screen, broken at
/// spaces to its width. Lines logged before it exists wait and are shown first.
/// </summary>
public sealed partial class DevConsole : Component
{
    static readonly Logger log = Engine.Log.For("Console");

    public Text? textUI;
    public bool outputToGUI = true;
    public bool outputToDebugLog = true;
    public List<string> filterLogPrefixes = new();
    public bool textScaleUpdated;

    public static DevConsole? instance { get => State.instance; private set => State.instance = value; }
    public static string startText { get => State.startText; private set => State.startText = value; }
    public const float fontSizeMM = 2.5f;

    public static bool IsLogging => instance != null;

    protected override void Awake()
    {
        // A second console destroys itself and returns before it can replace the surviving one.
        if (instance && instance != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        instance = this;
        GameObject.DontDestroyOnLoad(GameObject);
    }

    protected override void Start()
    {
        UpdateTextScale();
        if (startText.Length == 0 || textUI == null) return;
        textUI.text = startText;
        startText = "";
        ClipText();
    }

    protected override void OnDestroy()
    {
        // A destroyed duplicate comes through here too and must not clear the reference to the
        // live console.
        if (instance == this) instance = null;
    }

    public static void Log(string text)
    {
        text ??= "";
        if (instance == null)
        {
            // Each waiting text is closed with a line break so that the next starts on its own
            // line; an empty text adds nothing.
            startText += text.Length == 0 || text.EndsWith('\n') ? text : text + "\n";
            return;
        }
        // While the console is hidden, new text is dropped, not queued.
        if (!instance.GameObject.ActiveInHierarchy) return;
        if (startText.Length > 0)
        {
            var waiting = startText;
            startText = "";
            instance.LogInternal(waiting);
        }
        instance.LogInternal(text);
    }

    public static void Clear()
    {
        startText = "";
        if (instance != null && instance.GameObject.ActiveInHierarchy) instance.ClearInternal();
    }

    /// <summary>Shows or hides the console (the tester's F1).</summary>
    public static void Toggle()
    {
        if (instance != null) instance.GameObject.SetActive(!instance.GameObject.ActiveSelf);
    }

    public void LogInternal(string text)
    {
        // An empty list lets all text through; otherwise the text must start with one of the
        // prefixes, in any letter case, or it reaches neither the logger nor the screen.
        if (filterLogPrefixes.Count > 0 && !filterLogPrefixes.Any(p => text.StartsWith(p, StringComparison.OrdinalIgnoreCase))) return;
        if (outputToDebugLog) log.Info(text.TrimEnd('\n'));
        if (!outputToGUI || textUI == null) return;
        var broken = BreakLogMsgToScreenWidth(text, false);
        textUI.text += broken.EndsWith('\n') ? broken : broken + "\n";
        ClipText();
    }

    public void ClearInternal()
    {
        if (textUI != null) textUI.text = "";
    }

    /// <summary>Drops whole lines from the top while the text is taller than the screen.</summary>
    public void ClipText()
    {
        if (textUI == null) return;
        textUI.text = Clip(textUI.text, t => textUI.PreferredSize(t).Y * Scale(), Device.Current.ScreenHeight);
    }

    public string BreakLogMsgToScreenWidth(string text, bool recurrent)
    {
        if (textUI == null) return text;
        return Break(text, t => textUI.PreferredSize(t).X * Scale(), Device.Current.ScreenWidth);
    }

    /// <summary>Once per console: the font's height becomes 2.5 mm on a screen that reports its density.</summary>
    public void UpdateTextScale()
    {
        if (textScaleUpdated) return;
        textScaleUpdated = true;
        float dpi = Device.Current.Dpi;
        // An inch has 25.4 mm, so 254 dpi gives 254 * 2.5 / 25.4 = 25; a density of 0 keeps the
        // present font size.
        if (dpi > 0f && textUI != null) textUI.fontSize = (int)MathF.Round(dpi * fontSizeMM / 25.4f);
    }

    /// <summary>
    /// Turns text sizes into screen pixels for the width and height checks: 600 at scale 2 counts
    /// as 1200. Without a canvas the factor is 1.
    /// </summary>
    float Scale() => textUI?.GetComponentInParent<Canvas>()?.ScaleFactor(Device.Current.ScreenWidth, Device.Current.ScreenHeight) ?? 1f;

    sealed class Store
    {
        public DevConsole? instance;
        public string startText = "";
    }

    static Store State => Runtime.Context<Store>();
}
