using System.Numerics;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Missions;

namespace Skyrift.Airbase;

/// <summary>
/// Lays out the base's building pieces around its own position when it comes into being: twelve hangars,
/// eight workshops, eight barracks, ten fuel tanks, six balloons and six guns. At the airbase the register
/// shows the owned levels. A mission location holds them too: only where it is the player's own base, the
/// pieces above the owned level remove themselves there and the rest settle onto the terrain.
/// </summary>
public sealed class BaseBuildings : Component
{
    /// <summary>The pieces belong to a mission location: they stand only at the own base, on its terrain.</summary>
    public bool inLocation;
    /// <summary>Scales the distances of the layout (the pieces keep their size).</summary>
    public float spread = 1f;
    public Color paint = new(0.45f, 0.47f, 0.42f);

    // Places relative to the base's centre (x, z, heading), by kind; the first ones are raised first.
    static readonly (float X, float Z, float Heading)[][] plots =
    {
        Row(12, -10f, -72f, 17f, 0f, 180f),
        Grid(8, 62f, -12f, 13f, 14f, 4, 180f),
        Row(8, -88f, -38f, 0f, 9f, 90f),
        Grid(10, -70f, 2f, -9f, 10f, 5, 0f),
        new[] { (-150f, -60f, 0f), (-60f, -150f, 0f), (40f, -130f, 0f), (130f, -95f, 0f), (165f, 15f, 0f), (-175f, 40f, 0f) },
        new[] { (-130f, -5f, 0f), (-10f, -52f, 0f), (62f, -62f, 0f), (112f, 8f, 0f), (-95f, 85f, 0f), (82f, 88f, 0f) },
    };

    public static int Plots(eBuilding kind) => plots[(int)kind].Length;

    static (float, float, float)[] Row(int n, float x, float z, float dx, float dz, float heading) =>
        Enumerable.Range(0, n).Select(i => (x + i * dx, z + i * dz, heading)).ToArray();

    static (float, float, float)[] Grid(int n, float x, float z, float dx, float dz, int perRow, float heading) =>
        Enumerable.Range(0, n).Select(i => (x + i % perRow * dx, z + i / perRow * dz, heading)).ToArray();

    protected override void Awake()
    {
        if (inLocation && !IsOwnBase())
        {
            GameObject.Destroy(GameObject);
            return;
        }
        for (int kind = 0; kind < plots.Length; kind++)
            for (int i = 0; i < plots[kind].Length; i++)
                Piece((eBuilding)kind, i, plots[kind][i]);
    }

    static bool IsOwnBase() =>
        MissionGenerator.locationPrefab is { } flown && BaseLocation.GetBaseLocationPrefab()?.Id == flown.Id;

    void Piece(eBuilding kind, int index, (float X, float Z, float Heading) plot)
    {
        var go = new GameObject("Building_" + kind + "_" + index);
        go.Transform.SetParent(Transform, false);
        go.Transform.LocalPosition = new Vector3(plot.X * spread, 0f, plot.Z * spread);
        go.Transform.LocalRotation = EulerMath.FromEuler(0f, plot.Heading, 0f);
        BuildingModel.Build(go.Transform, kind, paint);
        if (inLocation) go.AddComponent<StickToGround>();
        go.AddComponent<BaseStructure>().type = kind;
    }
}
