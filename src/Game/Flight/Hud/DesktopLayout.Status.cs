/*
 * Builds the desktop status panel: a shade, the plane's name and three label-and-bar rows made by
 * Row. Status stores each bar's renderer in the PC slot of the steering object, since the fill
 * follows the progress set on that renderer's material.
 */
using System.Numerics;
using Skyrift.Engine;
using Skyrift.UI;
using static Skyrift.UI.ControllerInput;

namespace Skyrift.Flight;

internal static partial class DesktopLayout
{
    // The status panel's bottom keeps to 1.87 below the middle; its top grows upwards with the rows.
    const float StatusY = -1.44f, StatusWidth = 1.75f, StatusHeight = 0.86f, RowPitch = 0.2f, BarDrop = 0.1f;
    const float StatusLeft = 0.1f, StatusRight = 1.62f;
    static readonly Color Hull = new(0.45f, 0.85f, 0.45f), Boost = new(1f, 0.66f, 0.2f), Heat = new(0.95f, 0.35f, 0.25f);

    static void Status(Transform at, PlaneSteering s)
    {
        // Panel places by centre, so this spans x from -0.025 to 1.725, just outside StatusLeft
        // and StatusRight; z 0.02 puts it behind the text.
        FlightWidgets.Panel("Panel", at, new Vector3(StatusWidth / 2f - 0.025f, 0f, 0.02f), new Vector2(StatusWidth, StatusHeight), FlightWidgets.Shade);
        FlightWidgets.Text("PlaneName", at, new Vector3(StatusLeft, 0.31f, 0f), 0.085f, FlightWidgets.Ink).GameObject.AddComponent<FlownPlaneName>();
        s.planeHPs[PC] = Row(at, "Hull", "tFlightHull", 0.15f, Hull, true, out _);
        s.accTemps[PC] = Row(at, "Boost", "tFlightBoost", 0.15f - RowPitch, Boost, false, out var boostRow);
        var hint = FlightWidgets.Hint(eAction.Accelerate, boostRow, new Vector3(StatusRight, 0f, 0f), HintSize);
        // Relies on Row naming its text "Label"; Find looks it up by that name.
        LabelBeside.Attach(boostRow.Find("Label")!.GameObject.GetComponent<TextMesh>()!, hint.GetComponent<TextMesh>()!);
        // The whole row is stored, so deactivating it hides label, bar and key hint together.
        s.accelerateButtons1[PC] = boostRow.GameObject;
        // Lands at y -0.25 with its bar at -0.35, above the panel's lower edge at -0.43.
        s.gunTemps[PC] = Row(at, "GunHeat", "tFlightGunHeat", 0.15f - 2f * RowPitch, Heat, false, out _);
    }

    // The label's line, with the bar the width of the panel below it.
    static MeshRenderer Row(Transform at, string name, string key, float y, Color fill, bool remaining, out Transform row)
    {
        row = FlightWidgets.Node(name, at, new Vector3(0f, y, 0f)).Transform;
        FlightWidgets.Text("Label", row, new Vector3(StatusLeft, 0f, 0f), LabelSize, FlightWidgets.Dim, key: key);
        // Bar grows from its left edge, so the width is the difference, 1.52.
        return FlightWidgets.Bar("Bar", row, new Vector3(StatusLeft, -BarDrop, 0f), new Vector2(StatusRight - StatusLeft, 0.055f), fill, remaining);
    }
}
