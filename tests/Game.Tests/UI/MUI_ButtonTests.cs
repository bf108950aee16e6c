/*
 * Runs the back-key button, the instant button and the continuous button in a headless game and
 * checks which messages reach the control beneath them. Each test builds its scene first, then
 * assigns game.Script, which sets keys or mouse for a given frame number, and finally steps the
 * game. The controls record what they receive in Got, so the assertions compare whole message
 * lists and an extra or missing message fails as well.
 */
using System.Numerics;
using Skyrift.UI;
using static Skyrift.Tests.UI.InterfaceFixture;

namespace Skyrift.Tests.UI;

/// <summary>The back key and the buttons that click themselves.</summary>
public class MUI_ButtonTests
{
    static readonly Vector3 Left = new(-1.5f, 0, 0);

    [Fact]
    public void TheBackKeyClicksTheFrontMostBackButtonOnce()
    {
        using var game = new TestGame();
        Camera(game);
        var far = Control("Far", new Vector3(0, 0, 5));
        var firstNear = Control("FirstNear", new Vector3(1, 0, 2));
        var secondNear = Control("SecondNear", new Vector3(-1, 0, 2));
        var beyond = Control("Beyond", new Vector3(0, 0, 10000));
        foreach (var b in new[] { far, firstNear, secondNear, beyond }) b.GameObject.AddComponent<MUI_backButton>();
        // Escape stays down for two frames, yet one Click is expected, so the press counts and the
        // hold does not. The two controls at z 2 tie for nearest, and the one created first wins.
        game.Script = (input, frame) => input.SetKey(Key.Escape, frame is 2 or 3);
        game.Step(4);
        Assert.Equal(new[] { "Click" }, firstNear.Got);
        Assert.Empty(far.Got);
        Assert.Empty(secondNear.Got);
        Assert.Empty(beyond.Got);
    }

    [Fact]
    public void AnInstantButtonClicksAtThePressAndNeverGetsDownOrUp()
    {
        using var game = new TestGame();
        var cam = Camera(game);
        var button = Control("Instant", Left);
        button.GameObject.AddComponent<MUI_Button>();
        game.Script = (input, frame) =>
        {
            input.MousePosition = ScreenOf(cam, Left);
            input.SetMouseButton(0, frame is 2 or 3);
        };
        // Two steps end on frame 2, the first held frame, so the Click must already be there while
        // the button is still down. The three further steps cover held frame 3 and the release in
        // frame 4, which must add nothing.
        game.Step(2);
        Assert.Equal(new[] { "Click" }, button.Got);
        Assert.Equal(2, MUI_Input.blockZoom);
        game.Step(3);
        Assert.Equal(new[] { "Click" }, button.Got);
    }

    [Fact]
    public void AContinuousButtonClicksInEveryHeldFrame()
    {
        using var game = new TestGame();
        var cam = Camera(game);
        var button = Control("Held", Left);
        button.GameObject.AddComponent<MUI_Continous>();
        game.Script = (input, frame) =>
        {
            input.MousePosition = ScreenOf(cam, Left);
            input.SetMouseButton(0, frame is >= 2 and <= 5);
        };
        game.Step(7);
        // Held frames 2, 3, 4 and 5 give four clicks; the seven steps also cover frames before and
        // after the hold, which give none.
        Assert.Equal(Enumerable.Repeat("Click", 4), button.Got);
    }
}
