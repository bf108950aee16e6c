using System.Numerics;
using Skyrift.Core;
using Skyrift.Menus;

namespace Skyrift.Tests.Menus;

/// <summary>The follow camera, as the paint showcase uses it: it keeps above its target and turns as it is dragged.</summary>
public class CameraFollowTests
{
    [Fact]
    public void ItStartsTiltedAboveItsTargetAndADragTurnsItAndTellsTheTarget()
    {
        using var game = new TestGame();
        game.Engine.Scenes.LoadNow(SceneNames.PaintTest);
        game.Step(2);
        var follow = GameObject.FindObjectOfType<CameraFollow>()!;
        Assert.Equal(follow.target!.Position + follow.offset, follow.Transform.Position);
        Assert.Equal(40f, follow.Transform.LocalEulerAngles.X, 2);
        Assert.Equal(Vector3.UnitZ, follow.dir);

        // A degree a pixel: 100 pixels to the right in frames 4 to 14, less the first 10 that start the drag,
        // turn it a quarter round; the tilt stays where it was.
        game.Script = new InputScript().Drag(new Vector2(500, 360), new Vector2(600, 360), 4, 14).Apply;
        game.Step(16);
        Assert.Equal(90f, EulerMath.DeltaAngle(0f, follow.Transform.LocalEulerAngles.Y), 1);
        Assert.Equal(40f, follow.Transform.LocalEulerAngles.X, 2);
        Assert.Equal(Vector3.UnitX, follow.dir);
    }
}
