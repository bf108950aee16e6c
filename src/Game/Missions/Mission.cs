using System.Collections;
using System.Numerics;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Flight;
using Skyrift.UI;
using Skyrift.World;

namespace Skyrift.Missions;

/// <summary>
/// The mission controller beside the player's flight controller: it creates the generated location, spawns
/// the player's flight, starts the squadrons and the objectives, and decides and settles the one outcome.
/// While it lives it is the flight's running mission and the end of a lost one.
/// </summary>
public sealed partial class Mission : Component, IMissionState, IMissionEnd
{
    /// <summary>How long the generated location is awaited before the mission gives up.</summary>
    public const int LocationWaitFrames = 300;
    public const float LeaveFadeSeconds = 1f;

    static readonly Logger log = Log.For("Missions");

    /// <summary>The objective list and one symbol per line (five lines have one).</summary>
    public TextMesh? goalText;
    public MeshRenderer?[] goalSymbol = Array.Empty<MeshRenderer?>();
    /// <summary>The failure window's reason.</summary>
    public TextMesh? failText;
    /// <summary>The completion window's nine reward lines and its premium label.</summary>
    public TextMesh?[] reward = Array.Empty<TextMesh?>();
    public TextMesh? textLabelPremium;
    /// <summary>Controls that open the failure, completion and question windows when sent "Click".</summary>
    public GameObject? failButton, completeButton, questionButton;
    public TextMesh? questionText;
    /// <summary>The question window itself, closed when the mission is lost while it asks.</summary>
    public GameObject? questionWindow;
    public GameObject? hiddenUIWindow;
    public bool primaryCompleted, solo, stopObjectives;
    public int playerPlanesCount;
    public string reason = "";

    IMissionState? previousState;
    IMissionEnd? previousEnd;

    bool IMissionState.on => on;
    bool IMissionState.over => outcome != eMissionOutcome.none;

    protected override void Awake()
    {
        Airbase.ColorsList.res = Airbase.ColorsList.DefaultRes;
        if (GameManager.instance) GameManager.instance!.missionStarted = true;
        gameOver = false;
        instance = this;
        primaryCompleted = false;
        secondaryCompleted = false;
        (previousState, previousEnd) = (FlightServices.Mission, PlayerFlightLinks.MissionEnd);
        FlightServices.Mission = this;
        PlayerFlightLinks.MissionEnd = this;
        HideObjectives();
        // A match is no first mission: leaving it for the airbase would drop the player out of the room.
        if (GameManager.instance && GameManager.instance!.tutorialValue == 0 && !IsMultiplayer) StartRoutine(WaitToSkipTutorial());
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(FlightServices.Mission, this)) FlightServices.Mission = previousState!;
        if (ReferenceEquals(PlayerFlightLinks.MissionEnd, this)) PlayerFlightLinks.MissionEnd = previousEnd!;
        if (instance == this) instance = null;
        if (!IsMultiplayer) on = false;
    }

    protected override void Start() => StartRoutine(StartYielded());

    static bool IsMultiplayer => GameManager.instance && GameManager.instance!.isMultiplayer;
    // Shared: the pause before the orders falls in flight.
    static readonly Wait OrdersPause = Wait.Seconds(3.5f);

    IEnumerator StartYielded()
    {
        on = true;
        for (int i = 0; MissionGenerator.locationPrefab == null; i++)
        {
            if (i >= LocationWaitFrames)
            {
                log.Error($"No mission location after {LocationWaitFrames} frames; back to the airbase.");
                MUI_click_LoadScene_Fade.LoadScane(SceneNames.BaseLoader, LeaveFadeSeconds);
                yield break;
            }
            yield return null;
        }
        ResetObjectiveCounters();
        Bridge.ResetMission();
        Templates.Instantiate(MissionGenerator.locationPrefab.Id, Vector3.Zero, Quaternion.Identity);
        if (MissionGenerator.areaType == eCondition.desert) Weather.SetDesert();
        MissionGenerator.PreloadMaterials();
        StartRoutine(SpawnPlayerPlanes());
        if (IsMultiplayer)
        {
            ShowUI(false);
            yield break;
        }
        tasks = MissionGenerator.tasks;
        SetBridgeParty();
        yield return null;
        yield return null;
        MissionGenerator.SpawnObjects();
        FlightWarmup.PrepareUnits();
        Radio.Prepare();
        PrepareObjectives();
        // The list's routine body is made now and begun two seconds later, in flight, from the routine pool.
        var objectives = ShowObjectives();
        yield return null;
        StartRoutine(Idle());
        yield return Wait.Seconds(2f);
        RunRoutine(objectives);
        yield return OrdersPause;
        OpeningRadioLines();
    }

    /// <summary>Counters of an earlier mission must not leak into this one's objectives.</summary>
    public static void ResetObjectiveCounters()
    {
        ConvoySetup.currentCars = ConvoySetup.maxCars = 0;
        TrainSetup.currentCars = TrainSetup.maxCars = 0;
        Factory.count = Factory.max = 0;
        Bridge.count = 0;
        RoadVehicle.Reset();
    }

    void SetBridgeParty()
    {
        Bridge.party = eParty.none;
        foreach (var t in tasks ?? new List<Task>())
        {
            if (t == null || !t.bridge) continue;
            Bridge.isObjective = false;
            if (t.type == eTask.protectFriend) (Bridge.party, Bridge.isObjective) = (eParty.friend, true);
            else if (t.type == eTask.destroyEnemy) (Bridge.party, Bridge.isObjective) = (eParty.enemy, true);
        }
    }

    public void HideObjectives()
    {
        if (goalText) goalText!.text = "";
        HideSymbols();
    }

    /// <summary>H hides the flight interface to look at the scene, and shows it again, while the mission is undecided.</summary>
    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.H) || !hiddenUIWindow || outcome != eMissionOutcome.none) return;
        hiddenUIWindow!.SetActive(!hiddenUIWindow.ActiveSelf);
    }

    /// <summary>A scene control may call in the late bomber assist: the flight is no longer alone.</summary>
    public void OnSpawnLateBomberAssist() => solo = false;

    /// <summary>The tutorial counts the enemy planes shot down.</summary>
    public void EnemyPlaneDestroyed() => Tutorial.destroyedEnemyPlanesCount++;

    public void ShowUI(bool show)
    {
        log.Info("UI Status: " + show);
        var steering = GetComponent<PlaneSteering>();
        if (steering?.ingameUI) steering!.ingameUI!.SetActive(show);
    }

    /// <summary>Where squadrons that enter in an area of the location appear.</summary>
    public Vector3? GetSpawnArea(eSpawnArea type) => SpawnArea.Get(type)?.Transform.Position;
}
