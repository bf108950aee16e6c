using System.Collections;
using System.Numerics;
using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.Missions;

/// <summary>
/// A ship's bow waves and wakes: their emission follows the ship's speed (nothing below 0.4 units a second),
/// the side wakes are mirrored to the left at start, and when the ship is destroyed the wake is left in place
/// and fades out over 25 seconds.
/// </summary>
public sealed class Killwater : Component
{
    public const float FadeSeconds = 25f;
    const float DegToRad = 0.017453292f;

    public ParticleSystem? bowRight, bowLeft, center, right, rightEnd;
    public float rate = 0.1f;
    public ParticleSystem? left, leftEnd;
    public Ship? ship;
    public Hull? hull;

    bool running;

    protected override void Awake() => StartRoutine(SetUp());

    IEnumerator SetUp()
    {
        yield return null;
        hull = GetComponentInParent<Hull>();
        hull?.SetDestroyCallback(GameObject);
        ship = Transform.Parent?.GameObject.GetComponent<Ship>();
        if (ship == null)
        {
            GameObject.Destroy(GameObject);
            yield break;
        }
        left = Mirror(right);
        leftEnd = Mirror(rightEnd);
        running = true;
    }

    ParticleSystem? Mirror(ParticleSystem? side)
    {
        if (side == null) return null;
        var copy = GameObject.Instantiate(side.GameObject, side.Transform.Position, side.Transform.Rotation);
        copy.Transform.SetParent(Transform, true);
        var p = copy.Transform.LocalPosition;
        copy.Transform.LocalPosition = p with { X = -p.X };
        var emitter = copy.GetComponent<ParticleSystem>()!;
        emitter.startSpeedMultiplier = -emitter.startSpeedMultiplier;
        return emitter;
    }

    protected override void Update()
    {
        if (!running) return;
        float s = ship != null && ship ? ship.moveSpeed : 0f;
        if (s < 0.4f) s = 0f;
        float a = Transform.EulerAngles.Y * DegToRad;
        Side(right, left, a, s * rate);
        Side(rightEnd, leftEnd, a, s * rate);
        if (center != null) center.rateOverTime = s * rate;
        if (bowRight != null) bowRight.rateOverTime = 2f * s;
        if (bowLeft != null) bowLeft.rateOverTime = 2f * s;
    }

    static void Side(ParticleSystem? r, ParticleSystem? l, float a, float emission)
    {
        if (r == null) return;
        r.startRotation = new Vector2(a, a);
        r.rateOverTime = emission;
        if (l == null) return;
        l.startRotation = new Vector2(a + 3.1415927f, a + 3.1415927f);
        l.rateOverTime = emission;
    }

    /// <summary>Message from the ship's unit: the wake stays where it is and fades.</summary>
    public void Destroyed()
    {
        Transform.SetParent(null, true);
        (ship, hull, running) = (null, null, false);
        foreach (var e in new[] { bowRight, bowLeft, center, right, rightEnd, left, leftEnd })
            if (e != null) e.rateOverTime = 0f;
        StartRoutine(FadeOut());
    }

    IEnumerator FadeOut()
    {
        yield return Wait.Seconds(FadeSeconds);
        GameObject.Destroy(GameObject);
    }
}
