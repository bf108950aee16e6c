/*
 * Prints the positions of the flown plane, camera and crosshair every 30 frames for 300 frames,
 * then up to 40 log lines. It asserts nothing, so it fails only when something throws.
 */
using Skyrift.Flight;
using Skyrift.Scenes;
using Xunit.Abstractions;

namespace Skyrift.Tests.Flight.Player;

public class ScratchTests(ITestOutputHelper output)
{
    [Fact]
    public void Look()
    {
        using var game = new TestGame(Skyrift.Core.SceneNames.FlightTest);
        for (int i = 0; i < 10; i++)
        {
            game.Step(30);
            var p = PlaneSteering.GetPlane();
            output.WriteLine($"f{game.Frame} plane={p?.Name} pos={p?.Transform.Position} cam={PlaneCamera.t?.Position} fwd={PlaneCamera.t?.Forward} cross={Crosshair.t?.Position} target={PlaneCamera.instance?.target?.GameObject.Name}");
        }
        foreach (var l in game.LogLines.Take(40)) output.WriteLine(l);
    }
}
