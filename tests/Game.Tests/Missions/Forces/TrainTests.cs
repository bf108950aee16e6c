/*
 * Checks that TrainSetup lines up wagons behind a locomotive on the road and that the train reacts
 * as a whole to a blocked or lost car. Each test lays the road, creates the train and steps about
 * 20 frames so that spawnedWagons is filled; index 0 is the locomotive and the rest follow in
 * order. Cars are then removed through Hull.Bum, with a few frames for the loss to take effect.
 * TrainSetup's car counts are static, so they describe the train last built.
 */
using System.Numerics;
using Skyrift.Flight;
using Skyrift.Missions;

namespace Skyrift.Tests.Missions.Forces;

public class TrainTests
{
    [Fact]
    public void WagonsLineUpBehindTheLocomotiveAndFollowIt()
    {
        using var game = new TestGame();
        ForcesKit.Road(100);
        var setup = ForcesKit.Train(3, new Vector3(0f, 0f, 200f));
        game.Step(20);
        var cars = setup.spawnedWagons.Select(c => c.Transform).ToList();
        Assert.Equal(4, cars.Count);
        Assert.Equal(4, TrainSetup.maxCars);
        for (int i = 1; i < cars.Count; i++)
        {
            // The first wagon hangs 13 behind the locomotive, the others 12 behind the wagon
            // ahead, so three wagons reach back 37.
            float expected = i == 1 ? 13f : 12f;
            Assert.Equal(expected, Vector3.Distance(cars[i - 1].Position, cars[i].Position), 1);
        }
        var before = cars[3].Position;
        game.Step(120);
        Assert.True(Vector3.Distance(before, cars[3].Position) > 10f, "the last wagon was pushed along");
        Assert.All(cars, c => Assert.Equal(0f, c.Position.X, 1));
    }
}

public class TrainLossTests
{
    [Fact]
    public void ALostMiddleWagonLeavesTheCarsBehindItStanding()
    {
        using var game = new TestGame();
        ForcesKit.Road(100);
        var setup = ForcesKit.Train(4);
        game.Step(20);
        var cars = setup.spawnedWagons.ToList();
        cars[2].GetComponent<Hull>()!.Bum();
        // Positions are sampled only after the loss has taken hold. Of five cars, 0 and 1 must
        // drive on while 3 and 4 stay exactly where they are.
        game.Step(2);
        var behind = cars.Skip(3).Select(c => c.Transform.Position).ToList();
        var front = cars.Take(2).Select(c => c.Transform.Position).ToList();
        game.Step(60);
        Assert.Equal(behind, cars.Skip(3).Select(c => c.Transform.Position));
        Assert.All(cars.Take(2).Zip(front), p => Assert.True(Vector3.Distance(p.First.Transform.Position, p.Second) > 5f));
        // Losing a car lowers currentCars only; maxCars keeps the number the train began with.
        Assert.Equal((5, 4), (TrainSetup.maxCars, TrainSetup.currentCars));
    }

    [Fact]
    public void ALostLocomotiveGivesTheWagonsTheirPartyAndRadar()
    {
        using var game = new TestGame();
        var radar = new RadarLog();
        FlightServices.Radar = radar;
        ForcesKit.Road(100);
        var setup = ForcesKit.Train(3);
        game.Step(20);
        // Drops the marks made while the train was set up, so the list holds only those caused by
        // losing the locomotive.
        radar.marked.Clear();
        var hulls = setup.spawnedWagons.Select(c => c.GetComponent<Hull>()!).ToList();
        Assert.Equal(new[] { eParty.enemy, eParty.none, eParty.none, eParty.none }, hulls.Select(h => h.party));
        Assert.Equal(4, TrainSetup.currentCars);
        hulls[0].Bum();
        game.Step(3);
        Assert.All(hulls.Skip(1), h => Assert.Equal(eParty.enemy, h.party));
        Assert.Equal(hulls.Skip(1).Select(h => (h.Transform, eParty.enemy)), radar.marked);
        Assert.Equal(3, TrainSetup.currentCars);
        Assert.False(setup.check);
    }

    [Fact]
    public void ABlockedLocomotiveHoldsTheWholeTrain()
    {
        using var game = new TestGame();
        ForcesKit.Road(100);
        var setup = ForcesKit.Train(2);
        game.Step(18);
        var loco = setup.spawnedWagons[0].Transform;
        // The blocker stands 40 ahead of the locomotive, and 40 frames let the train halt before
        // its positions are taken for the exact comparison.
        var blocker = Skyrift.Tests.Flight.FlightTestKit.Unit("Blocker", at: loco.Position + loco.Forward * 40f);
        blocker.GameObject.AddComponent<BoxCollider>().size = new Vector3(6f, 6f, 2f);
        game.Step(40);
        var held = setup.spawnedWagons.Select(c => c.Transform.Position).ToList();
        game.Step(30);
        Assert.Equal(held, setup.spawnedWagons.Select(c => c.Transform.Position));
    }
}

/// <summary>
/// Keeps target and party in the order of the calls, so a test can compare the whole sequence; type
/// and objective flag are dropped.
/// </summary>
internal sealed class RadarLog : IRadar
{
    public readonly List<(Transform, eParty)> marked = new();

    public void Add(Transform target, eParty party, eRadarType type, bool isObjective) => marked.Add((target, party));
}
