using Skyrift.Engine;
using Skyrift.UI;

namespace Skyrift.World;

/// <summary>The high cirrus layer: a random heading, and hidden by the quality switch in low quality.</summary>
public sealed class Cirrus : Component
{
    protected override void Awake()
    {
        var e = Transform.LocalEulerAngles;
        e.Y = Rng.Range(0f, 360f);
        Transform.LocalEulerAngles = e;
        GraphicQuality.cirrus = GameObject;
    }
}
