using System.Collections;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.UI;

namespace Skyrift.Menus;

/// <summary>
/// The nation choice: a gamepad starts on the nation played last; on the desktop the buttons stand in one row
/// when it fits the screen. A chosen nation fades out for a second to the intro (no finished mission yet) or
/// the airbase; a new player on a tilt device without gamepad first chooses between stick and tilt.
/// </summary>
public sealed class SelectNationMenu : Component
{
    public const string LastBaseNationKey = "LastBaseNation";
    public const float FadeTime = 1f;

    public GameObject? mainScreen;
    public List<GameObject?> nationButtons = new();
    public List<GameObject?> buttonsPos1Row = new();
    public GameObject? joysticScreen;
    public bool loading;
    public bool repos;

    protected override void Awake()
    {
        loading = false;
        if (!Prefs.HasKey(LastBaseNationKey)) return;
        int last = Prefs.GetInt(LastBaseNationKey, -1);
        if (last < 0 || last >= nationButtons.Count || !nationButtons[last]) return;
        if (mainScreen?.GetComponent<ControllerSelectionWindow>() is { } window) window.defaultFirstSelected = nationButtons[last];
    }

    // The screen is still dark from the scene's fade-in, with the loading dots: the starter planes are read now.
    protected override void Start() => StartRoutine(ReadStarterPlanes());

    static IEnumerator ReadStarterPlanes()
    {
        yield return null;
        StarterSet.ReadAll();
    }

    protected override void OnEnable()
    {
        if (repos || buttonsPos1Row.Count == 0) return;
        repos = true;
        if (Platform.PC && buttonsPos1Row.Count == nationButtons.Count && FitsTheScreen()) IntoOneRow();
        foreach (var p in buttonsPos1Row) p?.SetActive(false);
    }

    bool FitsTheScreen()
    {
        var cam = MUI_Input.pCamera;
        if (!cam) return false;
        float half = MUI_Scroll.GetFrustrumSizeAt(cam!).X / 2f, x = cam!.Transform.Position.X;
        foreach (var p in buttonsPos1Row)
        {
            if (!p) return false;
            var b = p!.GetComponent<Renderer>()?.bounds ?? new Bounds(p.Transform.Position, p.Transform.Position);
            if (b.Min.X < x - half || b.Max.X > x + half) return false;
        }
        return true;
    }

    void IntoOneRow()
    {
        for (int i = 0; i < nationButtons.Count; i++)
        {
            var button = nationButtons[i];
            var place = buttonsPos1Row[i]!.Transform;
            if (!button) continue;
            var scale = button!.Transform.LocalScale;
            button.Transform.SetParent(place.Parent, true);
            button.Transform.LocalScale = scale;
            button.Transform.Position = new System.Numerics.Vector3(place.Position.X, place.Position.Y, button.Transform.Position.Z);
        }
    }

    /// <summary>Bound to the nation buttons after their nation click.</summary>
    [MessageReceiver]
    public void OnStartGame()
    {
        if (loading) return;
        bool goOn = Player.finishedMissions > 0 || Platform.nintendoSwitch || !Platform.haveAccelerometer || ControllerInput.HaveUIInputFromJoystick();
        if (goOn || !joysticScreen)
        {
            StartRoutine(Road());
            return;
        }
        mainScreen?.SetActive(false);
        joysticScreen!.SetActive(true);
    }

    /// <summary>The control choice's buttons, after they stored the steering: on to the intro.</summary>
    [MessageReceiver]
    public void OnSteeringChosen() => StartRoutine(Road());

    /// <summary>Bound to the back button: the start menu again, leaving an online road chosen there.</summary>
    [MessageReceiver]
    public void OnBack()
    {
        if (loading) return;
        loading = true;
        if (GameManager.instance) GameManager.instance!.isMultiplayer = false;
        GameObject.Engine.Scenes.Load(SceneNames.Menu);
    }

    IEnumerator Road()
    {
        if (loading) yield break;
        loading = true;
        Fade.Out(FadeTime);
        yield return Wait.Seconds(FadeTime);
        GameObject.Engine.Scenes.Load(Player.finishedMissions <= 0 ? SceneNames.Intro : SceneNames.Base);
    }
}
