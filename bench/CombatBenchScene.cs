using System.Numerics;
using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.Bench;

/// <summary>
/// A battle for the combat benchmark: a flat island, 40 moving ground units (a train, a ship formation and
/// vehicles on waypoint loops, <see cref="CombatBenchForces"/>), 8 anti-aircraft guns (four flak batteries, four
/// light guns) and 32 fighters whose AI pilots strafe them while their guns fire without pause. Every unit is
/// immune, so the battle stays the same size for as long as it runs.
/// </summary>
internal sealed class CombatBenchScene : IMissionState, IProfileReader
{
    static readonly string[] fighters = { "Af__F4F_Wildcat", "Ef__Spitfire_IX", "Rs__La_5FN", "Gf__BF109_E4", "Jf__A6M", "As__P51_Mustang", "Ef__Hurricane", "Rf__Yak3" };

    public List<Hull> Units = new();
    public readonly List<PlaneBody> Planes = new();

    public bool on => true;
    public void ShowUI(bool show) { }
    public void EnemyPlaneDestroyed() { }
    public bool advancedMode => true;
    public int finishedMissions => 10;

    public CombatBenchScene()
    {
        FlightServices.Mission = this;
        FlightServices.Profile = this;
        var ground = GameObject.Create("Ground", new Vector3(0f, -5f, 0f), Quaternion.Identity);
        ground.Layer = Layers.Ground;
        var box = ground.AddComponent<BoxCollider>();
        box.size = new Vector3(8000f, 10f, 8000f);
        for (int c = 0; c < 4; c++)
        {
            var centre = Convoy(c);
            Unit("Units/FlakBattery", centre + new Vector3(0f, 0f, 120f));
            Unit("Units/LightFlak", centre + new Vector3(0f, 0f, -120f));
        }
        CombatBenchForces.Lay();
        for (int p = 0; p < 32; p++) Planes.Add(Fighter(p));
    }

    /// <summary>Once the train has made its cars: the ground units, made immune.</summary>
    public void Settle() => Units = CombatBenchForces.Units();

    /// <summary>Radius of the fighters' circles round their convoy.</summary>
    public const float Radius = 450f;

    static Vector3 Convoy(int c) => new((c % 2) * 2400f - 1200f, 0f, (c / 2) * 2400f - 1200f);

    static Hull Unit(string id, Vector3 at)
    {
        var go = Templates.Instantiate(id, at, Quaternion.Identity)!;
        go.SendMessage("SetParty", eParty.enemy);
        var hull = go.GetComponent<Hull>()!;
        hull.immune = true;
        return hull;
    }

    // Eight fighters start round each convoy at 300 units, an eighth of a turn apart.
    PlaneBody Fighter(int p)
    {
        var centre = Convoy(p / 8);
        float a = (p % 8) * MathF.Tau / 8f;
        var at = centre + new Vector3(MathF.Cos(a) * Radius, 300f + p % 4 * 15f, MathF.Sin(a) * Radius);
        float heading = -a * 180f / MathF.PI;
        var go = Templates.Instantiate(PlaneTemplates.Folder + fighters[p % fighters.Length], at, EulerMath.FromEuler(0f, heading, 0f))!;
        go.Name = "Fighter" + p;
        go.SendMessage("SetHeading", heading);
        go.SendMessage("SetParty", eParty.friend);
        go.GetComponent<Hull>()!.immune = true;
        go.GetComponent<Cannon>()!.shotsInSeries = 1000000;
        // Ace pilots sent after the convoys: they lead their targets and fire from 600 units.
        var pilot = go.GetComponent<AIPilot>()!;
        pilot.SetAce();
        pilot.attackVehicles = true;
        go.AddComponent<BenchGunner>();
        return go.GetComponent<PlaneBody>()!;
    }
}

/// <summary>
/// Keeps a bench fighter's guns firing along the nose whether or not its pilot has a target lined up, so the
/// projectile table stays full for the whole measurement.
/// </summary>
internal sealed class BenchGunner : Component
{
    Cannon? guns;

    protected override void Start() => guns = GetComponent<Cannon>();

    protected override void Update() => guns?.Shoot();
}
