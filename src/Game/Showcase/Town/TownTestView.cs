using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Showcase;

/// <summary>The town test's camera path: a slow circle round the town centre, looking at the central square.</summary>
public sealed class TownTestView : Component
{
    public float radius = 560f, height = 190f, degreesPerSecond = 4f, startHeading = 200f;
    public Vector3 centre = new(0f, 20f, 0f);

    float heading;

    protected override void Awake() => heading = startHeading;

    protected override void LateUpdate()
    {
        heading += degreesPerSecond * Time.deltaTime;
        float a = heading * MathF.PI / 180f;
        Transform.Position = centre + new Vector3(MathF.Sin(a) * radius, height, MathF.Cos(a) * radius);
        Transform.LookAt(centre);
    }
}
