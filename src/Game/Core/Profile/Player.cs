using Skyrift.Engine;

namespace Skyrift.Core;

/// <summary>
/// The player profile: class-level state of the nation and game mode being played (currencies, owned
/// planes, pilots, buildings, commander skills, mission counters), its economy rules and its saves.
/// Exactly one nation and mode are loaded at a time. The airbase scene carries one as a component,
/// which runs the opening routine.
/// </summary>
public sealed partial class Player : Component
{
    static readonly Logger log = Log.For("Core");

    /// <summary>Fuel capacity of one fuel-tank building.</summary>
    public const int fuelInTank = 1000;
    /// <summary>Planes that one hangar holds.</summary>
    public const int planesInHangar = 3;
    /// <summary>Pilots that one barracks holds.</summary>
    public const int pilotsInBarrack = 5;
    /// <summary>Experience granted when no plane came back damaged.</summary>
    public const int expForNotDamagedPlanes = 10;
    /// <summary>Version of the nation and common records.</summary>
    public const int saveVer = 2;

    public static eNation nation { get => State.nation; private set => State.nation = value; }
    public static bool advancedMode { get => State.advancedMode; private set => State.advancedMode = value; }
    public static bool basicMode => !advancedMode;
    public static bool initialized { get => State.initialized; private set => State.initialized = value; }

    static PlayerPlane?[]? planes { get => State.planes; set => State.planes = value; }
    static IPilot?[]? pilots { get => State.pilots; set => State.pilots = value; }
    static int[]? cash { get => State.cash; set => State.cash = value; }
    static int[]? structures { get => State.structures; set => State.structures = value; }
    static int[]? skills { get => State.skills; set => State.skills = value; }

    /// <summary>Repairs started since the last finished mission.</summary>
    public static int repairsDone { get => State.repairsDone; set => State.repairsDone = value; }
    public static int finishedMissions { get => State.finishedMissions; set => State.finishedMissions = value; }

    /// <summary>The profile component of the current scene.</summary>
    public static Player? instance { get => State.instance; private set => State.instance = value; }

    /// <summary>The skill levels, null before a profile exists.</summary>
    public static IReadOnlyList<int>? Skills => skills;

    /// <summary>The building levels, null before a profile exists.</summary>
    public static IReadOnlyList<int>? Structures => structures;

    static IMissionGenerator Generator => MissionGeneratorLink.Current;

    protected override void Awake()
    {
        instance = this;
        PauseManager.SetTimeScale(1f);
        StartRoutine(OpeningRoutine());
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

}
