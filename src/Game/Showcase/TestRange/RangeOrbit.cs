using System.Numerics;
using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.Showcase;

/// <summary>Flies its object round a circle, nose along the path, gently rising and falling (the test range glider).</summary>
public sealed class RangeOrbit : Component
{
    public Vector3 center;
    public float radius = 30f;
    public float radiansPerSecond = 1f;
    public float bob = 3f;

    protected override void Update()
    {
        float a = Time.time * radiansPerSecond;
        var position = center + new Vector3(MathF.Cos(a) * radius, MathF.Sin(a * 2f) * bob, MathF.Sin(a) * radius);
        var ahead = center + new Vector3(MathF.Cos(a + 0.1f) * radius, MathF.Sin((a + 0.1f) * 2f) * bob, MathF.Sin(a + 0.1f) * radius);
        Transform.Position = position;
        Transform.LookAt(ahead);
    }
}
