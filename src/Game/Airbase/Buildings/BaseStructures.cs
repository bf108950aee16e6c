using System.Collections;
using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Airbase;

/// <summary>
/// The airbase's register of building pieces, one list per kind. A few frames after it starts, when every
/// piece has registered, it shows the owned levels; each build shows them again.
/// </summary>
public sealed class BaseStructures : Component
{
    /// <summary>Frames the register waits so that every piece of the scene has registered.</summary>
    public const int SettleFrames = 4;

    sealed class Store { public BaseStructures? owner; public BArray[]? data; }
    static Store State => Runtime.Context<Store>();

    /// <summary>The lists by kind; none while no register exists.</summary>
    public static BArray[]? data => State.owner ? State.data : null;

    protected override void Awake()
    {
        State.owner = this;
        State.data = Enumerable.Range(0, (int)eBuilding.num).Select(i => new BArray((eBuilding)i)).ToArray();
    }

    protected override void Start() => StartRoutine(ApplyWhenSettled());

    IEnumerator ApplyWhenSettled()
    {
        yield return Wait.Frames(SettleFrames);
        Apply();
    }

    protected override void OnDestroy()
    {
        if (State.owner != this) return;
        State.owner = null;
        State.data = null;
    }

    public static void Add(eBuilding t, GameObject p)
    {
        if (data is { } lists && t is >= eBuilding.hangar and < eBuilding.num) lists[(int)t].Add(p);
    }

    public static void Apply()
    {
        foreach (var list in data ?? []) list.Apply();
    }

    /// <summary>The pieces of a kind at the airbase; 0 without a register.</summary>
    public static int GetTotalBuildingsCount(eBuilding t) =>
        data is { } lists && t is >= eBuilding.hangar and < eBuilding.num ? lists[(int)t].num : 0;
}
