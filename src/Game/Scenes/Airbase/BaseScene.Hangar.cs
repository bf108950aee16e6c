using System.Numerics;
using Skyrift.Airbase;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Menus;
using Skyrift.UI;
using static Skyrift.Menus.MenuWidgets;

namespace Skyrift.Scenes;

public static partial class BaseScene
{
    /// <summary>One more loadout button than the largest bomb bay has loadouts: the last is the selection marker.</summary>
    public const int LoadoutButtons = 4;

    /// <summary>
    /// The hangar stand on the airbase's stand block and its controls in the hangar window: name and state at
    /// the top, the parameters on the left, loadouts and crew seats on the right, the state, buy and default
    /// controls below; browse or shop controls as the stand's mode asks.
    /// </summary>
    static PlayerPlanes Hangar(BaseWindows w, BaseMenu menu)
    {
        var stand = new GameObject("PlayerPlanes").AddComponent<PlayerPlanes>();
        stand.hangarPos = Target("hangarPos", AirbaseWorld.Stand + new Vector3(0f, 0.3f, 0f), new Vector3(0f, 200f, 0f));
        StandShadow(stand.hangarPos.Position.Y + 0.02f, EulerMath.ToEuler(stand.hangarPos.Rotation).Y);
        var window = w.hangar!.Transform;
        stand.tm = Text("", window, new Vector3(0f, 0.02f, -0.1f), 0.36f, Gold);
        var browse = Node("Browse", window, Vector3.Zero).Transform;
        var shop = Node("Shop", window, Vector3.Zero).Transform;
        stand.tmState = Text("", browse, new Vector3(0f, -0.6f, -0.1f), 0.22f, Ink);
        Calls(Button("Prev", "<", window, new Vector3(-3.05f, -0.3f, -0.1f), new Vector2(0.7f, 0.7f), Steel), stand, nameof(PlayerPlanes.ShowPrewShopPlane));
        var next = Button("Next", ">", window, new Vector3(3.05f, -0.3f, -0.1f), new Vector2(0.7f, 0.7f), Steel);
        Calls(next, stand, nameof(PlayerPlanes.ShowNextShopPlane));
        PadFocus(w.hangar, menu.hangarCloseButton!).defaultFirstSelected = next;

        // Its lines read at 800 x 600; the sheet reaches from under the title bar to just above the default-plane box.
        Panel("ParamsSheet", window, new Vector3(-7f, -3.7f, 0.1f), new Vector2(3.8f, 4.9f), Sheet);
        stand.paramsListTxt = Text("", window, new Vector3(-8.8f, -1.4f, -0.1f), 0.24f, Dim, TextAnchor.UpperLeft);
        stand.paramsTM = Text("", window, new Vector3(-6.3f, -1.4f, -0.1f), 0.24f, Ink, TextAnchor.UpperLeft);

        var state = Button("State", "tHangarState", browse, new Vector3(0f, -6.5f, -0.1f), new Vector2(2.8f, 0.7f), Go, 0.24f);
        Calls(state, stand, nameof(PlayerPlanes.ChangePlaneState));
        TutorialMarkers.Attach(state, TutorialMarkers.PlaneStateStep);
        Calls(Button("Buy", "tHangarBuy", shop, new Vector3(0f, -6.5f, -0.1f), new Vector2(2.8f, 0.7f), Go, 0.26f), stand, nameof(PlayerPlanes.TryPurchasePlane));
        Calls(Button("EndShop", "tHangarEndShop", shop, new Vector3(4f, -6.5f, -0.1f), new Vector2(3.4f, 0.7f), Steel, 0.22f), stand, nameof(PlayerPlanes.EndPlaneShop));
        stand.tmP = Text("", shop, new Vector3(0f, -5.7f, -0.1f), 0.32f, Gold);
        // The price names its currency above the figure, as the briefing's rewards do.
        stand.priceUnit = Text("tRewardGold", shop, new Vector3(0f, -5.28f, -0.1f), 0.2f, Dim).GameObject;
        Loadouts(stand, browse, shop);
        DefaultPlaneBox(stand, browse);
        Seats(browse, w);
        StandWindows(w, browse);
        stand.GameObject.AddComponent<HangarModes>().Show(browse.GameObject, shop.GameObject, w.byName["Planes"], w.hangar!);
        return stand;
    }

    // The upgrade and paint windows of the plane on the stand open from the hangar window in its place.
    static void StandWindows(BaseWindows w, Transform browse)
    {
        foreach (var (name, key, x) in new[] { ("Upgrades", "tUpgrades", 3.3f), ("Paint", "tPaint", 5.6f) })
        {
            var window = w.byName[name];
            window.AddComponent<StandWindow>();
            Switches(Button("Open" + name, key, browse, new Vector3(x, -6.5f, -0.1f), new Vector2(2.1f, 0.7f), Steel, 0.22f), window, w.hangar);
        }
    }

    /// <summary>A line naming the owned plane a window acts on, shrunk to its width; the format key takes the name as {0}.</summary>
    static GameObject StandPlaneLine(Transform window, Vector3 at, float width, string format = "")
    {
        var line = Text("", window, at, 0.22f, Ink);
        line.GameObject.AddComponent<StandPlaneName>().format = format;
        var fit = line.GameObject.AddComponent<MUI_setup_TextArea>();
        (fit.W, fit.H) = (width, 0.5f);
        return line.GameObject;
    }

    // The name sits at the left end of a strip window's title bar, clear of the centred title.
    static void NamesStandPlane(GameObject window, Vector2 size) =>
        StandPlaneLine(window.Transform, new Vector3(-size.X / 2f + 2.6f, size.Y / 2f - 0.35f, -0.05f), 4.6f);

    static void Loadouts(PlayerPlanes stand, Transform browse, Transform shop)
    {
        for (int i = 0; i < LoadoutButtons; i++)
        {
            var b = Button("Loadout" + i, "", browse, new Vector3(7.2f, -1.6f - i * 0.85f, -0.1f), new Vector2(2.7f, 0.72f), Steel, 0.15f);
            Calls<MUI_click_CallFunction_Int>(b, stand, nameof(PlayerPlanes.Loadout)).param = i;
            stand.bombButtons.Add(b);
        }
        stand.bombButtons.Add(Panel("LoadoutMarker", browse, Vector3.Zero, new Vector2(2.9f, 0.9f), Gold with { a = 0.35f }, round: true));
        var box = Node("LoadoutBox", shop, Vector3.Zero);
        stand.purchaseLoadout = box;
        stand.purchaseLoadoutBkg = Panel("LoadoutSheet", box.Transform, new Vector3(7.2f, -1.9f, 0.1f), new Vector2(2.9f, 1f), Sheet).Transform;
        stand.purchaseLoadoutText = Text("", box.Transform, new Vector3(7.2f, -1.5f, -0.1f), 0.15f, Ink, TextAnchor.UpperCenter);
    }

    static void DefaultPlaneBox(PlayerPlanes stand, Transform browse)
    {
        var box = Panel("DefaultPlane", browse, new Vector3(-3.6f, -6.5f, -0.1f), new Vector2(0.5f, 0.5f), Go, round: true);
        box.AddComponent<BoxCollider>().size = new Vector3(0.5f, 0.5f, 0.1f);
        box.AddComponent<ControllerSelectable>();
        var check = box.AddComponent<CloudSave_Checkbox>();
        check.materialOff = new Material("Unlit") { color = Steel };
        (check.objectToCall, check.functionToCall) = (stand.GameObject, nameof(PlayerPlanes.OnSwitchIsDefaultPlane));
        // Over the stand plane's paint: on a plate, and as large as the state lines, so that it reads at 800 x 600.
        var label = Text("tHangarDefaultPlane", box.Transform, new Vector3(-0.4f, 0f, -0.05f), 0.24f, Ink, TextAnchor.MiddleRight);
        Flight.TextBacking.Attach(label, 0.08f);
        stand.checkboxDefaultPlane = check;
        stand.defaultBtn = box;
    }

    // The stand plane's shadow picture, turned with the stand; the pictures are drawn with the nose up.
    static void StandShadow(float height, float heading)
    {
        var go = GameObject.Create("PlaneShadow", AirbaseWorld.Stand, EulerMath.FromEuler(90f, heading, 0f));
        go.Transform.LocalScale = new Vector3(PlaneShadowHangar.GroundSize, PlaneShadowHangar.GroundSize, 1f);
        go.AddComponent<MeshFilter>().mesh = MeshShapes.Quad(1f, 1f);
        var r = go.AddComponent<MeshRenderer>();
        r.sharedMaterial = new Material("UnlitTransparent") { color = new Color(1f, 1f, 1f, 0.55f) };
        r.Enabled = false;
        go.AddComponent<PlaneShadowHangar>().height = height;
    }

    /// <summary>A square that shows a whole texture (the panels' meshes carry no texture coordinates).</summary>
    static GameObject Picture(string name, Transform parent, Vector3 at, float size, Material material)
    {
        var go = Node(name, parent, at);
        go.AddComponent<MeshFilter>().mesh = MeshShapes.Quad(size, size);
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
        return go;
    }

    // The seat buttons run down the right-hand side under the loadouts, five to a column.
    static void Seats(Transform browse, BaseWindows w)
    {
        var seats = Node("Seats", browse, new Vector3(6.6f, -4.75f, -0.1f));
        seats.Transform.LocalScale = new Vector3(0.45f, 0.45f, 1f);
        // Over the plane's paint as the default-plane box's name: on a plate, at a size that reads at 800 x 600.
        var label = Text("tHangarCrew", browse, new Vector3(7.2f, -4.2f, -0.1f), 0.25f, Ink);
        Flight.TextBacking.Attach(label, 0.08f);
        label.GameObject.SetActive(!Player.basicMode);
        var icon = Picture("Seat", seats.Transform, Vector3.Zero, 1.3f, new Material("Unlit") { color = Steel });
        icon.AddComponent<BoxCollider>().size = new Vector3(1.3f, 1.3f, 0.1f);
        icon.AddComponent<ControllerSelectable>();
        var role = Picture("Role", icon.Transform, new Vector3(0.38f, -0.38f, -0.03f), 0.5f, HangarPictures.RoleSymbols());
        var hand = Text("+", icon.Transform, new Vector3(0f, 0.05f, -0.02f), 0.7f, Gold);
        var button = icon.AddComponent<PilotButton>();
        button.icon = role.GetComponent<MeshRenderer>();
        button.hand = hand.GameObject;
        seats.AddComponent<PilotsInPlane>().icon = icon;
        // A seat's click opens the roster over the hangar, then puts it in assign mode (an inactive roster hears no call).
        var pilots = w.byName["Pilots"];
        Switches(icon, pilots, w.hangar);
        if (pilots.GetComponent<MenuPilots>() is { } roster) Calls(icon, roster, nameof(MenuPilots.Assign));
    }

    /// <summary>
    /// Gamepad focus over a window's controls: the pad moves the selection and A presses the selected one;
    /// B presses the close button, which the selection itself passes over.
    /// </summary>
    static ControllerSelectionWindow PadFocus(GameObject window, GameObject close)
    {
        ClosesOnCancel(close, window);
        return window.AddComponent<ControllerSelectionWindow>();
    }
}
