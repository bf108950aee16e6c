using System.Numerics;
using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.Showcase;

/// <summary>Turns its object about its own axes at a steady rate (test range props).</summary>
public sealed class RangeSpin : Component
{
    public Vector3 degreesPerSecond;

    protected override void Update() => Transform.Rotate(degreesPerSecond * Time.deltaTime);
}
