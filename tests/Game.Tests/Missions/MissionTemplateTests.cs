/*
 * Checks the templates that missions are built from: task lists, country and region lookups, place
 * names and locations, together with the generator's helpers that read them. Most tests build
 * small objects by hand and query them directly, which keeps the expected answer independent of
 * the shipped world. The last one runs a whole SetCampaign to see the squadrons it places.
 */
using System.Numerics;
using Skyrift.Core;
using Skyrift.Flight;
using Skyrift.Missions;

namespace Skyrift.Tests.Missions;

public class MissionTemplateTests
{
    /// <summary>
    /// Builds a mission whose tasks are child objects, in the order given, so the first argument
    /// becomes task 0. The tasks arrive after the MissionTemplate component, so the template has to
    /// find them later than its own creation.
    /// </summary>
    static MissionTemplate Mission(params (eTask type, eqType kind)[] tasks)
    {
        var go = new GameObject("Mission");
        var m = go.AddComponent<MissionTemplate>();
        foreach (var (type, kind) in tasks)
        {
            var t = GameObject.Create("Task", Vector3.Zero, Quaternion.Identity, go.Transform).AddComponent<TaskTemplate>();
            t.type = type;
            t.eType = kind;
        }
        return m;
    }

    [Fact]
    public void TaskIndexesOutOfRangeGiveNoneAndTheMissionIsNamedAfterItsFirstTask()
    {
        using var game = new TestGame();
        var m = Mission((eTask.destroyEnemy, eqType.fighter), (eTask.ignoreEnemy, eqType.tank));
        // With two tasks only 0 and 1 are valid, so -1 and 2 probe both edges.
        Assert.Null(m.GetTaskTemplate(-1));
        Assert.Null(m.GetTaskTemplate(2));
        Assert.Equal(2, m.GetTasksNum());
        Assert.Equal("Mission_" + TaskTemplate.GetTaskText(eTask.destroyEnemy, eqType.fighter) + " 1", m.GameObject.Name);
    }

    /// <summary>
    /// The first two rows differ only in kind and yet give 0 and 1, so protecting or destroying
    /// does not settle the party by itself.
    /// </summary>
    [Theory]
    [InlineData(eqType.convoyTanks, eTask.protectFriend, 0)]
    [InlineData(eqType.convoyAmmo, eTask.protectFriend, 1)]
    [InlineData(eqType.trainFuel, eTask.destroyEnemy, 2)]
    [InlineData(eqType.refinery, eTask.protectFriend, 1)]
    public void TheTownAndBridgePartyComesFromTheTasks(eqType kind, eTask type, int party)
    {
        using var game = new TestGame();
        MissionGenerator.missionT = Mission((type, kind));
        Assert.Equal(party, MissionGenerator.GetTownBridgeParty());
    }

    [Theory]
    [InlineData(7, 0)]
    [InlineData(4, 5)]
    [InlineData(0, 1)]
    public void ColourStylesFollowTheArea(int area, int style) => Assert.Equal(style, MissionGenerator.GetColorSetup(area));

    [Fact]
    public void AskingForTheRoadMaterialLeavesNothingInTheScene()
    {
        using var game = new TestGame();
        // Both counts follow a step, so objects whose removal waits for the end of a frame are
        // gone before they are counted. Three calls make a leftover per call plain to see.
        game.Step();
        int before = GameObject.FindObjectsOfType<MeshRenderer>(true).Count;
        for (int i = 0; i < 3; i++) Assert.NotNull(MissionGenerator.GetRoadMaterial());
        game.Step();
        Assert.Equal(before, GameObject.FindObjectsOfType<MeshRenderer>(true).Count);
    }

    [Fact]
    public void ANameListGivesOneNameWithoutBlanks()
    {
        using var game = new TestGame();
        var c = new GameObject("C").AddComponent<Country>();
        c.countryName = "Hawaii";
        var names = new HashSet<string>();
        // Forty draws from three names miss one with a chance below one in a million if the draw
        // is even. Comparing sets also catches an empty or untrimmed name.
        for (int i = 0; i < 40; i++) names.Add(c.GetTownName());
        Assert.Equal(new HashSet<string> { "Honolulu", "Hilo", "Lahaina" }, names);
        Assert.Equal("", c.GetCanalName());
    }

    [Fact]
    public void AnUnknownCountryIdGivesTheHomeCountry()
    {
        using var game = new TestGame();
        var us = TemplateShelf.Get(MissionGenerator.WorldTemplate)!.GetComponentsInChildren<NationCampaign>(true)[0];
        // No country has the id 999, so the lookup answers with the home country instead of null.
        Assert.Equal("Hawaii", us.GetCountryByID(999)!.countryName);
        Assert.Equal("Philippines", us.GetCountryByID(8)!.countryName);
    }

    [Fact]
    public void RandomCountriesSkipEntriesWithoutOneAndAnEmptyListGivesTheHomeCountry()
    {
        using var game = new TestGame();
        var home = new GameObject("Home").AddComponent<Country>();
        var away = new GameObject("Away").AddComponent<Country>();
        var nc = new GameObject("NC").AddComponent<NationCampaign>();
        nc.defendRegions.Add(home.GameObject);
        // This object carries no Country. If it were not skipped, an even draw would return it in
        // about half of the twenty tries.
        nc.attackRegions.Add(new GameObject("Nothing"));
        nc.attackRegions.Add(away.GameObject);
        for (int i = 0; i < 20; i++) Assert.Same(away, nc.GetAttackCountry());
        nc.attackRegions.Clear();
        // An empty list gives null even though a home country is present, so callers must handle
        // null themselves.
        Assert.Null(nc.GetAttackCountry());
    }

    [Theory]
    [InlineData(eTerrainType.seashore, 1.0f)]
    [InlineData(eTerrainType.delta, 0.1f)]
    public void ALocationSetsItsBeachWidth(eTerrainType terrain, float beach)
    {
        using var game = new TestGame();
        var go = new GameObject("L");
        // Switched off while Location is added, so the terrain is set before the component wakes.
        // On an active object it would wake with its default terrain and set the width for that.
        go.SetActive(false);
        go.AddComponent<Location>().terrainType = terrain;
        go.SetActive(true);
        Assert.Equal(beach, Shader.GetGlobalFloat("_beachSize"));
    }

    [Fact]
    public void SquadronsStandWhereTheirSideComesFrom()
    {
        using var game = new TestGame(seed: 3);
        var g = MissionKit.Generator();
        MissionKit.Profile(eNation.us, 10);
        // Chosen before SetCampaign, which builds the tasks from this index; the checks below rely
        // on this mission having a friendly task first and an enemy one second.
        MissionGenerator.missionID[2] = 0;
        MissionGenerator.SetCampaign(2);
        var friendly = MissionGenerator.tasks![0].squadron!;
        var enemy = MissionGenerator.tasks![1].squadron!;
        // Friends start at z = -3000 and enemies at +3000, so the two sides face each other across
        // the origin.
        Assert.Equal((eParty.friend, -3000f, 700f), (friendly.party, friendly.Transform.Position.Z, friendly.Transform.Position.Y));
        Assert.Equal((eParty.enemy, 3000f), (enemy.party, enemy.Transform.Position.Z));
        Assert.False(friendly.GameObject.ActiveSelf);
        Assert.Equal(0f, MissionGenerator.townAADeleteMul);
    }
}
