using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Missions;

/// <summary>The wreck of a barrage balloon: it falls ever faster, drifts sideways and is gone below -10.</summary>
public sealed class DestroyedBaloon : Component
{
    public Vector3 fallingSpeed;

    protected override void Awake() => fallingSpeed = new Vector3(6f * Rng.Range(-1f, 1f), -6f, 6f * Rng.Range(-1f, 1f));

    protected override void Update()
    {
        float dt = Time.deltaTime;
        fallingSpeed.Y -= 4f * dt;
        Transform.Position += fallingSpeed * dt;
        if (Transform.Position.Y < -10f) GameObject.Destroy(GameObject);
    }
}

/// <summary>A marker that templates carry; it has no data and does nothing.</summary>
public sealed class Party : Component { }
