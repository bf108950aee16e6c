/*
 * Tests the choice to leave out a camera's depth clear in two halves. The first draws a real frame
 * and asks the DrawRecorder whether the camera's list wrote depth; the second gives
 * DepthClearPlan.For that answer as a plain flag, along with the camera's clear mode and whether
 * an earlier clear is still owed. A skipped clear is not forgotten: the plan passes it on as owed.
 */
using System.Numerics;

namespace Skyrift.Tests.Rendering;

/// <summary>Which cameras clear their target's depth: only those whose draws write some, or that keep an owed clear.</summary>
public class DepthClearPlanTests
{
    [Theory]
    [InlineData("Lit", true)]
    [InlineData("Unlit", true)]
    [InlineData("Transparent", false)]
    [InlineData("UnlitOverlay", false)]
    [InlineData("Text", false)]
    [InlineData("RadarSymbol", false)]
    public void AListWritesDepthWhenOneOfItsDrawsDoes(string shader, bool writes)
    {
        using var game = new TestGame(registerGame: false);
        var drawn = new DrawRecorder();
        game.Backend.Executor = drawn;
        var camera = GameObject.Create("camera", Vector3.Zero, Quaternion.Identity).AddComponent<Camera>();
        var go = GameObject.Create("quad", new Vector3(0, 0, 10), Quaternion.Identity);
        go.AddComponent<MeshFilter>().sharedMesh = MeshShapes.Box(Vector3.One);
        go.AddComponent<MeshRenderer>().sharedMaterial = new Material(shader);
        // The glass writes no depth, so the shader under test alone decides the result: one
        // writing draw makes the whole list count as writing.
        var glass = GameObject.Create("glass", new Vector3(1, 0, 10), Quaternion.Identity);
        glass.AddComponent<MeshFilter>().sharedMesh = MeshShapes.Box(Vector3.One);
        glass.AddComponent<MeshRenderer>().sharedMaterial = new Material("UnlitTransparent");
        game.Step();
        // Both boxes must have been drawn, or a false below could come from an empty list.
        Assert.Equal(2, drawn.ItemsOf(camera).Count);
        Assert.Equal(writes, drawn.WroteDepth(camera));
    }

    /// <summary>
    /// The second row shows the saving: nothing writes depth, so the clear is skipped, the list is
    /// drawn without depth and the clear becomes owed. In the third row a list that does write
    /// meets that debt, clears and leaves nothing owed.
    /// </summary>
    public static TheoryData<CameraClear, bool, bool, DepthClearPlan> Plans => new()
    {
        // clear, owed, the list writes depth -> colour, depth, drawn without depth, owed after
        { CameraClear.DepthOnly, false, true, new(false, true, false, false) },
        { CameraClear.DepthOnly, false, false, new(false, false, true, true) },
        { CameraClear.DepthOnly, true, true, new(false, true, false, false) },
        { CameraClear.SolidColor, false, true, new(true, true, false, false) },
        { CameraClear.SolidColor, true, false, new(true, false, true, true) },
        // Clearing nothing keeps the depth before it, unless that depth stands for a clear left out.
        { CameraClear.Nothing, false, true, new(false, false, false, false) },
        { CameraClear.Nothing, false, false, new(false, false, false, false) },
        { CameraClear.Nothing, true, true, new(false, true, false, false) },
        { CameraClear.Nothing, true, false, new(false, false, true, true) },
    };

    /// <summary>
    /// For is called directly with no game open, so its result rests on these three arguments.
    /// </summary>
    [Theory]
    [MemberData(nameof(Plans))]
    public void ADepthClearIsLeftOutOnlyWhereNoDrawCouldTellTheDifference(CameraClear clear, bool owed, bool writes, DepthClearPlan expected) =>
        Assert.Equal(expected, DepthClearPlan.For(clear, owed, writes));
}
