using Skyrift.Core;
using Skyrift.UI;
using static Skyrift.Tests.Menus.AirbaseWindows;
using static Skyrift.Tests.UI.ControllerInputFixture;

namespace Skyrift.Tests.UI;

/// <summary>
/// A picker's arrow pressed with the pad up to the end of its list hides itself there; the selection stays on that
/// picker, on its other arrow, rather than going back to the window's first switch.
/// </summary>
public class SettingsPickerPadTests
{
    static DisplayRow Row(WindowSettings settings, string name) => name switch
    {
        "resolution" => settings.resolution,
        "quality" => settings.quality,
        _ => settings.language,
    };

    [Theory]
    [InlineData("resolution")]
    [InlineData("quality")]
    [InlineData("language")]
    public void PressedToTheEndTheArrowHandsTheSelectionToItsPartner(string name)
    {
        using var game = Base("EN");
        game.Backend.Display.ResolutionList = new() { new(1024, 768, 60), new(1280, 720, 60), new(1600, 900, 60), new(1920, 1080, 60) };
        game.Backend.Display.SetResolution(1280, 720, false);
        var held = HeldPad(game);
        game.Step(10);
        PadOpens(game, held, "Settings");
        var settings = GameObject.FindObjectOfType<WindowSettings>()!;
        var walk = settings.GetComponent<ControllerSelectionWindow>()!;
        Assert.True(walk.IsFocusWindow());
        var row = Row(settings, name);
        var (pressed, partner) = row.next!.ActiveSelf ? (row.next, row.prev!) : (row.prev!, row.next);
        walk.SelectObject(pressed);
        Assert.Equal(pressed, walk.GetSelectedObject());
        for (int press = 0; press < 8 && pressed.ActiveSelf; press++)
        {
            Tap(game, held, GamepadElement.South);
            game.Step(2);
        }
        Assert.False(pressed.ActiveSelf, "the arrow hides at the end of the list");
        Assert.Equal(partner, walk.GetSelectedObject());
    }
}
