/*
 * Checks the static objective counters that missions share. One test fills them and expects
 * Mission.ResetObjectiveCounters to clear them; the others place factories with Counted, step the
 * game past the frame in which a factory registers, and compare Factory.count, the structures
 * still standing, with Factory.max, the number ever counted.
 */
using System.Numerics;
using Skyrift.Flight;
using Skyrift.Missions;

namespace Skyrift.Tests.Missions.Forces;

/// <summary>The objective counters across the missions of one run.</summary>
public class CounterTests
{
    /// <summary>
    /// The Hull sits on the same object as the Factory, so a test can bring the structure down
    /// through Hull.Bum.
    /// </summary>
    static Factory Counted(Vector3 at)
    {
        var go = new GameObject("Structure");
        go.Transform.Position = at;
        go.AddComponent<Hull>().party = eParty.friend;
        return go.AddComponent<Factory>();
    }

    [Fact]
    public void TheMissionStartClearsEveryCounterSoARoadlessConvoyReadsNothing()
    {
        // Nonzero values go in first; from zero, the test would pass even if the reset did
        // nothing.
        using var game = new TestGame();
        (ConvoySetup.currentCars, ConvoySetup.maxCars, TrainSetup.currentCars, TrainSetup.maxCars) = (2, 5, 3, 6);
        (Factory.count, Factory.max, Skyrift.World.Bridge.count, RoadVehicle.startTime) = (1, 4, 1, 7f);
        Mission.ResetObjectiveCounters();
        var convoy = new GameObject("Convoy").AddComponent<ConvoySetup>();
        convoy.cars.Add(Templates.Get("VEHICLES/Truck")!);
        game.Step(2);
        Assert.Equal((0, 0, 0, 0), (ConvoySetup.currentCars, ConvoySetup.maxCars, TrainSetup.currentCars, TrainSetup.maxCars));
        Assert.Equal((0, 0, 0, 0f), (Factory.count, Factory.max, Skyrift.World.Bridge.count, RoadVehicle.startTime));
    }

    [Fact]
    public void TwoFactoriesOfOneFrameCountTwoAndALateOneKeepsTheOthers()
    {
        using var game = new TestGame();
        Mission.ResetObjectiveCounters();
        var a = Counted(Vector3.Zero);
        Counted(new Vector3(50f, 0f, 0f));
        game.Step(3);
        Assert.Equal((2, 2), (Factory.count, Factory.max));
        // The late factory must add to the totals, 2 + 1 = 3, and not start the count again from
        // 1.
        Counted(new Vector3(100f, 0f, 0f));
        game.Step(3);
        Assert.Equal((3, 3), (Factory.count, Factory.max));
        a.GetComponent<Hull>()!.Bum();
        game.Step(1);
        // A loss lowers the count alone, from 3 to 2, while the maximum stays at 3.
        Assert.Equal((2, 3), (Factory.count, Factory.max));
    }

    [Fact]
    public void AFactoryGoneBeforeFrame3IsNeverSubtracted()
    {
        using var game = new TestGame();
        Mission.ResetObjectiveCounters();
        Counted(Vector3.Zero);
        var early = Counted(new Vector3(50f, 0f, 0f));
        // After one frame the factory has not registered yet. Were its removal subtracted all the
        // same, the count would end at 0 and not at 1.
        game.Step(1);
        GameObject.Destroy(early.GameObject);
        game.Step(3);
        Assert.Equal((1, 1), (Factory.count, Factory.max));
    }
}
