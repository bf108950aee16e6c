using Skyrift.Menus;
using Skyrift.Tests.UI;
using Skyrift.UI;
using static Skyrift.Tests.UI.ControllerInputFixture;

namespace Skyrift.Tests.Menus;

/// <summary>The message box under a gamepad: the focus on its buttons and the click that answers.</summary>
public class MessageBoxPadTests
{
    // A game with a pad plugged in, so the interface is in gamepad mode; press holds the pad's south button.
    static TestGame Start(out Action<bool> press)
    {
        var game = new TestGame();
        bool south = false;
        game.Script = (input, _) => SetButton(Pad(input, InputScript.PadName), GamepadElement.South, south);
        press = down => south = down;
        StartLayer(game);
        game.Step();
        Assert.True(ControllerInput.HaveUIInputFromJoystick());
        return game;
    }

    [Fact]
    public void AQuestionSelectsYesAndAnOkBoxShownOverItClearsTheSelection()
    {
        using var game = Start(out _);
        var box = MessageBoxLook.Build();
        var window = box.GetComponent<ControllerSelectionWindow>()!;
        MessageBox.ShowYesNo("Go?");
        Assert.Same(box.buttons[1], window.GetSelectedObject());
        game.Step(3);
        Assert.Same(box.buttons[1], window.GetSelectedObject());
        Assert.True(window.IsFocusWindow());
        MessageBox.Show("Done.");
        Assert.Null(window.GetSelectedObject());
    }

    [Fact]
    public void TheFirstSelectionOfAnOkBoxIsItsButtonAndThePadAnswersTheQuestion()
    {
        using var game = Start(out var press);
        var box = MessageBoxLook.Build();
        var window = box.GetComponent<ControllerSelectionWindow>()!;
        MessageBox.Show("Done.");
        game.Step(3);
        Assert.Same(box.buttons[0], window.GetSelectedObject());
        box.buttons[0]!.SendMessage("Click");
        MessageBox.ShowYesNo("Go?");
        press(true);
        game.Step();
        press(false);
        Assert.False(MessageBox.IsOpen());
        Assert.True(MessageBox.yes);
    }
}
