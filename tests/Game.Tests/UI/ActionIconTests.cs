/*
 * Tests two icon components in an otherwise bare game: one places an icon beside a text, the other
 * changes an icon's scale during chosen tutorial steps. Both work on quads made by Quad, whose
 * bounds are known numbers. The tutorial step is shared through TutorialLink.Current, and the
 * components react to it as the game steps.
 */
using System.Numerics;
using Skyrift.Core;
using Skyrift.UI;

namespace Skyrift.Tests.UI;

/// <summary>Icons placed beside texts, and the action glyph blinking during tutorial steps.</summary>
public class ActionIconTests
{
    /// <summary>
    /// A unit quad stretched by its scale, so width 2 at X 0 spans -1 to 1.
    /// </summary>
    static GameObject Quad(string name, Vector3 at, float width)
    {
        var go = GameObject.Create(name, at, Quaternion.Identity);
        go.Transform.LocalScale = new Vector3(width, 1f, 1f);
        go.AddComponent<MeshFilter>().mesh = MeshShapes.Quad(1f, 1f);
        go.AddComponent<MeshRenderer>();
        return go;
    }

    /// <summary>
    /// The text is 2 wide around X 0 and the icon 0.5 wide. To the right, edge 1 plus 0.5 plus
    /// margin 0.1 gives 1.6; to the left, -1 less 0.1 gives -1.1, with no icon width in it. Without
    /// a drawn text the icon keeps its own X of 9.
    /// </summary>
    [Theory]
    [InlineData(false, true, 1f + 0.5f + 0.1f)]
    [InlineData(true, true, -1f - 0.1f)]
    [InlineData(false, false, 9f)]
    public void AnIconSitsBesideItsTextOnlyWhenTheTextIsDrawn(bool toLeft, bool textDrawn, float x)
    {
        using var game = new TestGame();
        var text = textDrawn ? Quad("Text", Vector3.Zero, 2f) : new GameObject("Text");
        var icon = Quad("Icon", new Vector3(9f, 3f, -1f), 0.5f);
        // Inactive while the fields are set, so that the component first runs with its text, side
        // and margin in place.
        icon.SetActive(false);
        var adjust = icon.AddComponent<AdjustIconToText>();
        adjust.textObject = text;
        adjust.toLeft = toLeft;
        // The component's margin is multiplied by MUI_data.scale, so dividing here makes it 0.1 in
        // world units.
        adjust.margin = 0.1f / MUI_data.scale;
        icon.SetActive(true);
        game.Step(2);
        Assert.Equal(new Vector3(x, 3f, -1f), icon.Transform.Position, new Vector3Comparer(1e-3f));
    }

    sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < tolerance;
        /// <summary>
        /// Values equal within a tolerance can differ in every bit, so only a constant keeps equal
        /// values on equal hashes.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }

    [Fact]
    public void TheGlyphBlinksInItsStepResetsWhenBlockedAndKeepsItsLookWhenTheTutorialEnds()
    {
        using var game = new TestGame();
        var window = new GameObject("Window").AddComponent<ControllerSelectionWindow>();
        var control = new GameObject("Control").AddComponent<ControllerSelectable>();
        control.Transform.SetParent(window.Transform);
        var animate = new GameObject("Animate").AddComponent<AnimateActionIconWhenTutorials>();
        animate.controllerSelectable = control;
        // The blinking belongs to the listed steps, so it starts when step 7 is set below.
        animate.steps.Add(7);
        var blocker = new GameObject("Popup");
        blocker.SetActive(false);
        animate.stopIfObjectActive.Add(blocker);
        var icon = Quad("Icon", Vector3.Zero, 1f);
        animate.OnActionIconCreated(icon);
        TutorialLink.Current.SetStep(7);
        game.Step(20);
        Assert.True(animate.animating);
        Assert.NotEqual(Vector3.One, icon.Transform.LocalScale);
        // An active object from stopIfObjectActive stops the blinking, and one frame must be
        // enough to put the scale back to one.
        blocker.SetActive(true);
        game.Step();
        Assert.Equal(Vector3.One, icon.Transform.LocalScale);
        blocker.SetActive(false);
        game.Step(20);
        var last = icon.Transform.LocalScale;
        // Ending the tutorial disables the component and leaves the scale as it stands, unlike a
        // blocker, which resets it.
        TutorialLink.Current.SetStep(TutorialLink.EndTutorialBase);
        game.Step(3);
        Assert.False(animate.Enabled);
        Assert.Equal(last, icon.Transform.LocalScale);
    }
}
