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

    public static UIManager Build()
    {
        var canvas = new GameObject("MatchCanvas").AddComponent<Canvas>();
        canvas.sortingOrder = 5;
        var root = canvas.GameObject;
        var ui = root.AddComponent<UIManager>();
        ui.gameScreenScript = GameScreen(canvas.Transform);
        // Its click is the spectator step, which the manager binds while enabled.
        var cam = Button(canvas.Transform, "ChangeCamera", "tMatchChangeCamera", 1090f, 520f, 170f, 56f, NoAction);
        cam.GameObject.SetActive(false);
        ui.changeCamBtn = cam;
        ui.winningScreen = ResultScreen(canvas.Transform).GameObject;
        if (GameManager.instance is { } run && run.selectedPlanesSprites.Count == 0) run.selectedPlanesSprites.Add(MatchPictures.RowPlane);
        return ui;
    }

    static void NoAction() { }

    static GameScreenScript GameScreen(Transform canvas)
    {
        var screen = Fill(canvas, "GameScreen").GameObject.AddComponent<GameScreenScript>();
        var t = screen.Transform;
        screen.leftPnl = Column(t, "LeftPanel", 16f);
        screen.rightPnl = Column(t, "RightPanel", 1280f - 16f - IconWidth - 16f);
        screen.planeIconPrefab = IconTemplate(t);
        screen.timerText = Label(t, "", 110, Gold, TextAnchor.MiddleCenter, new(390f, 200f, 500f, 180f));
        screen.timerText.GameObject.SetActive(false);
        var clock = Panel(t, "MatchClock", 565f, 12f, 150f, 50f);
        screen.matchTimerText = Label(clock.Transform, "", 32, Ink);
        screen.userDetailsPnl = SpectatorPanel(t, screen);
        // Push-to-talk: the flight controller binds it while enabled.
        screen.commBtn = Button(t, "TalkButton", "tMatchTalk", 1090f, 600f, 170f, 56f, NoAction);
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
        var panel = Panel(parent, "UserDetails", 440f, 560f, 400f, 130f);
        screen.userNameTxt = Label(panel.Transform, "", 24, Gold, TextAnchor.MiddleLeft, new(16f, 8f, 368f, 34f));
        screen.userJetTxt = Label(panel.Transform, "", 20, Ink, TextAnchor.MiddleLeft, new(16f, 44f, 368f, 30f));
        screen.userHealthTxt = Label(panel.Transform, "", 20, Dim, TextAnchor.MiddleRight, new(16f, 44f, 368f, 30f));
        screen.healthSlider = Bar(panel.Transform, "Health", 16f, 90f, 368f, 18f, Go);
        screen.healthSlider.maxValue = 1000f;
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }
}
