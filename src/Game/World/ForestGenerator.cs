using System.Numerics;

namespace Skyrift.World;

/// <summary>
/// The forest's entry points for the terrain builder. Tree positions are offered here as the ground is
/// coloured; while the mission has no forest they are dropped.
/// </summary>
public static class ForestGenerator
{
    /// <summary>Offers a clump of trees around a point (dense inside forest-floor triangles).</summary>
    public static void AddTreesAroundPos(Vector3 position, bool dense) { }

    /// <summary>Offers trees along a forest-floor edge.</summary>
    public static void AddTreesOnLine(Vector3 from, Vector3 to) { }
}
