using System.Numerics;
using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.Showcase;

/// <summary>
/// A projectile of the test range until the projectile pool exists: flies straight or falls, strikes the first
/// unit or ground its path crosses (never its own plane), with an optional blast; a torpedo runs along the sea.
/// </summary>
public sealed class RangeShell : Component
{
    const float TorpedoRunSpeed = 45f, TorpedoDepth = 0.3f;

    public Vector3 velocity;
    /// <summary>Fall acceleration; bombs fall at 100, so that the bomb sight's fall time holds.</summary>
    public float gravity;
    /// <summary>Slowing of the horizontal speed per second (bombs).</summary>
    public float drag;
    public float damage, blastRange;
    public float lifeTime = 3f;
    public bool torpedo;
    public eFX impact = eFX.bulletExplosion;
    public GameObject? owner;

    float age;

    protected override void Update()
    {
        float dt = Time.deltaTime;
        if (dt <= 0f) return;
        age += dt;
        if (age > lifeTime)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        var pos = Transform.Position;
        if (torpedo && pos.Y <= TorpedoDepth) RunOnWater(ref pos);
        else Fall(dt);
        var step = velocity * dt;
        if (FlightQueries.Raycast(pos, step, step.Length(), AIPilot.hullGroundLayerMask, out var hit, owner))
        {
            Strike(hit.collider, hit.point);
            return;
        }
        Transform.Position = pos + step;
        if (velocity.LengthSquared() > 1e-4f) Transform.Rotation = EulerMath.LookRotation(Vector3.Normalize(velocity), Vector3.UnitY);
    }

    void Fall(float dt)
    {
        velocity.Y -= gravity * dt;
        if (drag <= 0f) return;
        var flat = new Vector2(velocity.X, velocity.Z);
        float speed = flat.Length();
        if (speed <= 0f) return;
        flat *= MathF.Max(0f, speed - drag * dt) / speed;
        velocity = new Vector3(flat.X, velocity.Y, flat.Y);
    }

    void RunOnWater(ref Vector3 pos)
    {
        var flat = new Vector3(velocity.X, 0f, velocity.Z);
        velocity = flat.LengthSquared() > 1e-4f ? Vector3.Normalize(flat) * TorpedoRunSpeed : Vector3.UnitZ * TorpedoRunSpeed;
        pos.Y = TorpedoDepth;
    }

    void Strike(Collider collider, Vector3 point)
    {
        var direct = Hull.Get(collider.Transform);
        direct?.Hit(damage);
        if (blastRange > 0f) HullManager.HitAllInRange(point, damage, blastRange, direct);
        FlightServices.Effects.Get(point.Y < 1.5f && direct == null ? eFX.waterSmallExplosion : impact, point, Vector3.Zero);
        GameObject.Destroy(GameObject);
    }

    /// <summary>Launches a shell with its look.</summary>
    public static RangeShell Launch(Vector3 at, Vector3 velocity, GameObject? owner, RangeShellLook look)
    {
        var go = GameObject.Create(look.Name, at, EulerMath.LookRotation(Vector3.Normalize(velocity + new Vector3(0f, 1e-4f, 0f)), Vector3.UnitY));
        go.Layer = Layers.IgnoredByPlanes;
        go.AddComponent<MeshFilter>().mesh = look.Mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = look.Material;
        var shell = go.AddComponent<RangeShell>();
        shell.velocity = velocity;
        shell.owner = owner;
        return shell;
    }
}
