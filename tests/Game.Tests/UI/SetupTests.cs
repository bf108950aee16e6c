/*
 * Exercises the MUI_setup components one by one on small objects built by hand, without loading a
 * scene. Screen sizes come either from a script that writes them into the input or from the
 * headless display, and a game step lets the components see the change. The expected numbers
 * follow from a 4:3 reference for anchoring, a 0.2 unit border for slicing and a 90 millimetre
 * screen height for scaling. Several tests apply the same component again to show that results do
 * not pile up.
 */
using System.Numerics;
using Skyrift.UI;

namespace Skyrift.Tests.UI;

/// <summary>The interface scaler, text boxes, slicing, anchoring and show/hide set-ups.</summary>
public class SetupTests
{
    // 720 pixels high: the dots per inch that make the screen this many millimetres high.
    static float DpiFor(float mm) => 720 * 25.4f / mm;

    /// <summary>
    /// Above 90 millimetres the scale is 90 divided by the height: 90 / 150 = 0.6. At 300 that
    /// would be 0.3, but the scale stops at 0.6, which is also what an unknown density of 0 gives.
    /// </summary>
    [Theory]
    [InlineData(70f, 1f)]
    [InlineData(90f, 1f)]
    [InlineData(150f, 0.6f)]
    [InlineData(300f, 0.6f)]
    [InlineData(0f, 0.6f)]
    public void TheScalerKeepsThePhysicalSizeFromNinetyMillimetresUp(float mm, float scale)
    {
        using var game = new TestGame();
        ((HeadlessDevice)Device.Current).Dpi = mm == 0f ? 0f : DpiFor(mm);
        var root = new GameObject("Root");
        root.Transform.LocalScale = new Vector3(2, 2, 2);
        root.AddComponent<MUI_setup_Scaler>();
        Assert.Equal(scale, MUI_data.scale, 3);
        // Repeating the update must start from the original size of 2 each time: 2 * 0.6 stays 1.2
        // instead of shrinking further.
        root.SendMessage("UpdateScale");
        root.SendMessage("UpdateScale");
        Assert.Equal(2 * scale, root.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void AScreenWithoutHeightKeepsTheScale()
    {
        using var game = new TestGame();
        // A zero height would end up as a divisor in the physical size; the step puts it in force
        // before the scaler is added.
        game.Script = (input, _) => input.ScreenHeight = 0;
        game.Step();
        var root = new GameObject("Root").AddComponent<MUI_setup_Scaler>();
        Assert.Equal(1f, MUI_data.scale);
        Assert.False(float.IsNaN(root.Transform.LocalScale.X));
    }

    [Fact]
    public void AnAreaShrinksATextTwiceAsWideAsItsBoxToHalfAndNeverEnlargesOne()
    {
        using var game = new TestGame();
        var t = new GameObject("Text").AddComponent<TextMesh>();
        t.GameObject.AddComponent<MeshRenderer>();
        t.text = "ab";
        // Measured at scale 1 before the area exists, so the box sizes below are exact fractions
        // and multiples of the text.
        var size = t.GameObject.GetComponent<Renderer>()!.bounds.Size;
        var area = t.GameObject.AddComponent<MUI_setup_TextArea>();
        area.W = size.X / 2f;
        area.H = size.Y;
        area.Calculate();
        Assert.Equal(0.5f, t.Transform.LocalScale.X, 3);
        // The text still stands at 0.5 here, so this also shows that it grows back, but to 1 and
        // not to 4.
        area.W = size.X * 4f;
        area.H = size.Y * 4f;
        area.Calculate();
        Assert.Equal(1f, t.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void ANineSlicePanelStretchedThreeByOneKeepsItsBordersInTheParentsUnits()
    {
        using var game = new TestGame();
        var go = new GameObject("Frame");
        go.Transform.LocalScale = new Vector3(3, 1, 1);
        var filter = go.AddComponent<MeshFilter>();
        var slice = go.AddComponent<MUI_setup_SliceCorners>();
        slice.Calculate();
        var v = filter.mesh!.Vertices;
        // Four rows of four corners make nine cells, each of two triangles with three indices: 9 *
        // 2 * 3 = 54.
        Assert.Equal(16, v.Length);
        Assert.Equal(54, filter.mesh.Triangles.Length);
        // Vertices are in the object's own units, so the x distances are multiplied by the scale
        // of 3 to get the border as the parent sees it. The y scale is 1 and needs no such step.
        Assert.Equal(0.2f, (v[1].X - v[0].X) * 3f, 4);
        Assert.Equal(0.2f, (v[3].X - v[2].X) * 3f, 4);
        Assert.Equal(0.2f, v[0].Y - v[4].Y, 4);
        Assert.Equal(0.2f, v[8].Y - v[12].Y, 4);
        var t = filter.mesh.Triangles;
        var normal = Vector3.Cross(v[t[1]] - v[t[0]], v[t[2]] - v[t[0]]);
        Assert.True(normal.Z < 0f, "the cells face a camera looking along +z");
    }

    [Fact]
    public void ANineSlicePanelThinnerThanItsTwoBordersHasThemMeetInTheMiddle()
    {
        using var game = new TestGame();
        var go = new GameObject("Banner");
        // Two borders of 0.2 need 0.4, but the panel is only 0.25 high, so the inner rows meet at
        // y 0. The width of 3 has room, and the side borders keep their 0.2.
        go.Transform.LocalScale = new Vector3(3f, 0.25f, 1f);
        var filter = go.AddComponent<MeshFilter>();
        go.AddComponent<MUI_setup_SliceCorners>().Calculate();
        var v = filter.mesh!.Vertices;
        // Rows from the top down never cross, so no two cells overlap.
        for (int row = 0; row < 3; row++) Assert.True(v[4 * row].Y >= v[4 * (row + 1)].Y, $"row {row} lies above row {row + 1}");
        Assert.Equal(0f, v[4].Y, 4);
        Assert.Equal(0.2f, (v[1].X - v[0].X) * 3f, 4);
    }

    [Fact]
    public void SlicingWithoutAMeshHolderIsLoggedAndChangesNothing()
    {
        using var game = new TestGame();
        // Announced before the call, as the error is part of the expected behaviour.
        game.ExpectError("MeshFilter not found!");
        new GameObject("Bare").AddComponent<MUI_setup_SliceCorners>().Calculate();
        Assert.True(game.Logged("MeshFilter not found!"));
    }

    /// <summary>
    /// The factor is the aspect over 4:3: 1280 / 720 is 1.7778, and divided by 1.3333 that gives
    /// 1.3333. At 960 by 720 it is 1, and y never changes.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1.3333f)]
    [InlineData(960, 720, 1f)]
    public void AnAnchoredObjectSpreadsWithTheAspect(int width, int height, float x)
    {
        using var game = new TestGame();
        game.Script = (input, _) => (input.ScreenWidth, input.ScreenHeight) = (width, height);
        game.Step();
        var go = GameObject.Create("Anchored", new Vector3(1, 0.5f, 0), Quaternion.Identity);
        go.AddComponent<MUI_setup_Anchor>();
        Assert.Equal(x, go.Transform.LocalPosition.X, 3);
        Assert.Equal(0.5f, go.Transform.LocalPosition.Y);
    }

    [Fact]
    public void AnAnchoredObjectFollowsTheWindowsResizesAndKeepsAMoveMadeSince()
    {
        using var game = new TestGame();
        game.Step();
        var go = GameObject.Create("Anchored", new Vector3(3f, 0f, 0f), Quaternion.Identity);
        go.AddComponent<MUI_setup_Anchor>();
        Assert.Equal(4f, go.Transform.LocalPosition.X, 3);
        // Every result comes from the starting x of 3: times 1 at 4:3, times 1.7778 at 2560 by
        // 1080, and back to 4, so no error builds up over the resizes.
        foreach (var (w, h, x) in new[] { (800, 600, 3f), (2560, 1080, 5.333f), (1280, 720, 4f) })
        {
            game.Backend.Display.SetResolution(w, h, false);
            game.Step();
            Assert.Equal(x, go.Transform.LocalPosition.X, 3);
        }
        // Moved at 16:9, x 2 stands for 1.5 at 4:3; going back to the old place would give 3.
        go.Transform.LocalPosition = new Vector3(2f, 0f, 0f);
        game.Backend.Display.SetResolution(800, 600, false);
        game.Step();
        Assert.Equal(1.5f, go.Transform.LocalPosition.X, 3);
    }

    /// <summary>
    /// The camera sees 10 units in height, so 800 by 600 shows 13.33 across. A window of 17.4
    /// shrinks by 0.7548 to about 13.13, which leaves 0.2 free in all; one of 13 fits as it is.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 10f, false, 1f)]
    [InlineData(800, 600, 17.4f, false, 0.7548f)]
    [InlineData(800, 600, 17.4f, true, 0.7548f)]
    [InlineData(800, 600, 13f, true, 1f)]
    [InlineData(2560, 1080, 17.4f, false, 1f)]
    public void AWindowWiderThanTheScreenShrinksEvenlyUntilItFitsAndADimmerDoesNotCount(int w, int h, float width, bool dimmer, float scale)
    {
        using var game = new TestGame();
        game.Step();
        var cam = new GameObject("Camera").AddComponent<Camera>();
        (cam.orthographic, cam.orthographicSize) = (true, 5f);
        cam.Transform.Position = new Vector3(0f, 0f, -10f);
        var window = new GameObject("Window");
        window.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        // Kept inactive until its pieces and the camera are in place, so that the component first
        // runs on a complete window.
        window.SetActive(false);
        Piece(window, new Vector2(width / 2f, 1f));
        // 40 units across after the window's scale of 2, wider than any screen here; if it
        // counted, the window would shrink far more.
        if (dimmer) Piece(window, new Vector2(20f, 20f));
        window.AddComponent<MUI_setup_FitScreen>().view = cam;
        window.SetActive(true);
        game.Backend.Display.SetResolution(w, h, false);
        game.Step();
        Assert.Equal(2f * scale, window.Transform.LocalScale.X, 3);
        Assert.Equal(2f * scale, window.Transform.LocalScale.Y, 3);
        game.Backend.Display.SetResolution(2560, 1080, false);
        game.Step();
        Assert.Equal(2f, window.Transform.LocalScale.X, 3);
    }

    static void Piece(GameObject window, Vector2 size)
    {
        var go = new GameObject("Piece");
        // Passing false keeps the local scale, so the piece takes on the window's scale of 2; that
        // is why the caller halves the width.
        go.Transform.SetParent(window.Transform, false);
        go.AddComponent<MeshFilter>().mesh = MeshShapes.Quad(size.X, size.Y);
        go.AddComponent<MeshRenderer>();
    }

    [Fact]
    public void HideAllHidesBothListsUntilItIsLifted()
    {
        using var game = new TestGame();
        var shown = new GameObject("Shown");
        shown.SetActive(false);
        var hidden = new GameObject("Hidden");
        var setup = new GameObject("Setup").AddComponent<MUI_setup_ShowHide>();
        setup.objectToShow.Add(shown);
        setup.objectToHide.Add(hidden);
        game.Step();
        Assert.True(shown.ActiveSelf);
        Assert.False(hidden.ActiveSelf);
        // Sent by name here and called directly below, so both ways in are covered.
        setup.SendMessage("MUISetupHideAll", true);
        Assert.False(shown.ActiveSelf);
        setup.MUISetupHideAll(false);
        Assert.True(shown.ActiveSelf);
    }
}
