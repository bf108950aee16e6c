/*
 * Checks the lens flare, the sky cube map and the diffuse convolution made from a cube map. The
 * flare and the sky cube publish values through global shader properties, which the tests read
 * back, while the convolution hands its result to materials. State such as Weather.sun, Mission.on
 * and MissionGenerator.nightMission is static, so each test sets what it needs before the code
 * under test runs.
 */
using System.Numerics;
using Skyrift.Flight;
using Skyrift.Missions;
using Skyrift.World;

namespace Skyrift.Tests.World;

public class SkyEffectsTests
{
    /// <summary>
    /// The camera and the sun are in place before the flare component is added. The flare hangs
    /// under a sky object away from the origin, so a position that ignores its parent would show.
    /// </summary>
    static LensFlare2 Flare(Vector3 sunForward, Vector3 cameraForward)
    {
        var camera = GameObject.Create("Camera", Vector3.Zero, EulerMath.LookRotation(cameraForward, Vector3.UnitY));
        camera.AddComponent<Camera>();
        camera.AddComponent<PlaneCamera>();
        Weather.sun = GameObject.Create("Sun", Vector3.Zero, EulerMath.LookRotation(sunForward, Vector3.UnitY)).Transform;
        var sky = GameObject.Create("Sky", new Vector3(10f, 20f, 30f), Quaternion.Identity);
        var go = new GameObject("LensFlare");
        go.Transform.SetParent(sky.Transform, false);
        go.AddComponent<MeshFilter>();
        go.AddComponent<MeshRenderer>();
        return go.AddComponent<LensFlare2>();
    }

    [Fact]
    public void LookingIntoTheSunTheFlareIsFullAndCentred()
    {
        using var game = new TestGame();
        var sunForward = Vector3.Normalize(new Vector3(0.3f, -0.5f, 0.8f));
        // The sun's forward is the way its light travels, so looking into it means facing the
        // opposite way.
        var flare = Flare(sunForward, -sunForward);
        game.Step(2);
        Assert.Equal(1f, Shader.GetGlobalFloat("_FlareMul"), 4);
        var dir = Shader.GetGlobalVector("_FlareDir");
        Assert.Equal(0f, dir.X, 4);
        Assert.Equal(0f, dir.Y, 4);
        // The flare sits 4 units from the sky object on the side the light comes from.
        Assert.Equal(new Vector3(10f, 20f, 30f) - 4f * sunForward, flare.Transform.Position);
        // Each element takes four vertices, so 20 stands for five elements.
        Assert.Equal(20, flare.GetComponent<MeshFilter>()!.sharedMesh!.VertexCount);
    }

    [Fact]
    public void AtNightTheFlareDims()
    {
        using var game = new TestGame();
        MissionGenerator.nightMission = true;
        // Light straight down and a level view are at right angles, which leaves the flare
        // strength at zero.
        var flare = Flare(-Vector3.UnitY, Vector3.UnitZ);
        game.Step(1);
        var c = flare.colors[8];
        Assert.Equal((0.03f, 0f, 0f, 0.4f), (MathF.Round(c.r, 4), c.g, c.b, c.a));
        Assert.Equal(0f, Shader.GetGlobalFloat("_FlareMul"), 4);
        // The 2 x 2 atlas: element 1 takes cell 3, the top right.
        Assert.Equal(new Vector2(0.5f, 0.5f), flare.uv[4]);
    }

    /// <summary>
    /// The object is inactive while skipFrames is set, so the component already has its value when
    /// switched on. With 0 the map exists at once; with 2 it appears only after two steps.
    /// </summary>
    static RenderCubemap SkyCube(int skipFrames)
    {
        var go = GameObject.Create("SkyCube", new Vector3(0f, 300f, 0f), Quaternion.Identity);
        go.SetActive(false);
        var cube = go.AddComponent<RenderCubemap>();
        cube.skipFrames = skipFrames;
        go.SetActive(true);
        return cube;
    }

    static void Paint(Cubemap map, Color c)
    {
        for (int f = 0; f < 6; f++)
            for (int x = 0; x < map.Size; x++)
                for (int y = 0; y < map.Size; y++) map.SetPixel((CubemapFace)f, x, y, c);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WhiteCloudPatchesOnlyInARunningMission(bool mission)
    {
        using var game = new TestGame();
        var cube = SkyCube(0);
        var map = RenderCubemap.cubemap!;
        Assert.Equal(16, map.Size);
        Assert.Same(map, Shader.GetGlobalTexture("_SkyCube"));
        Assert.Null(cube.cam);
        var grey = new Color(0.2f, 0.2f, 0.2f, 1f);
        // An even grey everywhere means that any brighter texel must come from the cloud patches.
        Paint(map, grey);
        Mission.on = mission;
        cube.UpdateWholeCubemapNow(63);
        // Two blur passes in place towards higher x and y soften the patch and spill it onto the texels before it.
        Assert.Equal(mission ? 0.65f : 0.2f, map.GetPixel(CubemapFace.PositiveZ, 3, 2).r, 2);
        Assert.Equal(mission ? 0.65f : 0.2f, map.GetPixel(CubemapFace.PositiveX, 1, 1).r, 2);
        // The downward face stays grey in both cases, so the patches must not reach it.
        Assert.Equal(0.2f, map.GetPixel(CubemapFace.NegativeY, 3, 2).r, 2);
    }

    [Fact]
    public void TheCubeMapWaitsItsFramesAndHidesItsOwnRenderer()
    {
        using var game = new TestGame();
        var cube = SkyCube(2);
        var own = cube.GameObject.AddComponent<MeshRenderer>();
        Assert.Null(RenderCubemap.cubemap);
        game.Step(2);
        Assert.NotNull(RenderCubemap.cubemap);
        Assert.False(own.Enabled);
    }

    [Fact]
    public void APureWhiteTexelWeighsTwentyTimesAsMuch()
    {
        using var game = new TestGame();
        var source = new Cubemap(2);
        Paint(source, Color.Black);
        // Two texels placed alike for the result texel between them: white, and a red just short of white.
        source.SetPixel(CubemapFace.PositiveY, 0, 0, new Color(1f, 1f, 1f));
        // This texel adds to red only, so green measures the white texel alone and the ratio
        // reveals their relative weight.
        source.SetPixel(CubemapFace.PositiveY, 1, 1, new Color(0.98f, 0f, 0f));
        var result = ComputeDiffuseEnvironmentMap.computeFilteredCubeMap(source);
        var c = result.GetPixel(CubemapFace.PositiveY, 0, 1);
        Assert.InRange(c.r / c.g, 1.02f, 1.08f);   // (20 + 0.98) / 20; without the weight it would be near 2
    }

    [Fact]
    public void TheConvolutionGoesToEveryMaterialAndAMissingSourceIsReported()
    {
        using var game = new TestGame();
        var material = new Material(Shader.Find("EnvironmentLit")!) { name = "Sphere" };
        var env = new GameObject("Env").AddComponent<ComputeDiffuseEnvironmentMap>();
        env.mat = new Material?[] { material };
        game.ExpectError("_Cube == null on material: Sphere");
        env.ComputeConvolution(null);
        // A missing source must leave the material untouched, besides logging its name.
        Assert.Null(material.GetTexture("_CubeL"));
        var source = new Cubemap(4);
        Paint(source, new Color(0.5f, 0.25f, 1f));
        env.ComputeConvolution(source);
        Assert.Same(env.filteredCubeMap, material.GetTexture("_CubeL"));
        // Averaging a uniform map gives the same colour whatever the weights, so any texel can be
        // checked against the source.
        Assert.Equal(0.25f, env.filteredCubeMap!.GetPixel(CubemapFace.NegativeZ, 2, 3).g, 2);
    }
}
