/*
 * Assembles the hangar in one pass and leaves it inactive. Build makes a controller object and a
 * separate root, puts the 3D stand and the interface panel under the root at their own world
 * positions, and stores the widgets in the fields of PlayerPlanes, which the buttons call back by
 * method name. Controls under the Browse group belong to owned planes and those under Shop to
 * buying; what hangs directly on the panel is common to both. HangarModes receives both groups,
 * the plane list and the root, so code holding the controller can reach the hidden hangar.
 */
using System.Numerics;
using Skyrift.Airbase;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.UI;

namespace Skyrift.Showcase;

/// <summary>
/// The hangar of the airbase: the stand with its camera, floor, light and shadow, and the hangar panel (plane
/// name, state, parameters, loadout buttons, crew seats, default-plane box, browse and shop controls) on its own
/// interface camera, both far from the rest of the base so each camera sees only its own. Hidden until opened.
/// </summary>
public static class HangarLook
{
    /// <summary>Where the stand is: the hangar floor lies at height 20.</summary>
    public static readonly Vector3 StandAt = new(0f, 20f, 5000f);
    /// <summary>The centre of the hangar panel's interface.</summary>
    public static readonly Vector3 PanelAt = new(1000f, 0f, 0f);

    static readonly Color Paper = new(0.94f, 0.92f, 0.84f), Gold = new(0.98f, 0.82f, 0.4f), Dim = new(0.75f, 0.8f, 0.78f);

    /// <summary>The hangar's controller, on an object that stays active; the hangar itself opens and closes.</summary>
    public static PlayerPlanes Build(out GameObject root)
    {
        var controller = new GameObject("PlayerPlanes");
        root = new GameObject("Hangar");
        BuildStand(root.Transform, out var hangarPos);
        var panel = new GameObject("HangarPanel");
        panel.Transform.SetParent(root.Transform, false);
        // The panel must be moved before InterfaceCamera runs: the camera is placed in world space
        // and then parented, so a later move would carry it away from PanelAt.
        panel.Transform.Position = PanelAt;
        InterfaceCamera(panel.Transform);

        var stand = controller.AddComponent<PlayerPlanes>();
        stand.hangarPos = hangarPos;
        stand.tm = Left(Label("", new Vector3(-3.35f, 1.8f, 0f), 0.17f, Gold, panel.Transform));
        stand.paramsListTxt = Left(Label("", new Vector3(-3.35f, 1.05f, 0f), 0.07f, Dim, panel.Transform));
        // Parameter names and values are two separate texts with the same top, size and anchor, so
        // line n of one stands beside line n of the other. Change the height or size of both
        // together.
        stand.paramsTM = Left(Label("", new Vector3(-2.05f, 1.05f, 0f), 0.07f, Paper, panel.Transform));
        var browse = Group("Browse", panel.Transform);
        var shop = Group("Shop", panel.Transform);
        stand.tmState = Left(Label("", new Vector3(-3.35f, 1.45f, 0f), 0.085f, Paper, browse));
        var info = Left(Label(Trl.Get("tHangarCrew"), new Vector3(-3.35f, -0.28f, 0f), 0.07f, Dim, browse));
        Button("tHangarState", new Vector3(0f, -1.25f, 0f), new Vector2(1.7f, 0.36f), browse, controller, nameof(PlayerPlanes.ChangePlaneState));
        // Shares its place with the state button above. They sit in different groups, so only one
        // of Browse and Shop should be active at a time.
        Button("tHangarBuy", new Vector3(0f, -1.25f, 0f), new Vector2(1.7f, 0.36f), shop, controller, nameof(PlayerPlanes.TryPurchasePlane));
        Button("tHangarEndShop", new Vector3(2.6f, 1.75f, 0f), new Vector2(1.8f, 0.34f), shop, controller, nameof(PlayerPlanes.EndPlaneShop));
        Button("<", new Vector3(-1.3f, -1.75f, 0f), new Vector2(0.5f, 0.36f), panel.Transform, controller, nameof(PlayerPlanes.ShowPrewShopPlane));
        Button(">", new Vector3(1.3f, -1.75f, 0f), new Vector2(0.5f, 0.36f), panel.Transform, controller, nameof(PlayerPlanes.ShowNextShopPlane));
        stand.tmP = Label("", new Vector3(0f, -0.85f, 0f), 0.14f, Gold, shop);
        BuildLoadouts(stand, browse, shop, controller);
        BuildDefaultBox(stand, browse, controller);
        BuildSeats(browse);
        var list = HangarListLook.Build(panel.Transform);
        // HangarListLook.Build returns the list switched off; this plate is what shows it.
        Plate(Trl.Get("tHangarPlanes"), new Vector3(-2.3f, -1.75f, 0f), new Vector2(1.1f, 0.36f), panel.Transform)
            .AddComponent<MUI_click_ShowHideObjects>().objectToShow.Add(list);
        var back = Plate(Trl.Get("tHangarBack"), new Vector3(2.9f, -1.75f, 0f), new Vector2(1.1f, 0.36f), panel.Transform);
        // Hides only the root. The controller lies outside it and keeps running, with its fields
        // still set.
        back.AddComponent<MUI_click_ShowHideObjects>().objectToHide.Add(root);
        controller.AddComponent<HangarModes>().Show(browse.GameObject, shop.GameObject, list, root);
        // Read once, at build time: a later change of Player.basicMode does not show or hide this
        // crew caption.
        info.GameObject.SetActive(!Player.basicMode);
        root.SetActive(false);
        return stand;
    }

    static void BuildStand(Transform root, out Transform hangarPos)
    {
        // The box is 0.1 thick and its centre is lowered by half of that, so its top lies exactly
        // at StandAt's height of 20.
        var floor = GameObject.Create("Floor", StandAt - new Vector3(0f, 0.05f, 0f), Quaternion.Identity);
        floor.Transform.SetParent(root, true);
        floor.AddComponent<MeshFilter>().mesh = MeshShapes.Box(new Vector3(60f, 0.1f, 60f));
        floor.AddComponent<MeshRenderer>().sharedMaterial = new Material("Lit") { color = new Color(0.42f, 0.4f, 0.36f) };
        // The wall is 16 high with its centre 8 above the floor, so its foot meets the floor, 14
        // units behind the stand.
        var wall = GameObject.Create("Wall", StandAt + new Vector3(0f, 8f, 14f), Quaternion.Identity);
        wall.Transform.SetParent(root, true);
        wall.AddComponent<MeshFilter>().mesh = MeshShapes.Box(new Vector3(60f, 16f, 0.5f));
        wall.AddComponent<MeshRenderer>().sharedMaterial = new Material("Lit") { color = new Color(0.3f, 0.33f, 0.3f) };
        var sun = GameObject.Create("HangarLight", StandAt, EulerMath.LookRotation(new Vector3(-0.35f, -0.75f, 0.55f), Vector3.UnitY));
        sun.Transform.SetParent(root, true);
        sun.AddComponent<Light>().color = new Color(1f, 0.95f, 0.86f);
        var pos = GameObject.Create("hangarPos", StandAt, EulerMath.FromEuler(0f, 245f, 0f));
        pos.Transform.SetParent(root, true);
        hangarPos = pos.Transform;
        // A quad turned 90 degrees about X to lie flat, raised 0.05 above the floor so the two
        // surfaces do not flicker through each other.
        var shadow = GameObject.Create("PlaneShadow", StandAt + new Vector3(0f, 0.05f, 0f), EulerMath.FromEuler(90f, 0f, 0f));
        shadow.Transform.SetParent(root, true);
        shadow.Transform.LocalScale = new Vector3(12f, 12f, 1f);
        shadow.AddComponent<MeshFilter>().mesh = MeshShapes.Quad(1f, 1f);
        shadow.AddComponent<MeshRenderer>().sharedMaterial = new Material("UnlitTransparent") { color = new Color(0f, 0f, 0f, 0.35f) };
        // Starts undrawn: the shadow stays invisible until its renderer is enabled.
        shadow.GetComponent<MeshRenderer>()!.Enabled = false;
        shadow.AddComponent<PlaneShadowHangar>();
        // The line of sight crosses the stand's depth at (-3.8, 1.3) relative to StandAt, as -7 +
        // 3.2 and 5.5 - 4.2 give. The plane therefore stands off the centre of the view. Change
        // position and direction together to keep that framing.
        var cam = GameObject.Create("HangarCamera", StandAt + new Vector3(-7f, 5.5f, -21f), EulerMath.LookRotation(new Vector3(3.2f, -4.2f, 21f), Vector3.UnitY));
        cam.Transform.SetParent(root, true);
        var camera = cam.AddComponent<Camera>();
        camera.depth = 1f;
        camera.fieldOfView = 42f;
        camera.backgroundColor = new Color(0.22f, 0.24f, 0.24f);
        // Everything but the interface layer, the reverse of the mask in InterfaceCamera.
        camera.cullingMask = Layers.AllMask & ~(1 << Layers.UI);
    }

    static void InterfaceCamera(Transform panel)
    {
        // Ten units before the panel, looking along +Z, so a smaller z is nearer to the viewer;
        // the plates and texts are layered by that.
        var go = GameObject.Create("HangarInterfaceCamera", PanelAt + new Vector3(0f, 0f, -10f), Quaternion.Identity);
        go.Transform.SetParent(panel, true);
        var cam = go.AddComponent<Camera>();
        cam.orthographic = true;
        // Half the height of the view: the panel shows y from -2 to 2, which all its positions and
        // text sizes assume.
        cam.orthographicSize = 2f;
        cam.nearClipPlane = 0.1f;
        cam.farClipPlane = 100f;
        cam.depth = 2f;
        // Drawn after the stand camera (depth 2 against 1) and clearing depth only, so the stand's
        // picture stays visible behind the controls.
        cam.clearFlags = CameraClear.DepthOnly;
        cam.cullingMask = 1 << Layers.UI;
        go.AddComponent<MUI_Input>();
    }

    /// <summary>
    /// Fills bombButtons in a fixed order, where a button's index in the list equals the number it
    /// passes to Loadout. In the shop a single text box takes the place of the buttons.
    /// </summary>
    static void BuildLoadouts(PlayerPlanes stand, Transform browse, Transform shop, GameObject controller)
    {
        const int buttons = LoadoutButtons;
        for (int i = 0; i < buttons; i++)
        {
            // Tops down at y 1.05, 0.53, 0.01 and -0.51; a step of 0.52 leaves 0.08 between plates
            // 0.44 high.
            var b = Plate("", new Vector3(2.55f, 1.05f - i * 0.52f, 0f), new Vector2(1.75f, 0.44f), browse);
            b.GetComponentInChildren<TextMesh>()!.characterSize = 0.075f;
            var call = b.AddComponent<MUI_click_CallFunction_Int>();
            (call.objectToCall, call.functionToCall, call.param) = (controller, nameof(PlayerPlanes.Loadout), i);
            stand.bombButtons.Add(b);
        }
        var marker = UIKit.Quad("LoadoutMarker", Vector3.Zero, new Vector2(1.85f, 0.52f), UIKit.Mat("selection"), browse);
        // Added after the loop, so it takes index 4 behind buttons 0 to 3. It has no click call.
        stand.bombButtons.Add(marker);
        var box = Group("LoadoutBox", shop);
        var bkg = UIKit.Quad("LoadoutBkg", new Vector3(2.55f, 0.85f, 0.05f), new Vector2(1.8f, 0.5f), new Material("UnlitTransparent") { color = new Color(0.08f, 0.1f, 0.1f, 0.8f) }, box);
        stand.purchaseLoadout = box.GameObject;
        stand.purchaseLoadoutBkg = bkg.Transform;
        stand.purchaseLoadoutText = Label("", new Vector3(2.55f, 1.0f, 0f), 0.07f, Paper, box);
        // Hung from its top edge, so further lines grow downwards. The text starts at y 1.0, 0.1
        // below the top of the background.
        stand.purchaseLoadoutText.anchor = TextAnchor.UpperCenter;
    }

    /// <summary>One more loadout button than the largest bomb bay has loadouts: the last is the selection marker.</summary>
    public const int LoadoutButtons = 4;

    static void BuildDefaultBox(PlayerPlanes stand, Transform browse, GameObject controller)
    {
        var box = UIKit.Quad("DefaultPlaneBox", new Vector3(-0.35f, -0.8f, 0f), new Vector2(0.26f, 0.26f), UIKit.Mat("checkbox_on"), browse);
        // The collider is in the quad's local units, where 1 is its full width, so it covers the
        // 0.26 box exactly.
        box.AddComponent<BoxCollider>().size = new Vector3(1f, 1f, 0.1f);
        var check = box.AddComponent<CloudSave_Checkbox>();
        check.materialOff = UIKit.Mat("checkbox_off");
        (check.objectToCall, check.functionToCall) = (controller, nameof(PlayerPlanes.OnSwitchIsDefaultPlane));
        var label = Left(Label(Trl.Get("tHangarDefaultPlane"), Vector3.Zero, 0.07f, Paper, browse));
        label.anchor = TextAnchor.MiddleLeft;
        // Made under the group first and then moved with its world size kept, because the box's
        // own small scale would shrink it. As a child it also disappears with the box.
        label.Transform.SetParent(box.Transform, true);
        label.Transform.Position = box.Transform.Position + new Vector3(0.2f, 0f, 0f);
        stand.checkboxDefaultPlane = check;
        stand.defaultBtn = box;
    }

    /// <summary>
    /// The parent passed in is the Browse group, so the seats are hidden with it. One seat is made
    /// here and given to PilotsInPlane as its icon.
    /// </summary>
    static void BuildSeats(Transform panel)
    {
        var seats = Group("Seats", panel);
        seats.LocalScale = new Vector3(0.18f, 0.18f, 1f);
        seats.LocalPosition = new Vector3(-3.15f, -0.52f, 0f);
        var icon = UIKit.Quad("Seat", Vector3.Zero, new Vector2(1.3f, 1.3f), UIKit.Mat("panel"), seats);
        icon.AddComponent<BoxCollider>().size = new Vector3(1f, 1f, 0.1f);
        // Offsets and sizes are fractions of the icon: 0.32 + 0.36 / 2 = 0.5, so the role badge
        // ends flush with the lower right corner. Its z puts it in front of the empty-seat mark.
        var role = UIKit.Quad("Role", new Vector3(0.32f, -0.32f, -0.02f), new Vector2(0.36f, 0.36f), SeatRoles.Material(), icon.Transform);
        var hand = UIKit.Quad("Empty", new Vector3(0f, 0.05f, -0.01f), new Vector2(0.7f, 0.7f), UIKit.Mat("selection"), icon.Transform);
        var button = icon.AddComponent<PilotButton>();
        button.icon = role.GetComponent<MeshRenderer>();
        button.hand = hand;
        seats.GameObject.AddComponent<PilotsInPlane>().icon = icon;
    }

    /// <summary>
    /// Adds an unmoved, unscaled parent, so positions under a group read as positions on the panel.
    /// </summary>
    static Transform Group(string name, Transform parent)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        return go.Transform;
    }

    static void Button(string key, Vector3 at, Vector2 size, Transform parent, GameObject target, string function)
    {
        // A key starting with a small t is looked up as a translation, and anything else is shown
        // as it is: "tHangarBuy" is translated, "<" is not. A literal label must not start with
        // that letter.
        var b = Plate(key.StartsWith('t') ? Trl.Get(key) : key, at, size, parent);
        var call = b.AddComponent<MUI_click_CallFunction>();
        (call.objectToCall, call.functionToCall) = (target, function);
    }

    /// <summary>A pressable plate with a label sized for this 4-unit interface.</summary>
    internal static GameObject Plate(string label, Vector3 at, Vector2 size, Transform? parent = null)
    {
        var b = UIKit.Button(label, at, size, parent);
        // Replaces the text size UIKit.Button chose; BuildLoadouts lowers it again for its longer
        // column.
        b.GetComponentInChildren<TextMesh>()!.characterSize = 0.1f;
        return b.GameObject;
    }

    internal static TextMesh Label(string text, Vector3 at, float size, Color color, Transform parent) => UIKit.Text(text, at, size, color, parent);

    /// <summary>
    /// Changes the given text itself and returns it, so the call can wrap Label. Its position then
    /// marks the top left corner.
    /// </summary>
    internal static TextMesh Left(TextMesh t)
    {
        t.anchor = TextAnchor.UpperLeft;
        t.alignment = TextAlignment.Left;
        return t;
    }
}
