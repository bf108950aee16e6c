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

    public void Setup(Vector3 velocity)
    {
        speedV = velocity;
        rotateV = new Vector3(Spin(), Spin(), Spin());
        Transform.SetParent(null, true);
        GameObject.SetActive(true);
        WreckBody.MakeTrigger(GameObject);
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
