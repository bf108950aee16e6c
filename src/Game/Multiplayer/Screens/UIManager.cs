using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Multiplayer;

/// <summary>
/// The root of the battle scene's match canvas: the match screen, the result screen and the change-camera
/// button, which moves the spectator camera on while a match runs.
/// </summary>
public sealed class UIManager : Component
{
    sealed class Store { public UIManager? Instance; }
    static Store State => Runtime.Context<Store>();

    public static UIManager? Instance => State.Instance is { } ui && ui ? ui : null;

    public GameObject? winningScreen;
    public GameScreenScript? gameScreenScript;
    public Button? changeCamBtn;

    Action? changeCam;

    protected override void Awake() => State.Instance = this;

    protected override void OnDestroy()
    {
        if (State.Instance == this) State.Instance = null;
    }

    // A battle started by itself makes the run state beside this screen: the first start tries again.
    protected override void OnEnable() => BindChangeCamera();

    protected override void Start() => BindChangeCamera();

    void BindChangeCamera()
    {
        if (changeCam != null || GameManager.instance is not { isMultiplayer: true } run || changeCamBtn == null) return;
        changeCam = run.ChangeCamView;
        changeCamBtn.onClick.AddListener(changeCam);
    }

    protected override void OnDisable()
    {
        if (changeCam != null) changeCamBtn?.onClick.RemoveListener(changeCam);
        changeCam = null;
    }

    public void ShowWinningScreen(bool show) => winningScreen?.SetActive(show);

    /// <summary>Shows or hides the match screen.</summary>
    public void ShowKillStateScreen(bool show) => gameScreenScript?.GameObject.SetActive(show);

    public WinningScreenScript? Winning => winningScreen?.GetComponent<WinningScreenScript>();
}
