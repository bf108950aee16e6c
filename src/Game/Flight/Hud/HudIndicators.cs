using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>
/// Builds the display pieces that both layouts share: the edge arrow that swings round the middle of the
/// screen towards the nearest enemy off the view.
/// </summary>
internal static class HudIndicators
{
    static readonly Color ArrowColor = new(1f, 0.55f, 0.2f, 0.9f);

    public static void Build(Transform root, PlaneSteering steering)
    {
        var pivot = FlightWidgets.Node("RadarArrow", root, Vector3.Zero);
        FlightWidgets.Shape("Head", pivot.Transform, new Vector3(1.55f, 0f, 0f), HudArt.Head(0.16f, 0.2f), ArrowColor);
        pivot.SetActive(false);
        root.GameObject.AddComponent<RadarArrows>().arrow = pivot;
    }
}
