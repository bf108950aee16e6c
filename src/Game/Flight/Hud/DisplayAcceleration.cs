using System.Globalization;
using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>A developer readout of the device's tilt sensor: x, y and z, one a line (zeros without a sensor).</summary>
public sealed class DisplayAcceleration : Component
{
    TextMesh? tm;
    System.Numerics.Vector3 shown = new(float.NaN);

    protected override void Start() => tm = GetComponent<TextMesh>();

    protected override void Update()
    {
        var a = Input.acceleration;
        // Rewritten only when the reading changes, so that a still device makes no garbage.
        if (tm == null || a == shown) return;
        shown = a;
        tm.text = string.Create(CultureInfo.InvariantCulture, $"{a.X:0.00}\n{a.Y:0.00}\n{a.Z:0.00}");
    }
}
