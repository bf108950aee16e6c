/*
 * Runs the airbase scene and checks the camera through BaseCamera's static zoom values and its
 * instance's yaw, view objects and lock counter. Drags are scripted by absolute frame number,
 * counted from game.Frame, so each script is set just before the steps that play it. InsideLimits
 * is tested on its own, without a scene.
 */
using System.Numerics;
using Skyrift.Core;
using Skyrift.Menus;

namespace Skyrift.Tests.Menus;

/// <summary>The airbase camera: the inside view at 17, the window lock and the inside limits by the plane on the stand.</summary>
public class BaseCameraTests
{
    static TestGame Base()
    {
        var game = new TestGame();
        Missions.MissionKit.Profile(eNation.us, 3);
        game.Engine.Scenes.LoadNow(SceneNames.Base);
        return game;
    }

    [Fact]
    public void TheOverviewShowsTheOutsideAndTheHangarSwitchesInsideAtSeventeen()
    {
        using var game = Base();
        // A negative newZoom means that no zoom transition is running; the tests wait for it so
        // that the opening zoom does not mix with what they measure.
        game.StepUntil("the overview distance", () => BaseCamera.newZoom < 0f, 600);
        var cam = BaseCamera.instance!;
        Assert.True(cam.outside!.ActiveSelf);
        Assert.False(cam.inside!.ActiveSelf);
        BaseMenu.instance!.Hangar();
        game.StepUntil("inside", () => cam.inside.ActiveSelf, 600);
        // Checked on the very frame the inside view comes on, so the switch has to happen at a
        // zoom of 17 or less.
        Assert.InRange(BaseCamera.zoom, 10f, 17f);
        Assert.False(cam.outside.ActiveSelf);
    }

    [Fact]
    public void ALockingWindowStopsTheDragButTheTransitionEnds()
    {
        using var game = Base();
        game.Step(2);
        BaseCamera.IncreaseCameraLock();
        var pivot = BaseCamera.instance!.Transform;
        game.Script = new InputScript().Drag(new Vector2(300, 300), new Vector2(600, 300), game.Frame + 1, game.Frame + 40).Apply;
        // The first drag falls into the opening zoom. 150 frames outlast both, so the yaw is read
        // with the camera at rest and the second drag alone could change it.
        game.Step(150);
        Assert.True(BaseCamera.newZoom < 0f, "the zoom transition ended");
        var yaw = pivot.LocalEulerAngles.Y;
        game.Script = new InputScript().Drag(new Vector2(300, 300), new Vector2(600, 300), game.Frame + 1, game.Frame + 40).Apply;
        game.Step(45);
        Assert.Equal(yaw, pivot.LocalEulerAngles.Y, 3);

        BaseCamera.DecreaseCameraLock();
        // One lock was taken, so the first decrease already reached 0. The second must log this
        // error and leave the counter at 0, not at -1.
        game.ExpectError("Invalid counter");
        BaseCamera.DecreaseCameraLock();
        Assert.Equal(0, BaseCamera.instance!.lockCameraCounter);
    }

    [Fact]
    public void ADragOnACanvasWidgetTurnsNothingAndADragOnTheWorldLetsGoOfTheSelection()
    {
        using var game = Base();
        game.StepUntil("the overview distance", () => BaseCamera.newZoom < 0f, 600);
        var canvas = new GameObject("TestCanvas").AddComponent<Canvas>();
        canvas.sortingOrder = 100;
        var panel = new GameObject("Panel");
        panel.Transform.SetParent(canvas.Transform, false);
        // With anchors and pivot at zero the panel spans x 0 to 500 and y 600 to 700. The drag
        // from x 100 to 450 at y 650 stays on it, and the later one at y 300 misses it.
        var rt = panel.AddComponent<RectTransform>();
        (rt.anchorMin, rt.anchorMax, rt.pivot, rt.anchoredPosition, rt.sizeDelta) = (Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(0, 600), new Vector2(500, 100));
        panel.AddComponent<Image>();
        panel.AddComponent<Button>();
        var pivot = BaseCamera.instance!.Transform;
        var yaw = pivot.LocalEulerAngles.Y;
        game.Script = new InputScript().Drag(new Vector2(100, 650), new Vector2(450, 650), game.Frame + 1, game.Frame + 30).Apply;
        game.Step(35);
        Assert.Equal(yaw, pivot.LocalEulerAngles.Y, 3);
        Assert.Same(panel, CanvasLayer.Of(game.Engine).Selected);
        game.Script = new InputScript().Drag(new Vector2(300, 300), new Vector2(600, 300), game.Frame + 1, game.Frame + 30).Apply;
        game.Step(35);
        Assert.NotEqual(yaw, pivot.LocalEulerAngles.Y, 1);
        Assert.Null(CanvasLayer.Of(game.Engine).Selected);
    }

    /// <summary>
    /// The distance picks a pair of minimum zoom and minimum view; without one (null) the pair is
    /// the same as for 15, namely 10 and 6.
    /// </summary>
    [Theory]
    [InlineData(25f, 15, 45f)]
    [InlineData(17f, 12, 25f)]
    [InlineData(15f, 10, 6f)]
    [InlineData(null, 10, 6f)]
    public void TheInsideLimitsFollowThePlanesCameraDistance(float? planeZoom, int zoomMin, float viewMin) =>
        Assert.Equal((zoomMin, viewMin), BaseCamera.InsideLimits(planeZoom));

    [Fact]
    public void TheInsideLimitsChangeNothingInTheOutsideView()
    {
        using var game = Base();
        game.Step(2);
        // 99 serves as a marker: had UpdateViewParams applied the inside limits in the outside
        // view, it would have been overwritten.
        BaseCamera.zoomHMin = 99;
        BaseCamera.UpdateViewParams();
        Assert.Equal(99, BaseCamera.zoomHMin);
        Assert.Equal(0, BaseCamera.changeView);
    }
}
