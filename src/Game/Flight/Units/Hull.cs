using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>
/// Every object that can be shot at and destroyed carries one: planes, balloons, vehicles, ships, bridges
/// and buildings. It holds kind, party, hit points, armour and the objective flag, takes armour-reduced and
/// plain hits, keeps the kill accounting and on destruction leaves the unit registry, shows explosion and
/// wreck, and destroys the object, lets a building sink, or hands a plane to its death routine.
/// Split by concern: lifecycle, damage, destruction, messages and queries files.
/// </summary>
public sealed partial class Hull : Component, IDamageable, IPreparesRoutines
{
    /// <summary>The side the unit fights for.</summary>
    public eParty party = eParty.enemy;
    /// <summary>The kind of unit.</summary>
    public eHull type = eHull.vehicle;
    /// <summary>Translation key of the unit's name; replaced by its translation when the unit comes into being.</summary>
    public string? myName;
    /// <summary>The unit ignores all damage.</summary>
    public bool immune;
    /// <summary>Radar marker shape.</summary>
    public eRadarType radarType = eRadarType.none;
    /// <summary>Its radar marker, made while the mission loads and switched off until the unit joins the radar.</summary>
    [NotCopied] internal RadarSymbol? preparedMark;
    /// <summary>Full hit points.</summary>
    public int maxHP = 100;
    /// <summary>Subtracted from each armour-reduced hit.</summary>
    public int armor;
    /// <summary>Explosion shown on destruction.</summary>
    public eFX expl;
    /// <summary>The wreck: a (usually hidden) child copied and shown at the unit's pose on destruction.</summary>
    public GameObject? destroyedObject;
    /// <summary>Hide <see cref="destroyedObject"/> when the unit comes into being.</summary>
    public bool hideWreck;
    /// <summary>On destruction the unit sinks into the ground instead of vanishing.</summary>
    public bool fallDownBuilding;
    /// <summary>The wreck copies the unit's scale.</summary>
    public bool scaleDestroyed;
    /// <summary>Radio line for this unit's destruction.</summary>
    public eRadio radioOnDestroyed;
    /// <summary>The plane on the same object, when the unit is a plane.</summary>
    public PlaneBody? plane;
    /// <summary>Current hit points; alive while above 0.</summary>
    public int HP = 100;
    /// <summary>The unit is a mission objective.</summary>
    public bool isObjective;
    /// <summary>Extra damage of a flak burst that catches this unit.</summary>
    public int flakAdd;
    /// <summary>AI pilots currently attacking this unit.</summary>
    public int attackersCnt;
    /// <summary>The unit is one of the player's planes.</summary>
    public bool isPlayerTeam;
    /// <summary>Receives "Destroyed" when the unit is destroyed.</summary>
    public GameObject? destroyCallbackGO;
    /// <summary>Hit points of a plane in an online match.</summary>
    public int multiplayerHP = 1000;
    /// <summary>Pointer whose material shows the unit's colour.</summary>
    public MeshRenderer? radarPointerMaterial;
    /// <summary>Online: active only on the local player's own plane.</summary>
    public GameObject? radarCamera;

    /// <summary>Earliest game time of the next objective callout, shared by all units.</summary>
    public static float radioTime1 { get => State.radioTime1; set => State.radioTime1 = value; }
    /// <summary>Earliest game time of the next player-team callout, shared by all units.</summary>
    public static float radioTime2 { get => State.radioTime2; set => State.radioTime2 = value; }

    static readonly Logger log = Log.For("Flight");

}
