using Skyrift.Core;

namespace Skyrift.Tests.Flight;

/// <summary>
/// The flight interface draws over the colour pass without writing depth, bars and all, so the screen's depth
/// buffer is never cleared in flight; its opaque fills still come after the panels they lie on.
/// </summary>
public class FlightInterfaceDepthTests
{
    [Fact]
    public void TheFlightInterfaceWritesNoDepthAndDrawsItsFillsOverTheirBars()
    {
        using var game = new TestGame();
        game.Engine.Scenes.Load(SceneNames.FlightTest);
        var drawn = new DrawRecorder();
        game.Backend.Executor = drawn;
        game.Step(5);
        var camera = game.Engine.Rendering.Cameras.Single(c => c.GameObject.Name == TestingHelper.InterfaceCameraName);
        var items = drawn.ItemsOf(camera).ToList();
        Assert.Contains(items, i => i.Renderer.Name == "Fill");
        Assert.False(drawn.WroteDepth(camera), "written by: " + string.Join(", ", items.Where(i => i.Material.shader.DepthWrite && i.Material.shader.DepthTest).Select(i => i.Renderer.Name)));
        foreach (var fill in items.Where(i => i.Renderer.Name == "Fill"))
        {
            var bar = fill.Renderer.Transform.Parent!.GameObject.GetComponent<Renderer>();
            Assert.True(items.FindIndex(i => i.Renderer == bar) < items.IndexOf(fill), bar!.Name + ": its fill is drawn after it");
        }
    }
}
