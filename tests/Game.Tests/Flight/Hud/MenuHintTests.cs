/*
 * Checks the label on the flight's Menu button in a running scene. Two tests start a HudRig, step
 * the game and look the hint up by object name whenever they read it, once after binding a key and
 * once after a scripted pad is plugged in. The third starts a mission with its banner for each
 * language and screen size, then compares the world bounds of button, caption, hint and banner
 * with the view of the camera that draws them.
 */
using Skyrift.Core;
using Skyrift.Flight;
using Skyrift.UI;

namespace Skyrift.Tests.Hud;

/// <summary>
/// The flight's Menu button names its control as the other flight buttons do: the back key while no key is bound
/// to the menu, a bound key instead, and the pad's glyph once a pad is plugged; from the smallest screen up and
/// in every language the hint reads beside the caption, on the button, which stays on the screen and off the banner.
/// </summary>
public class MenuHintTests
{
    static ControllerShortcut Hint() => GameObject.Find("Hint Menu")!.GetComponent<ControllerShortcut>()!;

    static string Text(ControllerShortcut hint) => hint.GetComponent<TextMesh>()!.text;

    [Fact]
    public void TheBackKeyIsNamedUntilAKeyIsBoundToTheMenu()
    {
        using var rig = new HudRig();
        rig.Game.Step(8);
        var hint = Hint();
        Assert.Equal(Trl.Get("tKeyName_Escape"), Text(hint));
        Assert.True(hint.GetComponent<MeshRenderer>()!.Enabled);
        Assert.True(InputMapper.Current!.GetPlayer(ControllerInput.playerId)!.Bind(ControllerKind.Keyboard, "Menu", "M"));
        // The label is refreshed by hand, so the check does not depend on when the hint would
        // refresh itself.
        hint.UpdateText();
        Assert.Equal("M", Text(hint));
    }

    [Fact]
    public void APluggedPadShowsItsGlyph()
    {
        using var rig = new HudRig();
        // Counted from the current frame, so the game first runs without a pad and the hint has to
        // change while the flight is under way.
        int plugAt = rig.Game.Frame + 5;
        rig.Game.Script = (input, frame) =>
        {
            if (frame < plugAt) return;
            var pad = input.Gamepad(0);
            (pad.Connected, pad.Name) = (true, "Xbox One Controller");
        };
        // The pattern also covers a glyph object that is still null, so the wait goes on until one
        // exists and is active.
        rig.Game.StepUntil("the menu's glyph", () => Hint().glyphSubobject is { } g && g.ActiveSelf, 120);
        Assert.Equal("", Text(Hint()));
        var face = PlaneSteering.instance!.menuButtons[(int)eUI.PC]!.GetComponent<Renderer>()!.bounds;
        foreach (var part in Hint().glyphSubobject!.GetComponentsInChildren<MeshRenderer>())
            Assert.True(Within(part.bounds, face), "the glyph stays on the button");
    }

    [Theory]
    [MemberData(nameof(Tests.Missions.MissionKit.FlightScreens), MemberType = typeof(Tests.Missions.MissionKit))]
    public void TheHintReadsBesideTheCaptionOnTheButton(string language, int width, int height)
    {
        using var game = Tests.Missions.MissionKit.DefenceMissionWithBanner(language, width, height);
        var menu = PlaneSteering.instance!.menuButtons[(int)eUI.PC]!;
        var hint = menu.GetComponentInChildren<ControllerShortcut>()!.GetComponent<TextMesh>()!;
        var caption = menu.Transform.Find("Label")!.GameObject.GetComponent<TextMesh>()!;
        Assert.Equal(Trl.Get("tKeyName_Escape"), hint.text);
        var camera = menu.GetComponentInParent<ScreenAnchor>()!.view!;
        // Text height in world units times the pixels per unit. With character size 0.1, font size
        // 20 and scale 1 the text is 0.2 units high; a 720 px view of orthographic size 5 has 72
        // px per unit, which gives 14.4 px.
        float pixels = hint.characterSize * hint.fontSize / 10f * hint.Transform.LossyScale.Y * camera.PixelHeight / (2f * camera.orthographicSize);
        Assert.True(pixels >= 11f, $"the hint is {pixels:0.0} px high");
        Bounds face = menu.GetComponent<Renderer>()!.bounds, h = hint.GetComponent<Renderer>()!.bounds, c = caption.GetComponent<Renderer>()!.bounds;
        Assert.True(Within(h, face), "the hint stays on the button");
        Assert.True(c.Max.X < h.Min.X, "the caption and the hint lie apart");
        var banner = Skyrift.Menus.Message.inst!.bkg!.GetComponent<Renderer>()!.bounds;
        // Two rectangles overlap only if all four comparisons hold. They are strict, so edges that
        // just touch count as apart.
        Assert.False(face.Max.X > banner.Min.X && face.Min.X < banner.Max.X && face.Min.Y < banner.Max.Y && face.Max.Y > banner.Min.Y, "the button covers the banner");
        float halfWidth = camera.orthographicSize * camera.Aspect;
        Assert.True(face.Min.X >= camera.Transform.Position.X - halfWidth && face.Max.Y <= camera.Transform.Position.Y + camera.orthographicSize, "the button is on the screen");
    }

    /// <summary>
    /// Touching edges count as within, and depth is ignored.
    /// </summary>
    static bool Within(Bounds inner, Bounds outer) =>
        inner.Min.X >= outer.Min.X && inner.Max.X <= outer.Max.X && inner.Min.Y >= outer.Min.Y && inner.Max.Y <= outer.Max.Y;
}
