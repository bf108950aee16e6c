using System.Numerics;
using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>The kinds of ground, sea and air target that <see cref="UnitModel"/> can build.</summary>
public enum UnitShape { Truck, Tank, AAGun, Ship, Building, Balloon, Searchlight }

/// <summary>
/// Builds a target's low-poly model in code when the unit comes into being: a truck, a tank, an anti-aircraft
/// gun, a destroyer, a factory hall or a barrage balloon; <see cref="burnt"/> gives the blackened wreck of it.
/// The unit stands on its origin and faces +z.
/// </summary>
public sealed class UnitModel : Component
{
    public UnitShape kind;
    /// <summary>The blackened, collapsed wreck of the shape.</summary>
    public bool burnt;
    /// <summary>The main paint.</summary>
    public Color paint = new(0.36f, 0.38f, 0.27f);

    bool built;
    Renderer? body;

    /// <summary>The meshes of each shape built so far in this engine; units built alike share them.</summary>
    sealed class Store
    {
        public readonly Dictionary<(UnitShape, bool, Color), (string Name, Mesh Mesh, Color Color)[]> models = new();
    }

    protected override void Awake()
    {
        if (built) return;
        built = true;
        var models = Runtime.Context<Store>().models;
        if (!models.TryGetValue((kind, burnt, paint), out var model)) models[(kind, burnt, paint)] = model = Build();
        if (!burnt && GetComponent<Collider>() == null) AddCollider();
        // Units alike share their meshes and painted materials, so they draw in one instanced call.
        foreach (var (name, mesh, color) in model)
        {
            var part = MeshKit.Child(Transform, name, mesh, UnitPaints.Painted(name, color));
            if (name == UnitParts.BodyName) body = part.GetComponent<MeshRenderer>();
        }
        if (kind == UnitShape.Searchlight && !burnt) SearchlightBeam.Add(Transform);
    }

    (string, Mesh, Color)[] Build()
    {
        var parts = new UnitParts(burnt ? new Color(0.09f, 0.08f, 0.07f) : paint, burnt);
        switch (kind)
        {
            case UnitShape.Truck: parts.Truck(); break;
            case UnitShape.Tank: parts.Tank(); break;
            case UnitShape.AAGun: parts.AAGun(); break;
            case UnitShape.Ship: parts.Ship(); break;
            case UnitShape.Building: parts.Building(); break;
            case UnitShape.Balloon: parts.Balloon(); break;
            case UnitShape.Searchlight: parts.Searchlight(); break;
        }
        return parts.Meshes.Where(p => p.Item2.TriangleCount > 0).Select(p => (p.Item1, p.Item2.ToMesh(p.Item1), p.Item3)).ToArray();
    }

    /// <summary>Repaints the body in the nation's colours (the nation's shared look); structures and balloons keep theirs.</summary>
    public void SetNation(eNation nation)
    {
        if (burnt || body == null || PaintKindOf(kind) is not { } paintKind || NationPaint.For(nation, paintKind) is not { } c) return;
        paint = c;
        UnitPaints.Repaint(body, UnitParts.BodyName, c);
    }

    static PaintKind? PaintKindOf(UnitShape shape) => shape switch
    {
        UnitShape.Ship => PaintKind.ship,
        UnitShape.Building or UnitShape.Balloon => null,
        _ => PaintKind.vehicle,
    };

    // The unit's hit shape, so that rays and planes meet it.
    void AddCollider()
    {
        if (kind == UnitShape.Balloon)
        {
            FlightColliders.AddSphere(GameObject, Vector3.Zero, 5f);
            return;
        }
        var (centre, size) = kind switch
        {
            UnitShape.Truck => (new Vector3(0f, 1.3f, 0.2f), new Vector3(2.6f, 2.6f, 6f)),
            UnitShape.Tank => (new Vector3(0f, 1.3f, 0f), new Vector3(3.8f, 2.6f, 6.4f)),
            UnitShape.AAGun => (new Vector3(0f, 1.5f, 0f), new Vector3(8.5f, 3f, 8.5f)),
            UnitShape.Ship => (new Vector3(0f, 3f, 0f), new Vector3(11f, 10f, 92f)),
            UnitShape.Searchlight => (new Vector3(0f, 1.3f, 0f), new Vector3(2.6f, 2.6f, 2.8f)),
            _ => (new Vector3(0f, 8f, 0f), new Vector3(24f, 16f, 40f)),
        };
        FlightColliders.AddBox(GameObject, centre, size);
    }
}
