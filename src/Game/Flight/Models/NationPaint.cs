using System.Numerics;
using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>What a model wears in its nation's colours.</summary>
public enum PaintKind { vehicle, wagon, locomotive, ship }

/// <summary>
/// The paints one nation gives its ground vehicles, railway cars and ships: one child of "_PARAMETERS/NationPaint"
/// for each nation, made by the first query and kept for the run. A unit learns its nation from "SetNation",
/// which whoever creates it for a nation sends; without it the model keeps the template's paint.
/// </summary>
public sealed class NationPaint : Component
{
    public const string TemplateId = "_PARAMETERS/NationPaint";
    static readonly Logger log = Log.For("Flight");

    public eNation nation = eNation.num;
    public Color vehicle = new(0.36f, 0.38f, 0.27f), wagon = new(0.3f, 0.28f, 0.24f),
        locomotive = new(0.16f, 0.16f, 0.17f), ship = new(0.45f, 0.48f, 0.52f);

    sealed class Store { public List<NationPaint>? table; }
    static Store State => Runtime.Context<Store>();

    public Color Of(PaintKind kind) => kind switch
    {
        PaintKind.wagon => wagon,
        PaintKind.locomotive => locomotive,
        PaintKind.ship => ship,
        _ => vehicle,
    };

    /// <summary>The nation's paint of that kind; none for a nation the table does not list.</summary>
    public static Color? For(eNation nation, PaintKind kind)
    {
        var table = State.table;
        if (table == null || table.Any(p => !p)) table = State.table = Load();
        foreach (var p in table)
            if (p.nation == nation) return p.Of(kind);
        return null;
    }

    static List<NationPaint> Load()
    {
        var go = Templates.Instantiate(TemplateId, Vector3.Zero, Quaternion.Identity);
        if (go == null)
        {
            log.Error("The nation paints " + TemplateId + " are missing; units keep their template paint.");
            return new List<NationPaint>();
        }
        GameObject.DontDestroyOnLoad(go);
        return go.GetComponentsInChildren<NationPaint>(true).ToList();
    }
}
