/*
 * Checks that ships, a train and looping trucks allocate no memory while they move. Each test
 * builds its scene, then calls Bytes, which lets the game run for a while before it measures. The
 * class belongs to the MeasuresAllocations collection, whose tests xUnit does not run in parallel
 * with each other.
 */
using System.Numerics;
using Skyrift.Flight;
using Skyrift.Missions;

namespace Skyrift.Tests.Missions.Forces;

/// <summary>Moving forces allocate nothing a frame once they are under way.</summary>
[Collection(MeasuresAllocations.Name)]
public class ForcesAllocationTests
{
    /// <summary>
    /// The given frames run unmeasured, so what units allocate while they start up stays out of the
    /// result; only the 600-frame runs afterwards are measured.
    /// </summary>
    static long Bytes(TestGame game, int frames)
    {
        game.Step(frames);
        return Allocations.Fewest(() => game.Step(600));
    }

    [Fact]
    public void AFormationWithWakesSailsWithoutAllocating()
    {
        using var game = new TestGame();
        ForcesKit.Loop<TrackBoat>(new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 2000f), new Vector3(2000f, 0f, 2000f), new Vector3(2000f, 0f, 0f)).enemyShip = true;
        for (int i = 0; i < 3; i++) Templates.Instantiate("SHIPS/Destroyer", new Vector3(i * 50f, 0f, -300f), Quaternion.Identity);
        Assert.Equal(0, Bytes(game, 1800));
    }

    [Fact]
    public void ATrainAndLoopVehiclesDriveWithoutAllocating()
    {
        using var game = new TestGame();
        ForcesKit.Road(300);
        var train = Templates.Instantiate("TRAINS/Train", new Vector3(0f, 0f, 20f), Quaternion.Identity)!;
        train.SendMessage("SetParty", eParty.enemy);
        var loop = ForcesKit.Loop<Track>(new Vector3(500f, 0f, 0f), new Vector3(500f, 0f, 200f), new Vector3(700f, 0f, 200f), new Vector3(700f, 0f, 0f));
        for (int i = 0; i < 4; i++)
        {
            var car = Templates.Instantiate("VEHICLES/Truck", new Vector3(500f, 0f, i * 40f), Quaternion.Identity)!;
            // Sent before the TrackVehicle is added, so that the truck follows the loop and not a
            // road. The message is a string that must match the receiver's method name exactly.
            car.SendMessage("DestroyRoadVechicle");
            car.AddComponent<TrackVehicle>().track = loop;
        }
        Assert.Equal(0, Bytes(game, 300));
    }
}
