/*
 * Runs the bench scene and checks what it draws and what it allocates. One test swaps the
 * backend's executor for a recorder and reads back the items and batches of each camera; the other
 * measures the scene after it has settled.
 */
using Skyrift.Core;
using Skyrift.Showcase;

namespace Skyrift.Tests.Scenes;

public class RenderBenchSceneTests
{
    [Fact]
    public void TheBenchWorldDrawsHousesInstancedAndTheForestInChunks()
    {
        using var game = new TestGame(SceneNames.RenderBench);
        var drawn = new DrawRecorder();
        game.Backend.Executor = drawn;
        game.Step(2);
        var main = Camera.main!;
        var items = drawn.ItemsOf(main);
        var batches = drawn.BatchesOf(main);
        // A batch is identified by its first item, so b.First must index the item list of the same
        // camera.
        var houses = batches.Where(b => items[b.First].Renderer.Name.StartsWith("House")).ToList();
        Assert.InRange(houses.Count, 1, 5);
        // More than five houses a batch on average: 3 batches need at least 16 houses.
        Assert.True(houses.Sum(b => b.Count) > 5 * houses.Count);
        Assert.InRange(items.Count(i => i.Renderer.Name.StartsWith("Forest")), 1, 16);
        Assert.All(items.Where(i => i.Renderer.GameObject.Layer == RenderBenchScene.SmallThingsLayer),
            i => Assert.True((i.Renderer.bounds.Center - main.Transform.Position).Length() <= RenderBenchScene.SmallThingsDistance));
        // Single throws unless there is exactly one camera besides the main one.
        Assert.Equal(30, drawn.ItemsOf(game.Engine.Rendering.Cameras.Single(c => c != main)).Count);
    }

    [Fact]
    public void AFrameOfTheBenchWorldAllocatesNothingOnceItsSmokeHasRisen()
    {
        using var game = new TestGame(SceneNames.RenderBench);
        game.Step(600);
        // The 600 frames before this let the smoke build up, so its growth is not counted.
        long allocated = Allocations.Fewest(() => game.Step(120));
        Assert.True(allocated == 0, $"{allocated / 120.0:0.#} bytes a frame");
    }
}
