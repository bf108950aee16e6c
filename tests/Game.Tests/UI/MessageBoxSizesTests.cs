/*
 * Opens the airbase until its greeting box appears, then resizes the window through the offered
 * resolutions while that same box stays open. At each size the box's shade must cover the
 * interface camera's view and its panel must enclose the bottom row of menu buttons. The shade and
 * panel renderers are fetched once, so the test relies on the box being refitted and not rebuilt.
 */
using Skyrift.Core;
using Skyrift.Menus;
using Skyrift.UI;

namespace Skyrift.Tests.UI;

/// <summary>The airbase's message box on every screen size a window is offered, the box staying open while the window is resized.</summary>
public class MessageBoxSizesTests
{
    static readonly string[] bottomRow = { "MenuHangar", "MenuPlanes", "MenuUpgrades", "MenuPilots", "MenuMissionType", "MenuPaint", "MenuTokens", "MenuEconomy" };

    [Fact]
    public void TheShadeCoversTheScreenAndTheBottomRowLiesWhollyUnderThePanelOnEverySize()
    {
        var offered = CommonResolutions.UpTo(new DisplayMonitor("wide", 3840, 2160, 60));
        // Makes sure the list has a size wider than 21:9, the hardest for the shade. For example,
        // 2560 by 1080 qualifies with 23040 against 22680.
        Assert.Contains(offered, r => r.width * 9 > r.height * 21);
        using var game = ScreenFit.At(1280, 720);
        game.Engine.Scenes.LoadNow(SceneNames.Base);
        game.StepUntil("the lesson's greeting", MessageBox.IsOpen, 200);
        var box = MessageBox.instance!;
        var shade = box.GetComponentInChildren<ModalShade>()!.GetComponent<Renderer>()!;
        var panel = box.bkg!.GameObject.GetComponent<Renderer>()!;
        foreach (var size in offered)
        {
            // Display and input each hold a screen size, so both are set; the two steps then let
            // the layout follow before it is measured.
            game.Backend.Display.SetResolution(size.width, size.height, false);
            (game.Engine.Input.ScreenWidth, game.Engine.Input.ScreenHeight) = (size.width, size.height);
            game.Step(2);
            string at = size.width + " x " + size.height;
            var camera = game.Engine.Rendering.Cameras.Single(c => c.GameObject.Name == TestingHelper.InterfaceCameraName && c.GameObject.ActiveInHierarchy);
            Assert.True(MessageBox.IsOpen(), at);
            Assert.True(ScreenFit.CoversView(shade.bounds, camera), at + ": the shade leaves part of the screen bright");
            foreach (var name in bottomRow)
            {
                var button = GameObject.Find(name)!.GetComponent<Renderer>()!.bounds;
                // Left, right and lower edges are compared; the panel may end anywhere above.
                Assert.True(button.Min.X >= panel.bounds.Min.X && button.Max.X <= panel.bounds.Max.X && button.Min.Y >= panel.bounds.Min.Y, at + ": " + name + " reaches past the panel");
            }
        }
    }
}
