using System.Numerics;
using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>
/// The root component of every plane template ("Planes/" + id): template data (name, price, speeds, limits,
/// crew seats, weapons, model parts), the kinematic flight state and the stick input that the player's
/// controller or the AI writes each frame and the flight model consumes. A <see cref="Hull"/> on the same
/// object holds the hit points; the hull hands a destroyed plane to <see cref="Dead"/>.
/// Split by concern: lifecycle, queries, upgrades, weapons, death, motion, stick and audio files.
/// </summary>
public sealed partial class PlaneBody : Component, IPreparesRoutines
{
    /// <summary>Numeric code the shop sends to the account server.</summary>
    public int shortCode;
    /// <summary>Translation key of the plane's name; the short name is the key + "_S".</summary>
    public string myName = "tSpitfire";
    /// <summary>Base price.</summary>
    public int price = 1000;
    /// <summary>Store-only plane, sold for gold like every other.</summary>
    public bool premiumOnly;
    /// <summary>Asset path of the ground-shadow picture of the airbase stand.</summary>
    public string shadow = "";
    /// <summary>Asset path of the shop icon.</summary>
    public string icon = "";
    /// <summary>Top speed in units per second at throttle 1 (capped in missions).</summary>
    public int maxSpeed = 100;
    /// <summary>Turn rate factor.</summary>
    public int turnSpeed = 2;
    /// <summary>Bank rate factor; becomes max(turnSpeed, 9) one frame after start.</summary>
    public float rollSpeed = 8f;
    /// <summary>Steepest nose-up pitch in degrees that the player's stick may command.</summary>
    public float climbAngle = 30f;
    /// <summary>The same limit for the AI: min(climbAngle, 35) when the plane comes into being.</summary>
    public float climbAngleAI = 30f;
    /// <summary>Engine boost endurance.</summary>
    public int overdrive = 4;
    /// <summary>Chase-camera distance.</summary>
    public float zoom = 12f;
    /// <summary>The paint editor hides the front decal slots.</summary>
    public bool blockFrontDecal;
    /// <summary>The paint editor hides the side decal slots.</summary>
    public bool blockSideDecal;
    /// <summary>The skill each crew seat needs, one entry per seat.</summary>
    public ePilotSkill[] pilotType = { ePilotSkill.fighterPilot };
    /// <summary>The forward guns: the gun on the plane's root object unless set.</summary>
    public IGun? cannon;
    /// <summary>Seconds between shots of a plane's forward guns.</summary>
    public const float GunShotDelay = 0.15f;
    /// <summary>The rear gunners' guns.</summary>
    public IGun[] backCannons = Array.Empty<IGun>();
    /// <summary>Landing gear, hidden in missions.</summary>
    public GameObject[] wheels = Array.Empty<GameObject>();
    /// <summary>Parts shown only in flight, hidden at the airbase.</summary>
    public GameObject[] flyWare = Array.Empty<GameObject>();
    /// <summary>Parent of the named control-surface bones.</summary>
    public Transform? mainBone;
    /// <summary>Rudders "rudder_1", "rudder_2".</summary>
    public Transform?[] steer = new Transform?[2];
    /// <summary>Elevators "l_elevator" (0) and "r_elevator" (1).</summary>
    public Transform?[] steerV = new Transform?[2];
    /// <summary>Aileron "r_aileron".</summary>
    public Transform? steerR;
    /// <summary>Aileron "l_aileron".</summary>
    public Transform? steerL;
    /// <summary>Flap "l_flap".</summary>
    public Transform? flapL;
    /// <summary>Flap "r_flap".</summary>
    public Transform? flapR;
    /// <summary>Propellers "rotor_1" to "rotor_4".</summary>
    public Transform?[] rotor = new Transform?[4];
    /// <summary>Stick input for the next motion step: x &gt; 0 banks and turns left, y &gt; 0 pushes the nose down.</summary>
    public Vector2 joystick;
    /// <summary>Blurred propeller discs, matched by index to <see cref="rotor"/>.</summary>
    public Transform?[] rotorFast = Array.Empty<Transform?>();
    /// <summary>Effect when the plane is shot down.</summary>
    public eFX explHit;
    /// <summary>Effect when the plane crashes into the ground.</summary>
    public eFX explGround;
    /// <summary>The smoke emitter; it registers itself here.</summary>
    public IPlaneSmoke? smoke;
    /// <summary>Current speed, units per second.</summary>
    public float speed;
    /// <summary>Internal bank state; the visible bank is derived from it.</summary>
    public float roll;
    /// <summary>Nose angle in degrees; positive is nose down.</summary>
    public float pitch;
    /// <summary>Heading in degrees, clockwise seen from above.</summary>
    public float heading;
    /// <summary>Current throttle; 1 is full, above 1 boost.</summary>
    public float trottle = 1f;
    /// <summary>Engine sound source.</summary>
    public AudioSource? audios;
    /// <summary>Set when the plane is shot down.</summary>
    public bool dead;
    /// <summary>Turn multiplier; drifts back to 5.</summary>
    public float turnMul = 5f;
    /// <summary>The owned-plane record when this is one of the player's planes.</summary>
    public PlayerPlane? playerPlane;
    /// <summary>The plane's hull; filled only by the player-plane, full-upgrade and kamikaze set-ups.</summary>
    public Hull? hull;
    /// <summary>Gun sounds started this frame.</summary>
    public int cannonShootsThisStep;
    /// <summary>The AI pilot on the same object, if any.</summary>
    public AIPilot? aiPilot;
    /// <summary>The plane explodes as a bomb when it dies or touches a unit.</summary>
    public bool kamikaze;
    /// <summary>The child that carries the bank angle.</summary>
    public Transform? rollNode;
    // Made while the mission loads for a plane of a squadron's reserve; each copy makes its own.
    [NotCopied] Transform? preparedRollNode;
    // Room for parts a plane gains between the load and its start (its radar mark, say).
    const int SpareRollChildren = 4;
    /// <summary>Game time of the last height measurement; below 0 forces a new one.</summary>
    public float lastGetHTime = -1f;
    /// <summary>The last measured height above ground.</summary>
    public float lastGetH;
    /// <summary>Throttle target, 0.4 to 2; drifts back to 1.</summary>
    public float newTrottle = 1f;
    /// <summary>Current elevator deflection.</summary>
    public float svAngle;
    /// <summary>Current rudder deflection.</summary>
    public float shAngle;
    /// <summary>The engine sound has finished its fade-in.</summary>
    public bool audioIdleStarted;
    /// <summary>Game time of the next tree test.</summary>
    public float timeTree;
    /// <summary>Current pitch rate and heading rate in degrees per second.</summary>
    public Vector2 changeDir;
    /// <summary>The plane is owned; set by the plane shop.</summary>
    public bool isBought;
    /// <summary>Anchor the spectator camera follows in online matches.</summary>
    public GameObject? DummyCrossPos;

    /// <summary>Height above which the nose is pushed down.</summary>
    public static readonly float maxH = 900f;
    /// <summary>Bone test mode: the bones animate by themselves.</summary>
    public static bool testBones { get => State.testBones; set => State.testBones = value; }
    /// <summary>Fuel per carried bomb, indexed by <see cref="eMissile"/> (25 entries).</summary>
    public static readonly int[] fuelPerBomb = BuildFuelPerBomb();

    static readonly Logger log = Log.For("Flight");

    static int[] BuildFuelPerBomb()
    {
        var table = new int[25];
        table[(int)eMissile.bombMed] = 11;
        table[(int)eMissile.torpedo] = 80;
        table[(int)eMissile.bombSmall] = 5;
        table[(int)eMissile.bombBig] = 19;
        table[(int)eMissile.bombHuge] = 35;
        return table;
    }

}
