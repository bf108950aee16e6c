using Skyrift.Engine;
using Skyrift.UI;
using static Skyrift.Tests.Menus.AirbaseWindows;

namespace Skyrift.Tests.Menus;

/// <summary>The paint window's slot panel stays readable on small screens and whole on wide ones.</summary>
public class PaintFitTests
{
    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    [InlineData(1280, 1024)]
    public void TheSlotLabelsStayTallEnoughToReadAndThePanelsStayOnScreen(int w, int h)
    {
        using var game = Base();
        game.Backend.Display.SetResolution(w, h, false);
        var paint = Window("Paint");
        paint.SetActive(true);
        game.Step(30);
        var cam = MUI_Input.pCamera!;
        float pixelsPerUnit = h / (2f * cam.orthographicSize), halfWidth = cam.orthographicSize * cam.Aspect;
        var slots = paint.Transform.Find("PaintSlots")!;
        var label = slots.Find("Slot0")!.GetChild(0);
        float onScreen = label.GameObject.GetComponent<Renderer>()!.bounds.Size.Y * pixelsPerUnit;
        Assert.True(onScreen >= 8f, $"slot label {onScreen:0.0}px at {w}x{h}");
        foreach (var panel in new[] { slots, paint.Transform.Find("PaintSchemes")! })
        {
            var face = panel.Find("Sheet")!.GameObject.GetComponent<Renderer>()!.bounds;
            Assert.InRange(face.Min.X, cam.Transform.Position.X - halfWidth, cam.Transform.Position.X + halfWidth);
            Assert.InRange(face.Max.X, cam.Transform.Position.X - halfWidth, cam.Transform.Position.X + halfWidth);
        }
    }
}
