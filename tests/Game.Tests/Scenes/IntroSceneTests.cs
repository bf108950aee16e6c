/*
 * Loads the intro scene for each of three nations and checks that the story text wraps and stays
 * between the left and right edges of the Sheet object. The nation is set before the scene loads,
 * and bounds are read only once the text is non-empty and its renderer is enabled.
 */
using Skyrift.Core;
using Skyrift.UI;

namespace Skyrift.Tests.Scenes;

public class IntroSceneTests
{
    [Theory]
    [InlineData(eNation.us)]
    [InlineData(eNation.en)]
    [InlineData(eNation.jap)]
    public void TheStoryStaysInsideItsSheet(eNation nation)
    {
        using var game = new TestGame();
        Player.SetNation(nation);
        game.Engine.Scenes.LoadNow(SceneNames.Intro);
        var story = GameObject.FindObjectsOfType<TextMesh>().Single(t => t.GetComponent<MUI_setup_LineBreak>() != null);
        game.StepUntil("the story", () => story.text.Length > 0 && story.GetComponent<Renderer>()!.Enabled, 120);
        var sheet = GameObject.Find("Sheet")!.GetComponent<Renderer>()!.bounds;
        var text = story.GetComponent<Renderer>()!.bounds;
        Assert.Contains('\n', story.text);
        Assert.InRange(text.Min.X, sheet.Min.X, sheet.Max.X);
        Assert.InRange(text.Max.X, sheet.Min.X, sheet.Max.X);
    }
}
