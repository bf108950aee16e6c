/*
 * Checks how placeholders turn into ground units. Objectives sets the mission template that
 * decides the side of a town unit, and Placeholder creates a TownVehicle or BaseVehicle with its
 * fields already filled. The tests then step a few frames and look through Units for the result.
 * Mission template, nations and the night flag are static, so they are set before the game steps.
 */
using System.Numerics;
using Skyrift.Core;
using Skyrift.Flight;
using Skyrift.Missions;

namespace Skyrift.Tests.Missions.Forces;

public class GroundUnitTests
{
    /// <summary>
    /// Builds a MissionTemplate with one TaskTemplate child for each pair and makes it the
    /// generator's current mission. It also initialises ArmyManager, so a test that does without
    /// objectives has to do that itself.
    /// </summary>
    internal static void Objectives(params (eTask, eqType)[] tasks)
    {
        ArmyManager.Init();
        var go = new GameObject("Mission");
        var m = go.AddComponent<MissionTemplate>();
        foreach (var (type, kind) in tasks)
        {
            var t = GameObject.Create("Task", Vector3.Zero, Quaternion.Identity, go.Transform).AddComponent<TaskTemplate>();
            (t.type, t.eType) = (type, kind);
        }
        MissionGenerator.missionT = m;
    }

    /// <summary>
    /// The object is inactive while the component is added and set up, so the component wakes only
    /// when its fields are filled. On an active object it could start with default values.
    /// </summary>
    static GameObject Placeholder<T>(Vector3 at, Action<T> setUp) where T : Component, new()
    {
        var go = new GameObject("Placeholder");
        go.Transform.Position = at;
        go.SetActive(false);
        setUp(go.AddComponent<T>());
        go.SetActive(true);
        return go;
    }

    static List<Hull> Units() => GameObject.FindObjectsOfType<Hull>();

    /// <summary>
    /// A fighter objective names no side on the ground, so no unit appears. Something to protect
    /// gives a friendly unit and a train to destroy an enemy one. In the last row both kinds occur,
    /// and the protected storage decides although the enemy convoy is listed first.
    /// </summary>
    public static TheoryData<(eTask, eqType)[], eParty> Sides => new()
    {
        { new[] { (eTask.destroyEnemy, eqType.fighter) }, eParty.none },
        { new[] { (eTask.protectFriend, eqType.factory) }, eParty.friend },
        { new[] { (eTask.destroyEnemy, eqType.train) }, eParty.enemy },
        { new[] { (eTask.destroyEnemy, eqType.convoyFuel), (eTask.protectFriend, eqType.storage) }, eParty.friend },
    };

    [Theory]
    [MemberData(nameof(Sides))]
    public void ATownUnitTakesTheSideTheObjectivesName((eTask, eqType)[] objectives, eParty party)
    {
        using var game = new TestGame();
        Player.SetNation(eNation.us);
        MissionGenerator.enemyNation = eNation.ger;
        Objectives(objectives);
        var placeholder = Placeholder<TownVehicle>(new Vector3(10f, 0f, 10f), t => t.type = eqType.tank);
        game.Step(4);
        // A destroyed object converts to false, so this asserts that the town placeholder has
        // removed itself.
        Assert.False(placeholder);
        var units = Units().Where(h => h.GameObject.Name != "Mission").ToList();
        if (party == eParty.none)
        {
            Assert.Empty(units);
            return;
        }
        var unit = Assert.Single(units);
        Assert.Equal(party, unit.party);
        Assert.False(unit.isObjective);
        // Without a track the unit must simply stand in the town, so it may not keep the component
        // that drives along roads.
        Assert.Null(unit.GetComponent<RoadVehicle>());
    }

    [Fact]
    public void ANightOnlyUnitGoesBeforeItsRoutineInADayMission()
    {
        using var game = new TestGame();
        MissionGenerator.nightMission = false;
        // With this objective a town unit would normally appear as a friend, so an empty scene can
        // only come from the night-only flag.
        Objectives((eTask.protectFriend, eqType.factory));
        var placeholder = Placeholder<TownVehicle>(Vector3.Zero, t => (t.type, t.spawnAtNightOnly) = (eqType.spotlight_AA, true));
        game.Step(5);
        Assert.False(placeholder);
        Assert.Empty(Units());
    }

    [Fact]
    public void AtTheAirbaseABaseUnitIsTheHiddenPlaceholdersChildAndSpawnsOnce()
    {
        using var game = new TestGame();
        Player.SetNation(eNation.en);
        ArmyManager.Init();
        var placeholder = Placeholder<BaseVehicle>(new Vector3(5f, 0f, 5f), b => b.type = eqType.static_aa);
        placeholder.AddComponent<MeshRenderer>();
        game.Step(5);
        var unit = Assert.Single(Units());
        // Unlike a town placeholder, this one stays in the scene as the unit's parent, and only
        // its renderer is switched off.
        Assert.Same(placeholder.Transform, unit.Transform.Parent);
        Assert.Equal(eParty.friend, unit.party);
        Assert.False(placeholder.GetComponent<MeshRenderer>()!.Enabled);
        // Switching the placeholder off and on again must not spawn a second unit.
        placeholder.SetActive(false);
        game.Step(1);
        placeholder.SetActive(true);
        game.Step(6);
        Assert.Single(Units());
    }

    [Fact]
    public void AFollowerOnATrackIsAddedWhenThePlaceholderNamesOne()
    {
        using var game = new TestGame();
        Objectives((eTask.destroyEnemy, eqType.factory));
        var track = ForcesKit.Loop<Track>(new Vector3(0f, 0f, 50f), new Vector3(50f, 0f, 50f), new Vector3(50f, 0f, 0f));
        Placeholder<TownVehicle>(Vector3.Zero, t => (t.type, t.track) = (eqType.truck, track));
        game.Step(5);
        Assert.Same(track, Units().Single().GetComponent<TrackVehicle>()!.track);
    }
}
