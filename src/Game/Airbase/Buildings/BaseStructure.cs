using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Missions;

namespace Skyrift.Airbase;

/// <summary>
/// One building piece of the base. At the airbase it registers with <see cref="BaseStructures"/>, which shows
/// as many pieces of a kind as the profile owns levels; in a mission at the home base the pieces beyond the
/// owned level remove themselves as they start.
/// </summary>
public sealed class BaseStructure : Component
{
    public eBuilding type;

    sealed class Store { public readonly int[] data = new int[(int)eBuilding.num]; }
    static Store State => Runtime.Context<Store>();

    /// <summary>The pieces of each kind that have started since the last piece came into being.</summary>
    public static int[] data => State.data;

    public static void Reset() => Array.Clear(State.data);

    /// <summary>Counts one more piece of the kind; true when the owned level is below the count.</summary>
    public static bool CanDestroy(eBuilding t)
    {
        if (t is < eBuilding.hangar or >= eBuilding.num) return false;
        data[(int)t]++;
        return Player.GetBuildingsCount(t) < data[(int)t];
    }

    // A scene's pieces all come into being before the first starts, so each load counts from zero.
    protected override void Awake() => Reset();

    protected override void Start()
    {
        if (Mission.on && CanDestroy(type))
        {
            GameObject.Destroy(GameObject);
            return;
        }
        BaseStructures.Add(type, GameObject);
    }
}
