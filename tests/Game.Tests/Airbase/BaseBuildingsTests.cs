/*
 * Checks the base buildings in two settings: in the airbase, where owned levels decide which
 * pieces show and what a row costs, and in missions, where surplus pieces are destroyed. Airbase
 * tests get their game from the `HangarTestKit` import; mission tests start a bare `TestGame` and
 * set `Mission.on`, and some also set the generator's location, before creating pieces. Levels
 * live in the static `Player`, so they are set after the game is created. Destruction takes effect
 * over frames, so those tests step before counting.
 */
using Skyrift.Airbase;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Missions;
using Skyrift.Scenes;
using static Skyrift.Tests.Airbase.HangarTestKit;

namespace Skyrift.Tests.Airbase;

/// <summary>The base buildings: the pieces shown by level, the rows' prices, caps and bars, and the build action.</summary>
public class BaseBuildingsTests
{
    /// <summary>
    /// Inactive objects are searched too, because the rows belong to a window that is closed on
    /// arrival.
    /// </summary>
    static BuildingTag Row(eBuilding kind) =>
        GameObject.FindObjectsOfType<BuildingTag>(true).First(t => t.type == kind);

    /// <summary>
    /// Hidden pieces are found but not counted, unlike `GetTotalBuildingsCount`, which reports them
    /// whether shown or not.
    /// </summary>
    static int ShownPieces(eBuilding kind) =>
        GameObject.FindObjectsOfType<BaseStructure>(true).Count(p => p.type == kind && p.GameObject.ActiveInHierarchy);

    [Fact]
    public void TheAirbaseShowsAsManyPiecesAsTheOwnedLevelsAndAtLeastSixBalloonsAndGuns()
    {
        using var game = Base();
        Player.SetBuildingsCount(eBuilding.hangar, 3);
        Player.SetBuildingsCount(eBuilding.aa, 6);
        Player.SetBuildingsCount(eBuilding.baloon, 0);
        BaseStructures.Apply();
        Assert.Equal(3, ShownPieces(eBuilding.hangar));
        Assert.Equal(6, ShownPieces(eBuilding.aa));
        Assert.Equal(0, ShownPieces(eBuilding.baloon));
        // No balloon is shown at level 0, yet at least six are still registered, so the total does
        // not depend on the owned level.
        Assert.True(BaseStructures.GetTotalBuildingsCount(eBuilding.baloon) >= 6);
        Assert.True(BaseStructures.GetTotalBuildingsCount(eBuilding.aa) >= 6);
    }

    /// <summary>
    /// The cases fit 20% more per owned level, half price with the builder and 5% off per skill
    /// point. Level 5 gives 100 x 2 = 200, the builder brings that to 100, and level 1 with one
    /// point gives 100 x 1.2 x 0.95 = 114.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0, 100)]
    [InlineData(5, false, 0, 200)]
    [InlineData(5, true, 0, 100)]
    [InlineData(0, false, 2, 90)]
    [InlineData(1, false, 1, 114)]
    public void ARowPricesByLevelBuilderAndSkill(int level, bool builder, int skill, int price)
    {
        using var game = Base();
        Player.SetBuildingsCount(eBuilding.hangar, level);
        for (int i = 0; i < skill; i++) Player.AddSkill(eSkills.raiseStructureCosts);
        if (builder) Premium.AddBooster(eBooster.builder, 60);
        var row = Row(eBuilding.hangar);
        // A base price of 100 replaces the row's own, so the expected prices read as percentages.
        row.price = 100;
        Assert.Equal(price, row.Price());
    }

    [Fact]
    public void ABalloonRowAtSixOfSixHidesItsButtonAndNeverLowersTheSavedLevel()
    {
        using var game = Base();
        int pieces = BaseStructures.GetTotalBuildingsCount(eBuilding.baloon);
        Player.SetBuildingsCount(eBuilding.baloon, pieces);
        var row = Row(eBuilding.baloon);
        row.Print();
        Assert.False(row.btn!.ActiveSelf);
        Assert.StartsWith(pieces + "/" + pieces + "x ", row.tmN!.text);
        // A saved level above the number of pieces must survive printing; clamping it to the total
        // would take levels from the profile.
        Player.SetBuildingsCount(eBuilding.baloon, pieces + 3);
        row.Print();
        Assert.Equal(pieces + 3, Player.GetBuildingsCount(eBuilding.baloon));
        Player.SetBuildingsCount(eBuilding.baloon, pieces - 1);
        row.Print();
        Assert.True(row.btn!.ActiveSelf);
    }

    [Fact]
    public void WithoutARegisterTheCountIsZeroAndNoLevelIsLowered()
    {
        // No airbase is loaded here, so no pieces are registered. Treating the total of 0 as a cap
        // would wipe the saved level of 4.
        using var game = new TestGame();
        Player.SetAdvancedMode(true);
        Player.SetNation(eNation.us);
        Player.SetBuildingsCount(eBuilding.aa, 4);
        Assert.Equal(0, BaseStructures.GetTotalBuildingsCount(eBuilding.aa));
        var row = new GameObject("Row").AddComponent<BuildingTag>();
        row.type = eBuilding.aa;
        row.Print();
        BaseStructures.Apply();
        Assert.Equal(4, Player.GetBuildingsCount(eBuilding.aa));
    }

    /// <summary>
    /// With two workshops, one repair leaves the bar at 0 rather than at half; it fills at the
    /// second.
    /// </summary>
    [Theory]
    [InlineData(1, 0f)]
    [InlineData(2, 1f)]
    public void TheWorkshopBarFillsOnlyWhenEveryWorkshopHasBeenUsed(int repairs, float fill)
    {
        using var game = Base();
        Player.SetBuildingsCount(eBuilding.workshop, 2);
        Player.repairsDone = repairs;
        Assert.Equal(fill, BuildingTag.Fill(eBuilding.workshop));
    }

    [Fact]
    public void InAHomeBaseMissionThePieceAboveTheOwnedLevelIsDestroyed()
    {
        using var game = new TestGame();
        Player.SetAdvancedMode(true);
        Player.SetNation(eNation.us);
        Player.SetBuildingsCount(eBuilding.hangar, 2);
        Mission.on = true;
        // Three pieces against level 2: the first two lie within the level and the third is above
        // it.
        var pieces = Enumerable.Range(0, 3).Select(i => new GameObject("Hangar" + i).AddComponent<BaseStructure>()).ToList();
        game.Step(2);
        // A component converts to false once destroyed, which is what these checks read.
        Assert.True(pieces[0] && pieces[1]);
        Assert.False(pieces[2]);
    }

    /// <summary>
    /// Null stands for the player's own base. The count is taken before any frame runs, so it
    /// includes pieces above the owned level that are still to be removed.
    /// </summary>
    static int PiecesAtLocation(string? location)
    {
        Mission.on = true;
        MissionGenerator.locationPrefab = location == null ? BaseLocation.GetBaseLocationPrefab() : Templates.Get(location);
        var go = new GameObject("BaseBuildings");
        // The object stays inactive until `inLocation` is set, so the component does not become
        // active with the flag still unset.
        go.SetActive(false);
        go.AddComponent<BaseBuildings>().inLocation = true;
        go.SetActive(true);
        return GameObject.FindObjectsOfType<BaseStructure>().Count(p => p.type == eBuilding.hangar);
    }

    [Fact]
    public void TheOwnBaseLocationKeepsThePiecesOfTheOwnedLevelsAndOtherLocationsHoldNone()
    {
        using var game = new TestGame();
        Player.SetAdvancedMode(true);
        Player.SetNation(eNation.us);
        Player.SetBuildingsCount(eBuilding.hangar, 2);
        // More than two pieces exist at first; two frames later only those of the owned level are
        // left.
        Assert.True(PiecesAtLocation(null) > 2);
        game.Step(2);
        Assert.Equal(2, GameObject.FindObjectsOfType<BaseStructure>().Count(p => p.type == eBuilding.hangar));
        // The first location's buildings are cleared, with a frame for the destruction, so they
        // cannot be counted in the second case.
        foreach (var piece in GameObject.FindObjectsOfType<BaseBuildings>()) GameObject.Destroy(piece.GameObject);
        game.Step();

        Assert.Equal(0, PiecesAtLocation("MISSIONS/LOCATION_0"));
        game.Step(2);
        // In another location the `BaseBuildings` component itself goes as well.
        Assert.Empty(GameObject.FindObjectsOfType<BaseBuildings>());
    }

    [Fact]
    public void TheOwnBaseLocationOfAMissionStandsTheOwnedPiecesOnItsTerrain()
    {
        using var game = new TestGame();
        Player.SetAdvancedMode(true);
        Player.SetNation(eNation.us);
        Player.SetBuildingsCount(eBuilding.fuelTank, 3);
        Mission.on = true;
        MissionGenerator.locationPrefab = BaseLocation.GetBaseLocationPrefab();
        Templates.Instantiate(MissionGenerator.locationPrefab!.Id, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
        game.Step(6);
        var tanks = GameObject.FindObjectsOfType<BaseStructure>().Where(p => p.type == eBuilding.fuelTank).ToList();
        Assert.Equal(3, tanks.Count);
        // The count alone would accept tanks placed far below the ground, so the height is checked
        // too.
        Assert.All(tanks, t => Assert.True(t.Transform.Position.Y > -100f));
    }

    [Fact]
    public void BuildingPaysRaisesSavesAndAFreshLoadKeepsTheLevel()
    {
        string dataDir = Path.Combine(Path.GetTempPath(), "skyrift-test-" + Guid.NewGuid().ToString("N"));
        int level;
        try
        {
            using (var game = Base(dataDir: dataDir))
            {
                var row = Row(eBuilding.hangar);
                // Activating the row's parent opens the structures window, as the next check
                // confirms.
                row.Transform.Parent!.GameObject.SetActive(true);
                Assert.True(StructuresMenu.isOpen);
                level = Player.GetBuildingsCount(eBuilding.hangar);
                // The difference sets silver to exactly one purchase, so paying must leave 0.
                Player.AddSilver(row.Price() - Player.GetSilver());
                row.btn!.SendMessage("Click");
                Assert.Equal(level + 1, Player.GetBuildingsCount(eBuilding.hangar));
                Assert.Equal(0, Player.GetSilver());
                Assert.Equal(level + 1, ShownPieces(eBuilding.hangar));

                // The second build is called with no silver left: the level stays and a message
                // box opens instead.
                row.Build();
                Assert.Equal(level + 1, Player.GetBuildingsCount(eBuilding.hangar));
                Assert.True(Skyrift.Menus.MessageBox.IsOpen());
            }
            using (new TestGame(dataDir: dataDir))
            {
                Player.SetAdvancedMode(true);
                Player.SetNation(eNation.us);
                Assert.Equal(level + 1, Player.GetBuildingsCount(eBuilding.hangar));
                Assert.Equal(0, Player.GetSilver());
            }
        }
        finally
        {
            if (Directory.Exists(dataDir)) Directory.Delete(dataDir, true);
        }
    }
}
