using System.Collections;
using Skyrift.Engine;

namespace Skyrift.Core;

/// <summary>
/// The run state kept across scene loads: multiplayer flags and mode, campaign mode and mission indices, the
/// sign-in kind, the steering mode, whether a flight is under way, the flying time, the ranks, and the online
/// match's countdown, timer, teams and spectator camera. One per run: a later copy removes itself.
/// </summary>
public sealed partial class GameManager : Component
{
    static readonly Logger log = Log.For("Core");

    public static GameManager? instance { get => State.instance; private set => State.instance = value; }

    public bool isMultiplayer;
    public bool isAwayTeam;
    public bool isTimerInitiated;
    public bool matchTimerOn;
    public bool missionStarted;
    public bool isTalking;
    /// <summary>True until the fight begins.</summary>
    public bool matchStarted = true;
    public bool isMyPlayerDead;
    public bool isCameraOnMe = true;
    /// <summary>Set when the spectator camera moves to another plane; the chase camera uses and clears it.</summary>
    public bool lookOnce;
    public bool linkAccountYet;
    /// <summary>The tutorial display value, loaded from "ShowTutorialIndex".</summary>
    public int tutorialValue;
    public int tutorialMissionIndex, deffensiveMissionIndex, offensiveMissionIndex, navalMissionIndex;
    public int myIndex;
    /// <summary>Own team, 1 or 2.</summary>
    public int teamIndex;
    /// <summary>Steering mode: 0 on-screen stick, 1 tilt.</summary>
    public int gameModeIndex;
    public int fuelAmount;
    /// <summary>Index into <see cref="Ranks"/>, loaded from "RankIndex" and stored whenever it changes.</summary>
    public int rankIndex;
    /// <summary>Seconds of the match start countdown.</summary>
    public float countdownTimer = 6f;
    /// <summary>Seconds left in the match.</summary>
    public float matchTimeLeft = 6f;
    /// <summary>Seconds flown over the whole run.</summary>
    public float flyingTimeFloat;
    public GameObject? muliplayerManager;
    public GameObject? voiceManager;
    public IMatchPlane? MyPlayer;
    public IMatchPlane[] Players = Array.Empty<IMatchPlane>();
    public List<IMatchPlane> teamA = new();
    public List<IMatchPlane> teamB = new();
    /// <summary>The match screen's team icons.</summary>
    public List<IPlaneIcon> planeImagesObject = new();
    public List<GameObject> otherPlayersCameras = new();
    /// <summary>Pictures of the planes flown in the match; the result row shows the first.</summary>
    public List<Sprite> selectedPlanesSprites = new();
    public List<string> Ranks = new(rankNames);
    public List<int> rankTargets = new(rankKills);
    public List<int> playersActorNumbers = new();
    /// <summary>The match timer text, handed over when the fight begins.</summary>
    public Text? matchTimerTxt;
    public MultiplayerMode multiplayerMode;
    public CampaignMode campaignMode;
    public LoginApi loginApi;
    /// <summary>Index in <see cref="Players"/> of the plane the spectator camera shows.</summary>
    public int cameraIndex;
    /// <summary>The countdown's start value.</summary>
    public float timerValue;

    protected override void Awake()
    {
        // Two run states would both count the flying time and the match clocks; the first one stays.
        if (!RunInstance.Claim(instance, this, () => log.Info("GameManager already exists; the new copy is removed."))) return;
        instance = this;
        tutorialValue = Prefs.GetInt("ShowTutorialIndex", 0);
        rankIndex = Prefs.GetInt("RankIndex", 0);
        timerValue = countdownTimer;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Update()
    {
        float step = Time.deltaTime;
        if (isTimerInitiated) StepCountdown(step);
        if (matchTimerOn) StepMatchTimer(step);
        if (missionStarted) StepFlyingTime(step);
    }

    /// <summary>Stops the game clock for 4 real seconds.</summary>
    public IEnumerator GameStartTimer()
    {
        PauseManager.SetTimeScale(0f);
        log.Info("Paused");
        yield return Wait.UnscaledSeconds(4f);
        PauseManager.SetTimeScale(1f);
        log.Info("unPaused");
    }

    // A minimised or restored window keeps a guest's account updates on disk.
    void OnApplicationPause(bool paused) => AccountServerLink.Current.SaveGuestRecord();
}
