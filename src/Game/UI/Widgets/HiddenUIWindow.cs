using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>
/// The overlay that hides the interface windows so that the player can look at the scene: a short info box,
/// a tap pauses or runs the game (in a mission), a quick second tap closes the overlay.
/// </summary>
public sealed class HiddenUIWindow : Component
{
    public const float InfoSeconds = 3f, DoubleTapSeconds = 0.6f;

    sealed class Store { public HiddenUIWindow? instance; }
    static Store State => Runtime.Context<Store>();

    public static HiddenUIWindow? instance => State.instance is { } w && w ? w : null;

    public GameObject? infoBox;
    public TextMesh? infoText;
    public List<GameObject?> hideWindows = new();
    /// <summary>A tap pauses and resumes the game: set in a mission, not at the airbase.</summary>
    public bool pauseOnTap;
    public float hideInfoTime, clickTime = float.NegativeInfinity;

    /// <summary>The overlay exists and is shown.</summary>
    public static bool IsVisible() => instance is { } w && w.GameObject.ActiveSelf;

    protected override void Awake()
    {
        if (instance == null) State.instance = this;
    }

    protected override void OnDestroy()
    {
        if (State.instance == this) State.instance = null;
    }

    protected override void OnEnable()
    {
        if (infoBox) infoBox!.SetActive(true);
        hideInfoTime = Time.unscaledTime + InfoSeconds;
        if (infoText)
        {
            string key = Player.IsInBase() ? "tSettingsHideUIInfoBase" : "tSettingsHideUIInfoMission";
            infoText!.text = Trl.Get(ControllerInput.HaveUIInputFromJoystick() ? key + "_Pad" : key);
            infoText.GameObject.SendMessage("TextChanged");
        }
        foreach (var w in hideWindows)
            if (w) w!.SetActive(false);
    }

    protected override void OnDisable()
    {
        foreach (var w in hideWindows)
            if (w) w!.SetActive(true);
        if (Time.timeScale == 0f) PauseManager.SetTimeScale(1f);
    }

    protected override void Update()
    {
        if (hideInfoTime <= 0f || Time.unscaledTime <= hideInfoTime) return;
        hideInfoTime = 0f;
        if (infoBox) infoBox!.SetActive(false);
    }

    /// <summary>A tap on the overlay.</summary>
    public void OnClickCollider()
    {
        float now = Time.unscaledTime;
        if (now - clickTime < DoubleTapSeconds)
        {
            GameObject.SetActive(false);
            return;
        }
        clickTime = now;
        if (pauseOnTap) PauseManager.SetTimeScale(Time.timeScale == 0f ? 1f : 0f);
    }

    /// <summary>A tap on the info box hides it at the next frame.</summary>
    public void OnClickHideInfoBox() => hideInfoTime = Time.unscaledTime - 0.1f;
}
