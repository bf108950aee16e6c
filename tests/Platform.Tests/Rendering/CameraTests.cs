/*
 * Checks a camera's projection both ways: a world point taken to the screen and back along a ray,
 * the centre and directions of the screen, and the texels of a cube face. MakeCamera supplies a
 * tilted camera for the first two, while the cube test turns its own with Camera.CubeFaceRotation.
 * Each test opens a TestGame before it makes objects and disposes of it at the end.
 */
using System.Numerics;

namespace Skyrift.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// The position is off the origin and the rotation turns about three axes, so a projection that
    /// drops or swaps part of the transform cannot pass by symmetry.
    /// </summary>
    static Camera MakeCamera(bool orthographic, Vector4 rect)
    {
        var go = GameObject.Create("camera", new Vector3(10, 20, -30), EulerMath.FromEuler(15, 40, 5));
        var camera = go.AddComponent<Camera>();
        camera.orthographic = orthographic;
        camera.orthographicSize = 12f;
        camera.fieldOfView = 50f;
        camera.rect = rect;
        return camera;
    }

    /// <summary>
    /// Gives 2 projections × 2 viewports × 4 points = 16 cases. The points are in the camera's own
    /// space, at depths from 30 to 19000.
    /// </summary>
    public static IEnumerable<object[]> Cases()
    {
        foreach (bool ortho in new[] { false, true })
            foreach (var rect in new[] { new Vector4(0, 0, 1, 1), new Vector4(0.25f, 0.1f, 0.5f, 0.6f) })
                foreach (var local in new[] { new Vector3(0, 0, 50), new Vector3(-8, 5, 30), new Vector3(6, -4, 900), new Vector3(1, 1, 19000) })
                    yield return new object[] { ortho, rect, local };
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void WorldToScreenAndScreenToRayRoundTrip(bool orthographic, Vector4 rect, Vector3 local)
    {
        using var game = new TestGame(registerGame: false);
        var camera = MakeCamera(orthographic, rect);
        var world = camera.Transform.TransformPoint(local);
        var screen = camera.WorldToScreenPoint(world);
        Assert.Equal(local.Z, screen.Z, 2);
        var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        // With a direction of unit length, the dot product is how far along the ray the point
        // nearest to world lies; the gap left there is the miss.
        float along = Vector3.Dot(world - ray.origin, ray.direction);
        float miss = Vector3.Distance(ray.GetPoint(along), world);
        // The allowed miss grows with depth, as float error does: 0.05 at depth 50, 19 at depth
        // 19000.
        Assert.True(miss < 1e-3f * MathF.Max(1f, local.Z), $"the ray passes {miss} from the point");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ScreenOriginIsBottomLeft(bool orthographic)
    {
        using var game = new TestGame(registerGame: false);
        var camera = MakeCamera(orthographic, new Vector4(0, 0, 1, 1));
        var t = camera.Transform;
        var ahead = t.Position + t.Forward * 40;
        var centre = camera.WorldToScreenPoint(ahead);
        Assert.Equal(640f, centre.X, 2);
        Assert.Equal(360f, centre.Y, 2);
        Assert.True(camera.WorldToScreenPoint(ahead + t.Right * 5).X > 640f);
        Assert.True(camera.WorldToScreenPoint(ahead + t.Up * 5).Y > 360f);
    }

    /// <summary>The direction of face texel (i, j) of an n × n cube face, texel (0, 0) at the top left.</summary>
    static Vector3 FaceDirection(CubemapFace face, int i, int j, int n)
    {
        // Takes the texel's centre to the range -0.5 to 0.5: of 16 texels, number 3 gives 3.5 / 16
        // - 0.5 = -0.28125.
        float s = (i + 0.5f) / n - 0.5f, t = (j + 0.5f) / n - 0.5f;
        return face switch
        {
            CubemapFace.PositiveX => new Vector3(0.5f, -t, -s),
            CubemapFace.NegativeX => new Vector3(-0.5f, -t, s),
            CubemapFace.PositiveY => new Vector3(s, 0.5f, t),
            CubemapFace.NegativeY => new Vector3(s, -0.5f, -t),
            CubemapFace.PositiveZ => new Vector3(s, -t, 0.5f),
            _ => new Vector3(-s, -t, -0.5f),
        };
    }

    [Theory]
    [InlineData(CubemapFace.PositiveX)]
    [InlineData(CubemapFace.NegativeX)]
    [InlineData(CubemapFace.PositiveY)]
    [InlineData(CubemapFace.NegativeY)]
    [InlineData(CubemapFace.PositiveZ)]
    [InlineData(CubemapFace.NegativeZ)]
    public void ACubeFaceCameraSeesEachTexelWhereTheFaceStoresIt(CubemapFace face)
    {
        using var game = new TestGame(registerGame: false);
        const int n = 16;
        var camera = GameObject.Create("cube camera", Vector3.Zero, Camera.CubeFaceRotation(face)).AddComponent<Camera>();
        // The face lies 0.5 from the centre and reaches 0.5 to either side, which is a view of
        // exactly 90 degrees.
        camera.fieldOfView = 90f;
        camera.targetTexture = new RenderTexture(n, n);
        foreach (var (i, j) in new[] { (0, 0), (3, 12), (15, 15), (9, 2) })
        {
            var screen = camera.WorldToScreenPoint(FaceDirection(face, i, j, n) * 10f);
            Assert.Equal(i + 0.5f, screen.X, 3);
            // Rendered rows count from the bottom; face rows from the top.
            Assert.Equal(j + 0.5f, n - screen.Y, 3);
        }
    }
}
