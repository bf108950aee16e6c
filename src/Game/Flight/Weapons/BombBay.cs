using System.Collections;
using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>
/// A plane's bombs: the chosen loadout (which also sets the rockets, or fills the torpedo bay), the bombs
/// hanging in authored slots (slot 0 holds a single bomb, slots 1.. several), and the release one at a time,
/// falling, or flying on along the dive path. Split by concern: the release in its own file.
/// </summary>
public sealed partial class BombBay : Component, IBombBay, IPlayerBombBay, IPreparesRoutines
{
    static readonly Logger log = Log.For("Flight");

    /// <summary>Kind of the bombs carried.</summary>
    public eMissile bombType = eMissile.bombMed;
    /// <summary>The plane may enter dive mode.</summary>
    public bool diveBomber { get; set; }
    /// <summary>Bombs left.</summary>
    public int bombs { get; set; } = 5;
    /// <summary>Seconds between two bombs.</summary>
    public float delay = 1f;
    /// <summary>Bomb weight shown by the plane information.</summary>
    public int kg = 500;
    /// <summary>The selectable loadouts.</summary>
    public Loadout?[] loadout = Array.Empty<Loadout?>();
    /// <summary>Hanging positions.</summary>
    public Transform?[] slots = Array.Empty<Transform?>();
    /// <summary>The hanging copies, one per slot index.</summary>
    public GameObject?[] dummies = Array.Empty<GameObject?>();
    /// <summary>Game time before which no bomb drops.</summary>
    public float time;
    public PlaneBody? plane;
    public Hull? hull;
    /// <summary>The applied loadout; -1 none.</summary>
    public int loadoutID = -1;
    /// <summary>Bombs after the last loadout.</summary>
    public int maxBombs;

    public int loadoutCount => loadout.Length;

    public (int bombType, int bombs, int rockets) GetLoadout(int index)
    {
        var l = index >= 0 && index < loadout.Length ? loadout[index] : null;
        return l == null ? (-1, 0, 0) : ((int)l.bombType, l.bombs, l.rockets);
    }

    [NotCopied] IEnumerator? setUp;

    public void PrepareRoutines() => setUp ??= SetUp();

    protected override void Awake() => RunRoutine(PreparedRoutine.Take(ref setUp) ?? SetUp());

    IEnumerator SetUp()
    {
        yield return Wait.Frames(2);
        FillBombs();
    }

    /// <summary>Applies a loadout (also the message "LoadBombs"); unknown or empty entries change nothing.</summary>
    public void LoadBombs(int id)
    {
        if (id < 0 || id >= loadout.Length || loadout[id] == null) return;
        loadoutID = id;
        foreach (var l in loadout) l?.hookObject?.SetActive(false);
        var chosen = loadout[id]!;
        chosen.hookObject?.SetActive(true);
        bombType = chosen.bombType;
        var rocketBay = GetComponent<RocketBay>();
        if (rocketBay != null) rocketBay.rockets = chosen.rockets;
        bombs = chosen.bombs;
        if (FlightServices.Mission.on && FlightServices.Profile.finishedMissions <= 0) bombs = 0;
        var torpedoBay = GetComponent<TorpedoBay>();
        if (bombType == eMissile.torpedo)
        {
            if (torpedoBay != null)
            {
                torpedoBay.torpedos = bombs;
                torpedoBay.Fill();
            }
            else log.Error("Bomb loudout has torpedos but there is no torpedo bay on the plane");
            bombs = 0;
        }
        else if (torpedoBay != null)
        {
            torpedoBay.torpedos = 0;
            torpedoBay.Fill();
        }
        maxBombs = bombs;
        FillBombs();
    }

    // What the last fill hung, so filling again with the same load (a reserve unit waking with the bombs hung
    // while the mission loaded) builds nothing; a copy of the plane hangs its own.
    [NotCopied] eMissile hungType;
    [NotCopied] int hungBombs = -1;
    [NotCopied] int hungCount;
    [NotCopied] PoolHold hold;

    protected override void OnDestroy() => hold.Release();

    /// <summary>Rebuilds the hanging bombs: one in slot 0, or several in slots 1 onward; the same load hanging already stays.</summary>
    public void FillBombs()
    {
        hold.Hold(bombType, bombs, hull);
        if (bombs == hungBombs && bombType == hungType && dummies.Length == slots.Length && WeaponDummies.Count(dummies) == hungCount) return;
        WeaponDummies.Clear(dummies);
        hungBombs = -1;
        if (slots.Length == 0) return;
        var model = MissileManager.GetDummy(bombType);
        if (model == null) return;
        if (dummies.Length != slots.Length) dummies = new GameObject?[slots.Length];
        if (bombs == 1) HangIn(model, 0);
        else
            for (int i = 1; i <= bombs && i < slots.Length; i++) HangIn(model, i);
        (hungType, hungBombs, hungCount) = (bombType, bombs, WeaponDummies.Count(dummies));
    }

    void HangIn(GameObject model, int i)
    {
        var slot = slots[i];
        if (slot != null) dummies[i] = WeaponDummies.Hang(model, slot);
    }

    /// <summary>The last loadout again (the AI's return to reload).</summary>
    public void Reload() => LoadBombs(loadoutID);

    public bool HasBombs() => bombs > 0;

    public bool HasMaxBombs() => maxBombs > 0;

    /// <summary>Empty, but a reload would bring bombs.</summary>
    public bool NeedReload() => bombs == 0 && maxBombs > 0;
}
