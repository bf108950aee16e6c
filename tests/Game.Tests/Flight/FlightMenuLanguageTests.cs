using Skyrift.Core;
using Skyrift.Flight;
using Skyrift.Scenes;

namespace Skyrift.Tests.Flight;

/// <summary>
/// The flight test scene started straight from the command line (the language from the data folder or the system, no
/// menu before it): the flight's menu reads in that language from the first frame it is drawn, title included.
/// </summary>
public class FlightMenuLanguageTests
{
    [Theory]
    [InlineData("en-US", "", "EN", "Flight paused")]
    [InlineData("de-DE", "", "DE", "Flug angehalten")]
    [InlineData("en-US", "RU", "RU", "Полёт приостановлен")]
    public void TheMenuIsTranslatedInTheFrameItOpens(string systemCulture, string storedLanguage, string language, string title)
    {
        var dir = Path.Combine(Path.GetTempPath(), "skyrift-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            if (storedLanguage != "")
                File.WriteAllText(Path.Combine(dir, "preferences.json"), """{"version":1,"entries":{"Language":{"s":"CODE"}}}""".Replace("CODE", storedLanguage));
            using var game = new TestGame(dataDir: dir);
            Trl.systemCultureName = () => systemCulture;
            var input = new InputScript();
            game.Script = input.Apply;
            game.Engine.Scenes.LoadNow(SceneNames.FlightTest);
            // As a script's "200 key Escape" does: the scene has faded in by then.
            game.Step(199);
            var menu = GameObject.FindObjectsOfType<FlightMenuWindow>(includeInactive: true).Single(w => w.GameObject.Name == "FlightMenu").GameObject;

            List<(string key, string text, bool shown)>? drawn = null;
            var draw = game.Engine.Render;
            game.Engine.Render = engine =>
            {
                if (drawn == null && menu.ActiveInHierarchy)
                    drawn = menu.GetComponentsInChildren<Translate>(true)
                        .Select(t => (t.oryginalText, t.GetComponent<TextMesh>()!.text, t.GetComponent<Renderer>()!.Enabled)).ToList();
                draw?.Invoke(engine);
            };
            input.Press(Key.Escape, game.Frame + 1);
            game.StepUntil("the menu is drawn", () => drawn != null, 10);

            Assert.Equal(language, Trl.current);
            Assert.Equal(5, drawn!.Count);
            Assert.Contains(("tFlightMenuTitle", title, true), drawn);
            foreach (var (key, text, shown) in drawn)
            {
                Assert.True(shown, key + " is drawn");
                Assert.NotEqual(key, text);
                Assert.Equal(Trl.Get(key), text);
            }
        }
        finally { Directory.Delete(dir, true); }
    }
}
