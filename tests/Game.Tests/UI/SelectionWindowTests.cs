/*
 * Checks how a ControllerSelectionWindow picks, moves and frames its selection, and which of
 * several windows holds the focus. Each test opens a TestGame before building anything, sets up
 * windows and buttons through the small helpers, and then asks the window directly instead of
 * feeding it pad input. The coordinates carry the meaning: the buttons are 1 by 0.5 units, so
 * their places alone decide height order, angle and distance.
 */
using System.Numerics;
using Skyrift.Showcase;
using Skyrift.UI;

namespace Skyrift.Tests.UI;

/// <summary>The gamepad navigation's choices: first selection, the directional search, focus.</summary>
public class SelectionWindowTests
{
    static ControllerSelectionWindow Window(float z = 0f)
    {
        var go = new GameObject("Window");
        go.Transform.Position = new Vector3(0f, 0f, z);
        return go.AddComponent<ControllerSelectionWindow>();
    }

    static GameObject Button(string name, float x, float y, Transform parent) =>
        UIKit.Button(name, new Vector3(x, y, 0f), new Vector2(1f, 0.5f), parent).GameObject;

    [Fact]
    public void TheFirstSelectionIsTheOneTimePickThenTheDefaultThenTheTopmost()
    {
        using var game = new TestGame();
        var w = Window();
        var low = Button("Low", 0f, -2f, w.Transform);
        var top = Button("Top", 3f, 2f, w.Transform);
        var mid = Button("Mid", 0f, 0f, w.Transform);
        var hidden = Button("Hidden", 0f, 4f, w.Transform);
        hidden.SetActive(false);
        w.oneTimeFirstSelected = low;
        w.defaultFirstSelected = mid;
        // The array's elements run in order, and that order matters: the first call uses up the
        // one-time pick, the second falls back to the default, and Topmost clears the default so
        // that height decides. Top at y 2 then beats Mid at 0 and Low at -2, while Hidden at y 4
        // is inactive and does not count.
        Assert.Equal(new[] { low, mid, top }, new[] { w.GetFirstSelectControl(), w.GetFirstSelectControl() , Topmost(w) });
        Assert.Null(w.oneTimeFirstSelected);
    }

    [Fact]
    public void AControlsBoxLeavesOutTheControlsInsideIt()
    {
        using var game = new TestGame();
        var w = Window();
        var outer = Button("Outer", 0f, -2f, w.Transform);
        var left = Button("Left", 0f, 0f, outer.Transform);
        var right = Button("Right", 0f, 0f, outer.Transform);
        left.Transform.Position = new Vector3(-1.5f, 1f, 0f);
        right.Transform.Position = new Vector3(1.5f, 1f, 0f);
        // The outer button's own box ends near y -1.75; were the inner ones at y 1 counted in, its
        // top would rise above the limit of -1.
        var box = ControllerSelectionWindow.GetBounds(outer, false);
        Assert.True(box.Max.Y < -1f, "the inner buttons stand outside the outer one's box");
        // So a move to the right from one inner button reaches its neighbour, not the button around them.
        w.selected = left;
        Assert.Same(right, w.GetNextControlFromDir(new Vector2(1f, 0f)));
    }

    static GameObject? Topmost(ControllerSelectionWindow w)
    {
        w.defaultFirstSelected = null;
        return w.GetFirstSelectControl();
    }

    /// <summary>
    /// Seen from Start, Steep at (1.5, 4) lies about 69 degrees off the right and 21 off straight
    /// up, and Left at (-3, 0.2) about 4 degrees off the left. So a move to the right finds
    /// nothing, although Steep does lie on that side.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, null)]
    [InlineData(0f, 1f, "Steep")]
    [InlineData(-1f, 0f, "Left")]
    public void ACandidateMoreThanSixtyDegreesOffIsNeverChosen(float dx, float dy, string? expected)
    {
        using var game = new TestGame();
        var w = Window();
        var start = Button("Start", 0f, 0f, w.Transform);
        Button("Steep", 1.5f, 4f, w.Transform);
        Button("Left", -3f, 0.2f, w.Transform);
        w.haveJoystickUI = true;
        w.SelectObject(start);
        Assert.Equal(expected, w.GetNextControlFromDir(new Vector2(dx, dy))?.Name);
    }

    [Fact]
    public void InsideAScrollAreaANearerControlOutsideLosesToOneInside()
    {
        using var game = new TestGame();
        var w = Window();
        var list = new GameObject("List");
        list.Transform.SetParent(w.Transform);
        list.AddComponent<MUI_Scroll>();
        var row = Button("Row1", 0f, 0f, list.Transform);
        Button("Row2", 0f, -4f, list.Transform);
        // Both candidates lie straight below the row, this one four times nearer, so only the
        // shared MUI_Scroll parent can make Row2 win.
        Button("Outside", 0f, -1f, w.Transform);
        w.haveJoystickUI = true;
        w.SelectObject(row);
        Assert.Equal("Row2", w.GetNextControlFromDir(new Vector2(0f, -1f))!.Name);
    }

    [Fact]
    public void OnlyTheWindowWithTheSmallerZHasTheFocus()
    {
        using var game = new TestGame();
        var back = Window(2f);
        var front = Window(1f);
        // Same z as front: the window made first wins the tie, and this one takes over once front
        // is disabled, ahead of back at z 2.
        var later = Window(1f);
        Assert.Same(front, ControllerSelectionWindow.GetFocusWindow());
        Assert.True(front.IsFocusWindow());
        Assert.False(back.IsFocusWindow() || later.IsFocusWindow());
        front.Enabled = false;
        Assert.Same(later, ControllerSelectionWindow.GetFocusWindow());
    }

    [Fact]
    public void SelectingAControlFramesItInFrontAndOutsideObjectsAreIgnored()
    {
        using var game = new TestGame();
        var w = Window();
        var button = Button("Ok", 2f, 1f, w.Transform);
        var stranger = Button("Stranger", 0f, 0f, new GameObject("Elsewhere").Transform);
        w.haveJoystickUI = true;
        w.SelectObject(stranger);
        Assert.Null(w.GetSelectedObject());
        w.SelectObject(button);
        Assert.Same(button, w.GetSelectedObject());
        // Single also fails if selecting the button left two frames on it.
        var frame = button.Transform.Children.Single(c => c.GameObject.Name == "Selection");
        Assert.Equal(-0.1f, frame.LocalPosition.Z, 4);
        Assert.True(frame.GameObject.ActiveSelf);
    }
}
