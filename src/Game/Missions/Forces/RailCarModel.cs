/*
 * Assembles a railway car from boxes and cylinders when it wakes, in two meshes: a body that can
 * be repainted and a dark frame that keeps its colour. Shape, length, paint and burnt are read
 * only then, so they must be set before the component wakes. A later SetNation message swaps only
 * the body's colour, through the renderer kept from the build.
 */
using System.Numerics;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.Missions;

/// <summary>The kinds of railway car <see cref="RailCarModel"/> builds.</summary>
public enum RailCarShape { Locomotive, BoxWagon, TankWagon, FlatWagon }

/// <summary>
/// Builds a locomotive or wagon in code, <see cref="length"/> long on its origin facing +z (a flat wagon carries
/// a tank); <see cref="burnt"/> gives the blackened wreck.
/// </summary>
public sealed class RailCarModel : Component
{
    static readonly Color Dark = new(0.12f, 0.12f, 0.12f), Burnt = new(0.09f, 0.08f, 0.07f);

    public RailCarShape shape;
    public float length = 14f;
    public Color paint = new(0.3f, 0.28f, 0.24f);
    public bool burnt;

    /// <summary>
    /// Stays null until Awake has built the body, so a SetNation that comes earlier changes
    /// nothing.
    /// </summary>
    Renderer? bodyPaint;

    protected override void Awake()
    {
        var body = new MeshKit();
        var dark = new MeshKit();
        // Half the length less 0.4 at each end, so a 14 long car gets h = 6.6; s squashes a
        // wreck's upper parts to 60% of their height.
        float h = length / 2f - 0.4f, s = burnt ? 0.6f : 1f;
        dark.Box(new Vector3(0f, 0.6f, 0f), new Vector3(1.3f, 0.45f, h));
        switch (shape)
        {
            case RailCarShape.Locomotive:
                body.Cylinder(new Vector3(0f, 2.4f * s, h - 0.5f), new Vector3(0f, 2.4f * s, -0.2f * h), 1.25f, 10);
                body.Box(new Vector3(0f, 2.6f * s, -0.6f * h), new Vector3(1.45f, 1.6f * s, 0.35f * h));
                dark.Cylinder(new Vector3(0f, 3.4f * s, 0.75f * h), new Vector3(0f, 4.6f * s, 0.75f * h), 0.35f, 8);
                break;
            case RailCarShape.BoxWagon:
                body.Box(new Vector3(0f, 2.4f * s, 0f), new Vector3(1.45f, 1.5f * s, h));
                break;
            case RailCarShape.TankWagon:
                body.Cylinder(new Vector3(0f, 2.2f * s, h - 0.3f), new Vector3(0f, 2.2f * s, -h + 0.3f), 1.3f * s, 10);
                break;
            case RailCarShape.FlatWagon:
                body.Box(new Vector3(0f, 1.2f, 0f), new Vector3(1.45f, 0.15f, h));
                body.Box(new Vector3(0f, 2.0f * s, 0f), new Vector3(1.3f, 0.6f * s, 0.4f * h));
                body.Box(new Vector3(0f, 2.9f * s, -0.1f * h), new Vector3(0.8f, 0.4f * s, 0.2f * h));
                // The barrel runs from 0.05h to 0.65h, starting inside the turret, which ends at
                // 0.1h; as part of the dark mesh it keeps its colour when the nation's paint is
                // applied.
                dark.Box(new Vector3(0f, 2.9f * s, 0.35f * h), new Vector3(0.1f, 0.1f, 0.3f * h));
                break;
        }
        bodyPaint = body.ToChild(Transform, "Body", UnitPaints.Painted("RailCar", burnt ? Burnt : paint))?.GetComponent<MeshRenderer>();
        dark.ToChild(Transform, "Frame", UnitPaints.Painted("RailCarDark", burnt ? Burnt : Dark));
        // A wreck gets no box, and a collider already on the object is kept.
        if (!burnt && GetComponent<Collider>() == null)
            FlightColliders.AddBox(GameObject, new Vector3(0f, 2f, 0f), new Vector3(3f, 4f, length - 0.5f));
    }

    /// <summary>Repaints the body: an engine in the nation's engine colour, a wagon in its wagon colour.</summary>
    public void SetNation(eNation nation)
    {
        var kind = shape == RailCarShape.Locomotive ? PaintKind.locomotive : PaintKind.wagon;
        // A wreck stays black, and a nation without a colour for this kind leaves the current
        // paint.
        if (burnt || bodyPaint == null || NationPaint.For(nation, kind) is not { } c) return;
        paint = c;
        UnitPaints.Repaint(bodyPaint, "RailCar", c);
    }
}
