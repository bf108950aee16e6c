using System.Numerics;
using Skyrift.Engine;
using Skyrift.World;

namespace Skyrift.Showcase;

/// <summary>
/// The town test's camera path: a slow circle round the town centre, looking at the central square. Once the
/// town stands it sets its course so that ten seconds in it looks across the square at the structure block.
/// </summary>
public sealed class TownTestView : Component
{
    public float radius = 430f, height = 150f, degreesPerSecond = 4f, startHeading = 200f, showStructureAt = 10f;
    public Vector3 centre = new(0f, 20f, 0f);

    float heading, elapsed;
    bool aimed;

    protected override void Awake() => heading = startHeading;

    protected override void LateUpdate()
    {
        elapsed += Time.deltaTime;
        if (!aimed && TownGenerator.instance?.structureBlock is { } block)
        {
            aimed = true;
            var away = centre - block.Position;
            float opposite = MathF.Atan2(away.X, away.Z) * 180f / MathF.PI;
            heading = opposite - degreesPerSecond * (showStructureAt - elapsed);
        }
        heading += degreesPerSecond * Time.deltaTime;
        float a = heading * MathF.PI / 180f;
        Transform.Position = centre + new Vector3(MathF.Sin(a) * radius, height, MathF.Cos(a) * radius);
        Transform.LookAt(centre);
    }
}
