using System.Numerics;
using Skyrift.Airbase;
using Skyrift.Engine;

namespace Skyrift.Core;

/// <summary>
/// The developer toolbox, kept across scene loads: switches other parts read, and tools (killing enemies,
/// hiding the interface, screenshots at the test resolutions, the camera-offset editor). It exists only on a
/// machine whose preferences hold "TesterTools" = 1; every switch starts off and none is stored.
/// </summary>
public sealed partial class TestingHelper : Component
{
    /// <summary>The local preference that unlocks the tester tools; set by hand, never by a server.</summary>
    public const string TesterToolsKey = "TesterTools";

    public bool dontUseColorSetup, uiHidden, objectsIconsHidden, immortal, showFPS, forceNightMission;
    public int forceMission;
    public float timeScale, lastTimeScale;
    public bool killAllEnemies, killTasksEnemies, killOneTasksEnemy, killAllNonTaskEnemies;
    public int hitCurrentPlane;
    public int forceFinishedMissions, forceCountryID, forceLocationID, forceWeather, forceDailyChallangeType;
    public float forceTownAADeleteMul;
    public int forceTutorialStep;
    public int addGold, addSilver, addFuel, addExp, addBankGold;
    public eBooster addBooster;
    public eToken addToken;
    public bool resetDailyChallange, resetDailyRewardTimer, resetVideoRewardTimer;

    public int screenNum;
    public bool crosshairHidden, crosshairAimHidden, currentPlaneHidden, showOnlyPlane;
    public readonly List<GameObject> hiddenUI = new();
    public GameObject? crosshairObject, crosshairAimObject;

    public static TestingHelper? instance { get => State.instance; private set => State.instance = value; }
    public static bool wasTesterAccountLoggedIn { get => State.wasTesterAccountLoggedIn; private set => State.wasTesterAccountLoggedIn = value; }
    public static readonly Color onlyPlaneCameraBackground = new(1f, 0f, 1f, 1f);

    /// <summary>Whether tester tools may exist: only while the local setting "TesterTools" is 1. No account id unlocks them.</summary>
    public static bool IsTesterAccountLoggedIn()
    {
        if (Prefs.GetInt(TesterToolsKey) != 1) return false;
        wasTesterAccountLoggedIn = true;
        return true;
    }

    /// <summary>Makes the toolbox and the console once per run, on a tester machine only.</summary>
    public static void EnsureCreated()
    {
        if (!IsTesterAccountLoggedIn()) return;
        if (!instance) new GameObject(nameof(TestingHelper)).AddComponent<TestingHelper>();
        if (!DevConsole.instance) DevConsole.Create();
    }

    protected override void Awake()
    {
        if (instance && instance != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        instance = this;
        GameObject.DontDestroyOnLoad(GameObject);
        ResetAll();
        defCameraColor = Color.Black;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void ResetAll()
    {
        dontUseColorSetup = uiHidden = objectsIconsHidden = immortal = showFPS = forceNightMission = false;
        forceMission = -1;
        timeScale = 1f;
        lastTimeScale = Time.timeScale;
        killAllEnemies = killTasksEnemies = killOneTasksEnemy = killAllNonTaskEnemies = false;
        hitCurrentPlane = 0;
        forceFinishedMissions = forceCountryID = forceLocationID = forceWeather = forceDailyChallangeType = -1;
        forceTownAADeleteMul = -1f;
        forceTutorialStep = 101;
        addGold = addSilver = addFuel = addExp = addBankGold = 0;
        addBooster = eBooster.none;
        addToken = eToken.none;
        resetDailyChallange = resetDailyRewardTimer = resetVideoRewardTimer = false;
    }

    public bool IsUIHidden() => uiHidden;
    public bool AreObjectsIconsHidden() => objectsIconsHidden;
    public bool IsCurrentPlaneHidden() => currentPlaneHidden;
    public bool IsShowingOnlyPlane() => showOnlyPlane;
    public bool IsCurrentPlaneStopped() => Input.GetKey(Key.LeftAlt) || Input.GetKey(Key.RightAlt);

    /// <summary>True while the toolbox exists with its no-damage switch on.</summary>
    public static bool IsImmortal => instance is { immortal: true };

    public int PrepareScreenShotNum(bool allRes) => ++screenNum;

    /// <summary>Position of the nth occurrence of c at or after start; -1 when there are fewer.</summary>
    public static int IndexOfNth(string text, char c, int nth, int start)
    {
        int at = start - 1;
        for (int k = 0; k < nth; k++)
        {
            at = text.IndexOf(c, Math.Max(0, at + 1));
            if (at < 0) return -1;
        }
        return at;
    }

    public void TestSaves() { }
    public void StepTestingMode() { }

    sealed class Store
    {
        public TestingHelper? instance;
        public bool wasTesterAccountLoggedIn;
    }

    static Store State => Runtime.Context<Store>();
}
