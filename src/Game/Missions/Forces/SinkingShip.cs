using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Missions;

/// <summary>A sinking wreck: it goes down ever faster, pitching 1° and rolling 5° a second, and is gone at -50.</summary>
public sealed class SinkingShip : Component
{
    float sinkSpeed;

    protected override void Update()
    {
        if (Transform.Position.Y <= -50f)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        float dt = Time.deltaTime;
        sinkSpeed += dt * 0.1f;
        Transform.Position -= new Vector3(0f, sinkSpeed * dt, 0f);
        Transform.Rotate(new Vector3(dt, 0f, 5f * dt));
    }
}
