/*
 * Runs the input test scene with scripted mouse and keyboard input and reads the outcome from the
 * scene's own text, then measures its layout. The readout is found by its opening words, "Fly
 * vector", so changing that text in the scene breaks the lookups here. Pointer positions come from
 * projecting the button's world position through the main camera.
 */
using System.Numerics;
using Skyrift.Core;

namespace Skyrift.Tests.UI;

public class InputTestSceneTests
{
    [Fact]
    public void TheInputTestSceneCountsClicksAndTheBackKeyAndShowsTheFlyVector()
    {
        using var game = new TestGame(SceneNames.InputTest);
        var cam = Camera.main!;
        var button = cam.WorldToScreenPoint(GameObject.Find("Click me")!.Transform.Position);
        // The numbers are frames, and the 12 steps below reach past the last of them. The pointer
        // moves away only at frame 9, after the click at frame 5 has been handled.
        game.Script = new InputScript()
            .Click(new Vector2(button.X, button.Y), 5)
            .Press(Key.Escape, 8)
            .MoveMouse(new Vector2(1000, 540), 9)
            .Apply;
        game.Step(12);
        var readout = GameObject.FindObjectsOfType<TextMesh>().Single(t => t.text.StartsWith("Fly vector"));
        // One click on the button and one press of Escape make 2.
        Assert.Contains("Clicks  2", readout.text);
        Assert.Contains("Fly vector  1.00, 0.50", readout.text);
        Assert.Contains("Boost (W)", readout.text);
    }

    [Fact]
    public void ClicksShorterThanAFrameCountEveryOne()
    {
        using var game = new TestGame(SceneNames.InputTest);
        var button = Camera.main!.WorldToScreenPoint(GameObject.Find("Click me")!.Transform.Position);
        var at = new Vector2(button.X, button.Y);
        // The clicks at frames 7 and 8 follow each other directly, so no idle frame separates
        // them, and each must still be counted.
        game.Script = new InputScript().QuickClick(at, 5).QuickClick(at, 7).QuickClick(at, 8).Apply;
        game.Step(12);
        var readout = GameObject.FindObjectsOfType<TextMesh>().Single(t => t.text.StartsWith("Fly vector"));
        Assert.Contains("Clicks  3", readout.text);
    }

    [Fact]
    public void EveryGlyphLabelFitsInsideItsBadge()
    {
        using var game = new TestGame(SceneNames.InputTest);
        game.Step(2);
        // Objects named "Glyph " without a Shape child have no badge to measure against and are
        // left out.
        var badges = game.Engine.Objects.Select(o => o.Transform).Where(t => t.GameObject.Name.StartsWith("Glyph ") && t.Find("Shape") != null).ToList();
        Assert.NotEmpty(badges);
        foreach (var badge in badges)
        {
            var label = badge.Find("Label")?.GameObject.GetComponent<MeshRenderer>();
            if (label == null) continue;
            var shape = badge.Find("Shape")!.GameObject.GetComponent<MeshRenderer>()!.bounds;
            var ink = label.bounds;
            // The width may run 5 percent over, so a badge 0.40 wide takes a label of 0.42; the
            // height has no such margin.
            Assert.True(ink.Size.X <= shape.Size.X * 1.05f && ink.Size.Y <= shape.Size.Y, $"{badge.GameObject.Name}: label {ink.Size} in a badge of {shape.Size}");
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    public void EveryBadgeButtonAndReadoutIsOnTheScreen(int width, int height)
    {
        using var game = new TestGame(SceneNames.InputTest);
        game.Backend.Display.SetResolution(width, height, false);
        // The resolution changes after the scene has loaded, so the layout gets some frames to
        // follow it.
        game.Step(30);
        var cam = Camera.main!;
        // The orthographic size is half the view's height. At 800 by 600 the half width is 4/3 of
        // it, at 1280 by 720 it is 16/9. The comparison with plus and minus these values expects
        // the camera to be centred on the world origin.
        float halfHeight = cam.orthographicSize, halfWidth = halfHeight * cam.Aspect;
        var off = GameObject.FindObjectsOfType<Renderer>().Where(r => r.Enabled && r.bounds.Size.X > 0f)
            .Where(r => r.bounds.Min.X < -halfWidth || r.bounds.Max.X > halfWidth || r.bounds.Min.Y < -halfHeight || r.bounds.Max.Y > halfHeight)
            .Select(r => $"{r.GameObject.Name} {r.bounds.Min.X:0.00},{r.bounds.Min.Y:0.00}..{r.bounds.Max.X:0.00},{r.bounds.Max.Y:0.00}").ToList();
        Assert.True(off.Count == 0, $"past the {halfWidth:0.00} x {halfHeight:0.00} screen: " + string.Join("; ", off));
        Assert.NotNull(GameObject.Find("Controls"));
    }
}
