using System.Numerics;
using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.Showcase;

/// <summary>How a scripted plane attacks its target.</summary>
public enum AttackKind { Guns, Bombs, Torpedo, Rockets }

/// <summary>
/// Fires a scripted plane's weapons at a target the way a pilot would: the guns and cannon when the target
/// lies in a narrow cone ahead, bombs when the point where they would land reaches it, a torpedo when the
/// plane runs low at it, rockets in a dive. Test scenes and the combat benchmark drive their planes with it.
/// </summary>
public sealed class ScriptedAttack : Component
{
    const float Gravity = 200f;

    public AttackKind kind;
    public Transform? target;
    /// <summary>Guns, rockets and torpedoes are released from this distance in.</summary>
    public float range = 800f;
    /// <summary>Cosine of the half-angle of the cone ahead in which the guns and rockets fire.</summary>
    public float cone = 0.985f;
    /// <summary>Bombs drop while they would land this near the target: a stick of bombs across it.</summary>
    public float bombWindow = 100f;

    PlaneBody? plane;
    Cannon? guns;
    bool cooling;
    Cannon20mm? cannon20mm;
    BombBay? bombs;
    TorpedoBay? torpedoes;
    RocketBay? rockets;

    protected override void Start()
    {
        plane = GetComponent<PlaneBody>();
        guns = GetComponent<Cannon>();
        cannon20mm = GetComponent<Cannon20mm>();
        bombs = GetComponent<BombBay>();
        torpedoes = GetComponent<TorpedoBay>();
        rockets = GetComponent<RocketBay>();
    }

    protected override void Update()
    {
        if (plane == null || plane.dead || target == null) return;
        var at = target.Position;
        var to = at - Transform.Position;
        float distance = to.Length();
        bool ahead = distance > 1f && Vector3.Dot(to / distance, Transform.Forward) > cone;
        switch (kind)
        {
            case AttackKind.Guns:
                if (!ahead || distance > range) return;
                FireGuns(at);
                cannon20mm?.Shoot(at);
                break;
            case AttackKind.Rockets:
                if (!ahead || distance > range) return;
                rockets?.LaunchRocket(at);
                FireGuns(at);
                break;
            case AttackKind.Torpedo:
                if (distance < range && Transform.Position.Y < 80f && Vector3.Dot(Heading(to), Heading(Transform.Forward)) > 0.97f) torpedoes?.DropTorpedo();
                break;
            case AttackKind.Bombs:
                if (Vector3.Distance(Flat(LandingPoint()), Flat(at)) < bombWindow) bombs?.DropBomb();
                break;
        }
    }

    // Bursts: the trigger is let go before the guns overheat and pressed again once they have cooled a little.
    void FireGuns(Vector3 at)
    {
        float heat = guns?.GetTemperature() ?? 0f;
        if (heat >= 0.9f) cooling = true;
        else if (heat < 0.5f) cooling = false;
        if (!cooling) plane!.Shoot(at);
    }

    // Where a bomb released now would come down: the plane's velocity carries it while it falls the height.
    Vector3 LandingPoint()
    {
        var velocity = Transform.Forward * plane!.speed;
        float height = MathF.Max(0f, Transform.Position.Y - target!.Position.Y);
        float fall = (velocity.Y + MathF.Sqrt(velocity.Y * velocity.Y + 2f * Gravity * height)) / Gravity;
        return Transform.Position + velocity * fall;
    }

    static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    static Vector3 Heading(Vector3 v)
    {
        var f = Flat(v);
        float length = f.Length();
        return length > 0.00001f ? f / length : Vector3.Zero;
    }
}
