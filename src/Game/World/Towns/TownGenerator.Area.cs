using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.World;

// The town area that the terrain flattens and the forest keeps clear: (minimum x, minimum z, maximum x,
// maximum z). It lies far outside every world while no town stands; the town writes the real one.
public sealed partial class TownGenerator
{
    /// <summary>The area while no town exists: outside the ±8000 square of every world.</summary>
    public static readonly Vector4 FarArea = new(20000f, 20000f, 20000f, 20000f);

    /// <summary>The height of the flattened town ground before it is truncated.</summary>
    public const float TownHeight = 19.5f;

    public static Vector4 area { get => State.area; set => State.area = value; }

    /// <summary>Inside the area grown by 100 on every side (the forest's test).</summary>
    public static bool InsideTown(Vector3 position) => InsideTown(position, 100f);

    /// <summary>Inside the area grown by the margin on every side, borders included.</summary>
    public static bool InsideTown(Vector3 position, float margin)
    {
        var a = area;
        return a.X <= position.X + margin && a.Z >= position.X - margin && a.Y <= position.Z + margin && a.W >= position.Z - margin;
    }

    /// <summary>The town height inside the area itself, else the height passed in.</summary>
    public static float GetH(Vector3 position, float height) => InsideTown(position, 0f) ? TownHeight : height;
}
