using System.Numerics;
using Skyrift.Engine;
using Skyrift.UI;
using static Skyrift.UI.ControllerInput;

namespace Skyrift.Flight;

/// <summary>
/// The desktop flight layout: the plane's name with hull, boost and gun-heat bars at the bottom left (each
/// label on its own line above its bar, so that long labels keep their size), the
/// weapons with their counters and keys at the bottom right, the flight counter at the top right, the menu with its key
/// at the top left, mode notices at the top, and the steering mark that follows the mouse.
/// </summary>
internal static partial class DesktopLayout
{
    const int PC = (int)eUI.PC;
    const float LabelX = -2.05f, CountX = -1.1f, HintX = -0.1f, PanelWidth = 2.15f;
    // Interface units are a quarter of the screen's height: 0.075 is about 11 px at 600 lines, 13.5 px at 720.
    const float LabelSize = 0.075f, HintSize = 0.17f;

    public static void Build(Transform pc, LayoutContext c)
    {
        var s = c.Steering;
        Status(c.Anchored("Status", pc, -1f, 0.12f, StatusY), s);
        Weapons(c.Anchored("Weapons", pc, 1f, 0.12f, -0.85f), s);
        var top = c.Anchored("Flight", pc, 1f, 0.12f, 1.72f);
        var counter = FlightWidgets.Node("Planes", top, Vector3.Zero);
        FlightWidgets.Panel("Panel", counter.Transform, new Vector3(-0.7f, 0f, 0.02f), new Vector2(1.4f, 0.26f), FlightWidgets.Shade);
        var planes = FlightWidgets.Text("Label", counter.Transform, new Vector3(-1.32f, 0f, 0f), LabelSize, FlightWidgets.Ink, key: "tFlightPlanes");
        s.planesTexts[PC] = FlightWidgets.Text("Count", counter.Transform, new Vector3(-0.55f, 0f, 0f), 0.08f, FlightWidgets.Ink, TextAnchor.MiddleRight);
        LabelBeside.Attach(planes, s.planesTexts[PC]!);
        FlightWidgets.Hint(eAction.NextPlane, counter.Transform, new Vector3(-0.1f, 0f, 0f), HintSize);
        var orders = FlightWidgets.Button("PlanesList", top, new Vector3(-0.7f, -0.34f, 0f), new Vector2(1.4f, 0.24f), FlightWidgets.Shade, s.GameObject, "", "tFlightPlanesList");
        FlightWidgets.Hint(eAction.PlanesList, orders.Transform, new Vector3(0.62f, 0f, -0.02f), HintSize);
        s.planesListButtons[PC] = TouchLayout.PlanesList(orders, c);
        var menu = FlightWidgets.Button("Menu", c.Anchored("MenuCorner", pc, -1f, 0.8f, 1.72f), Vector3.Zero,
            new Vector2(1.3f, 0.24f), new Color(0.1f, 0.14f, 0.2f, 0.7f), c.Menu, "", "tFlightMenu");
        // Inset enough that the pad's wide Start badge stays on the pill too.
        FlightWidgets.Hint(eAction.Menu, menu.Transform, new Vector3(0.5f, 0f, -0.02f), HintSize);
        var menuButton = menu.GetComponent<FlightButton>()!;
        (menuButton.opens, menuButton.closes) = (c.Menu, s.ingameUI);
        s.menuButtons[PC] = menu;
        Centre(pc, c);
    }

    static void Weapons(Transform at, PlaneSteering s)
    {
        var stack = FlightWidgets.Node("Rows", at, Vector3.Zero).AddComponent<RowStack>();
        stack.panel = FlightWidgets.Panel("Panel", at, new Vector3(-PanelWidth / 2f + 0.04f, 0f, 0.02f), new Vector2(PanelWidth, 1f), FlightWidgets.Shade).Transform;
        var rows = stack.Transform;
        s.gunButtons[PC] = Line(rows, "Guns", "tFlightGuns", eAction.ShootPrimary, stack).GameObject;
        s.cannon20mmTexts[PC] = Counter(rows, "Cannon", "tFlight20mm", eAction.Shoot20mm, stack);
        s.rocketTexts[PC] = Counter(rows, "Rockets", "tFlightRockets", eAction.LaunchRocket, stack);
        s.bombTexts[PC] = Counter(rows, "Bombs", "tFlightBombs", eAction.ShootPrimary, stack);
        s.bombModeButtons[PC] = Line(rows, "BombSight", "tFlightBombSight", eAction.SwitchGunBomb, stack).GameObject;
        s.torpedoTexts[PC] = Counter(rows, "Torpedo", "tFlightTorpedo", eAction.DropTorpedo, stack);
        var rear = Line(rows, "RearGunner", "tFlightRearGunner", eAction.SwitchBackCannons, stack);
        rear.Find("Label")!.GameObject.AddComponent<RearControlLabel>();
        s.backCannonsButtons[PC] = rear.GameObject;
        s.kamikazeButtons[PC] = Line(rows, "Kamikaze", "tFlightKamikaze", eAction.none, stack).GameObject;
    }

    static Transform Line(Transform rows, string name, string key, eAction action, RowStack stack)
    {
        var row = FlightWidgets.Node(name, rows, Vector3.Zero).Transform;
        FlightWidgets.Text("Label", row, new Vector3(LabelX, 0f, 0f), LabelSize, FlightWidgets.Ink, key: key);
        if (action != eAction.none) FlightWidgets.Hint(action, row, new Vector3(HintX, 0f, 0f), HintSize);
        stack.rows.Add(row);
        return row;
    }

    // A counter is the row itself, so that hiding an empty weapon's counter hides its whole line.
    static TextMesh Counter(Transform rows, string name, string key, eAction action, RowStack stack)
    {
        var count = FlightWidgets.Text(name, rows, new Vector3(CountX, 0f, 0f), 0.075f, FlightWidgets.Ink, TextAnchor.MiddleRight);
        var row = count.Transform;
        FlightWidgets.Text("Label", row, new Vector3(LabelX - CountX, 0f, 0f), LabelSize, FlightWidgets.Ink, key: key);
        FlightWidgets.Hint(action, row, new Vector3(HintX - CountX, 0f, 0f), HintSize);
        stack.rows.Add(row);
        return count;
    }
}
