/*
 * Tests ControllerSelectable in two ways. Moved and Place are static and are checked as plain
 * calculations: which side an icon goes to when it passes an edge, and the point where it is put.
 * The other tests build a ControllerSelectionWindow with UIKit buttons inside a TestGame, then
 * check whether a button may be selected and which button receives a pad press, with
 * MessageRecorder components keeping the messages each one got.
 */
using System.Numerics;
using Skyrift.Showcase;
using Skyrift.UI;
using static Skyrift.Tests.UI.ControllerInputFixture;
using L = Skyrift.UI.ControllerSelectable.eIconLocation;

namespace Skyrift.Tests.UI;

/// <summary>Selectable controls: blocking colliders, their own action click, and where action icons go.</summary>
public class ControllerSelectableTests
{
    /// <summary>
    /// An icon changes side only along the axis of the edge it passed. Top past the left edge
    /// slides to TopRight, BottomLeft past the left edge mirrors to BottomRight, and a location
    /// that does not touch the edge, such as Top past the bottom, stays as it is.
    /// </summary>
    [Theory]
    [InlineData(L.Top, ControllerSelectable.Edge.Left, L.TopRight)]
    [InlineData(L.Top, ControllerSelectable.Edge.Bottom, L.Top)]
    [InlineData(L.Right, ControllerSelectable.Edge.Bottom, L.TopRight)]
    [InlineData(L.Left, ControllerSelectable.Edge.Right, L.Left)]
    [InlineData(L.Bottom, ControllerSelectable.Edge.Bottom, L.Top)]
    [InlineData(L.TopLeft, ControllerSelectable.Edge.Top, L.BottomLeft)]
    [InlineData(L.TopRight, ControllerSelectable.Edge.Right, L.TopLeft)]
    [InlineData(L.BottomRight, ControllerSelectable.Edge.Bottom, L.TopRight)]
    [InlineData(L.BottomLeft, ControllerSelectable.Edge.Left, L.BottomRight)]
    public void AnIconPastAnEdgeMovesToTheOtherSide(L location, ControllerSelectable.Edge edge, L expected) =>
        Assert.Equal(expected, ControllerSelectable.Moved(location, edge));

    /// <summary>
    /// The box runs from -1 to 1 and the icon is 2 units wide and high. A side is pushed out by the
    /// fourth argument times the icon's size: 1 + 0.2 * 2 = 1.4, or 1 + 0.5 * 2 = 2. A corner uses
    /// the fifth argument instead, so 0 leaves it exactly on the box's corner and 0.2 moves it out
    /// by 0.4 on both axes.
    /// </summary>
    [Fact]
    public void SidesUseAFifthOfTheIconOrHalfBesideATextAndCornersTheOffset()
    {
        var b = new Bounds(new Vector3(-1f, -1f, 0f), new Vector3(1f, 1f, 0f));
        var i = new Bounds(Vector3.Zero, new Vector3(2f, 2f, 0f));
        Assert.Equal(new Vector2(0f, 1.4f), ControllerSelectable.Place(L.Top, b, i, 0.2f, 0f));
        Assert.Equal(new Vector2(0f, 2f), ControllerSelectable.Place(L.Top, b, i, 0.5f, 0.5f));
        Assert.Equal(new Vector2(-1f, 1f), ControllerSelectable.Place(L.TopLeft, b, i, 0.2f, 0f));
        Assert.Equal(new Vector2(1.4f, -1.4f), ControllerSelectable.Place(L.BottomRight, b, i, 0.2f, 0.2f));
    }

    /// <summary>
    /// The same button is asked three times: with an empty list, with a listed object whose
    /// collider is enabled, and with that collider disabled. Only the middle case blocks it, so the
    /// answer follows the collider's current state without a frame being stepped.
    /// </summary>
    [Fact]
    public void AVisibleColliderBlocksSelectionAndAnEmptyListNever()
    {
        using var game = new TestGame();
        var window = new GameObject("Window").AddComponent<ControllerSelectionWindow>();
        var button = UIKit.Button("Ok", Vector3.Zero, new Vector2(1f, 0.5f), window.Transform).GameObject;
        var sel = button.AddComponent<ControllerSelectable>();
        Assert.True(ControllerSelectionWindow.IsSelectableObject(button));
        var overlay = new GameObject("Overlay");
        var collider = overlay.AddComponent<BoxCollider>();
        sel.disableSelectionIfColliderVisible.Add(overlay);
        Assert.False(ControllerSelectionWindow.IsSelectableObject(button));
        collider.Enabled = false;
        Assert.True(ControllerSelectionWindow.IsSelectableObject(button));
    }

    /// <summary>
    /// The window selects the upper button, while the lower one is bound to the action that South
    /// triggers. Both presses must reach the lower button without moving the selection or clicking
    /// the upper one.
    /// </summary>
    [Fact]
    public void AControlsOwnActionClicksBeforeTheWindowsAndTheGlyphShowsBesideIt()
    {
        using var game = new TestGame();
        bool south = false;
        // The callback reads the local variable on each frame, so changing it between steps
        // presses and releases the button.
        game.Script = (input, _) => SetButton(Pad(input, InputScript.PadName), GamepadElement.South, south);
        StartLayer(game);
        var window = new GameObject("Window").AddComponent<ControllerSelectionWindow>();
        var top = UIKit.Button("Top", new Vector3(0f, 2f, 0f), new Vector2(1f, 0.5f), window.Transform).GameObject.AddComponent<MessageRecorder>();
        var bound = UIKit.Button("Bound", Vector3.Zero, new Vector2(1f, 0.5f), window.Transform).GameObject;
        var recorder = bound.AddComponent<MessageRecorder>();
        var sel = bound.AddComponent<ControllerSelectable>();
        sel.action = ControllerInput.eAction.UI_Action_OK;
        GameObject? created = null;
        sel.ActionIconCreated += icon => created = icon;
        // South is down for one frame and up for four, so the second pass counts as a new press
        // and the recorder should hold exactly two clicks.
        for (int i = 0; i < 2; i++)
        {
            south = true;
            game.Step();
            south = false;
            game.Step(4);
        }
        Assert.Same(top.GameObject, window.selected);
        Assert.Equal(2, recorder.Got.Count(m => m == "Click"));
        Assert.DoesNotContain("Click", top.Got);
        Assert.NotNull(created);
        Assert.Same(bound.Transform, created!.Transform.Parent);
    }
}
