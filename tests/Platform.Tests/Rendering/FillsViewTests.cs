using System.Numerics;

namespace Skyrift.Tests.Rendering;

/// <summary>A camera leaves its colour clear out only when a sky dome stands round its eye and so paints every pixel.</summary>
public class FillsViewTests
{
    [Theory]
    // shader, the sphere's centre against the eye -> the view is filled
    [InlineData("Sky", 0f, true)]
    [InlineData("Sky", 400f, true)]
    [InlineData("Sky", 6000f, false)]
    [InlineData("Sky", 30000f, false)]
    [InlineData("Unlit", 0f, false)]
    [InlineData("Lit", 0f, false)]
    public void OnlyASkyDomeRoundTheEyeFillsTheView(string shader, float offset, bool fills)
    {
        using var game = new TestGame(registerGame: false);
        var camera = GameObject.Create("camera", Vector3.Zero, Quaternion.Identity).AddComponent<Camera>();
        camera.farClipPlane = 50000f;
        var dome = GameObject.Create("dome", new Vector3(0f, 0f, offset), Quaternion.Identity);
        dome.AddComponent<MeshFilter>().sharedMesh = MeshShapes.Sphere(9000f, 24, 12);
        dome.AddComponent<MeshRenderer>().sharedMaterial = new Material(shader);
        game.Step();
        var list = new DrawList();
        list.Build(camera, game.Engine.Rendering.Renderers, 16f / 9f);
        Assert.Single(list.Items.ToArray());
        Assert.Equal(fills, list.FillsView);
    }

    [Fact]
    public void TheSkyShaderIsTheOneThatFillsTheView()
    {
        Assert.True(Shader.Find("Sky")!.FillsView);
        Assert.False(Shader.Find("Unlit")!.FillsView);
        Assert.False(Shader.Find("Cirrus")!.FillsView);
    }
}
