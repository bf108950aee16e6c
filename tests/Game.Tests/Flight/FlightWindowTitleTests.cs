/*
 * Opens three flight windows in turn, in each of three languages, and compares the drawn width of
 * the title with the window's panel.
 */
using Skyrift.Core;
using Skyrift.Flight;
using Skyrift.Scenes;

namespace Skyrift.Tests.Flight;

/// <summary>The titles and questions of the windows over the flight stay inside their windows in every language.</summary>
public class FlightWindowTitleTests
{
    [Theory]
    [InlineData("EN")]
    [InlineData("DE")]
    [InlineData("RU")]
    public void EveryWindowTitleStaysInsideItsWindow(string language)
    {
        using var game = new TestGame();
        Trl.SetLanguage(language, false, true);
        game.Engine.Scenes.Load(SceneNames.FlightTest);
        game.Step(5);
        foreach (var name in new[] { "FlightMenu", "LeaveConfirm", "PausedMessage" })
        {
            // The windows may be inactive after loading, so the search has to include inactive
            // objects.
            var window = GameObject.FindObjectsOfType<FlightMenuWindow>(includeInactive: true).Single(w => w.GameObject.Name == name).GameObject;
            window.SetActive(true);
            // The frames after activation let the window lay itself out before its bounds are
            // read.
            game.Step(3);
            var panel = window.Transform.Find("Window")!.GameObject.GetComponent<Renderer>()!.bounds;
            var title = window.Transform.Find("Title")!.GameObject.GetComponent<Renderer>()!.bounds;
            // A title without width could lie inside the panel and pass the next check unseen.
            Assert.True(title.Size.X > 0f, $"{language} {name}: the title is drawn");
            Assert.True(title.Min.X >= panel.Min.X && title.Max.X <= panel.Max.X,
                $"{language} {name}: the title spans {title.Min.X:0.00}..{title.Max.X:0.00}, the window {panel.Min.X:0.00}..{panel.Max.X:0.00}");
            // Closed again so that the next window is measured on its own.
            window.SetActive(false);
        }
    }
}
