using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>
/// The overlay that hides the interface windows so the player can look at the scene: a short information
/// box on opening, a tap pauses or resumes a running mission, two quick taps close it.
/// </summary>
public sealed partial class HiddenUIWindow : Component
{
    const float InfoSeconds = 3f;
    const float DoubleTapSeconds = 0.6f;

    public GameObject? infoBox;
    public TextMesh? infoText;
    public List<GameObject?> hideWindows = new();
    public float hideInfoTime;
    public float clickTime = -10f;

    public static HiddenUIWindow? instance { get => State.instance; private set => State.instance = value; }

    /// <summary>An overlay exists and its object is active.</summary>
    public static bool IsVisible => instance is { } w && w.GameObject.ActiveInHierarchy;

    protected override void Awake()
    {
        if (!instance) instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void OnEnable()
    {
        infoBox?.SetActive(true);
        hideInfoTime = Time.unscaledTime + InfoSeconds;
        if (infoText != null)
        {
            var key = (Player.IsInBase() ? "tSettingsHideUIInfoBase" : "tSettingsHideUIInfoMission") + (ControllerInput.HaveUIInputFromJoystick() ? "_Pad" : "");
            infoText.text = Trl.Get(key);
            infoText.GameObject.SendMessage("TextChanged");
        }
        foreach (var w in hideWindows) w?.SetActive(false);
    }

    protected override void OnDisable()
    {
        foreach (var w in hideWindows) w?.SetActive(true);
        if (Time.timeScale == 0f) PauseManager.SetTimeScale(1f);
    }

    protected override void Update()
    {
        if (hideInfoTime > 0f && Time.unscaledTime > hideInfoTime)
        {
            hideInfoTime = 0f;
            infoBox?.SetActive(false);
        }
    }

    /// <summary>A tap on the overlay's full-screen collider.</summary>
    [MessageReceiver]
    public void OnClickCollider()
    {
        if (Time.unscaledTime - clickTime < DoubleTapSeconds)
        {
            GameObject.SetActive(false);
            return;
        }
        clickTime = Time.unscaledTime;
        if (GameManager.instance is { missionStarted: true }) PauseManager.SetTimeScale(Time.timeScale != 0f ? 0f : 1f);
    }

    /// <summary>A tap on the information box hides it on the next frame.</summary>
    [MessageReceiver]
    public void OnClickHideInfoBox() => hideInfoTime = Time.unscaledTime - 0.1f;

    sealed class Store { public HiddenUIWindow? instance; }

    static Store State => Runtime.Context<Store>();
}
