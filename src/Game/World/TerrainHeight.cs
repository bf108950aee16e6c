using System.Numerics;
using Skyrift.Engine;
using Skyrift.Missions;

namespace Skyrift.World;

/// <summary>
/// The terrain kinds of a mission and the weights with which a terrain builder mixes its height map's
/// channels into heights: red above 0.2 by x, green by y, blue by z. A negative weight digs lakes.
/// </summary>
public static class TerrainHeight
{
    const int num = (int)eTerrainH.num;

    /// <summary>The weights of a kind outside the table; drawn from nothing.</summary>
    public static readonly Vector3 Unknown = new(100f, 1001f, 100f);

    // Per kind: the closed ranges of x, y and z, drawn in that order.
    static readonly float[,] ranges =
    {
        { 50, 99, -200, -70, -200, -70 },
        { 50, 200, 50, 200, 50, 200 },
        { 50, 200, -300, -100, 50, 100 },
        { 50, 200, 50, 100, -300, -100 },
        { 200, 400, 200, 300, 200, 300 },
        { 200, 400, -200, -80, 200, 300 },
        { 200, 400, 200, 300, -200, -80 },
        { 200, 400, -200, -80, -200, -80 },
        { 400, 500, 300, 500, 300, 500 },
        { 400, 500, -500, -100, 300, 500 },
        { 400, 500, 300, 500, -500, -100 },
    };

    /// <summary>The kinds with at least one negative weight, by <see cref="eTerrainH"/> value.</summary>
    public static readonly bool[] isLake = Enumerable.Range(0, num).Select(k => ranges[k, 2] < 0 || ranges[k, 4] < 0).ToArray();

    /// <summary>The weights of the mission's terrain kind: three draws of the shared generator, x then y then z.</summary>
    public static Vector3 InitHValues() => InitHValues(MissionGenerator.hType);

    public static Vector3 InitHValues(eTerrainH type)
    {
        int kind = (int)type;
        if (kind < 0 || kind >= num) return Unknown;
        float x = R(ranges[kind, 0], ranges[kind, 1]);
        float y = R(ranges[kind, 2], ranges[kind, 3]);
        float z = R(ranges[kind, 4], ranges[kind, 5]);
        return new Vector3(x, y, z);
    }

    public static float R(float a, float b) => Rng.Range(a, b);
}
