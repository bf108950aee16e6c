/*
 * Drives a scrolling list the way a player would, by pointer, wheel and selection moves, and
 * checks filled images, tween replacement and easing values. List builds the shared scene; layout
 * is only valid after a CanvasLayer Build or a game step, so tests do one of these before they
 * read rectangles. Pointer input comes from game.Script, which gets a frame number that starts at
 * 1 and keeps counting across Step calls. Screen positions have their origin at the bottom left,
 * with Y upward.
 */
using System.Numerics;

namespace Skyrift.Tests.Canvas;

/// <summary>List items copied under a scroll view, filled images, replaced tweens and the selection.</summary>
public class CanvasListTests
{
    static RectTransform Rect(Transform parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        var rt = go.AddComponent<RectTransform>();
        (rt.anchorMin, rt.anchorMax, rt.pivot, rt.anchoredPosition, rt.sizeDelta) = (anchorMin, anchorMax, pivot, position, size);
        return rt;
    }

    // A 300 x 200 window at (100, 100) whose content holds ten 80-unit items copied from a template.
    static (ScrollRect Scroll, RectTransform Content, List<Button> Items, List<int> Clicks) List()
    {
        // Canvas has to be qualified here, because inside this namespace the bare name means the
        // namespace Skyrift.Tests.Canvas.
        var canvas = new GameObject("Canvas").AddComponent<Engine.Canvas>();
        var view = Rect(canvas.Transform, "View", Vector2.Zero, Vector2.Zero, Vector2.Zero, new(100, 100), new(300, 200));
        view.GameObject.AddComponent<Image>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        // Anchors and pivot pin the content to the top edge of the view and stretch it to the
        // view's width. Its height starts at 0 and is set by ListLayout from the items.
        var content = Rect(view.Transform, "Content", new(0, 1), Vector2.One, new(0.5f, 1f), Vector2.Zero, Vector2.Zero);
        var list = content.GameObject.AddComponent<ListLayout>();
        (list.spacing, list.padding) = (0f, 0f);
        scroll.content = content;
        var template = Rect(canvas.Transform, "Item", Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, new(280, 80));
        template.GameObject.AddComponent<Image>();
        template.GameObject.AddComponent<Button>();
        Rect(template.Transform, "Label", Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero).GameObject.AddComponent<Text>();
        // An inactive template is not drawn and takes no clicks. Its copies come out inactive as
        // well, so each one is switched on in the loop.
        template.GameObject.SetActive(false);
        var items = new List<Button>();
        var clicks = new List<int>();
        for (int i = 0; i < 10; i++)
        {
            var copy = GameObject.Instantiate(template.GameObject, content.Transform);
            copy.SetActive(true);
            copy.GetComponentInChildren<Text>()!.text = "Item " + i;
            // The listener needs a variable of its own for each turn: capturing i would make every
            // button report 10, the value after the loop.
            int index = i;
            copy.GetComponent<Button>()!.onClick.AddListener(() => clicks.Add(index));
            items.Add(copy.GetComponent<Button>()!);
        }
        return (scroll, content, items, clicks);
    }

    [Fact]
    public void CopiesOfAnItemAreIndependentAndStackInTheirContent()
    {
        using var game = new TestGame(registerGame: false);
        var (_, content, items, clicks) = List();
        var layer = CanvasLayer.Of(game.Engine);
        layer.Build(1280, 720);
        // Ten items of 80 make 800. The view's top edge is at 100 + 200 = 300, so item 0 starts at
        // 300 - 80 = 220 and item 1 at 140; the 280-wide items are centred in 300, which gives x =
        // 110. Item 2 would span 60 to 140 and cross the lower edge at 100.
        Assert.Equal(800f, content.sizeDelta.Y);
        Assert.Equal(new Vector4(110, 220, 280, 80), items[0].GetComponent<RectTransform>()!.ScreenRect);
        Assert.Equal(new Vector4(110, 140, 280, 80), items[1].GetComponent<RectTransform>()!.ScreenRect);
        Assert.NotEqual(items[0].GetComponentInChildren<Text>()!.text, items[1].GetComponentInChildren<Text>()!.text);
        // The window shows the two items wholly inside it; the rest are left out of the drawing.
        Assert.Contains(items[1].GetComponent<Image>()!, layer.Order);
        Assert.DoesNotContain(items[2].GetComponent<Image>()!, layer.Order);
        Assert.DoesNotContain(items[5].GetComponentInChildren<Text>()!, layer.Order);
        game.Script = (input, frame) =>
        {
            // Y 170 lies inside item 1, which spans 140 to 220. The button is down in frame 2
            // only, so the click completes on the release in frame 3.
            input.MousePosition = new Vector2(200, 170);
            input.SetMouseButton(0, frame == 2);
        };
        game.Step(4);
        Assert.Equal(new[] { 1 }, clicks);
    }

    [Fact]
    public void TheContentScrollsByDragAndWheelWithinItsEndsAndADragClicksNothing()
    {
        using var game = new TestGame(registerGame: false);
        var (_, content, _, clicks) = List();
        game.Script = (input, frame) =>
        {
            // The pointer rests at 150 until frame 2, then climbs 50 a frame: 200 in frame 3, 400
            // in frame 7, when the button is up again. The press lands on item 1, so a drag that
            // failed to cancel the click would show up in clicks.
            input.MousePosition = new Vector2(200, frame < 3 ? 150 : 150 + (frame - 2) * 50);
            input.SetMouseButton(0, frame is >= 2 and <= 6);
        };
        game.Step(8);
        // Five moves of 50 up to the release point, the last with the release.
        Assert.Equal(250f, content.anchoredPosition.Y, 3);
        Assert.Empty(clicks);
        game.Script = (input, frame) =>
        {
            input.MousePosition = new Vector2(200, 150);
            input.MouseWheel = -1f;
        };
        game.Step(20);
        // The content is 800 high and the window 200, so scrolling stops at 600, however many
        // wheel steps follow.
        Assert.Equal(600f, content.anchoredPosition.Y, 3);
        Assert.True(CanvasLayer.Of(game.Engine).WheelTaken);
        game.Script = (input, frame) => input.MouseWheel = 0f;
        // WheelTaken describes the latest frame, so one frame without wheel movement clears it.
        game.Step(1);
        Assert.False(CanvasLayer.Of(game.Engine).WheelTaken);
    }

    [Fact]
    public void MovingTheSelectionDownScrollsTheListToTheButtonReached()
    {
        using var game = new TestGame(registerGame: false);
        var (_, content, items, clicks) = List();
        var layer = CanvasLayer.Of(game.Engine);
        layer.Build(1280, 720);
        // With nothing selected yet, the first move only picks the first button; the four moves in
        // the loop then reach item 4.
        Assert.True(layer.MoveSelection(-Vector2.UnitY));
        Assert.Same(items[0].GameObject, layer.Selected);
        for (int i = 0; i < 4; i++)
        {
            layer.MoveSelection(-Vector2.UnitY);
            // Lays the canvas out again after the move, so that the next one starts from current
            // positions.
            layer.Build(1280, 720);
        }
        Assert.Same(items[4].GameObject, layer.Selected);
        // Item 4 spans 320 to 400 from the top of the content. Its lower edge meets the bottom of
        // the 200-high window at a scroll of 400 - 200 = 200, the least that shows it whole.
        Assert.Equal(200f, content.anchoredPosition.Y, 3);
        Assert.True(layer.SubmitSelected());
        Assert.Equal(new[] { 4 }, clicks);
        // A selected object that becomes inactive no longer counts as the selection.
        items[4].GameObject.SetActive(false);
        Assert.Null(layer.Selected);
    }

    [Fact]
    public void APressOnTheCanvasSelectsItsButtonAndAPressOutsideLetsGo()
    {
        using var game = new TestGame(registerGame: false);
        var (_, _, items, _) = List();
        var layer = CanvasLayer.Of(game.Engine);
        game.Script = (input, frame) =>
        {
            // The first point is inside item 0, which spans 220 to 300, and the second is right of
            // the window, which ends at x = 400. The second Step call covers frames 5 to 8, so it
            // contains the press in frame 6.
            input.MousePosition = frame < 5 ? new Vector2(200, 250) : new Vector2(900, 600);
            input.SetMouseButton(0, frame is 2 or 6);
        };
        game.Step(4);
        Assert.Same(items[0].GameObject, layer.Selected);
        game.Step(4);
        Assert.Null(layer.Selected);
    }

    [Theory]
    [InlineData(1f, 300f)]
    [InlineData(0.25f, 75f)]
    [InlineData(0f, 0f)]
    [InlineData(2f, 300f)]
    [InlineData(float.NaN, 0f)]
    public void AFilledImageShowsItsFractionFromTheLeft(float fill, float width)
    {
        using var game = new TestGame(registerGame: false);
        var canvas = new GameObject("Canvas").AddComponent<Engine.Canvas>();
        var image = Rect(canvas.Transform, "Bar", Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, new(300, 20)).GameObject.AddComponent<Image>();
        var texture = new Texture2D(64, 8);
        image.texture = texture;
        // Setting a texture alone gives the image a sprite that covers the whole texture.
        Assert.Equal(new Vector4(0, 0, 64, 8), image.sprite!.rect);
        (image.type, image.fillAmount) = (ImageType.Filled, fill);
        var draws = CanvasLayer.Of(game.Engine).Build(1280, 720);
        // An empty bar produces no draw at all, so there is no mesh to measure. NaN ends up here
        // too, while a fill of 2 is held at the full 300.
        if (width == 0f)
        {
            Assert.Empty(draws);
            return;
        }
        var v = draws[0].Mesh.Vertices;
        Assert.Equal(width, v.Max(p => p.X) - v.Min(p => p.X), 3);
        // The picture is cropped, not squeezed: at a fill of 0.25 the bar is 75 wide and U also
        // ends at 0.25.
        Assert.Equal(width / 300f, draws[0].Mesh.Uv.Max(p => p.X), 3);
    }

    [Fact]
    public void ANewTweenOfAPropertyReplacesTheRunningOneAndOthersRunOn()
    {
        using var game = new TestGame(registerGame: false);
        var canvas = new GameObject("Canvas").AddComponent<Engine.Canvas>();
        var rt = Rect(canvas.Transform, "Panel", Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, new(10, 10));
        var first = CanvasTweens.AnchorX(rt, 500f, 1f).SetEase(Ease.OutBack);
        var y = CanvasTweens.AnchorY(rt, 100f, 0.5f).SetEase(Ease.InOutSine);
        game.Step(10);
        // Starts after 10 frames, while both earlier tweens are still running. Only the one on the
        // same property is cancelled; the Y tween must still arrive at 100.
        var second = CanvasTweens.AnchorX(rt, -200f, 0.5f);
        Assert.True(first.IsCancelled);
        Assert.True(y.IsRunning);
        // Sixty frames are one second, twice what the new tween needs. If the first tween were
        // still alive, it would pull X towards 500.
        game.Step(60);
        Assert.Equal(new Vector2(-200f, 100f), rt.anchoredPosition);
        Assert.True(second.IsDone);
    }

    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.14645f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.OutBack, 0.7f, 1.0802f)]
    [InlineData(Ease.OutBack, 1f, 1f)]
    public void TheMenuCurvesHaveTheirShapes(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 3);
}
