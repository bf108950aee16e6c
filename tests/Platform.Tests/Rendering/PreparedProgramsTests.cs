/*
 * Follows one prepared effect through two frames with two cameras, one that sees everything but
 * the interface layer and one that sees only that layer. A DrawRecorder set as the backend's
 * executor notes which programs were prepared and what was drawn. The program must appear once, in
 * the world camera's pass, and not again in the frame after.
 */
using System.Numerics;

namespace Skyrift.Tests.Rendering;

/// <summary>A prepared trail or particle system has its programs made in the next frame's passes that can see it, before any of it draws.</summary>
public class PreparedProgramsTests
{
    [Theory]
    [InlineData("trail")]
    [InlineData("particles")]
    public void APreparedEffectsProgramIsMadeOnlyInThePassesThatSeeItsLayerAndOnlyOnce(string kind)
    {
        using var game = new TestGame(registerGame: false);
        var drawn = new DrawRecorder();
        game.Backend.Executor = drawn;
        var world = GameObject.Create("world", Vector3.Zero, Quaternion.Identity).AddComponent<Camera>();
        world.cullingMask = Layers.AllMask & ~(1 << Layers.UI);
        var screen = GameObject.Create("interface", Vector3.Zero, Quaternion.Identity).AddComponent<Camera>();
        screen.cullingMask = 1 << Layers.UI;
        screen.depth = 1;
        // One frame runs before the effect exists, so the list is known to hold nothing from the
        // cameras themselves.
        game.Step();
        var effect = GameObject.Create("effect", new Vector3(0, 0, 10), Quaternion.Identity);
        Renderer renderer = kind == "trail" ? effect.AddComponent<TrailRenderer>() : effect.AddComponent<ParticleSystem>();
        if (renderer is TrailRenderer trail) trail.Prepare();
        else ((ParticleSystem)renderer).Prepare();
        // Switched off after Prepare, so the program cannot come from drawing it. The empty list
        // below shows that Prepare only asks, and that the work waits for the next frame.
        effect.SetActive(false);
        Assert.Empty(drawn.PreparedPrograms);

        game.Step();
        // Both cameras render in this step, so a single entry also shows that the interface camera
        // made none.
        var made = Assert.Single(drawn.PreparedPrograms);
        Assert.Same(world, made.Camera);
        Assert.Same(renderer.DrawMaterial(0), made.Material);
        Assert.False(drawn.Drew(world, renderer));
        game.Step();
        Assert.Single(drawn.PreparedPrograms);
    }
}
