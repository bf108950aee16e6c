/*
 * Checks where a convoy places its cars on a road and how the static counts of ConvoySetup follow
 * them. Convoy builds an enemy objective convoy whose start runs with the next frame, so a road
 * and the random seed must be ready before the test steps the game. Cars then collects what was
 * placed.
 */
using System.Numerics;
using Skyrift.Flight;
using Skyrift.Missions;

namespace Skyrift.Tests.Missions.Forces;

public class ConvoyTests
{
    static ConvoySetup Convoy(int cars, Vector3 at)
    {
        var go = new GameObject("Convoy");
        go.Transform.Position = at;
        var setup = go.AddComponent<ConvoySetup>();
        for (int i = 0; i < cars; i++) setup.cars.Add(Templates.Get("VEHICLES/Truck")!);
        setup.SetParty(eParty.enemy);
        setup.SetObjective(true);
        return setup;
    }

    static List<Hull> Cars() => GameObject.FindObjectsOfType<Hull>().ToList();

    [Fact]
    public void CarsStandOneCrossSectionApartFromIndex89AndEachLossCounts()
    {
        using var game = new TestGame();
        var road = ForcesKit.Road(60);
        // The draw of the first index is the convoy's first use of the shared generator.
        int draw = -1;
        // Tries seeds from 0 until the first draw is 1, then seeds again with the same number,
        // which rewinds the generator so that the convoy draws that 1 itself.
        for (int seed = 0; draw != 1; seed++)
        {
            Rng.Seed(seed);
            draw = Rng.Range(0, 2);
            if (draw == 1) Rng.Seed(seed);
        }
        var convoy = Convoy(3, new Vector3(0f, 0f, 220f));
        game.Step(1);
        var cars = Cars();
        // A cross-section has four vertices, so 89 = 4 * 22 + 1 is the x = 5 edge at z = 220,
        // level with the convoy; 93 and 97 lie at z = 230 and 240. Height is cleared because only
        // the place on the road is compared.
        Assert.Equal(new[] { road.vertices[89], road.vertices[93], road.vertices[97] }, cars.Select(c => c.Transform.Position with { Y = 0f }));
        Assert.All(cars, c => Assert.Equal(eParty.enemy, c.party));
        Assert.All(cars, c => Assert.True(c.isObjective));
        Assert.Equal((3, 3), (ConvoySetup.maxCars, ConvoySetup.currentCars));
        cars[0].Bum();
        Assert.Equal(2, ConvoySetup.currentCars);
        cars[2].Bum();
        Assert.Equal((3, 1), (ConvoySetup.maxCars, ConvoySetup.currentCars));
    }

    [Fact]
    public void AConvoyWithoutARoadPlacesNothingAndLeavesTheCounts()
    {
        using var game = new TestGame();
        // The counts are static, so they are cleared first to make the zeros below meaningful.
        Mission.ResetObjectiveCounters();
        Convoy(4, new Vector3(100f, 0f, 100f));
        game.Step(2);
        Assert.Empty(Cars());
        Assert.Equal((0, 0), (ConvoySetup.maxCars, ConvoySetup.currentCars));
        Assert.Contains(game.LogLines, l => l.Contains("finds no road"));
    }
}
