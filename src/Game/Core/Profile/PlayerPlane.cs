namespace Skyrift.Core;

/// <summary>
/// One owned plane: template id, upgrade levels, paint, state (0 reserve, 1 flies next mission,
/// 2 damaged), crew seats holding pilot indexes, hit points, loadout and the default-plane mark.
/// </summary>
public sealed partial class PlayerPlane
{
    /// <summary>Template id; the template is "Planes/" + id.</summary>
    public string prefabID = "";
    public string name = "";
    public string nameShort = "";
    /// <summary>Six upgrade levels by <see cref="eUpgrade"/>, or null before any.</summary>
    public int[]? upgrades;
    public int loadoutID;
    /// <summary>Preset paint id; -1 when the plane has its own paint.</summary>
    public int colorID = -1;
    public IPlaneColorSetup? colorSetup;
    public int state = 1;
    /// <summary>One pilot index per crew seat, -1 for an empty seat; null before any seat.</summary>
    public int[]? pilotsI;
    public int HP;
    /// <summary>Carried unchanged; every plane this game creates has it off.</summary>
    public bool reservedFlag;
    public bool isDefaultPlane;

    static string cachedPrefabID { get => State.cachedPrefabID; set => State.cachedPrefabID = value; }
    static PlaneInfo? cachedPrefab { get => State.cachedPrefab; set => State.cachedPrefab = value; }
    static IPlaneCatalog? cachedFrom { get => State.cachedFrom; set => State.cachedFrom = value; }

    /// <summary>The plane's template data; null when no template of that id exists.</summary>
    public PlaneInfo? GetPrefab() => GetCachedPrefab(prefabID);

    /// <summary>Template data by id through a one-entry cache.</summary>
    public static PlaneInfo? GetCachedPrefab(string id)
    {
        var catalog = PlaneCatalog.Current;
        if (id != cachedPrefabID || catalog != cachedFrom || cachedPrefab == null)
        {
            cachedPrefab = catalog.Find(id);
            cachedPrefabID = id;
            cachedFrom = catalog;
        }
        return cachedPrefab;
    }

    int MaxHP => GetPrefab()?.MaxHP ?? 0;

    public string GetName()
    {
        if (name.Length == 0) name = GetPlaneName();
        return name;
    }

    public string GetNameShort()
    {
        if (nameShort.Length == 0) nameShort = GetPrefab()?.GetPlaneNameShort() ?? "";
        return nameShort;
    }

    /// <summary>The translated name, asked afresh (after a language change).</summary>
    public string GetPlaneName() => GetPrefab()?.GetPlaneName() ?? "";

    public static string GetName(string id) => GetCachedPrefab(id)?.GetPlaneName() ?? "";

    public static string GetNameShort(string id) => GetCachedPrefab(id)?.GetPlaneNameShort() ?? "";

    public void InitHP() => HP = MaxHP;

    public bool IsDamaged() => HP < MaxHP;

    public void FinishRepair()
    {
        state = 0;
        HP = MaxHP;
    }

    /// <summary>Lost share of the hit points, 0..1.</summary>
    public float Damage() => MaxHP > 0 ? (MaxHP - HP) / (float)MaxHP : 0f;

    /// <summary>Silver for a full repair.</summary>
    public int RepairCost()
    {
        float share = (100 - 5 * Player.GetSkill(eSkills.repairCosts)) / 100f;
        int c = CashMath.TruncateNonNegative(share * 3f * (MaxHP - HP));
        return Airbase.Premium.HasBooster(Airbase.eBooster.mechanic) ? CashMath.TruncateNonNegative(c * 0.2f) : c;
    }

    /// <summary>Fuel a sortie of this plane costs with its loadout, less 5 % per engine-power level.</summary>
    public int GetFuel()
    {
        var info = GetPrefab();
        if (info == null) return 0;
        float factor = 1f - 0.05f * GetUpgrade((int)eUpgrade.enginePower);
        return CashMath.TruncateNonNegative(info.SortieFuel(loadoutID) * factor);
    }
}
