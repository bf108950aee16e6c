/*
 * Keeps the generator's state in one Store object per runtime context and exposes it through
 * static properties, so callers use it like static fields. The properties go through State on
 * access, so a new context starts from the initial values in Store. GenerateSquadrons,
 * SpawnObjects and the briefing texts exchange their data this way. Destroying the generator
 * component leaves the state behind, except for the instance reference.
 */
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.Missions;

public sealed partial class MissionGenerator
{
    /// <summary>The generated mission of one engine: made on first use, gone with the engine.</summary>
    sealed class Store
    {
        public MissionGenerator? instance;
        /// <summary>
        /// No campaign chosen yet; MissionFinished ignores this value, as it counts only for 0 to
        /// 5. Init sets 0.
        /// </summary>
        public int campaignID = -1;
        /// <summary>
        /// Mission index per campaign, advanced by MissionFinished; campaign 6 has no entry. Init
        /// clears the array in place, so references to it stay valid.
        /// </summary>
        public int[] missionID = new int[6];
        public int countryID;
        public int locationID = 1;
        public eTerrainH hType = eTerrainH.mountains;
        public eCondition areaType = eCondition.england;
        public eNation enemyNation = eNation.us;
        public eWeather weather = eWeather.morning;
        public bool nightMission, train, countryChanged, missingEquipment;
        public float townAADeleteMul = -1f;
        public int[]? reward;
        public CampaignTemplate? campaignT;
        public MissionTemplate? missionT;
        public NationCampaign? nationCampaign;
        public Country? country;
        public Location? location;
        public Template? locationPrefab, forestPrefab;
        /// <summary>
        /// The component that Awake finds or adds on the generator's own object, distinct from
        /// campaignT; GenerateSquadrons clears it and MakeUnits reports the equipment type of each
        /// task to it.
        /// </summary>
        public CampaignTemplate? campaignTemplate;
        public List<Task>? tasks;
        /// <summary>
        /// Allocated with maxSquadrons slots by the first generation and reused afterwards; sNum is
        /// the next free slot and the next ID.
        /// </summary>
        public Squadron?[]? squadrons;
        public int sNum;
        /// <summary>
        /// Made by Arrive and kept across scene loads; the squadrons hang below it.
        /// </summary>
        public GameObject? missionData;
        /// <summary>
        /// ResetTokens clears these seven together, and GenerateSquadrons calls it, so they have to
        /// be set after generation.
        /// </summary>
        public bool bombersAssist, fightersAssist, usePlane1, usePlane2, usePlane3, usePlane4, useKamikaze;
        public Country? testCountry;
        public int testLocationID = -1;
        /// <summary>The last generation fell back to the fallback mission.</summary>
        public bool usedFallback;
    }

    /// <summary>
    /// Fetched on each access; plain static fields would be shared by engines running in one
    /// process.
    /// </summary>
    static Store State => Runtime.Context<Store>();

    /// <summary>
    /// A destroyed component reads as null here even while the Store still refers to it. OnDestroy
    /// clears the reference only if it is its own, so a newer generator is kept.
    /// </summary>
    public static MissionGenerator? instance { get => State.instance is { } g && g ? g : null; private set => State.instance = value; }
    public static int campaignID { get => State.campaignID; set => State.campaignID = value; }
    public static int[] missionID => State.missionID;
    public static int countryID { get => State.countryID; set => State.countryID = value; }
    public static int locationID { get => State.locationID; set => State.locationID = value; }
    public static eTerrainH hType { get => State.hType; set => State.hType = value; }
    public static eCondition areaType { get => State.areaType; set => State.areaType = value; }
    public static eNation enemyNation { get => State.enemyNation; set => State.enemyNation = value; }
    public static eWeather weather { get => State.weather; set => State.weather = value; }
    public static bool nightMission { get => State.nightMission; set => State.nightMission = value; }
    public static bool train { get => State.train; set => State.train = value; }
    public static float townAADeleteMul { get => State.townAADeleteMul; set => State.townAADeleteMul = value; }
    /// <summary>
    /// Created at first read with eCash.num entries, so callers never get null; there is no setter,
    /// and they change the entries instead.
    /// </summary>
    public static int[] reward => State.reward ??= new int[(int)eCash.num];
    public static CampaignTemplate? campaignT { get => State.campaignT; set => State.campaignT = value; }
    public static MissionTemplate? missionT { get => State.missionT; set => State.missionT = value; }
    public static NationCampaign? nationCampaign { get => State.nationCampaign; set => State.nationCampaign = value; }
    public static Country? country { get => State.country; set => State.country = value; }
    public static bool countryChanged { get => State.countryChanged; set => State.countryChanged = value; }
    public static Location? location { get => State.location; set => State.location = value; }
    public static Template? locationPrefab { get => State.locationPrefab; set => State.locationPrefab = value; }
    public static Template? forestPrefab { get => State.forestPrefab; set => State.forestPrefab = value; }
    public static CampaignTemplate? campaignTemplate { get => State.campaignTemplate; set => State.campaignTemplate = value; }
    public static List<Task>? tasks { get => State.tasks; set => State.tasks = value; }
    public static Squadron?[]? squadrons { get => State.squadrons; set => State.squadrons = value; }
    public static int sNum { get => State.sNum; set => State.sNum = value; }
    public static GameObject? missionData { get => State.missionData; set => State.missionData = value; }
    public static bool missingEquipment { get => State.missingEquipment; set => State.missingEquipment = value; }
    public static bool bombersAssist { get => State.bombersAssist; set => State.bombersAssist = value; }
    public static bool fightersAssist { get => State.fightersAssist; set => State.fightersAssist = value; }
    public static bool usePlane1 { get => State.usePlane1; set => State.usePlane1 = value; }
    public static bool usePlane2 { get => State.usePlane2; set => State.usePlane2 = value; }
    public static bool usePlane3 { get => State.usePlane3; set => State.usePlane3 = value; }
    public static bool usePlane4 { get => State.usePlane4; set => State.usePlane4 = value; }
    public static bool useKamikaze { get => State.useKamikaze; set => State.useKamikaze = value; }
    public static Country? testCountry { get => State.testCountry; set => State.testCountry = value; }
    public static int testLocationID { get => State.testLocationID; set => State.testLocationID = value; }
    public static bool usedFallback { get => State.usedFallback; private set => State.usedFallback = value; }
}
