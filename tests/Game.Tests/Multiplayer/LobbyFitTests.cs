/*
 * Loads the multiplayer menu at one resolution in one language, opens its six panels one after
 * another in the same game and measures the visible texts against the screen and against their own
 * boxes. Faults are gathered over the panels and asserted once, so a failing case lists everything
 * that does not fit.
 */
using Skyrift.Core;
using Skyrift.MyMultiplayer;

namespace Skyrift.Tests.Multiplayer;

/// <summary>Every panel of the lobby lies on the screen and every text fits its box, 5:4 to 21:9, in each language.</summary>
public class LobbyFitTests
{
    public static TheoryData<int, int, string> Cases()
    {
        var cases = new TheoryData<int, int, string>();
        foreach (var (w, h) in new[] { (800, 600), (1280, 720), (2560, 1080), (1280, 1024) })
            foreach (var language in new[] { "EN", "DE", "RU" }) cases.Add(w, h, language);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_panel_fits_the_screen(int width, int height, string language)
    {
        using var game = new TestGame();
        game.Backend.Display.SetResolution(width, height, false);
        (game.Engine.Input.ScreenWidth, game.Engine.Input.ScreenHeight) = (width, height);
        Trl.SetLanguage(language, false, true);
        game.Engine.Scenes.LoadNow(SceneNames.MultiplayerMainMenu);
        var faults = new List<string>();
        foreach (var panel in new[] { "title", "create", "find", "room", "error", "loading" })
        {
            MenuManager.Instance!.OpenMenu(panel);
            // Gives the panel 4.5 seconds of game time to come to rest before measuring: at 60
            // frames a second that is 270 + 2 frames. The floor of 1e-3 keeps a zero DeltaTime
            // from dividing by zero.
            game.Step((int)MathF.Round(4.5f / Math.Max(game.Engine.Time.DeltaTime, 1e-3f)) + 2);
            foreach (var text in GameObject.FindObjectsOfType<Text>().Where(t => t.GameObject.ActiveInHierarchy && t.text.Length > 0))
            {
                var rt = text.GetComponent<RectTransform>()!;
                var r = rt.ScreenRect;
                // ScreenRect holds left, top or bottom edge, width and height in X, Y, Z and W.
                // Half a pixel is allowed for rounding: at width 800 a right edge of 800.4 passes
                // and 800.6 is a fault.
                if (r.X < -0.5f || r.Y < -0.5f || r.X + r.Z > width + 0.5f || r.Y + r.W > height + 0.5f) faults.Add($"{panel}: '{text.text}' off the screen at {r}");
                if (text.PreferredSize(text.text).X > rt.rect.Z + 0.5f) faults.Add($"{panel}: '{text.text}' wider than its box");
            }
        }
        Assert.Empty(faults);
    }
}
