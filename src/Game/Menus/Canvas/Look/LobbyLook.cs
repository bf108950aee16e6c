/*
 * Creates the whole online lobby in one call: a canvas with a centred frame, a Launcher, a
 * MenuManager and the panels. Build makes the launcher and the manager first, because the panel
 * methods store widgets in the one and open panels through the other. Each panel is a Menu with a
 * kind and a name, and OpenMenu is called with that name. The panels end up inactive, and the
 * launcher is returned to the caller.
 */
using System.Numerics;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Multiplayer;
using Skyrift.MyMultiplayer;
using static Skyrift.Menus.CanvasKit;
using static Skyrift.Menus.MenuWidgets;

namespace Skyrift.Menus;

/// <summary>
/// The online lobby in the canvas menu's look: six panels in a frame centred on the screen (1040 x 620
/// reference pixels, which every screen from 5:4 to 21:9 holds), pieces that slide in from markers off to the
/// left, and the status line along the bottom.
/// </summary>
public static partial class LobbyLook
{
    /// <summary>
    /// Hidden is an x inside the frame: even the widest sliding sheet, 600, then ends at -800, well
    /// left of the frame's edge at 0.
    /// </summary>
    public const float Width = 1040f, Height = 620f, Hidden = -1400f;
    /// <summary>The mode buttons' room sizes, left to right.</summary>
    public static readonly int[] RoomSizes = [2, 4, 10];

    public static Launcher Build()
    {
        var canvas = new GameObject("LobbyCanvas").AddComponent<Canvas>();
        canvas.GameObject.Layer = Layers.UI;
        // Rect anchors to the parent's top left corner, so the anchors, pivot and position are
        // replaced next to centre the frame. Pieces inside still count from the frame's own top
        // left.
        var frame = Rect(canvas.Transform, "LobbyFrame", 0f, 0f, Width, Height);
        (frame.anchorMin, frame.anchorMax, frame.pivot, frame.anchoredPosition) = (new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero);
        var launcher = new GameObject("Launcher").AddComponent<Launcher>();
        launcher.levelIndex = SceneList.BattlePosition;
        var menus = new GameObject("MenuManager").AddComponent<MenuManager>();
        menus.menus =
        [
            Loading(frame.Transform),
            Title(canvas.Transform, frame.Transform, launcher, menus),
            CreateRoom(frame.Transform, launcher, menus),
            Room(frame.Transform, launcher),
            Error(frame.Transform, launcher, menus),
            FindRoom(frame.Transform, launcher, menus),
        ];
        // Panels wait hidden until the connection opens one.
        foreach (var menu in menus.menus) menu.GameObject.SetActive(false);
        // A child of the frame and not of a panel, so it stays visible whichever panel is open.
        // Label names its object "Label", hence the new name below.
        launcher.debuggingText = Label(frame.Transform, "", 18, Dim, TextAnchor.MiddleCenter, new(0f, Height - 40f, Width, 36f));
        launcher.debuggingText.GameObject.Name = "StatusLine";
        return launcher;
    }

    /// <summary>
    /// The menuName given here is the key that the OpenMenu calls use, so renaming a panel means
    /// changing those calls too.
    /// </summary>
    static Menu Screen(Transform parent, string name, MyRoomScreens kind, string menuName)
    {
        var screen = Fill(parent, name);
        var menu = screen.GameObject.AddComponent<Menu>();
        (menu.roomScreens, menu.menuName) = (kind, menuName);
        return menu;
    }

    static Menu Loading(Transform frame)
    {
        var menu = Screen(frame, "LoadingPanel", MyRoomScreens.Loading, "loading");
        var text = Label(menu.Transform, Trl.Get("tLobbyLoading"), 34, Gold, TextAnchor.MiddleCenter, new(270f, 270f, 500f, 60f));
        menu.loadingText = text.GetComponent<RectTransform>();
        // The text starts fully transparent and shows once the group's alpha is raised.
        menu.loadingText!.GameObject.AddComponent<CanvasGroup>().alpha = 0f;
        return menu;
    }

    // The banner, the way back and the fuel slide in from the left; the three mode buttons follow them.
    static Menu Title(Transform canvas, Transform frame, Launcher launcher, MenuManager menus)
    {
        var menu = Screen(frame, "TitlePanel", MyRoomScreens.TitleMenu, "title");
        var bg = Fill(canvas, "TitleBackground");
        // Under the menu, the background is shown and hidden with the title panel. The anchors
        // from -1 to 2 make it three times the frame's size, 3120 x 1860, so it reaches past the
        // frame on all sides.
        bg.Transform.SetParent(menu.Transform, false);
        (bg.anchorMin, bg.anchorMax) = (new(-1f, -1f), new(2f, 2f));
        bg.GameObject.AddComponent<Image>().color = new Color(0.02f, 0.04f, 0.08f, 0.6f);
        bg.GameObject.GetComponent<Image>()!.raycastTarget = false;
        bg.GameObject.AddComponent<CanvasGroup>().alpha = 0f;
        menu.bgImage = bg;
        var t = menu.Transform;
        // The target x of 250 centres the 540 wide banner, between the airbase button (20 to 220)
        // and the fuel (820 to 1020).
        var banner = Panel(t, "MultiplayerBanner", Hidden, 16f, 540f, 104f);
        Label(banner.Transform, Trl.Get("tCanvasMultiplayer"), 34, Gold, TextAnchor.MiddleCenter, new(0f, 8f, 540f, 48f));
        Label(banner.Transform, Trl.Get("tLobbyTitleInfo"), 17, Dim, TextAnchor.MiddleCenter, new(10f, 58f, 520f, 36f));
        (menu.multiplayerRect, menu.multiplayerTarget, menu.multiplayerInitial) = (banner, Marker(t, "BannerTarget", 250f, 16f), Marker(t, "BannerInitial", Hidden, 16f));
        var back = Button(t, "AirbaseButton", "tLobbyBackToBase", Hidden, 30f, 200f, 56f, launcher.GoingBackToMainMenu, Stop);
        (menu.airbaseBtnRect, menu.airbaseBtnTarget, menu.airbaseBtnInitial) = (back.GetComponent<RectTransform>(), Marker(t, "AirbaseTarget", 20f, 30f), Marker(t, "AirbaseInitial", Hidden, 30f));
        var fuel = Panel(t, "FuelIcon", Hidden, 30f, 200f, 56f);
        Label(fuel.Transform, "", 19, Gold, TextAnchor.MiddleCenter, new(0f, 0f, 200f, 56f)).GameObject.AddComponent<FuelLabel>();
        (menu.fuelIconRect, menu.fuelIconTarget, menu.fuelIconInitial) = (fuel, Marker(t, "FuelTarget", 820f, 30f), Marker(t, "FuelInitial", Hidden, 30f));
        for (int i = 0; i < RoomSizes.Length; i++)
        {
            // A local of the loop body, so each button asks for its own room size. The size is
            // also part of the translation keys, so a new size needs texts under those keys.
            int size = RoomSizes[i];
            // Gives x = 20, 360 and 700; the last button ends at 1020, which leaves 20 at the
            // right as at the left.
            float x = 20f + i * 340f, y = 170f;
            var mode = Button(t, "Mode" + size, "", Hidden, y, 320f, 210f, () => launcher.CreateRandomRoom(size), Steel);
            Label(mode.Transform, Trl.Get("tLobbyMode" + size), 38, Gold, TextAnchor.MiddleCenter, new(0f, 26f, 320f, 60f));
            Label(mode.Transform, Trl.Get("tLobbyPlayers" + size), 20, Ink, TextAnchor.MiddleCenter, new(0f, 98f, 320f, 36f));
            Label(mode.Transform, Trl.Get("tLobbyModeName" + size), 17, Dim, TextAnchor.MiddleCenter, new(10f, 140f, 300f, 50f));
            // One array holds three groups of three: buttons in 0 to 2, targets in 3 to 5,
            // initials in 6 to 8. The size 4 button (i = 1) fills slots 1, 4 and 7. The offsets
            // hold for three room sizes; a fourth would write its button into slot 3, the first
            // target.
            menu.multiplayerBtns[i] = mode.GetComponent<RectTransform>();
            menu.multiplayerBtns[3 + i] = Marker(t, "Mode" + size + "Target", x, y);
            menu.multiplayerBtns[6 + i] = Marker(t, "Mode" + size + "Initial", Hidden, y);
        }
        // The named-room buttons ride below the banner, so they come and go with it.
        Button(banner.Transform, "CreateRoomButton", "tLobbyCreateRoom", -20f, 404f, 270f, 60f, () => menus.OpenMenu("create"));
        // With the banner at (250, 16) the two buttons span x 230 to 500 and 540 to 810 at y 420,
        // which is below the mode buttons' lower edge at 380.
        Button(banner.Transform, "FindRoomButton", "tLobbyFindRoom", 290f, 404f, 270f, 60f, () => menus.OpenMenu("find"));
        return menu;
    }

    /// <summary>The profile's fuel, read each time the title panel shows it.</summary>
    sealed class FuelLabel : Component
    {
        /// <summary>
        /// Runs on enabling, so the number does not follow fuel changes while the panel stays open.
        /// The Text is on the same object and is added before this component, so it can be found
        /// here.
        /// </summary>
        protected override void OnEnable()
        {
            if (GetComponent<Text>() is { } text) text.text = Trl.Get("tLobbyFuel") + "  " + Player.GetFuel();
        }
    }
}
