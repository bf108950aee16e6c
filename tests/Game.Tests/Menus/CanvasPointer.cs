using System.Numerics;
using Skyrift.Menus;

namespace Skyrift.Tests.Menus;

/// <summary>
/// Clicks canvas buttons through the real pointer: a mouse press and release over the button's middle. Like a
/// player it first closes the lesson or adviser box that is open, which the canvas menu steps aside for.
/// </summary>
public sealed class CanvasPointer(TestGame game)
{
    public void Click(Button button)
    {
        CloseBoxes();
        var r = button.GetComponent<RectTransform>()!.ScreenRect;
        var at = new Vector2(r.X + r.Z / 2f, r.Y + r.W / 2f);
        int frame = game.Frame + 1;
        game.Script = new InputScript().Click(at, frame).Apply;
        game.Step(3);
    }

    /// <summary>Closes the lesson and adviser boxes that are open, as a player would, so that the canvas menu comes back.</summary>
    public void CloseBoxes()
    {
        for (int i = 0; i < 10 && MessageBox.IsOpen(); i++)
        {
            MessageBox.instance!.GameObject.GetComponentsInChildren<MessageBoxButton>().First(b => !b.answersYes).Click();
            game.Step();
        }
    }

    /// <summary>The button by its object's name, shown or not, anywhere in the scene.</summary>
    public static Button Find(string name) => GameObject.FindObjectsOfType<Button>(true).First(b => b.Name == name);

    /// <summary>Game frames in this many seconds of game time.</summary>
    public static int Frames(TestGame game, float seconds)
    {
        float step = game.Engine.Time.DeltaTime;
        Assert.True(step > 0f, "step the game once before counting frames in seconds");
        return (int)MathF.Round(seconds / step);
    }
}
