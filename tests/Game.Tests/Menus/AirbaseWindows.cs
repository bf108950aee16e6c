using Skyrift.Core;
using Skyrift.Menus;
using Skyrift.UI;
using static Skyrift.Tests.UI.ControllerInputFixture;

namespace Skyrift.Tests.Menus;

/// <summary>An advanced US airbase with its bottom-row windows, and one key pressed for a frame.</summary>
internal static class AirbaseWindows
{
    public static TestGame Base(string? language = null)
    {
        var game = new TestGame();
        Missions.MissionKit.Profile(eNation.us, 3, advanced: true);
        if (language != null) Trl.SetLanguage(language, false, true);
        game.Engine.Scenes.LoadNow(SceneNames.Base);
        game.Step(5);
        return game;
    }

    /// <summary>Languages at the narrowest and the widest screens a window's texts must read at.</summary>
    public static TheoryData<string, int, int> ReadingSizes => new()
    {
        { "EN", 800, 600 }, { "DE", 800, 600 }, { "RU", 800, 600 }, { "RU", 1280, 720 }, { "DE", 2560, 1080 }, { "RU", 1280, 1024 },
    };

    public static GameObject Window(string name) => BaseMenu.instance!.allWIndowsHide!.objectToHide.First(w => w!.Name == name + "Window")!;

    /// <summary>The pad walks the menu bar to the named button and presses A.</summary>
    public static void PadOpens(TestGame game, HashSet<GamepadElement> held, string button)
    {
        var bar = BaseMenu.instance!.controllerWindowMenuButtons!;
        Tap(game, held, GamepadElement.DpadUp);
        bar.SelectObject(bar.GetSelectableControls().First(c => c.Name == button));
        Tap(game, held, GamepadElement.South);
        game.Step(3);
    }

    public static void Press(TestGame game, Key key)
    {
        int at = game.Frame + 1;
        game.Script = (input, frame) => input.SetKey(key, frame == at);
        game.Step(3);
    }
}
