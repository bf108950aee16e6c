using System.Numerics;
using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.Showcase;

/// <summary>
/// For looking at the effects: shows every burst kind in a row, again and again, and flies a marker in a
/// circle trailing each kind of damage smoke. The battle music plays over it.
/// </summary>
internal sealed class FxShowcase : Component
{
    public const float Spacing = 28f;
    public float interval = 3.5f;
    float next;
    float angle;
    readonly List<(Transform Flyer, float Phase)> flyers = new();

    static readonly eFX[] bursts =
    [
        eFX.planeExplosion, eFX.bomberExplosion, eFX.rocketExpl, eFX.flakExplosion, eFX.bulletExplosion,
        eFX.bulletExplosion_double, eFX.gunGroundExplosion7, eFX.planeGroundExplosion, eFX.rocketGroundExplosion,
        eFX.fireTruckExplosion, eFX.vechicleExplosion, eFX.AAExplosion, eFX.buildingExplosionSmall,
        eFX.buildingExplosionMed, eFX.buildingExplosionBig, eFX.waterSmallExplosion, eFX.waterBigExplosion,
        eFX.waterSmallExplosion_double,
    ];

    static readonly eFX[] smokes = [eFX.smoke_White, eFX.smoke_Black, eFX.smoke_BlackFire, eFX.smoke_BlackFireBomber1, eFX.smoke_BlackFireBomber2];

    protected override void Start()
    {
        FX_Manager.Init();
        SoundManager.Init();
        for (int i = 0; i < smokes.Length; i++)
        {
            var flyer = new GameObject("Flyer " + smokes[i]).Transform;
            float phase = i * MathF.Tau / smokes.Length;
            flyer.Position = Orbit(phase);
            FX_Manager.Get(smokes[i], flyer.Position)?.Follow(flyer);
            flyers.Add((flyer, phase));
        }
    }

    protected override void Update()
    {
        angle += Time.deltaTime * 0.6f;
        foreach (var (flyer, phase) in flyers) flyer.Position = Orbit(angle + phase);
        if (Time.time < next) return;
        next = Time.time + interval;
        for (int i = 0; i < bursts.Length; i++) FX_Manager.Get(bursts[i], Spot(i));
    }

    /// <summary>Where burst kind i stands: a row along x, air bursts above, ground and water ones on the ground.</summary>
    public static Vector3 Spot(int i) => new((i - (bursts.Length - 1) / 2f) * Spacing, i < 6 ? 40f : 0f, 0f);

    static Vector3 Orbit(float a) => new(MathF.Sin(a) * 150f, 85f + 10f * MathF.Sin(a * 3f), 90f + MathF.Cos(a) * 50f);
}
