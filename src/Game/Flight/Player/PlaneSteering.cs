using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>
/// The player's flight controller, on the in-flight interface of a mission scene. After each frame it turns
/// the input actions, the on-screen stick or the tilt into the flown plane's stick and throttle, runs bomb,
/// dive and rear-gun modes and the missile view, fires the player's weapons with the auto-aim, keeps the
/// flight list with plane switching and the watch on the flown plane, and handles pause, menu and pointer.
/// Every per-layout reference is a pair indexed by <see cref="uiMode"/>. Split by concern into partial files.
/// </summary>
public sealed partial class PlaneSteering : Component
{
    /// <summary>The in-flight interface root; while it is inactive no flight action is handled.</summary>
    public GameObject? ingameUI;
    /// <summary>The pause screen shown when the gamepad is unplugged.</summary>
    public GameObject? pausedMessage;
    public GameObject? testModePauseButton;
    public Material? bombModeMaterial_ON, backCannonsMaterial, mirrorMaterial;
    /// <summary>The control that leaves the missile view.</summary>
    public GameObject? missileViewOffButton;
    /// <summary>Hit areas of the on-screen flight buttons, off while the mouse flies.</summary>
    public List<Collider?> inGameButtonsColliders = new();
    /// <summary>The whole mobile layout and the whole PC layout.</summary>
    public GameObject?[] uiModeGroups = new GameObject?[2];
    public TextMesh?[] cannon20mmTexts = new TextMesh?[2], rocketTexts = new TextMesh?[2], bombTexts = new TextMesh?[2],
        planesTexts = new TextMesh?[2], torpedoTexts = new TextMesh?[2];
    public GameObject?[] bombModeButtons = new GameObject?[2], backCannonsButtons = new GameObject?[2], kamikazeButtons = new GameObject?[2],
        gunButtons = new GameObject?[2], aimButtons = new GameObject?[2], accelerateButtons1 = new GameObject?[2],
        accelerateButtons2 = new GameObject?[2], missileViewButtons = new GameObject?[2], planesListButtons = new GameObject?[2],
        menuButtons = new GameObject?[2];
    /// <summary>Gun heat, boost and hit-point bars: their material's "_progress" runs 0 to 1.</summary>
    public MeshRenderer?[] gunTemps = new MeshRenderer?[2], accTemps = new MeshRenderer?[2], planeHPs = new MeshRenderer?[2];
    public ObjectGroup[] hideInBombModes = Groups(), showInBombModes = Groups(), hideInBackCannonsModes = Groups(),
        showInGunBackCannonsModes = Groups(), showInMirrorBackCannonsModes = Groups(), hideIfNoBackCannons = Groups();
    /// <summary>The voice-chat object of the online battle scene.</summary>
    public GameObject? voiceManager;

    /// <summary>The layout in use: PC on desktop builds.</summary>
    public eUI uiMode;

    static ObjectGroup[] Groups() => new[] { new ObjectGroup(), new ObjectGroup() };

    int UI => (int)uiMode;
    TextMesh? cannon20mmText => cannon20mmTexts[UI];
    TextMesh? rocketText => rocketTexts[UI];
    TextMesh? bombText => bombTexts[UI];
    TextMesh? planesText => planesTexts[UI];
    TextMesh? torpedoText => torpedoTexts[UI];
    GameObject? bombModeButton => bombModeButtons[UI];
    GameObject? backCannonsButton => backCannonsButtons[UI];
    GameObject? kamikazeButton => kamikazeButtons[UI];
    GameObject? gunButton => gunButtons[UI];
    GameObject? aimButton => aimButtons[UI];
    GameObject? accelerateButton1 => accelerateButtons1[UI];
    GameObject? accelerateButton2 => accelerateButtons2[UI];
    GameObject? missileViewButton => missileViewButtons[UI];
    GameObject? planesListButton => planesListButtons[UI];
    GameObject? menuButton => menuButtons[UI];
    MeshRenderer? gunTemp => gunTemps[UI];
    MeshRenderer? accTemp => accTemps[UI];
    MeshRenderer? planeHP => planeHPs[UI];
    ObjectGroup hideInBombMode => hideInBombModes[UI];
    ObjectGroup showInBombMode => showInBombModes[UI];
    ObjectGroup hideInBackCannonsMode => hideInBackCannonsModes[UI];
    ObjectGroup showInGunBackCannonsMode => showInGunBackCannonsModes[UI];
    ObjectGroup showInMirrorBackCannonsMode => showInMirrorBackCannonsModes[UI];
    ObjectGroup hideIfNoBackCanons => hideIfNoBackCannons[UI];

    /// <summary>The missile-view button of the current layout, for the chase camera.</summary>
    public GameObject? MissileViewButton => missileViewButton;
}
