using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>
/// Builds the display pieces that both layouts share: the edge arrow that swings round the middle of the
/// screen towards the nearest enemy off the view, the return-to-area warning with its turn arrows, the
/// dive-mode notice, the speed streaks round the chase camera and the aim frame.
/// </summary>
internal static class HudIndicators
{
    static readonly Color ArrowColor = new(1f, 0.55f, 0.2f, 0.9f), WarningColor = new(1f, 0.3f, 0.2f, 0.9f), Notice = new(1f, 0.85f, 0.45f);

    public static void Build(Transform root)
    {
        var pivot = FlightWidgets.Node("RadarArrow", root, Vector3.Zero);
        FlightWidgets.Shape("Head", pivot.Transform, new Vector3(1.55f, 0f, 0f), HudArt.Head(0.16f, 0.2f), ArrowColor);
        pivot.SetActive(false);
        root.GameObject.AddComponent<RadarArrows>().arrow = pivot;

        var warning = root.GameObject.AddComponent<ReturnToMissionArea>();
        warning.arrowRight = TurnArrow(root, "TurnRight", 1f);
        warning.arrowLeft = TurnArrow(root, "TurnLeft", -1f);

        var dive = FlightWidgets.Text("DiveMode", root, new Vector3(0f, 1.3f, 0f), 0.09f, Notice, TextAnchor.MiddleCenter, "tFlightDiveMode");
        dive.GameObject.AddComponent<VisibleInDiveMode>().show = true;

        var streaks = new GameObject("SpeedStreaks");
        streaks.AddComponent<MeshFilter>();
        streaks.AddComponent<MeshRenderer>().Enabled = false;
        streaks.AddComponent<Speed>();

        var aim = new GameObject("AimMarker");
        aim.AddComponent<MeshFilter>().mesh = UI.BadgeMeshes.Outline(4, 0.7f, 0.06f, 45f);
        var frame = aim.AddComponent<MeshRenderer>();
        frame.sharedMaterial = FlightWidgets.Look(new Color(1f, 0.6f, 0.15f, 0.85f));
        frame.Enabled = false;
        aim.AddComponent<CrosshairAim>();
    }

    static GameObject TurnArrow(Transform root, string name, float side)
    {
        var go = FlightWidgets.Node(name, root, new Vector3(side * 0.6f, 1.05f, 0f));
        go.Transform.LocalRotation = EulerMath.FromEuler(0f, 0f, side > 0f ? 0f : 180f);
        FlightWidgets.Shape("Head", go.Transform, Vector3.Zero, HudArt.Head(0.3f, 0.34f), WarningColor);
        go.SetActive(false);
        return go;
    }
}
