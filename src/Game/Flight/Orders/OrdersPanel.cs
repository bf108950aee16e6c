using System.Numerics;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.UI;

namespace Skyrift.Flight;

/// <summary>
/// Builds the flight-orders window over the flight: the row template, the bomber-call token row and the close
/// control. Rows are laid out in their own units, a quarter of an interface unit each, so that the 2.2-unit
/// row step fits four rows and the token on the screen; a larger flight scrolls inside the window. A gamepad
/// moves over the controls.
/// </summary>
internal static class OrdersPanel
{
    const float RowScale = 0.25f, RowsTop = 0.88f;
    /// <summary>Rows whose middle leaves this band of the window (below the title, above its lower edge) are hidden.</summary>
    const float ClipTop = 0.9f, ClipBottom = -1.65f;
    static readonly Color Window = new(0.06f, 0.09f, 0.14f, 0.88f), Row = new(0.14f, 0.2f, 0.28f, 0.9f),
        Order = new(0.7f, 0.7f, 0.7f, 0.98f), Action = new(0.22f, 0.42f, 0.66f, 0.95f);

    public static GameObject Build(Transform parent, PlaneSteering steering)
    {
        var window = FlightWidgets.Node("FlightOrders", parent, new Vector3(0f, 0f, -1.2f));
        FlightWidgets.Panel("Window", window.Transform, new Vector3(0f, -0.2f, 0f), new Vector2(4.6f, 3.4f), Window);
        ModalShade.Under(window, 0.05f);
        FlightWidgets.Text("Title", window.Transform, new Vector3(0f, 1.3f, -0.01f), 0.12f, FlightWidgets.Ink, TextAnchor.MiddleCenter, "tFlightPlanesList");
        var close = FlightWidgets.Button("Close", window.Transform, new Vector3(1.8f, 1.3f, -0.02f), new Vector2(0.85f, 0.26f), Action, window, "Resume", "tFlightResume");
        close.AddComponent<MUI_backButton>();
        close.AddComponent<ControllerSelectable>();
        var rows = FlightWidgets.Node("Rows", window.Transform, new Vector3(0f, RowsTop, -0.02f));
        rows.Transform.LocalScale = Vector3.One * RowScale;
        Scrolling(rows);
        var list = window.AddComponent<PlanesList>();
        list.planeTag = Template(rows.Transform, window);
        Token(rows.Transform, list);
        window.AddComponent<FlightMenuWindow>().steering = steering;
        window.AddComponent<PauseWhenActive>();
        window.AddComponent<ControllerSelectionWindow>();
        window.SetActive(false);
        return window;
    }

    // The range is measured from the rows each time the list is built; only the vertical axis scrolls.
    static void Scrolling(GameObject rows)
    {
        var scroll = rows.AddComponent<MUI_Scroll>();
        scroll.SetSize(0f, 1f);
        scroll.SetOffset(0f, 0f);
        scroll.scaleSpeed = true;
        var clip = rows.AddComponent<ClipRows>();
        (clip.top, clip.bottom) = (ClipTop, ClipBottom);
    }

    static GameObject Template(Transform rows, GameObject window)
    {
        var row = FlightWidgets.Node("PlaneTag", rows, Vector3.Zero);
        FlightWidgets.Panel("Background", row.Transform, new Vector3(0f, 0f, 0.05f), new Vector2(17.6f, 2f), Row);
        var tag = row.AddComponent<PlaneTag>();
        // A textured quad in the icons' shape; their background is see-through.
        tag.portrait = FlightWidgets.Shape("Icon", row.Transform, new Vector3(-7.3f, 0f, 0f), MeshShapes.Quad(2.4f, 1.1f), new Color(0.3f, 0.38f, 0.48f, 0.99f));
        tag.tn = FlightWidgets.Text("Name", row.Transform, new Vector3(-5.8f, 0.5f, 0f), 0.42f, FlightWidgets.Dim);
        tag.hp = FlightWidgets.Bar("Damage", row.Transform, new Vector3(-5.8f, -0.05f, 0f), new Vector2(4.2f, 0.22f), new Color(0.45f, 0.85f, 0.45f), true);
        tag.ts = FlightWidgets.Text("Status", row.Transform, new Vector3(-1.3f, 0.75f, 0f), 0.32f, FlightWidgets.Ink, TextAnchor.UpperLeft);
        // The flown plane's name and its "(you)" end before the status in every language.
        LabelBeside.Attach(tag.tn, tag.ts);
        // An outline round the take-control face, stretched to its size.
        var selector = FlightWidgets.Shape("Selector", row.Transform, Vector3.Zero, BadgeMeshes.Ring(0.46f, 0.5f), Color.White).GameObject;
        selector.Transform.LocalScale = new Vector3(2.1f, 1.7f, 1f);
        tag.selector = selector.Transform;
        tag.buttons[0] = Control(row, 0, new Vector3(2.4f, 0.45f, 0f), "tOrderPlanes");
        tag.buttons[1] = Control(row, 1, new Vector3(4.05f, 0.45f, 0f), "tOrderVehicles");
        tag.buttons[2] = Control(row, 2, new Vector3(5.7f, 0.45f, 0f), "tOrderStructures");
        tag.buttons[3] = Control(row, 3, new Vector3(2.4f, -0.45f, 0f), "tOrderReload");
        tag.buttons[6] = Control(row, 5, new Vector3(4.05f, -0.45f, 0f), "tOrderBase");
        tag.buttons[4] = Control(row, 4, new Vector3(7.55f, 0f, 0f), "tOrderFly", new Vector2(1.9f, 1.5f));
        selector.Transform.LocalPosition = tag.buttons[4]!.Transform.LocalPosition + new Vector3(0f, 0f, 0.02f);
        // Pressed after taking control: closes the window and the flight goes on in the new plane.
        var after = FlightWidgets.Node("AfterTakeControl", row.Transform, Vector3.Zero).AddComponent<FlightButton>();
        (after.target, after.call) = (window, "Resume");
        tag.buttons[5] = after.GameObject;
        return row;
    }

    static GameObject Control(GameObject row, int code, Vector3 at, string key, Vector2? size = null)
    {
        var s = size ?? new Vector2(1.6f, 0.75f);
        var face = FlightWidgets.Pill("Order" + code, row.Transform, at + new Vector3(0f, 0f, -0.02f), s, Order, hitArea: true);
        face.AddComponent<PlaneTagButton>().code = code;
        face.AddComponent<ControllerSelectable>();
        // The large round control is clear or dark grey behind its ring: a larger, light caption.
        bool round = size != null;
        FlightWidgets.KeepOn(FlightWidgets.Text("Label", face.Transform, new Vector3(0f, 0f, -0.01f), round ? 0.42f : 0.3f, round ? FlightWidgets.Ink : new Color(0.05f, 0.08f, 0.12f), TextAnchor.MiddleCenter, key), s);
        return face;
    }

    static void Token(Transform rows, PlanesList list)
    {
        var token = FlightWidgets.Node("BomberToken", rows, Vector3.Zero);
        FlightWidgets.Panel("Background", token.Transform, new Vector3(0f, 0f, 0.05f), new Vector2(17.6f, 2f), Row);
        list.bomberTokenIcon = FlightWidgets.Shape("Icon", token.Transform, new Vector3(-7.3f, 0f, 0f), MeshShapes.Quad(1.6f, 1.6f), Color.White);
        list.bomberTokenName = FlightWidgets.Text("Name", token.Transform, new Vector3(-5.8f, 0f, 0f), 0.42f, FlightWidgets.Ink);
        list.bomberTokenUseButton = FlightWidgets.Button("Use", token.Transform, new Vector3(5.9f, 0f, -0.02f), new Vector2(5.4f, 1.2f), Action, list.GameObject, "OnUseBomberToken", "tOrderCallBombers");
        list.bomberTokenUseButton.Transform.Find("Label")!.GameObject.GetComponent<TextMesh>()!.characterSize = 0.36f;
        list.bomberTokenUseButton.AddComponent<ControllerSelectable>();
        list.bomberToken = token;
    }
}
