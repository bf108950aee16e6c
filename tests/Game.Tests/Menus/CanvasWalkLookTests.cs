using System.Numerics;
using Skyrift.Core;
using static Skyrift.Tests.Menus.RoadKit;

namespace Skyrift.Tests.Menus;

/// <summary>
/// The sign-in button reached by an arrow shows it in the drawn frame; a click hands the menus back to the mouse
/// and the button's own colour comes back.
/// </summary>
public class CanvasWalkLookTests
{
    static Color Drawn(TestGame game, Button button)
    {
        CanvasLayer.Of(game.Engine).Build(1280, 720);
        return button.GetComponent<Image>()!.color;
    }

    static void Press(TestGame game, Key key)
    {
        game.Script = new InputScript().Press(key, game.Frame + 1).Apply;
        game.Step(3);
    }

    [Fact]
    public void TheWalkedButtonLooksSelectedUntilAClick()
    {
        using var game = new TestGame();
        Trl.systemCultureName = () => "en-US";
        game.Engine.Scenes.LoadNow(SceneNames.Launcher);
        Until(game, new List<string>(), SceneNames.Login, 300);
        game.StepUntil("the guest button", () => GameObject.Find("GuestButton")?.ActiveInHierarchy == true, 120);
        game.Step(60);
        var guest = CanvasPointer.Find("GuestButton");
        var normal = Drawn(game, guest);

        Press(game, Key.Down);
        Assert.Equal("GuestButton", CanvasLayer.Of(game.Engine).Selected?.Name);
        var walked = Drawn(game, guest);
        Assert.NotEqual(normal, walked);
        Assert.True(walked.r + walked.g + walked.b > normal.r + normal.g + normal.b, "the selected look is brighter");
        Assert.Equal(normal.a, walked.a);

        // A click beside the buttons: the screen still offers the guest button to Enter, but unmarked.
        game.Script = new InputScript().Click(new Vector2(30f, 30f), game.Frame + 1).Apply;
        game.Step(3);
        Assert.Equal(SceneNames.Login, game.Engine.Scenes.ActiveSceneName);
        Assert.Equal(normal, Drawn(game, guest));
    }
}
