using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>
/// Bobs an object around its placed position on sine waves (speeds in radians per second, deltas in units)
/// and spins it about its own axes (degrees per second); other movements of the object add up with it.
/// </summary>
public sealed class TransformAnimation : Component
{
    public float positionSpeedX, positionSpeedY, positionSpeedZ;
    public float positionDeltaX, positionDeltaY, positionDeltaZ;
    public float rotationSpeedX, rotationSpeedY, rotationSpeedZ;
    public float deltaTimeSum;
    public Vector3 prevOffset;

    protected override void Update()
    {
        float dt = Time.deltaTime;
        deltaTimeSum += dt;
        float t = deltaTimeSum;
        if (positionSpeedX != 0f || positionSpeedY != 0f || positionSpeedZ != 0f)
        {
            var o = new Vector3(
                MathF.Sin(t * positionSpeedX) * positionDeltaX,
                MathF.Sin(t * positionSpeedY) * positionDeltaY,
                MathF.Sin(t * positionSpeedZ) * positionDeltaZ);
            Transform.LocalPosition += o - prevOffset;
            prevOffset = o;
        }
        if (rotationSpeedX != 0f || rotationSpeedY != 0f || rotationSpeedZ != 0f)
            Transform.Rotate(new Vector3(rotationSpeedX, rotationSpeedY, rotationSpeedZ) * dt);
    }
}
