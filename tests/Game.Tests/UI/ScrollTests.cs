/*
 * Checks how MUI_Scroll moves its own transform: the local y is the scroll position, held between
 * two limits. Area makes a bare scroll area and Content hangs a row of known height in it, for the
 * limits computed from what the camera sees. Wheel, drag and zoom are fed through the input script
 * or the static fields of MUI_Input, which keep their values until a test changes them. A step is
 * needed before such input shows in the position, while ScrollTo and EnsureVisible act at once.
 */
using System.Numerics;
using Skyrift.UI;

namespace Skyrift.Tests.UI;

/// <summary>Scroll ranges, computed limits, drag, wheel, scrolling into view and zoom limits.</summary>
public class ScrollTests
{
    static MUI_Scroll Area(float y = 0f)
    {
        var go = GameObject.Create("List", new Vector3(0, y, 0), Quaternion.Identity);
        return go.AddComponent<MUI_Scroll>();
    }

    /// <summary>
    /// The parent is set with the world position kept, so centreY is the row's place in the world
    /// wherever the area stands. The mesh gives the row its height.
    /// </summary>
    static void Content(MUI_Scroll area, float centreY, float height)
    {
        var go = GameObject.Create("Row", new Vector3(0, centreY, 0), Quaternion.Identity);
        go.Transform.SetParent(area.Transform, true);
        go.AddComponent<MeshFilter>().mesh = MeshShapes.Quad(1, height);
        go.AddComponent<MeshRenderer>().sharedMaterial = new Material("Unlit");
    }

    [Fact]
    public void TheDefaultAreaMovesUpToSixUnitsUpAndKnowsItsBottom()
    {
        using var game = new TestGame();
        var area = Area();
        game.Step();
        // The sign is reversed: a negative amount raises the area. Here 10 up is cut to the limit
        // of 6, and 10 back is cut to 0.
        area.ScrollTo(0, -10);
        Assert.Equal(6f, area.Transform.LocalPosition.Y, 4);
        area.ScrollTo(0, 10);
        Assert.Equal(0f, area.Transform.LocalPosition.Y, 4);
        Assert.False(area.IsScrolledToBottom());
        area.ScrollToBottom();
        Assert.Equal(6f, area.Transform.LocalPosition.Y, 4);
        Assert.True(area.IsScrolledToBottom());
    }

    // The camera sees y from -2 to 2; a row one unit high.
    [Theory]
    [InlineData(0f, 0f, 0f, true)]
    [InlineData(1.8f, 0.3f, 0f, true)]
    [InlineData(2.2f, 1.7f, 0f, true)]
    [InlineData(-1.8f, 0f, 0.3f, false)]
    public void ComputedLimitsFollowTheContentBeyondTheView(float rowY, float expectedMin, float expectedMax, bool allOnScreen)
    {
        // A row at 1.8 spans 1.3 to 2.3, which is 0.3 past the top, and SizeMin becomes 0.3. A row
        // at -1.8 reaches 0.3 below the view, so SizeMax becomes 0.3 and the area is no longer all
        // on screen.
        using var game = new TestGame();
        InterfaceFixture.Camera(game);
        var area = Area();
        Content(area, rowY, 1f);
        game.Step();
        area.SendMessage("AutoCalculateSize");
        Assert.Equal(expectedMin, area.SizeMin.Y, 4);
        Assert.Equal(expectedMax, area.SizeMax.Y, 4);
        Assert.Equal(allOnScreen, area.IsAllOnScreen());
    }

    [Theory]
    [InlineData(0.05f, 3f)]
    [InlineData(0.2f, 1f)]
    public void TheWheelIgnoresLessThanANotchAndScrollsVerticalAreasDown(float wheel, float endY)
    {
        using var game = new TestGame();
        var area = Area();
        game.Step();
        // Starts at 3, away from both limits, so a move either way would show. A wheel of 0.05
        // leaves it there; 0.2 takes off two units.
        area.ScrollTo(0, -3);
        game.Script = (input, frame) => input.MouseWheel = wheel;
        game.Step();
        Assert.Equal(endY, area.Transform.LocalPosition.Y, 4);
    }

    [Fact]
    public void ADragScrollsByTheScreenHeightButNotWhileASliderMoves()
    {
        using var game = new TestGame();
        var area = Area();
        game.Step();
        MUI_Input.drag = MUI_Input.moveSlider = true;
        MUI_Input.vDrag = new Vector2(0, 72);
        game.Step();
        Assert.Equal(0f, area.Transform.LocalPosition.Y, 4);
        // The drag of 72 is still set, so freeing the slider is the only change, and the same drag
        // now moves the area by one unit.
        MUI_Input.moveSlider = false;
        game.Step();
        Assert.Equal(1f, area.Transform.LocalPosition.Y, 4);
    }

    [Fact]
    public void ABoundaryAreaScrollsOnlyWithThePointerInsideAndFlagsIt()
    {
        using var game = new TestGame();
        var area = Area();
        area.useBoundary = true;
        area.boundary = new Vector4(0, 0, 0.5f, 1);
        var pointer = new Vector2(1000, 300);
        // The script reads the captured variable each frame, so assigning pointer later moves the
        // mouse without a new script.
        game.Script = (input, _) => input.MousePosition = pointer;
        game.Step();
        MUI_Input.drag = true;
        MUI_Input.vDrag = new Vector2(0, 72);
        game.Step();
        Assert.False(MUI_Scroll.scrollingInBoundary);
        Assert.Equal(0f, area.Transform.LocalPosition.Y, 4);
        pointer = new Vector2(100, 300);
        game.Step();
        Assert.True(MUI_Scroll.scrollingInBoundary);
        Assert.Equal(1f, area.Transform.LocalPosition.Y, 4);
        // The flag and the count are static and shared between areas, so a disabled area must give
        // up both.
        area.Enabled = false;
        Assert.False(MUI_Scroll.scrollingInBoundary);
        Assert.Equal(0, MUI_Scroll.activeScrollsCnt);
    }

    [Theory]
    [InlineData(3f, 2.75f)]
    [InlineData(1.5f, 0f)]
    public void EnsureVisibleAtScaleTwoMovesHalfTheWayAndSnapsNearTheLowerEnd(float startY, float endY)
    {
        using var game = new TestGame();
        InterfaceFixture.Camera(game);
        MUI_data.scale = 2f;
        var area = Area();
        game.Step();
        area.ScrollTo(0, -startY);
        // The point at 2.5 is 0.5 above the view's top of 2, and scale 2 halves that to 0.25: 3
        // becomes 2.75. From 1.5 it would be 1.25, but the area snaps to 0.
        area.EnsureVisible(new Vector3(0, 2.5f, 0));
        Assert.Equal(endY, area.Transform.LocalPosition.Y, 4);
    }

    [Theory]
    [InlineData(100f, 1.5f)]
    [InlineData(-100f, 0.5f)]
    public void ZoomStaysInsideItsLimitsAndWidensTheScrollRange(float zoomVal, float scale)
    {
        using var game = new TestGame();
        var area = Area();
        var zoom = area.GameObject.AddComponent<MUI_zoom>();
        game.Step();
        MUI_Input.zoom = true;
        MUI_Input.zoomVal = zoomVal;
        game.Step(3);
        Assert.Equal(scale, area.Transform.LocalScale.X, 4);
        MUI_Input.zoom = false;
        area.ScrollTo(0, -100);
        // The upper limit grows with the scale: 7.5 at 1.5 and 4.5 at 0.5. At scale 1 the formula
        // gives the default 6.
        Assert.Equal(3f + 3f * scale, area.Transform.LocalPosition.Y, 3);
        Assert.NotNull(zoom.scroll);
    }
}
