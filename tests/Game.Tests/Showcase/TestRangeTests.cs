/*
 * Runs the test range for 60 frames and checks a sign of life from each kind of effect: particles,
 * trail, text mesh, fog, sun, the camera's render target and sound.
 */
using Skyrift.Core;

namespace Skyrift.Tests.Showcase;

public class TestRangeTests
{
    [Fact]
    public void TheRangeRunsHeadlessWithEveryEffectAtWork()
    {
        using var game = new TestGame(SceneNames.TestRange);
        game.Step(60);
        var systems = GameObject.FindObjectsOfType<ParticleSystem>();
        Assert.Equal(2, systems.Count);
        Assert.All(systems, s => Assert.True(s.ParticleCount > 0, s.Name));
        Assert.True(GameObject.FindObjectOfType<TrailRenderer>()!.PositionCount > 10);
        var title = GameObject.FindObjectOfType<TextMesh>()!;
        Assert.True(title.GetComponent<MeshRenderer>()!.bounds.Size.X > 20f);
        Assert.True(RenderSettings.fog);
        Assert.NotNull(RenderSettings.sun);
        Assert.NotNull(Camera.main!.targetTexture);
        var hum = GameObject.FindObjectOfType<AudioSource>()!;
        Assert.True(hum.isPlaying);
        // Bounded on both sides: the hum must be audible, yet at no more than half volume.
        Assert.InRange(hum.HeardVolume, 0.01f, 0.5f);
    }
}
