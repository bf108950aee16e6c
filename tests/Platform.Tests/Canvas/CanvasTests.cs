/*
 * Checks where widgets land on the screen, how text fits its box, what is drawn in which order,
 * and how buttons, sliders and tweens react. MakeCanvas and Widget build the scene;
 * CanvasLayer.Build then lays it out for a given screen size and returns the draws. Rectangles,
 * Order and Raycast are read after a Build, while the pointer and tween tests step the game
 * instead. Layout units equal pixels at 1280 x 720 and grow with the screen from there.
 */
using System.Numerics;

namespace Skyrift.Tests.Canvas;

/// <summary>Canvas layout on two screens, drawing order, the pointer and widget tweens.</summary>
public class CanvasTests
{
    /// <summary>
    /// The return type is qualified because the bare name Canvas means the enclosing namespace
    /// here.
    /// </summary>
    static Engine.Canvas MakeCanvas(string name = "Canvas", int order = 0)
    {
        var canvas = new GameObject(name).AddComponent<Engine.Canvas>();
        canvas.sortingOrder = order;
        return canvas;
    }

    /// <summary>
    /// Attaches the object to its parent before the rectangle is set. Siblings draw in hierarchy
    /// order, so the order of the calls decides which widget lies on top.
    /// </summary>
    static Image Widget(Transform parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        var rt = go.AddComponent<RectTransform>();
        (rt.anchorMin, rt.anchorMax, rt.pivot, rt.anchoredPosition, rt.sizeDelta) = (anchorMin, anchorMax, pivot, position, size);
        return go.AddComponent<Image>();
    }

    /// <summary>
    /// Each row holds anchorMin, anchorMax, pivot, position, size and the expected x, y, width and
    /// height at 1280 x 720. A centred 200 x 100 box starts at 640 - 100 = 540 and 360 - 50 = 310.
    /// With stretched anchors the size is added to the parent's, so -20 gives 1260 x 700. In the
    /// last row the pivot is the top right corner, so x is 1280 - 10 - 100 = 1170.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Vector4> Rects => new()
    {
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(200, 100), new(540, 310, 200, 100) },
        { Vector2.Zero, Vector2.Zero, Vector2.Zero, new(10, 20), new(100, 50), new(10, 20, 100, 50) },
        { Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-20, -20), new(10, 10, 1260, 700) },
        { Vector2.One, Vector2.One, Vector2.One, new(-10, -10), new(100, 40), new(1170, 670, 100, 40) },
    };

    [Theory]
    [MemberData(nameof(Rects))]
    public void RectanglesFollowAnchorsAndPivotAndScaleWithTheScreen(Vector2 aMin, Vector2 aMax, Vector2 pivot, Vector2 pos, Vector2 size, Vector4 at720)
    {
        using var game = new TestGame(registerGame: false);
        var canvas = MakeCanvas();
        var image = Widget(canvas.Transform, "Panel", aMin, aMax, pivot, pos, size);
        var corners = new Vector3[4];
        // The same canvas is built for both sizes. At 1920 x 1080 everything grows by 1080 / 720 =
        // 1.5, so the centred box starts at 810 instead of 540.
        foreach (var (w, h, s) in new[] { (1280, 720, 1f), (1920, 1080, 1.5f) })
        {
            CanvasLayer.Of(game.Engine).Build(w, h);
            image.rectTransform.GetWorldCorners(corners);
            Assert.Equal(new Vector3(at720.X, at720.Y, 0) * s, corners[0]);
            Assert.Equal(new Vector3(at720.X + at720.Z, at720.Y + at720.W, 0) * s, corners[2]);
            // Corners run from bottom left to top left to top right, so corner 1 shares its X with
            // corner 0 and its Y with corner 2.
            Assert.Equal(corners[0].X, corners[1].X);
            Assert.Equal(corners[2].Y, corners[1].Y);
        }
    }

    [Theory]
    [InlineData(false, "A rank name far longer than its little box", false)]
    [InlineData(true, "A rank name far longer than its little box", true)]
    [InlineData(true, "Short", true)]
    public void AShrinkingTextEndsInsideItsRectangle(bool shrink, string content, bool inside)
    {
        using var game = new TestGame(registerGame: false);
        var canvas = MakeCanvas();
        var go = new GameObject("Label");
        go.Transform.SetParent(canvas.Transform, false);
        go.AddComponent<RectTransform>().sizeDelta = new Vector2(120, 30);
        var text = go.AddComponent<Text>();
        (text.text, text.fontSize, text.shrinkToFit, text.minFontSize) = (content, 20, shrink, 4);
        // Build gives the label its rectangle; Refresh then makes the glyph mesh that is measured
        // below. The low minimum size of 4 leaves the long text room to shrink into 120 units.
        CanvasLayer.Of(game.Engine).Build(1280, 720);
        text.Refresh(1f);
        // A glyph's ink may stand a pixel or two past its advance.
        Assert.Equal(inside, text.Mesh.Bounds.Size.X <= 122f);
        // Shrinking must leave a text that already fits alone, so its width stays at the preferred
        // one, give or take 2.
        if (content == "Short") Assert.Equal(text.PreferredSize(content).X, text.Mesh.Bounds.Size.X, 2f);
    }

    [Theory]
    [InlineData("A rank name far longer than its little box", true)]
    [InlineData("Short", false)]
    public void AWrappingTextBreaksAtItsSpacesToKeepItsSize(string content, bool broken)
    {
        using var game = new TestGame(registerGame: false);
        var canvas = MakeCanvas();
        var go = new GameObject("Label");
        go.Transform.SetParent(canvas.Transform, false);
        go.AddComponent<RectTransform>().sizeDelta = new Vector2(260, 60);
        var text = go.AddComponent<Text>();
        (text.text, text.fontSize, text.shrinkToFit, text.wrap) = (content, 20, true, true);
        CanvasLayer.Of(game.Engine).Build(1280, 720);
        text.Refresh(1f);
        // The line breaks go into the mesh only; the text property keeps the string it was given.
        Assert.Equal(content, text.text);
        Assert.True(text.Mesh.Bounds.Size.X <= 262f);
        // Broken onto lines, it keeps its full size: as tall as two lines of it, not one shrunk line.
        float line = text.PreferredSize("Short").Y;
        Assert.Equal(broken, text.Mesh.Bounds.Size.Y > 1.5f * line);
        // shrinkToFit is on as well, so an unchanged font size proves that wrapping was tried
        // before shrinking.
        Assert.Equal(20, text.drawnFontSize);
        if (!broken) Assert.Equal(text.PreferredSize(content).X, text.Mesh.Bounds.Size.X, 2f);
    }

    [Fact]
    public void AScaledParentScalesItsChildrenAboutItsPivot()
    {
        using var game = new TestGame(registerGame: false);
        var canvas = MakeCanvas();
        var panel = Widget(canvas.Transform, "Panel", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(200, 100));
        panel.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        var child = Widget(panel.Transform, "Child", Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, new(20, 20));
        CanvasLayer.Of(game.Engine).Build(1280, 720);
        // The 200 x 100 panel is centred at (640, 360). Scaled by half about its middle, it
        // measures 100 x 50 and starts at (590, 335). The child sits in the panel's bottom left
        // corner and inherits the scale, so its 20 units become 10.
        Assert.Equal(new Vector4(590, 335, 100, 50), panel.rectTransform.ScreenRect);
        Assert.Equal(new Vector4(590, 335, 10, 10), child.rectTransform.ScreenRect);
    }

    [Fact]
    public void CanvasesDrawBySortingOrderThenTheirWidgetsInHierarchyOrder()
    {
        using var game = new TestGame(registerGame: false);
        // Created first but given the higher sorting order, so creation order alone would produce
        // the wrong result.
        var top = MakeCanvas("Top", 5);
        var bottom = MakeCanvas("Bottom", 0);
        var b = Widget(top.Transform, "B", Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        var bChild = Widget(b.Transform, "BChild", Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        var c = Widget(top.Transform, "C", Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        var a = Widget(bottom.Transform, "A", Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        var hidden = Widget(bottom.Transform, "Hidden", Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        hidden.GameObject.AddComponent<CanvasGroup>().alpha = 0f;
        var layer = CanvasLayer.Of(game.Engine);
        var draws = layer.Build(1280, 720);
        // A widget's children come directly after it and before its next sibling. The hidden
        // widget keeps its place in Order, but its group alpha of 0 leaves only four draws.
        Assert.Equal(new[] { "A", "Hidden", "B", "BChild", "C" }, layer.Order.Select(g => g.Name));
        Assert.Equal(4, draws.Count);
        // All widgets cover the full screen, so the ray meets the one drawn last. Once C no longer
        // takes rays, the next one down is BChild, which lies over its parent B.
        Assert.Same(c, layer.Raycast(new Vector2(100, 100)));
        c.raycastTarget = false;
        Assert.Same(bChild, layer.Raycast(new Vector2(100, 100)));
    }

    [Fact]
    public void AButtonClicksOnAPressAndReleaseOverItAndASliderFollowsThePointer()
    {
        using var game = new TestGame(registerGame: false);
        var canvas = MakeCanvas();
        var image = Widget(canvas.Transform, "Button", Vector2.Zero, Vector2.Zero, Vector2.Zero, new(100, 100), new(200, 80));
        var button = image.GameObject.AddComponent<Button>();
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        var track = Widget(canvas.Transform, "Slider", Vector2.Zero, Vector2.Zero, Vector2.Zero, new(100, 400), new(400, 40));
        var slider = track.GameObject.AddComponent<Engine.Slider>();
        var taken = new List<bool>();
        game.Script = (input, frame) =>
        {
            // Up to frame 5 the pointer is over the button, pressed in frames 2 and 3. From frame
            // 6 it is at x = 400 on the slider, whose track runs from 100 to 500, so the press in
            // frame 7 sets (400 - 100) / 400 = 0.75.
            input.MousePosition = frame < 6 ? new Vector2(150, 130) : new Vector2(100 + 300, 420);
            input.SetMouseButton(0, frame is 2 or 3 or 7 or 8);
        };
        // Adds one entry at the end of each frame. Frame numbers start at 1, so taken[1] belongs
        // to frame 2, where the press begins.
        game.Engine.FrameEnded += _ => taken.Add(CanvasLayer.Of(game.Engine).PressTaken);
        game.Step(10);
        // Holding the button for two frames still counts as one click.
        Assert.Equal(1, clicks);
        Assert.Equal(0.75f, slider.value, 3);
        Assert.True(taken[1]);
        button.interactable = false;
        game.Script = (input, frame) =>
        {
            input.MousePosition = new Vector2(150, 130);
            // The frame number runs on from the first ten steps, so these five are frames 11 to 15
            // and include the whole press and release.
            input.SetMouseButton(0, frame is 12 or 13);
        };
        game.Step(5);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void WidgetTweensEndOnTheirTargets()
    {
        using var game = new TestGame(registerGame: false);
        var canvas = MakeCanvas();
        var image = Widget(canvas.Transform, "Panel", Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, new(10, 10));
        var group = image.GameObject.AddComponent<CanvasGroup>();
        var rt = image.rectTransform;
        CanvasTweens.AnchorX(rt, 300f, 0.2f).SetEase(Ease.OutBack);
        CanvasTweens.AnchorY(rt, -40f, 0.2f);
        CanvasTweens.Scale(rt, new Vector3(2, 2, 1), 0.2f);
        // This fades the group and the next call fades the image itself; as they have different
        // targets, neither replaces the other.
        CanvasTweens.Alpha(group, 0.25f, 0.2f);
        CanvasTweens.Alpha(image, 0.5f, 0.2f);
        // Thirty frames are half a second, well past the 0.2 seconds of each tween. OutBack
        // overshoots on the way, yet the final position must match exactly.
        game.Step(30);
        Assert.Equal(new Vector2(300, -40), rt.anchoredPosition);
        Assert.Equal(new Vector3(2, 2, 1), rt.Transform.LocalScale);
        Assert.Equal(0.25f, group.alpha);
        Assert.Equal(0.5f, image.color.a);
        // EffectiveAlpha gives the group's factor alone: the image's own 0.5 is not multiplied in,
        // or the result would be 0.125.
        Assert.Equal(0.25f, image.EffectiveAlpha(), 4);
    }
}
