using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Missions;

/// <summary>
/// The equipment catalogue: which unit template stands for a kind of unit of a nation. One authored object
/// ("_PARAMETERS/ArmyManager"), made by the first query and kept for the run; its children are the lists.
/// </summary>
public sealed class ArmyManager : Component
{
    public const string TemplateId = "_PARAMETERS/ArmyManager";
    static readonly Logger log = Log.For("Missions");

    sealed class Store { public ArmyManager? instance; }
    static Store State => Runtime.Context<Store>();

    public static ArmyManager? instance { get => State.instance is { } a && a ? a : null; private set => State.instance = value; }

    /// <summary>The equipment lists of the children, in child order.</summary>
    [NotCopied] public List<EquipmentList> data = new();

    /// <summary>Makes the catalogue when there is none.</summary>
    public static void Init()
    {
        if (instance != null) return;
        var go = Templates.Instantiate(TemplateId, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
        if (go == null) return;
        GameObject.DontDestroyOnLoad(go);
        instance = go.GetComponent<ArmyManager>();
        instance?.Collect();
    }

    void Collect()
    {
        data = Transform.Children.Select(c => c.GameObject.GetComponent<EquipmentList>()).OfType<EquipmentList>().ToList();
        if (data.Count == 0) log.Error("Missing EquipmentList children in ArmyManager object");
    }

    /// <summary>A template of the first matching list; none, logged and marked as missing equipment, without one.</summary>
    public static Template? Get(eNation nation, eqType type)
    {
        var list = Find(nation, type);
        var template = list?.Get();
        if (template == null)
        {
            log.Error("ArmyManager.NotFound " + nation + " " + type);
            MissionGenerator.MissingObjectForMission();
        }
        return template;
    }

    /// <summary>Some list matches; an empty list counts as none.</summary>
    public static bool Has(eNation nation, eqType type) => Find(nation, type) != null;

    public static bool HasNation(eNation nation)
    {
        Init();
        return instance?.data.Any(l => l.nation == nation && l.unitTemplates.Count > 0) ?? false;
    }

    static EquipmentList? Find(eNation nation, eqType type)
    {
        Init();
        return instance?.data.FirstOrDefault(l => l.Fit(nation, type) && l.unitTemplates.Count > 0);
    }
}
