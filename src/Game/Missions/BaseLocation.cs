using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Missions;

/// <summary>
/// The own-base location and forest of each nation, kept across scene loads. The first query makes it from its
/// template when no scene did, so it exists before any generation asks.
/// </summary>
public sealed class BaseLocation : Component
{
    public const string TemplateId = "MISSIONS/BaseLocation";

    sealed class Store { public BaseLocation? instance; }
    static Store State => Runtime.Context<Store>();

    public static BaseLocation? instance => State.instance is { } b && b ? b : null;

    /// <summary>Forest template per nation.</summary>
    public Template?[] forestPrefab = new Template?[(int)eNation.num];
    /// <summary>Own-base location template per nation.</summary>
    public Template?[] locationPrefab = new Template?[(int)eNation.num];

    protected override void Awake()
    {
        if (instance != null && instance != this)
        {
            GameObject.Destroy(this);
            return;
        }
        State.instance = this;
        GameObject.DontDestroyOnLoad(GameObject.Transform.Root.GameObject);
    }

    /// <summary>Makes the catalogue from its template when none exists yet.</summary>
    public static BaseLocation? Ensure()
    {
        if (instance == null) Templates.Instantiate(TemplateId, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
        return instance;
    }

    public static Template? GetBaseLocationPrefab() => GetBaseLocationPrefab(Player.nation);

    /// <summary>The own-base location of a given nation.</summary>
    public static Template? GetBaseLocationPrefab(eNation nation) => Entry(Ensure()?.locationPrefab, nation);

    public static Template? GetForestPrefab() => Entry(Ensure()?.forestPrefab, Player.nation);

    static Template? Entry(Template?[]? list, eNation nation) => list != null && (int)nation >= 0 && (int)nation < list.Length ? list[(int)nation] : null;
}
