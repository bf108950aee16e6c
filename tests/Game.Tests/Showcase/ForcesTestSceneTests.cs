/*
 * Runs two scenes in which a chase camera goes from subject to subject, and checks each subject
 * while the camera is near it. The step counts follow that tour: train, warships and town vehicles
 * in one scene, parked planes, searchlight and truck in the other. The checks must therefore keep
 * their order, and a changed step count can leave the camera at another subject.
 */
using System.Numerics;
using Skyrift.Core;
using Skyrift.Flight;
using Skyrift.Missions;
using Skyrift.World;

namespace Skyrift.Tests.Showcase;

public class ForcesTestSceneTests
{
    /// <summary>
    /// A small distance stands for being watched; the direction of view is not examined.
    /// </summary>
    static float Watching(Transform subject) => Vector3.Distance(GameObject.Find("ChaseCamera")!.Transform.Position, subject.Position);

    [Fact]
    public void TheWatchHoldsOnTheMovingTrainTheSailingFormationAndTheTownsUnits()
    {
        using var game = new TestGame(SceneNames.ForcesTest);
        game.Step(600);
        // Compares the whole sequence, so the order of the tasks is fixed as well as their kinds.
        Assert.Equal(new[] { eqType.train, eqType.destroyer, eqType.factory, eqType.boat }, Mission.tasks!.Select(t => t.eType));
        var loco = GameObject.FindObjectsOfType<Train>().Single(t => t.locomotive);
        Assert.True(loco.ready);
        Assert.Contains(loco.road, RoadManager.roads);
        // The locomotive is a Train like the cars behind it, so it is included in this count.
        Assert.Equal(TrainSetup.maxCars, GameObject.FindObjectsOfType<Train>().Count);
        // Vector3 is a value type, so this keeps the old place while the train moves on for ten
        // frames.
        var at = loco.Transform.Position;
        game.Step(10);
        Assert.True(Vector3.Distance(at, loco.Transform.Position) > 1f, "the train moves");
        Assert.InRange(Watching(loco.Transform), 0f, 150f);

        // Brings the run to frame 1410 (600 + 10 + 800), when the camera should be at the ships.
        game.Step(800);
        // Ship covers small boats too, so they are filtered out before the three warships are
        // counted.
        var warships = GameObject.FindObjectsOfType<Ship>().Where(s => !s.boat).ToList();
        Assert.Equal(3, warships.Count);
        Assert.All(warships, s => Assert.Equal(eParty.enemy, s.hull!.party));
        Assert.All(warships, s => Assert.NotNull(s.track));
        Assert.All(warships, s => Assert.True(s.GetComponentInChildren<Killwater>()!.center!.rateOverTime > 0f));
        Assert.InRange(Watching(warships[0].Transform), 0f, 400f);
        Assert.All(GameObject.FindObjectsOfType<TrackVehicleBoat>(), b => Assert.NotNull(b.node));

        // Frame 2210 from here, when the camera should have reached the town.
        game.Step(800);
        var town = GameObject.FindObjectsOfType<TrackVehicle>();
        Assert.NotEmpty(town);
        Assert.All(town, v => Assert.Equal(eParty.friend, v.GetComponent<Hull>()!.party));
        Assert.True(Factory.max >= 3);
        Assert.InRange(Watching(town[0].Transform), 0f, 150f);
        Assert.Equal(eMissionOutcome.none, Mission.instance!.outcome);
    }

    [Fact]
    public void TheBaseWatchHoldsOnTheNationsParkedPlanesTheNightSearchlightAndTheLoopTruck()
    {
        using var game = new TestGame(SceneNames.ForcesBaseTest);
        game.Step(700);
        Assert.True(MissionGenerator.nightMission);
        Assert.Contains(Mission.tasks!, t => t.eType == eqType.ourBase);
        // Burnt planes are left out, so the three counted are intact ones.
        var parked = GameObject.FindObjectsOfType<ParkedPlane>().Where(p => !p.burnt).ToList();
        Assert.Equal(3, parked.Count);
        Assert.All(parked, p => Assert.Equal(Player.nation, p.model!.nation));
        Assert.All(parked, p => Assert.Equal(eParty.friend, p.GetComponent<Hull>()!.party));
        Assert.InRange(Watching(parked[0].Transform), 0f, 60f);

        game.Step(800);
        // Single throws unless exactly one unburnt searchlight stands in the scene.
        var light = GameObject.FindObjectsOfType<UnitModel>().Single(m => m.kind == UnitShape.Searchlight && !m.burnt);
        Assert.Contains(light.Transform.Children, c => c.GameObject.Name == "Beam");
        Assert.InRange(Watching(light.Transform), 0f, 60f);

        // Frame 2300 (700 + 800 + 800), the truck's turn in the tour.
        game.Step(800);
        Assert.InRange(Watching(GameObject.FindObjectsOfType<TrackVehicle>()[0].Transform), 0f, 150f);
    }
}
