/*
 * Checks the light and camera axes handed to the tree shaders, and how town trees enter the
 * forest. ForestLightEvaluation takes its sun direction from Weather.sun after a few frames, and
 * Evaluate turns that and the camera's axes into three light shares and global shader values. The
 * tests read these back through Shader, which is shared state. TownTree and TreeCameraUpdate act
 * by themselves once added to an object.
 */
using System.Numerics;
using Skyrift.World;

namespace Skyrift.Tests.World;

public class ForestLightTests
{
    static readonly Color Ambient = new(0.2f, 0.2f, 0.2f, 1f), Sun = new(1f, 0.9f, 0.8f, 1f);

    // The sun shines north; the camera's right axis decides which way the view faces.
    [Theory]
    [InlineData(1f, 0f, false, 0.7f, 0.225f, 0.225f, 1f)]    // looking north, the sun behind: both halves front-lit
    [InlineData(-1f, 0f, false, 0.1f, 0.225f, 0.225f, 1f)]   // looking south into the sun
    [InlineData(0f, -1f, false, 0.4f, 0f, 0.45f, 1f)]        // looking east: the sun falls from the right
    [InlineData(1f, 0f, true, 0.7f, 0.225f, 0.225f, 0.5f)]   // night halves the light
    public void TheSunAcrossTheViewLightsEachHalf(float rightX, float rightZ, bool night, float f, float r, float l, float m)
    {
        using var game = new TestGame();
        var light = new GameObject("Forest").AddComponent<ForestLightEvaluation>();
        // Set by hand and used before any frame is stepped, so the case does not depend on
        // Weather.sun.
        light.sunDir = Vector3.UnitZ;
        var right = new Vector3(rightX, 0f, rightZ);
        light.Evaluate(right, Vector3.UnitY, Ambient, Sun, night);
        // The front share is 0.4 plus or minus 0.3 as the sun lies behind or ahead. The side
        // shares add up to 0.45, split evenly unless the sun falls from one side.
        Assert.Equal((f, r, l), (MathF.Round(light.dotF, 3), MathF.Round(light.dotR, 3), MathF.Round(light.dotL, 3)));
        Assert.Equal(new Vector4(right, 0f), Shader.GetGlobalVector("_CameraRight"));
        Assert.Equal(new Vector4(0f, 1f, 0f, 0f), Shader.GetGlobalVector("_CameraUp"));
        var left = Shader.GetGlobalColor("_PalmLightL");
        // Ambient light plus the sun's channel times the clamped share. In the first row red is
        // 0.2 + 1 * (0.225 + 0.7) = 1.125, and at night half of that. The value ending in L goes
        // with dotR and the one ending in R with dotL.
        Assert.Equal((0.2f + Math.Clamp(r + f, 0f, 1.2f)) * m, left.r, 3);
        Assert.Equal((0.2f + 0.8f * Math.Clamp(l + f, 0f, 1.2f)) * m, Shader.GetGlobalColor("_PalmLightR").b, 3);
    }

    [Fact]
    public void TheSunIsTakenThreeFramesInAlongTheGround()
    {
        using var game = new TestGame();
        // Yaw 90 points the sun along +X and pitch 40 tilts it down. Once flattened and brought
        // back to length 1, the direction must be X = 1 with no Y.
        var sun = GameObject.Create("Sun", Vector3.Zero, EulerMath.FromEuler(40f, 90f, 0f));
        Weather.sun = sun.Transform;
        var light = new GameObject("Forest").AddComponent<ForestLightEvaluation>();
        game.Step(2);
        Assert.Equal(Vector3.Zero, light.sunDir);
        game.Step(2);
        Assert.Equal(1f, light.sunDir.X, 4);
        Assert.Equal(0f, light.sunDir.Y);
    }

    [Fact]
    public void ATownTreeJoinsTheForestAndItsMarkerGoes()
    {
        using var game = new TestGame();
        var forest = new GameObject("Forest").AddComponent<ForestGenerator>();
        // Both trees stand on the same spot and both are queued, so town trees are not held to a
        // spacing.
        for (int i = 0; i < 2; i++) GameObject.Create("Tree", new Vector3(100f, 0f, 100f), Quaternion.Identity).AddComponent<TownTree>();
        game.Step(1);
        Assert.Equal(2, forest.chunk[ForestGenerator.FindChunk(new Vector3(100f, 0f, 100f))].posNum);
        Assert.Null(GameObject.Find("Tree"));
    }

    [Fact]
    public void AFixedCameraSetsTheTreeAxesOnce()
    {
        using var game = new TestGame();
        // No frame is stepped, so the axes have to be set while the component is being added.
        // Facing +X, the camera has its right side towards -Z.
        GameObject.Create("Camera", Vector3.Zero, EulerMath.FromEuler(0f, 90f, 0f)).AddComponent<TreeCameraUpdate>();
        var right = Shader.GetGlobalVector("_CameraRight");
        Assert.Equal(0f, right.X, 4);
        Assert.Equal(-1f, right.Z, 4);
    }
}
