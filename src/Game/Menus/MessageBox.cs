using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Flight;
using Skyrift.UI;

namespace Skyrift.Menus;

/// <summary>
/// The game-wide modal box: a text beside the current nation's nurse, mechanic or officer, with OK or Yes and
/// No. The answer waits in <see cref="yes"/> for the caller, who polls <see cref="IsOpen"/> until the box closes.
/// While it is open the screen takes its own colour style; closing gives the airbase its style back and cuts
/// the adviser's radio line. A scene with a box installs it as the game's message box.
/// </summary>
public sealed partial class MessageBox : Component
{
    /// <summary>The colour style of an open box.</summary>
    public const int BoxColorStyle = 8;
    /// <summary>Where the background stands below the text's height, in the box's units.</summary>
    public const float BackgroundDrop = 4.9f;

    public TextMesh? tm;
    public Transform? bkg;
    /// <summary>The left limit of the text area; the wrapping width runs from the text to it.</summary>
    public Transform? anchorL;
    /// <summary>Nurses (0-4), mechanics (5-9) and officers (10-14), each group in nation order.</summary>
    public GameObject?[] portraits = new GameObject?[15];
    /// <summary>The OK, Yes and No buttons, in that order.</summary>
    public GameObject?[] buttons = new GameObject?[3];

    static readonly Logger log = Log.For("Menus");
    bool shown;
    IMessageBox? previous;

    public static MessageBox? instance { get => State.instance; set => State.instance = value; }
    /// <summary>The answer: cleared by every box shown, set by its Yes button.</summary>
    public static bool yes { get => State.yes; set => State.yes = value; }

    protected override void Awake()
    {
        instance = this;
        previous = MessageBoxLink.Current;
        MessageBoxLink.Current = Link.Instance;
        GameObject.SetActive(false);
    }

    protected override void OnDisable()
    {
        if (!shown) return;
        shown = false;
        if (BaseMenu.instance) BaseMenu.RestoreColorSet();
        Radio.Stop();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
        if (ReferenceEquals(MessageBoxLink.Current, Link.Instance)) MessageBoxLink.Current = previous!;
    }

    public static void Show(string text) => ShowBox(text, Officer, false);
    public static void ShowYesNo(string text) => ShowBox(text, Officer, true);
    public static void ShowNurse(string text) => ShowBox(text, Nation, false);
    public static void ShowMechanic(string text) => ShowBox(text, Nation + 5, false);
    public static void ShowMechanicYesNo(string text) => ShowBox(text, Nation + 5, true);
    public static void ShowGoldInApp(string text) => ShowBox(text, Officer, false);
    public static void ShowGoldInApp() => ShowBox(Trl.Get("tNoGoldWarning"), Officer, false);

    public static bool IsOpen() => instance && instance!.GameObject.ActiveSelf;

    /// <summary>The Yes button's click action.</summary>
    public void Yes() => yes = true;

    static int Nation => Player.nation is >= eNation.us and < eNation.num ? (int)Player.nation : 0;
    static int Officer => Nation + 10;

    static void ShowBox(string text, int portrait, bool question)
    {
        if (!instance)
        {
            log.Error("MessageBox: no box in this scene for " + LogText.Quote(text));
            return;
        }
        instance!.Open(text, portrait, question);
    }
}
