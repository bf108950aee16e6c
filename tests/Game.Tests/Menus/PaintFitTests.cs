using Skyrift.Engine;
using Skyrift.UI;
using static Skyrift.Tests.Menus.AirbaseWindows;

namespace Skyrift.Tests.Menus;

/// <summary>The paint window's side panels stay readable and easy to hit on small screens and whole on wide ones.</summary>
public class PaintFitTests
{
    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    [InlineData(1280, 1024)]
    public void TheSlotAndSchemeButtonsStayLargeEnoughAndThePanelsStayOnScreen(int w, int h)
    {
        using var game = Base();
        game.Backend.Display.SetResolution(w, h, false);
        var paint = Window("Paint");
        paint.SetActive(true);
        game.Step(30);
        var cam = MUI_Input.pCamera!;
        float pixelsPerUnit = h / (2f * cam.orthographicSize), halfWidth = cam.orthographicSize * cam.Aspect;
        float Tall(Transform t) => t.GameObject.GetComponent<Renderer>()!.bounds.Size.Y * pixelsPerUnit;
        var slots = paint.Transform.Find("PaintSlots")!;
        var schemes = paint.Transform.Find("PaintSchemes")!;
        Assert.True(Tall(slots.Find("Slot0")!.GetChild(0)) >= 8f, $"slot label {Tall(slots.Find("Slot0")!.GetChild(0)):0.0}px at {w}x{h}");
        for (int i = 0; i < 5; i++)
        {
            var scheme = schemes.Find("Scheme" + i)!;
            float label = Tall(scheme.GetChild(0)), button = Tall(scheme);
            Assert.True(label >= 9f, $"scheme {i} label {label:0.0}px at {w}x{h}");
            Assert.True(button >= 28f, $"scheme {i} button {button:0.0}px at {w}x{h}");
        }
        var top = cam.Transform.Position.Y + cam.orthographicSize;
        foreach (var panel in new[] { slots, schemes })
        {
            var face = panel.Find("Sheet")!.GameObject.GetComponent<Renderer>()!.bounds;
            Assert.InRange(face.Min.X, cam.Transform.Position.X - halfWidth, cam.Transform.Position.X + halfWidth);
            Assert.InRange(face.Max.X, cam.Transform.Position.X - halfWidth, cam.Transform.Position.X + halfWidth);
            Assert.True(face.Max.Y < top, $"{panel.GameObject.Name} reaches past the top at {w}x{h}");
        }
    }
}
