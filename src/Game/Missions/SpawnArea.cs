using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.Missions;

/// <summary>
/// A box of a location (its position and scale) where ground, road or water units enter the map. Areas register
/// in a table of 16 slots when they come into being; a destroyed area's slot counts as empty.
/// </summary>
public sealed class SpawnArea : Component
{
    public const int slots = 16;

    sealed class Store
    {
        public SpawnArea?[]? areas;
        public SpawnArea?[]? tmpAreas;
    }

    static Store State => Runtime.Context<Store>();

    public eSpawnArea type;

    protected override void Awake() => Add(this);

    /// <summary>Registers the area in the first empty slot; with all 16 taken it is left out.</summary>
    public static void Add(SpawnArea newArea)
    {
        var s = State;
        s.areas ??= new SpawnArea?[slots];
        s.tmpAreas ??= new SpawnArea?[slots];
        for (int i = 0; i < slots; i++)
            if (s.areas[i] is not { } a || !a)
            {
                s.areas[i] = newArea;
                return;
            }
    }

    /// <summary>A random live area of the type; none when there is none.</summary>
    public static SpawnArea? Get(eSpawnArea type)
    {
        var s = State;
        if (s.areas == null || s.tmpAreas == null) return null;
        int n = 0;
        foreach (var a in s.areas)
            if (a != null && a && a.type == type) s.tmpAreas[n++] = a;
        return n == 0 ? null : s.tmpAreas[Rng.Range(0, n)];
    }
}
