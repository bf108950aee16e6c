/*
 * Opens the airbase's paint window at a given screen size and measures in pixels what its
 * renderers occupy. The first test checks the height of labels and buttons and that the two side
 * panels lie within the menu camera's view. The second goes through the colour picks in one
 * language at a time, collects the faults and reports them together. Both set the resolution,
 * switch the window on and step the game before measuring, because the figures come from the live
 * camera and renderer bounds.
 */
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
        // An orthographic camera sees twice its orthographicSize in height, so a size of 5 on a
        // 600 pixel screen gives 600 / 10 = 60 pixels per world unit. The half width follows from
        // the aspect ratio.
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

    // Every slot's name, and a colour slot's "none" where a plane leaves the colour out, read at 800 x 600 inside the
    // slot's button, the "none" clear of the name.
    [Theory]
    [InlineData("EN")]
    [InlineData("DE")]
    [InlineData("RU")]
    public void EverySlotsNameReadsOnItsButtonAt800x600(string language)
    {
        using var game = Base(language);
        game.Backend.Display.SetResolution(800, 600, false);
        var paint = Window("Paint");
        paint.SetActive(true);
        game.Step(30);
        float pixelsPerUnit = 600 / (2f * MUI_Input.pCamera!.orthographicSize);
        // Takes the nominal character height from the scale, not the drawn box, so the letters in
        // a name don't change the result.
        float Em(TextMesh t) => t.characterSize * t.Transform.LossyScale.Y * pixelsPerUnit;
        static Bounds Box(Component c) => c.GetComponent<Renderer>()!.bounds;
        var faults = new List<string>();
        foreach (var pick in paint.GetComponentsInChildren<Skyrift.Airbase.ColorTypePick>())
        {
            var name = pick.Transform.GetChild(0).GameObject.GetComponent<TextMesh>()!;
            var face = Box(pick);
            if (Em(name) < 10.5f) faults.Add($"'{name.text}' at {Em(name):0.0}px");
            if (Box(name).Min.X < face.Min.X || Box(name).Max.X > face.Max.X) faults.Add($"'{name.text}' leaves its button");
            // A pick without an "unused" label is finished once its name has been checked.
            if (pick.unused is not { } unused) continue;
            // The label is shown by hand, whatever the plane, and gets four frames before it is
            // measured.
            unused.SetActive(true);
            var none = unused.GetComponent<TextMesh>()!;
            game.Step(4);
            if (Em(none) < 9f) faults.Add($"'{none.text}' at {Em(none):0.0}px");
            // The label has to fit between the button's left edge and the start of the name.
            if (Box(none).Min.X < face.Min.X || Box(none).Max.X > Box(name).Min.X) faults.Add($"'{none.text}' runs into '{name.text}'");
        }
        Assert.True(faults.Count == 0, string.Join("; ", faults));
    }
}
