/*
 * Plays airbase visits on a prepared profile and checks which adviser's message box opens, what it
 * says and what an answer changes. `Base` sets mode, nation and tutorial step, runs the test's
 * set-up and only then loads the airbase, so the scene starts with those changes in place. Tests
 * step frames with `NextBox`, compare `Shown` with the translated text and reply through `Answer`.
 * Player and message box state is reached through statics, so a saving check disposes its first
 * game before a second one opens the same folder.
 */
using Skyrift.Airbase;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Menus;
using Skyrift.Scenes;

namespace Skyrift.Tests.Airbase;

/// <summary>The mechanic, the nurse and the fuel dealer speaking after the airbase has faded in.</summary>
public class AdvisersTests
{
    /// <summary>Frames within which every adviser has had his turn (the fade, the longest delay and a margin).</summary>
    const int TurnFrames = 400;

    /// <summary>
    /// The game must exist before the static player calls, and `setUp` runs after `ResetValues`,
    /// which would otherwise come after the test's own changes. Anything the airbase's arrival
    /// guard might alter has to be set after this method returns.
    /// </summary>
    static TestGame Base(Action setUp, bool advanced = true, int seed = 1234, string? dataDir = null)
    {
        var game = new TestGame(seed: seed, dataDir: dataDir);
        Player.SetAdvancedMode(advanced);
        Player.SetNation(eNation.us);
        Player.ResetValues();
        TutorialLink.Current.SetStep(TutorialLink.EndTutorialBase);
        setUp();
        game.Engine.Scenes.LoadNow(SceneNames.Base);
        return game;
    }

    static string Shown() => Flat(MessageBox.instance!.tm!.text);

    /// <summary>
    /// Line breaks and repeated spaces fold into single spaces, so wrapping in the box does not
    /// affect a comparison as long as both sides pass through here.
    /// </summary>
    static string Flat(string text) => string.Join(' ', text.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries));

    /// <summary>Steps until a box opens; false when none did.</summary>
    static bool NextBox(TestGame game)
    {
        // A box that is already open counts at once, without a step, so a test looking for a
        // second box must answer the first one before calling again.
        for (int i = 0; i < TurnFrames; i++)
        {
            if (MessageBox.IsOpen()) return true;
            game.Step();
        }
        return false;
    }

    /// <summary>Yes or No on a question; No presses OK on a plain box.</summary>
    static void Answer(bool yes)
    {
        // Index 1 is Yes. For No, an active index 2 shows that the box is a question; otherwise
        // the plain box's OK at index 0 is pressed.
        var buttons = MessageBox.instance!.buttons;
        (yes ? buttons[1] : buttons[2]!.ActiveSelf ? buttons[2] : buttons[0])!.SendMessage("Click");
        Assert.False(MessageBox.IsOpen());
    }

    [Fact]
    public void AfterAMissionTheMechanicSaysAllPlanesAreFineOnceAndThenStaysSilent()
    {
        using var game = Base(() => IMissionEndProgress.Current.MechanicShowNoDamagedPlanesText());
        Assert.True(NextBox(game));
        Assert.Equal(Flat(Trl.Get("t_MechanicAllPlanesOK")), Shown());
        Answer(false);
        Assert.False(NextBox(game));

        // Loading the airbase again without a new request shows that the first visit used the
        // request up.
        game.Engine.Scenes.LoadNow(SceneNames.Base);
        Assert.False(NextBox(game));
    }

    [Theory]
    [InlineData(1, "t_MechanicPlaneDamaged")]
    [InlineData(2, "t_MechanicPlanesDamaged")]
    public void TheMechanicCountsTheDamagedPlanes(int damaged, string key)
    {
        using var game = Base(() => { });
        // After the airbase's guard, which repairs a plane when none could fly.
        for (int i = 0; i < damaged; i++) Player.GetPlayerPlane(i)!.HP = 1;
        Assert.Equal(damaged, Mechanic.GetDamagedPlanesCount());
        Assert.True(NextBox(game));
        Assert.Equal(Flat(Trl.Get(key)), Shown());
    }

    [Fact]
    public void WithASurgeonTheNurseHealsThreeWoundedPilotsAndTheHealingIsSaved()
    {
        string dataDir = Path.Combine(Path.GetTempPath(), "skyrift-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var game = Base(() =>
                   {
                       // Gunners: the airbase's guard heals a wounded pilot only for a seat of the first flyable plane.
                       for (int i = 0; i < 3; i++) ((Pilot)Player.GetPilot(Player.CreateAndAddPilot(ePilotSkill.gunner))!).Hurt();
                       Premium.AddBooster(eBooster.surgeon, 60);
                   }, dataDir: dataDir))
            {
                // Still three after loading, so the healing seen below happens with the nurse's
                // turn and not on arrival.
                Assert.Equal(3, Nurse.GetWoundedPilotsCount());
                Assert.True(NextBox(game));
                Assert.Equal(Flat(Trl.Get("t_NurseSurgeon")), Shown());
                Assert.Equal(0, Nurse.GetWoundedPilotsCount());
            }
            // The first game is disposed by now; this one reads the same folder, and mode and
            // nation are chosen again before the pilots are counted.
            using (new TestGame(dataDir: dataDir))
            {
                Player.SetAdvancedMode(true);
                Player.SetNation(eNation.us);
                Assert.Equal(0, Nurse.GetWoundedPilotsCount());
            }
        }
        finally
        {
            if (Directory.Exists(dataDir)) Directory.Delete(dataDir, true);
        }
    }

    /// <summary>
    /// The cases sit on the steps of the offer: 6000 sells 5000, while one unit less sells only
    /// 4000. Each offer leaves at least 1000 in stock, as 1500 - 500 does.
    /// </summary>
    [Theory]
    [InlineData(6000, 5000, 15)]
    [InlineData(5999, 4000, 14)]
    [InlineData(2000, 1000, 5)]
    [InlineData(1500, 500, 2)]
    public void TheDealerOffersByTheFuelInStock(int fuel, int amount, int gold) =>
        Assert.Equal((amount, gold), FuelExchange.Offer(fuel));

    [Fact]
    public void BelowFifteenHundredFuelThereIsNoOffer() => Assert.Null(FuelExchange.Offer(1499));

    /// <summary>
    /// `AddFuel` takes a difference, so the stock ends at `fuel` whatever the profile held before;
    /// the difference is negative when it held more.
    /// </summary>
    static Action Stock(int fuel) => () =>
    {
        Player.finishedMissions = 5;
        Player.SetBuildingsCount(eBuilding.fuelTank, 6);
        Player.AddFuel(fuel - Player.GetFuel());
    };

    // The dealer comes one visit in four: the first seed at which he does is then fixed for the other checks.
    static int SeedWithOffer()
    {
        // Each seed gets a new game with 1500 fuel, the lowest stock that draws an offer. A seed
        // found here is only good for visits that make the same random draws, so callers use the
        // same `Base` and `Stock` set-up.
        for (int seed = 1; seed < 64; seed++)
        {
            using var game = Base(Stock(1500), seed: seed);
            if (NextBox(game)) return seed;
        }
        throw new InvalidOperationException("the dealer never came");
    }

    [Fact]
    public void WithFifteenHundredFuelAnAcceptedSaleIsSavedAtOnceAndWith1499HeStaysAway()
    {
        int seed = SeedWithOffer();
        string dataDir = Path.Combine(Path.GetTempPath(), "skyrift-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Declared outside the first game so that the amount before the sale can still be
            // compared after the restart.
            int gold;
            using (var game = Base(Stock(1500), seed: seed, dataDir: dataDir))
            {
                Assert.True(NextBox(game));
                Assert.Equal(Flat(Trl.GetFormat("t_MechanicSellFuelQuestion", "500", "2")), Shown());
                gold = Player.GetGold();
                Answer(true);
                game.Step(2);
                // 1500 - 500 = 1000 fuel, paid with 2 gold.
                Assert.Equal(1000, Player.GetFuel());
                Assert.Equal(gold + 2, Player.GetGold());
            }
            using (new TestGame(dataDir: dataDir))
            {
                Player.SetAdvancedMode(true);
                Player.SetNation(eNation.us);
                Assert.Equal(1000, Player.GetFuel());
                Assert.Equal(gold + 2, Player.GetGold());
            }
            // Same seed as the successful visit, so the one unit of fuel below the limit is what
            // keeps him away.
            using (var poorer = Base(Stock(1499), seed: seed))
                Assert.False(NextBox(poorer));
        }
        finally
        {
            if (Directory.Exists(dataDir)) Directory.Delete(dataDir, true);
        }
    }

    [Fact]
    public void AnsweringNoToTheDealerChangesNothing()
    {
        using var game = Base(Stock(1500), seed: SeedWithOffer());
        Assert.True(NextBox(game));
        int gold = Player.GetGold();
        Answer(false);
        // The same two frames as after an accepted sale, so a change that arrives late would be
        // seen here too.
        game.Step(2);
        Assert.Equal(1500, Player.GetFuel());
        Assert.Equal(gold, Player.GetGold());
    }

    [Fact]
    public void InBasicModeNoneOfTheThreeSpeaks()
    {
        using var game = Base(() =>
        {
            Stock(6000)();
            Player.GetPlayerPlane(0)!.HP = 1;
            IMissionEndProgress.Current.MechanicShowNoDamagedPlanesText();
        }, advanced: false);
        Assert.False(NextBox(game));
    }

    [Fact]
    public void AnAdviserWaitsWhileAnAirbaseWindowIsOpen()
    {
        using var game = Base(() => Player.GetPlayerPlane(0)!.HP = 1);
        game.Step(2);
        // The search includes inactive objects because the window is closed on arrival, and
        // `Single` fails unless there is exactly one.
        var window = GameObject.FindObjectsOfType<StructuresMenu>(true).Single().GameObject;
        window.SetActive(true);
        Assert.False(NextBox(game));
        window.SetActive(false);
        // The damage message still comes once the window closes, so waiting delays the adviser's
        // turn and does not lose it.
        Assert.True(NextBox(game));
        Assert.Equal(Flat(Trl.Get("t_MechanicPlaneDamaged")), Shown());
    }
}
