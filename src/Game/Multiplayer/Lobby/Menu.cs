using System.Collections;
using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.MyMultiplayer;

/// <summary>Which animations a lobby panel plays.</summary>
public enum MyRoomScreens { Loading, TitleMenu, CreateRoomMenu, RoomMenu, ErrorMenu, FindRoomMenu }

/// <summary>
/// One lobby panel. It plays its opening animation whenever it becomes active; closing plays the closing one
/// and then deactivates it. Slides move a widget's x to a marker's in 1 s (back ease-out), fades take 1 s,
/// and every wait runs on the game clock.
/// </summary>
public sealed class Menu : Component
{
    const float Slide = 1f, Fade = 1f;

    public MyRoomScreens roomScreens;
    public string menuName = "";
    public bool open;

    public RectTransform? bgImage, loadingText;
    public RectTransform? multiplayerRect, multiplayerInitial, multiplayerTarget;
    public RectTransform? airbaseBtnRect, airbaseBtnInitial, airbaseBtnTarget;
    public RectTransform? fuelIconRect, fuelIconInitial, fuelIconTarget;
    public RectTransform? lobbyPnlRect, lobbyPnlInitial, lobbyPnlTarget;
    /// <summary>The three mode buttons at 0 to 2, their shown places at 3 to 5 and their hidden places at 6 to 8.</summary>
    public RectTransform?[] multiplayerBtns = new RectTransform?[9];

    Routine? opening, closing;

    public void Open()
    {
        open = true;
        if (closing is { IsRunning: true })
        {
            StopRoutine(closing);
            closing = null;
            if (GameObject.ActiveSelf)
            {
                Opening();
                return;
            }
        }
        GameObject.SetActive(true);
    }

    public void Close()
    {
        if (!GameObject.ActiveInHierarchy)
        {
            open = false;
            GameObject.SetActive(false);
            return;
        }
        if (closing is { IsRunning: true }) return;
        // The loading text blinks on while the panel closes.
        if (roomScreens != MyRoomScreens.Loading) StopRoutine(opening);
        closing = StartRoutine(Closing());
    }

    protected override void OnEnable() => Opening();

    protected override void OnDisable() => StopAllRoutines();

    void Opening()
    {
        StopRoutine(opening);
        opening = StartRoutine(roomScreens switch
        {
            MyRoomScreens.Loading => Blink(),
            MyRoomScreens.TitleMenu => OpenTitle(),
            MyRoomScreens.RoomMenu => OpenRoom(),
            _ => Nothing(),
        });
    }

    IEnumerator Closing()
    {
        switch (roomScreens)
        {
            case MyRoomScreens.TitleMenu:
                SlideTo(multiplayerRect, multiplayerInitial);
                yield return Wait.Seconds(0.5f);
                SlideTo(airbaseBtnRect, airbaseBtnInitial);
                SlideTo(fuelIconRect, fuelIconInitial);
                yield return Wait.Seconds(0.5f);
                SlideButtons(6);
                yield return Wait.Seconds(1f);
                FadeTo(bgImage, 0f);
                break;
            case MyRoomScreens.RoomMenu:
                SlideTo(lobbyPnlRect, lobbyPnlInitial);
                break;
        }
        yield return Wait.Seconds(1f);
        open = false;
        closing = null;
        GameObject.SetActive(false);
    }

    IEnumerator OpenTitle()
    {
        FadeTo(bgImage, 1f);
        yield return Wait.Seconds(1f);
        SlideTo(multiplayerRect, multiplayerTarget);
        yield return Wait.Seconds(0.5f);
        SlideTo(airbaseBtnRect, airbaseBtnTarget);
        SlideTo(fuelIconRect, fuelIconTarget);
        yield return Wait.Seconds(0.5f);
        SlideButtons(3);
    }

    IEnumerator OpenRoom()
    {
        yield return Wait.Seconds(1f);
        SlideTo(lobbyPnlRect, lobbyPnlTarget);
    }

    // Fades the loading text to 0 and 1 in turn, a second each way with a second between, while the panel shows.
    IEnumerator Blink()
    {
        float alpha = 0f;
        while (true)
        {
            FadeTo(loadingText, alpha);
            yield return Wait.Seconds(Fade);
            yield return Wait.Seconds(1f);
            alpha = alpha == 0f ? 1f : 0f;
        }
    }

    static IEnumerator Nothing()
    {
        yield break;
    }

    void SlideButtons(int firstPlace)
    {
        for (int i = 0; i < 3; i++) SlideTo(multiplayerBtns.ElementAtOrDefault(i), multiplayerBtns.ElementAtOrDefault(firstPlace + i));
    }

    static void SlideTo(RectTransform? widget, RectTransform? marker)
    {
        if (widget != null && marker != null) CanvasMotion.SlideX(widget, marker, Slide, Ease.OutBack);
    }

    static void FadeTo(RectTransform? widget, float alpha)
    {
        if (widget != null) CanvasMotion.Fade(widget, alpha, Fade);
    }
}
