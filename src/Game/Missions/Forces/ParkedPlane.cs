using System.Numerics;
using Skyrift.Airbase;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.Missions;

/// <summary>
/// A plane parked on the ground as a target: it wears the model of a plane template, standing on its wheels
/// with the propellers still. Made for a nation ("SetNation"), it parks that nation's current plane of its
/// kind from the catalogue; otherwise the template's own <see cref="plane"/>. The burnt one is the wreck.
/// </summary>
public sealed class ParkedPlane : Component
{
    static readonly Color Burnt = new(0.09f, 0.08f, 0.07f);

    /// <summary>The catalogue kind parked for a nation: fighter or bomber.</summary>
    public eqType planeKind = eqType.fighter;
    /// <summary>The plane whose model is parked.</summary>
    public Template? plane;
    /// <summary>The blackened wreck, sunk onto its belly.</summary>
    public bool burnt;
    /// <summary>The wreck shown in this plane's place; it parks the same plane.</summary>
    public ParkedPlane? wreck;

    [NotCopied] public PlaneModel? model;

    protected override void Awake()
    {
        if (burnt) Build();
    }

    protected override void Start() => Build();

    public void SetNation(eNation nation)
    {
        if (model == null && ArmyManager.Has(nation, planeKind)) plane = ArmyManager.Get(nation, planeKind) ?? plane;
        Build();
    }

    /// <summary>Builds the model once, from the plane template's own model values.</summary>
    public void Build()
    {
        if (model != null || plane == null) return;
        if (wreck != null) wreck.plane = plane;
        var holder = new GameObject("ParkedSource");
        holder.SetActive(false);
        // Under an inactive holder nothing of the plane wakes up; only its model values are read.
        var source = plane.Instantiate(Vector3.Zero, Quaternion.Identity, holder.Transform).GetComponent<PlaneModel>();
        var body = new GameObject("Plane") { Layer = GameObject.Layer };
        body.SetActive(false);
        body.Transform.SetParent(Transform, false);
        model = body.AddComponent<PlaneModel>();
        if (source != null) model.CopyShape(source);
        GameObject.Destroy(holder);
        if (burnt) model.paint = model.underside = model.accent = Burnt;
        body.SetActive(true);
        Stand(body.Transform);
        if (!burnt && GetComponent<Collider>() == null)
            FlightColliders.AddBox(GameObject, new Vector3(0f, model.height, 0f), new Vector3(model.span, 2f * model.height, model.length));
    }

    // On its wheels with the propeller discs hidden; a wreck lies on its belly, nose down.
    void Stand(Transform body)
    {
        foreach (var disc in body.GameObject.GetComponentsInChildren<MeshRenderer>(true).Where(r => r.Name.StartsWith("rotorFast")))
            disc.GameObject.SetActive(false);
        var (y, pitch) = burnt ? (model!.height * 0.35f, 4f) : PlaneStand.WheelPose(body) ?? (model!.height * 0.9f, 0f);
        body.LocalPosition = new Vector3(0f, y, 0f);
        body.LocalEulerAngles = new Vector3(pitch, 0f, burnt ? 6f : 0f);
    }
}
