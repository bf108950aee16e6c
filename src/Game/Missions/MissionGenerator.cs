using System.Collections;
using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Missions;

/// <summary>
/// Turns the campaign, mission and task templates, the equipment catalogue and the player's progress into one
/// concrete mission: campaign, mission, country, enemy, weather, location, objectives, inactive squadrons and
/// rewards. The result is class-level state for the whole run; the component sits in the airbase, which
/// generates on arrival, and on the loaders of the first mission and of multiplayer.
/// </summary>
public sealed partial class MissionGenerator : Component
{
    static readonly Logger log = Log.For("Missions");

    /// <summary>The nation campaigns, countries and their names.</summary>
    public const string WorldTemplate = "MISSIONS/World";
    public const string CampaignPath = "MISSIONS/CAMPAIGNS/Campaign_";
    public const string LocationPath = "MISSIONS/LOCATION_";
    /// <summary>What is flown when no mission of the campaign can be generated.</summary>
    public const string FallbackMission = "MISSIONS/CAMPAIGNS/FallbackMission";

    public static readonly string[] campName = { "Tutorial", "Base", "Defense", "Attack", "Naval", "Premium", "Multiplayer" };
    public static readonly string[] missionMat = { "MATERIALS_ENGLAND", "MATERIALS_EUROPE", "MATERIALS_PACIFIC", "MATERIALS_WINTER", "MATERIALS_AFRICA" };
    public static readonly string[] forestP = { "FOREST_SUMMER", "FOREST_SUMMER", "FOREST_PALMS", "FOREST_WINTER", "FOREST_PALMS" };
    public static readonly Color[] townHue =
    {
        new(1, 1, 1, 0), new(1, 1, 1, 0), new(1, 1, 1, 0), new(0.95f, 0.98f, 1, 0.6509804f), new(1, 0.8627451f, 0.6862745f, 0.9f),
    };

    /// <summary>Generate a normal mission when the component comes into being.</summary>
    public bool initOnStart = true;
    /// <summary>One nation campaign per nation, in nation order; taken from the world template when empty.</summary>
    public List<NationCampaign> regions = new();
    /// <summary>Highest location number tried.</summary>
    public int maxLocation = 9;
    /// <summary>Shows the mission text; without it printing does nothing.</summary>
    public TextMesh? text;
    /// <summary>Second display of the mission text.</summary>
    public TextMesh? missionText;
    /// <summary>The gold reward of basic mode.</summary>
    public TextMesh? rewardText;
    /// <summary>Gold, silver, fuel, experience, and the gold figure of basic mode.</summary>
    public TextMesh?[] textReward = new TextMesh?[5];
    /// <summary>The task template being turned into a squadron.</summary>
    [NotCopied] public TaskTemplate? taskT;

    protected override void Awake()
    {
        instance = this;
        locationPrefab = null;
        campaignTemplate = GetComponent<CampaignTemplate>() ?? GameObject.AddComponent<CampaignTemplate>();
        if (regions.Count == 0 && TemplateShelf.Get(WorldTemplate) is { } world)
            regions = world.GetComponentsInChildren<NationCampaign>(true);
        StartRoutine(Arrive());
    }

    protected override void OnDestroy()
    {
        if (State.instance == this) State.instance = null;
    }

    IEnumerator Arrive()
    {
        if (!missionData)
        {
            missionData = new GameObject("Mission Data");
            GameObject.DontDestroyOnLoad(missionData!);
        }
        // The squadrons of the mission just flown were activated; unflown ones wait for the next generation.
        foreach (var child in missionData!.Transform.Children.ToList())
            if (child.GameObject.ActiveSelf) GameObject.Destroy(child.GameObject);
        yield return null;
        if (!initOnStart) yield break;
        InitCampaignID();
        InitCurrentMission();
    }

    /// <summary>Campaign 0 and six zero mission indexes; the profile calls it on loading or resetting a nation.</summary>
    public static void Init()
    {
        campaignID = 0;
        Array.Clear(missionID);
    }

    public static void MissionFinished()
    {
        if (campaignID >= 0 && campaignID < missionID.Length) missionID[campaignID]++;
    }

    public static void ResetTokens() =>
        bombersAssist = fightersAssist = usePlane1 = usePlane2 = usePlane3 = usePlane4 = useKamikaze = false;

    /// <summary>The catalogue lacked a unit of the mission being generated.</summary>
    public static void MissingObjectForMission() => missingEquipment = true;

    /// <summary>Installs the generator behind the profile's link; the game does it for every engine.</summary>
    public static void Install() => MissionGeneratorLink.Current = new MissionGeneratorService();
}
