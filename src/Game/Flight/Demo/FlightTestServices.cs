using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>
/// The services a flight test scene stands in for until missions, effects and projectiles exist: a running
/// mission, explosions as <see cref="BlastEffect"/>s, a kamikaze bomb that really blasts, and a profile past
/// its first missions. Installed while the scene lives; the previous services come back when it ends.
/// </summary>
public sealed class FlightTestServices : Component, IMissionState, IEffects, IProjectiles, IProfileReader
{
    /// <summary>Damage and radius of the kamikaze blast.</summary>
    public float bombDamage = 500f, bombRange = 60f;

    /// <summary>Every effect shown, in order.</summary>
    public readonly List<(eFX Type, Vector3 Position)> shown = new();

    IMissionState? mission;
    IEffects? effects;
    IProjectiles? projectiles;
    IProfileReader? profile;

    protected override void Awake()
    {
        (mission, effects, projectiles, profile) = (FlightServices.Mission, FlightServices.Effects, FlightServices.Projectiles, FlightServices.Profile);
        FlightServices.Mission = this;
        FlightServices.Effects = this;
        FlightServices.Projectiles = this;
        FlightServices.Profile = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(FlightServices.Mission, this)) FlightServices.Mission = mission!;
        if (ReferenceEquals(FlightServices.Effects, this)) FlightServices.Effects = effects!;
        if (ReferenceEquals(FlightServices.Projectiles, this)) FlightServices.Projectiles = projectiles!;
        if (ReferenceEquals(FlightServices.Profile, this)) FlightServices.Profile = profile!;
    }

    public bool on => true;
    public void ShowUI(bool show) { }
    public void EnemyPlaneDestroyed() { }
    public bool advancedMode => true;
    public int finishedMissions => 5;
    public void AnimateTestBones(PlaneBody plane) { }
    public IMissile? Get(eMissile type, Hull owner) => new StandInBomb(this, bombDamage, bombRange);

    public Transform? Get(eFX type, Vector3 position, Vector3 velocity)
    {
        if (type == eFX.none) return null;
        shown.Add((type, position));
        bool water = type is eFX.waterBigExplosion or eFX.waterSmallExplosion or eFX.waterSmallExplosion_double;
        bool big = type is eFX.bomberExplosion or eFX.buildingExplosionBig or eFX.planeGroundExplosion or eFX.waterBigExplosion;
        float size = big ? 18f : 10f;
        var fire = water ? new Color(0.85f, 0.92f, 1f, 0.85f) : new Color(1f, 0.62f, 0.2f, 0.95f);
        var blast = Spawn(position, velocity, size, water ? 2.5f : 1.2f, fire, false);
        // The smoke rises from above the fireball, so the fire stays in front of it.
        if (!water) Spawn(position + new Vector3(0f, size * 0.45f, 0f), velocity * 0.3f, size * 1.3f, 4f, new Color(0.2f, 0.19f, 0.18f, 0.55f), true);
        return blast;
    }

    static Transform Spawn(Vector3 position, Vector3 velocity, float size, float life, Color color, bool rises)
    {
        var go = GameObject.Create(rises ? "Smoke" : "Blast", position, Quaternion.Identity);
        var fx = go.AddComponent<BlastEffect>();
        (fx.size, fx.lifeTime, fx.velocity, fx.color, fx.rises) = (size, life, velocity, color, rises);
        return go.Transform;
    }
}
