using System.Numerics;
using Skyrift.Core;
using Skyrift.Engine;
using static Skyrift.Menus.CanvasKit;
using static Skyrift.Menus.MenuWidgets;

namespace Skyrift.Multiplayer;

/// <summary>
/// Builds the battle scene's match canvas: the countdown, the clock, the two icon columns, the spectator panel,
/// the talk and change-camera buttons, and over them the result screen.
/// </summary>
public static partial class MatchLook
{
    const float IconWidth = 84f, IconHeight = 60f;
    // The talk and change-camera buttons stand left of the clock, clear of the flight display below.
    const float ButtonsInset = 16f + 150f + 12f;

    public static UIManager Build()
    {
        var canvas = new GameObject("MatchCanvas").AddComponent<Canvas>();
        canvas.sortingOrder = 5;
        var root = canvas.GameObject;
        var ui = root.AddComponent<UIManager>();
        ui.gameScreenScript = GameScreen(canvas.Transform);
        // Its click is the spectator step, which the manager binds while enabled.
        var cam = Button(canvas.Transform, "ChangeCamera", "tMatchChangeCamera", 0f, 74f, 200f, 50f, NoAction);
        AtRight(cam.GetComponent<RectTransform>()!, ButtonsInset);
        cam.GameObject.SetActive(false);
        ui.changeCamBtn = cam;
        ui.winningScreen = ResultScreen(canvas.Transform).GameObject;
        if (GameManager.instance is { } run && run.selectedPlanesSprites.Count == 0) run.selectedPlanesSprites.Add(MatchPictures.RowPlane);
        return ui;
    }

    static void NoAction() { }

    /// <summary>Held at the top right, the inset from the right edge, whatever the screen's shape.</summary>
    static RectTransform AtRight(RectTransform rt, float inset)
    {
        var corner = new Vector2(1f, 1f);
        (rt.anchorMin, rt.anchorMax, rt.pivot) = (corner, corner, corner);
        rt.anchoredPosition = new Vector2(-inset, rt.anchoredPosition.Y);
        return rt;
    }

    /// <summary>Centred across the screen at its height from the top.</summary>
    static RectTransform AtCentre(RectTransform rt)
    {
        var top = new Vector2(0.5f, 1f);
        (rt.anchorMin, rt.anchorMax, rt.pivot) = (top, top, top);
        rt.anchoredPosition = new Vector2(0f, rt.anchoredPosition.Y);
        return rt;
    }

    static GameScreenScript GameScreen(Transform canvas)
    {
        var screen = Fill(canvas, "GameScreen").GameObject.AddComponent<GameScreenScript>();
        var t = screen.Transform;
        screen.leftPnl = Column(t, "LeftPanel", 16f);
        screen.rightPnl = Column(t, "RightPanel", 0f);
        AtRight(screen.rightPnl.GameObject.GetComponent<RectTransform>()!, 16f);
        screen.planeIconPrefab = IconTemplate(t);
        screen.timerText = Label(t, "", 110, Gold, TextAnchor.MiddleCenter, new(0f, 200f, 500f, 180f));
        AtCentre(screen.timerText.GetComponent<RectTransform>()!);
        screen.timerText.GameObject.SetActive(false);
        // Top right, clear of the flight display's banner at the top centre.
        var clock = AtRight(Panel(t, "MatchClock", 0f, 12f, 150f, 50f), 16f);
        // The full match until the fight starts the clock, not an empty box during the countdown.
        screen.matchTimerText = Label(clock.Transform, "10:00", 32, Ink);
        screen.userDetailsPnl = SpectatorPanel(t, screen);
        // Push-to-talk: the flight controller binds it while enabled.
        screen.commBtn = Button(t, "TalkButton", "tMatchTalk", 0f, 12f, 200f, 50f, NoAction);
        AtRight(screen.commBtn.GetComponent<RectTransform>()!, ButtonsInset);
        return screen;
    }

    static Transform Column(Transform parent, string name, float x)
    {
        var column = Rect(parent, name, x, 80f, IconWidth + 16f, 0f);
        var list = column.GameObject.AddComponent<ListLayout>();
        (list.spacing, list.padding) = (8f, 8f);
        return column.Transform;
    }

    static PlaneIconDetails IconTemplate(Transform parent)
    {
        var frame = Rect(parent, "PlaneIcon", 0f, 0f, IconWidth, IconHeight);
        var image = frame.GameObject.AddComponent<Image>();
        image.raycastTarget = false;
        var icon = frame.GameObject.AddComponent<PlaneIconDetails>();
        (icon.planeIcon, icon.greenPlaneIcon, icon.redPlaneIcon) = (image, MatchPictures.GreenPlane, MatchPictures.RedPlane);
        image.sprite = icon.greenPlaneIcon;
        frame.GameObject.SetActive(false);
        return icon;
    }

    static GameObject SpectatorPanel(Transform parent, GameScreenScript screen)
    {
        var panel = AtCentre(Panel(parent, "UserDetails", 0f, 440f, 400f, 130f));
        screen.userNameTxt = Label(panel.Transform, "", 24, Gold, TextAnchor.MiddleLeft, new(16f, 8f, 368f, 34f));
        screen.userJetTxt = Label(panel.Transform, "", 20, Ink, TextAnchor.MiddleLeft, new(16f, 44f, 368f, 30f));
        screen.userHealthTxt = Label(panel.Transform, "", 20, Dim, TextAnchor.MiddleRight, new(16f, 44f, 368f, 30f));
        screen.healthSlider = Bar(panel.Transform, "Health", 16f, 90f, 368f, 18f, Go);
        screen.healthSlider.maxValue = 1000f;
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }
}
