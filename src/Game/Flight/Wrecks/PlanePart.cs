using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>A piece thrown off a wreck: it spins, falls to a speed of 50 and blows up where it lands.</summary>
public sealed class PlanePart : Component
{
    const float MaxFallSpeed = 50f;

    public eFX explGround = eFX.planeGroundExplosion;
    /// <summary>Velocity.</summary>
    public Vector3 speedV;
    /// <summary>Spin in degrees per second about the local axes.</summary>
    public Vector3 rotateV;

    [NotCopied] SphereCollider? trigger;

    /// <summary>
    /// A switched-off part and trigger on a piece that may break off, made while its plane is built: the
    /// death then only switches them on.
    /// </summary>
    public static void Prepare(GameObject piece)
    {
        if (piece.GetComponent<PlanePart>() != null) return;
        var part = piece.AddComponent<PlanePart>();
        part.Enabled = false;
        part.trigger = WreckBody.PrepareTrigger(piece);
    }

    /// <summary>The piece's prepared part switched on, else a new one.</summary>
    public static PlanePart On(GameObject piece)
    {
        if (piece.GetComponent<PlanePart>() is not { } part) return piece.AddComponent<PlanePart>();
        part.Enabled = true;
        return part;
    }

    public void Setup(Vector3 velocity)
    {
        speedV = velocity;
        rotateV = new Vector3(Spin(), Spin(), Spin());
        Transform.SetParent(null, true);
        GameObject.SetActive(true);
        WreckBody.MakeTrigger(GameObject, trigger);
    }

    static float Spin() => 200f * Rng.Range(-3, 3);

    protected override void Update()
    {
        float dt = Time.deltaTime;
        Transform.Rotation *= EulerMath.FromEuler(rotateV * dt);
        if (speedV.Y > -MaxFallSpeed) speedV.Y = MathF.Max(-MaxFallSpeed, speedV.Y - MaxFallSpeed * dt);
        float damp = 1f - 0.3f * dt;
        speedV.X *= damp;
        speedV.Z *= damp;
        Transform.Position += speedV * dt;
        if (Transform.Position.Y < 3f) Bum();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (WreckBody.Crashes(other)) Bum();
    }

    void Bum()
    {
        if (GameObject.IsDestroyed) return;
        WreckBody.Explode(Transform.Position, explGround);
        GameObject.Destroy(GameObject);
    }
}
