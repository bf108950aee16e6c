using Skyrift.Flight;

namespace Skyrift.Tests.Menus;

/// <summary>In a mission the sky dome stays round the chase camera, so the camera never clears its picture's colour.</summary>
public class SkyFillsViewRoadTests
{
    [Fact]
    public void TheChaseCamerasViewIsFilledByTheSkyThroughTheFlight()
    {
        using var road = new FlightRoad().ToTheAirbase();
        road.Fly();
        var game = road.Game;
        var list = new DrawList();
        foreach (int frames in new[] { 1, 240 })
        {
            game.Step(frames);
            list.Build(PlaneCamera.instance!.myCamera!, game.Engine.Rendering.Renderers, 16f / 9f);
            Assert.True(list.FillsView, $"{frames} frames on, the sky does not fill the view");
        }
    }
}
