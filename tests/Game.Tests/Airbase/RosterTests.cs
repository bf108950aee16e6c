/*
 * Drives the pilot roster and the training window through recruiting, training and seat
 * assignment, and checks prices, refusals and messages. Tests prepare Player and the tutorial
 * step, then Open shows the roster, applies a mode and runs frames until its cards exist; Card and
 * Candidates pick cards from the button array. Several choices travel through static fields:
 * PilotsInPlane holds the wanted role and seat, and TrainButton holds the pilot to train. They
 * have to be set before the window or button that uses them is driven.
 */
using Skyrift.Airbase;
using Skyrift.Core;
using Skyrift.Menus;
using Skyrift.Missions;
using Skyrift.UI;
using static Skyrift.Tests.Airbase.HangarTestKit;

namespace Skyrift.Tests.Airbase;

/// <summary>The pilot roster in its three modes and the training window, driven in the airbase.</summary>
public class RosterTests
{
    /// <summary>
    /// Looks the window up in the menu's own list rather than among active objects, so a hidden
    /// window is found too. An unknown name makes First throw.
    /// </summary>
    internal static GameObject Window(string name) => BaseMenu.instance!.allWIndowsHide!.objectToHide.First(w => w!.Name == name + "Window")!;

    /// <summary>Shows the roster, puts it in a mode and lets it build its cards.</summary>
    internal static MenuPilots Open(TestGame game, Action<MenuPilots> mode)
    {
        // The window is activated before the mode is applied, and three frames then pass so that
        // the cards exist when the caller asks for them.
        var window = Window("Pilots");
        window.SetActive(true);
        var roster = window.GetComponent<MenuPilots>()!;
        mode(roster);
        game.Step(3);
        return roster;
    }

    /// <summary>
    /// For the squadron's own pilots the button index equals the pilot index in Player. A slot
    /// without a card fails the test here.
    /// </summary>
    static PilotInfoTag Card(MenuPilots roster, int index) => roster.buttons[index]!.GetComponent<PilotInfoTag>()!;

    /// <summary>
    /// Own pilots fill the first slots, so candidates start at the pilot count, and empty slots are
    /// dropped. The query is lazy: after a recruit a new call skips one slot more and no longer
    /// includes the hired pilot.
    /// </summary>
    static IEnumerable<PilotInfoTag> Candidates(MenuPilots roster) =>
        roster.buttons.Skip(Player.GetPilotsCount()).Where(b => b).Select(b => b!.GetComponent<PilotInfoTag>()!);

    // The box wraps its text over lines.
    static string BoxText() => MessageBox.instance!.tm!.text.Trim().Replace("\n", " ");

    /// <summary>
    /// Two barracks are full at ten pilots. Gold is plentiful, so the refusal can only be about
    /// room, and neither the count nor the gold may change.
    /// </summary>
    [Fact]
    public void FullBarracksRefuseARecruitEvenWithGold()
    {
        using var game = Base();
        TutorialLink.Current.SetStep(TutorialLink.EndTutorialBase);
        Player.SetBuildingsCount(eBuilding.barracks, 2);
        while (Player.GetPilotsCount() < 10) Player.CreateAndAddPilot(ePilotSkill.gunner);
        Player.FillGold(500);
        var roster = Open(game, r => r.Recruit());
        Candidates(roster).First().Click();
        Assert.Equal(Trl.Get("t_NotEnoughBarracks"), BoxText());
        Assert.Equal((10, 500), (Player.GetPilotsCount(), Player.GetGold()));
    }

    /// <summary>
    /// The price still reads 25, yet with zero gold the recruit succeeds and gold stays at 0
    /// instead of falling below it. The hired pilot must be the very object the card showed, placed
    /// at the end of the squadron.
    /// </summary>
    [Fact]
    public void AtTheRecruitStepAPlayerWithoutGoldRecruitsForFree()
    {
        using var game = Base();
        TutorialLink.Current.SetStep((int)eTutorial.recruitPilots);
        Player.SetBuildingsCount(eBuilding.barracks, 3);
        Player.AddGold(-Player.GetGold());
        var roster = Open(game, r => r.Train());
        int pilots = Player.GetPilotsCount();
        var fighter = Candidates(roster).First(c => c.pilot!.GetSkill((int)ePilotSkill.fighterPilot) == 1);
        Assert.Equal(25, fighter.pilot!.RecruitPrice());
        fighter.Click();
        Assert.Equal((pilots + 1, 0), (Player.GetPilotsCount(), Player.GetGold()));
        Assert.Same(fighter.pilot, Player.GetPilot(pilots));
    }

    /// <summary>
    /// Roles repeat in steps of four, so six candidates take roles 0, 1, 2, 3, 0, 1. Hiring the
    /// first one must not reshuffle the pilots or portraits of the rest.
    /// </summary>
    [Fact]
    public void CandidatesTakeTheRolesInTurnAndKeepTheirFacesAfterARecruit()
    {
        using var game = Base();
        TutorialLink.Current.SetStep(TutorialLink.EndTutorialBase);
        Player.SetBuildingsCount(eBuilding.barracks, 3);
        Player.FillGold(500);
        var roster = Open(game, r => r.Recruit());
        int count = roster.pilotsToRecruit!.Count;
        Assert.InRange(count, 4, 6);
        // A candidate's role is the position of the first skill that stands at level 1.
        var roles = roster.pilotsToRecruit.Select(p => Array.IndexOf(p!.skills!, 1)).ToList();
        Assert.Equal(Enumerable.Range(0, count).Select(k => k % 4), roles);
        Assert.All(Candidates(roster), c => Assert.Equal(MenuPilots.recruitMode, c.mode));
        // The squadron's own pilots are not for hire.
        Assert.All(roster.buttons.Take(Player.GetPilotsCount()), Assert.Null);
        // The first candidate is left out because he is about to be hired. ToList takes the
        // snapshot now; without it the lazy query would be read only after the recruit.
        var before = Candidates(roster).Skip(1).Select(c => (c.pilot, c.portrait!.sharedMaterial)).ToList();
        Candidates(roster).First().Click();
        game.Step(2);
        var after = Candidates(roster).Select(c => (c.pilot, c.portrait!.sharedMaterial)).ToList();
        Assert.Equal(before, after);
        // A hired candidate leaves an empty slot instead of being removed from the list, so the
        // others keep their positions.
        Assert.Null(roster.pilotsToRecruit[0]);
    }

    /// <summary>
    /// Four pilots cover the cases: a gunner already in the plane on the stand, a gunner seated in
    /// another plane, a fighter pilot and a free gunner. Only the two gunners outside this plane
    /// are listed, the free one first although he was created last.
    /// </summary>
    [Fact]
    public void AGunnerSeatListsGunnersReadyOnesFirstAndNeverTheCrewOfTheStandPlane()
    {
        using var game = Base();
        var plane = PlayerPlanes.playerPlane!;
        plane.InitPilots();
        // Empties the squadron so that only the pilots created below can turn up in the list.
        Player.SetPilotsArray(null);
        int seated = Player.CreateAndAddPilot(ePilotSkill.gunner);
        plane.SetPilot(0, seated);
        var other = new PlayerPlane { prefabID = plane.prefabID };
        other.InitPilots();
        Player.AddPlayerPlane(other);
        int elsewhere = Player.CreateAndAddPilot(ePilotSkill.gunner);
        other.SetPilot(0, elsewhere);
        int fighter = Player.CreateAndAddPilot(ePilotSkill.fighterPilot);
        int ready = Player.CreateAndAddPilot(ePilotSkill.gunner);
        PilotsInPlane.pilotType = ePilotSkill.gunner;
        var roster = Open(game, r => r.Assign());
        // The button index says nothing about the place on screen, so cards are sorted by
        // position, top to bottom and then left to right, to get the order a player reads.
        var listed = roster.buttons.Select((b, i) => (b, i)).Where(x => x.b).OrderByDescending(x => x.b!.Transform.Position.Y).ThenBy(x => x.b!.Transform.Position.X).Select(x => x.i);
        Assert.Equal(new[] { ready, elsewhere }, listed);
        Assert.DoesNotContain(fighter, listed);
        Assert.Equal(Trl.Get("tAssign"), Card(roster, ready).tmB!.text);
    }

    /// <summary>
    /// The only fighter pilot already sits in this plane and is therefore not offered, which leaves
    /// the list empty and the notice shown. A second, unseated fighter pilot fills the list and
    /// hides it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASeatWhoseOnlyPilotSitsThereSaysWhyTheListIsEmpty(bool anotherFighter)
    {
        using var game = Base();
        var plane = PlayerPlanes.playerPlane!;
        plane.InitPilots();
        Player.SetPilotsArray(null);
        plane.SetPilot(0, Player.CreateAndAddPilot(ePilotSkill.fighterPilot));
        if (anotherFighter) Player.CreateAndAddPilot(ePilotSkill.fighterPilot);
        PilotsInPlane.pilotType = ePilotSkill.fighterPilot;
        var roster = Open(game, r => r.Assign());
        Assert.Equal(!anotherFighter, roster.noPilotForSeat!.ActiveSelf);
        if (!anotherFighter) Assert.Equal(Trl.Get("tNoPilotForSeat"), roster.noPilotForSeat.GetComponent<TextMesh>()!.text.Replace("\n", " "));
        // The window names the plane whose seat it fills.
        var line = roster.showInAssignMode.Single();
        Assert.True(line.ActiveSelf);
        Assert.Equal(Trl.GetFormat("tSeatOfPlane", plane.GetPlaneName()), line.GetComponent<TextMesh>()!.text);
        // Both lines belong to assign mode, so changing the mode of the open window has to hide
        // them.
        roster.Train();
        game.Step(3);
        Assert.False(roster.noPilotForSeat.ActiveSelf);
        Assert.False(line.ActiveSelf);
    }

    [Fact]
    public void AfterARecruitTheWheelScrollsTheRosterANotchAtATime()
    {
        using var game = Base();
        TutorialLink.Current.SetStep(TutorialLink.EndTutorialBase);
        Player.SetBuildingsCount(eBuilding.barracks, 5);
        Player.FillGold(500);
        while (Player.GetPilotsCount() < 8) Player.CreateAndAddPilot(ePilotSkill.gunner);
        var roster = Open(game, r => r.Train());
        Candidates(roster).First().Click();
        game.Step(3);
        var scroll = roster.GetComponentInChildren<MUI_Scroll>()!;
        float shown = scroll.Transform.LocalPosition.Y;
        Assert.True(shown > 0f, "a recruit shows the candidates below the pilots");
        // Turns the wheel for a single frame and returns where the list then stands. A positive
        // axis lowers the local Y, and an equal negative one must bring it back.
        float Wheel(float axis)
        {
            // The script feeds the axis only on the next frame and zero on the others, so the
            // second step lets the list settle without scrolling it again.
            int frame = game.Frame + 1;
            game.Script = (input, f) => input.MouseWheel = f == frame ? axis : 0f;
            game.Step(2);
            return scroll.Transform.LocalPosition.Y;
        }
        float up = Wheel(0.1f);
        Assert.True(up < shown, "one notch up scrolls back towards the first pilots");
        Assert.Equal(shown, Wheel(-0.1f), 3);
    }

    /// <summary>
    /// In basic mode a click only explains itself: the price object is hidden, and the skill level
    /// and the silver stay as they were.
    /// </summary>
    [Fact]
    public void BasicModeTrainingShowsNoSilverPriceAndSaysItBelongsToAdvancedMode()
    {
        using var game = Base(advanced: false);
        int silver = Player.GetSilver();
        TrainButton.pilot = Player.GetPilot(0) as Pilot;
        var window = Window("PilotTraining");
        window.SetActive(true);
        game.Step(2);
        var button = window.GetComponentsInChildren<TrainButton>().First(b => b.skill == ePilotSkill.gunner);
        Assert.False(button.tmP!.Transform.Parent!.GameObject.ActiveSelf);
        Assert.Contains(window.GetComponentsInChildren<Translate>(), t => t.oryginalText == TrainButton.AdvancedOnlyKey);
        int level = TrainButton.pilot!.GetSkill((int)ePilotSkill.gunner);
        button.Click();
        Assert.Equal(Trl.Get(TrainButton.AdvancedOnlyKey), BoxText());
        Assert.Equal((level, silver), (TrainButton.pilot.GetSkill((int)ePilotSkill.gunner), Player.GetSilver()));
    }

    /// <summary>
    /// The pilot sits in another plane at first. A refused assignment must leave him there, while a
    /// valid one has to empty the old seat, so that he never holds both.
    /// </summary>
    [Fact]
    public void AnAssignmentMovesThePilotIntoTheSeatAndASeatThePlaneLacksIsRefused()
    {
        using var game = Base();
        var plane = PlayerPlanes.playerPlane!;
        plane.InitPilots();
        int seats = plane.pilotsI!.Length;
        var other = new PlayerPlane { prefabID = plane.prefabID };
        other.InitPilots();
        Player.AddPlayerPlane(other);
        int pilot = Player.CreateAndAddPilot(ePilotSkill.fighterPilot);
        other.SetPilot(0, pilot);
        PilotsInPlane.pilotType = ePilotSkill.fighterPilot;
        // Seats count from 0, so the array length is the first index the plane does not have.
        PilotsInPlane.seat = seats;
        var roster = Open(game, r => r.Assign());
        Card(roster, pilot).Click();
        Assert.Equal(pilot, other.GetPilotID(0));
        PilotsInPlane.seat = 0;
        Card(roster, pilot).Click();
        // The value -1 marks an empty seat.
        Assert.Equal((-1, pilot), (other.GetPilotID(0), plane.GetPilotID(0)));
        Assert.False(Window("Pilots").ActiveSelf);
        Assert.True(Window("Hangar").ActiveSelf);
    }

    /// <summary>
    /// The first argument is the level of the player's cost skill. Untrained pilots pay 200; five
    /// cost levels take off a quarter, giving 150, and the coach halves that to 75. Level 1 costs
    /// 40, level 4 costs 100, and level 5 has nothing left to buy.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0, 200)]
    [InlineData(5, false, 0, 150)]
    [InlineData(5, true, 0, 75)]
    [InlineData(0, false, 1, 40)]
    [InlineData(0, false, 4, 100)]
    [InlineData(0, false, 5, 0)]
    public void TrainingPrices(int trainingCosts, bool coach, int level, int price)
    {
        using var game = Base();
        for (int i = 0; i < trainingCosts; i++) Player.AddSkill(eSkills.trainingCosts);
        if (coach) Premium.AddBooster(eBooster.coach, 60);
        var pilot = new Pilot();
        // The third field of the saved text is the fighter level, the skill with index 0, so the
        // case's level goes there.
        pilot.LoadFromString($"1234|0|{level}|0|0|0|-1|-1|");
        TrainButton.pilot = pilot;
        // The window is never shown here, so the search has to include inactive children.
        var button = Window("PilotTraining").GetComponentsInChildren<TrainButton>(true).First(b => b.skill == ePilotSkill.fighterPilot);
        Assert.Equal(price, button.Price());
    }

    /// <summary>
    /// The step from level 4 to 5 costs 100 of the 1000 silver. The second click must change
    /// nothing, as level 5 is the highest.
    /// </summary>
    [Fact]
    public void TrainingSpendsSilverAndLevelFiveEndsIt()
    {
        using var game = Base();
        Player.AddSilver(1000 - Player.GetSilver());
        var pilot = new Pilot();
        pilot.LoadFromString("1234|0|4|0|0|0|-1|-1|");
        // The pilot joins before the roster opens, so that a card is built for him.
        Player.AddPilot(pilot);
        var roster = Open(game, r => r.Train());
        Card(roster, Player.GetPilotIndex(pilot)).Click();
        var window = Window("PilotTraining");
        Assert.True(window.ActiveSelf);
        Assert.False(roster.GameObject.ActiveSelf);
        var button = window.GetComponentsInChildren<TrainButton>().First(b => b.skill == ePilotSkill.fighterPilot);
        button.Click();
        Assert.Equal((5, 900), (pilot.GetSkill(0), Player.GetSilver()));
        Assert.False(button.tmP!.Transform.Parent!.GameObject.ActiveSelf);
        button.Click();
        Assert.Equal((5, 900), (pilot.GetSkill(0), Player.GetSilver()));
        Assert.Equal(Trl.Get("tSkill_0_D") + " 85%", button.tmD!.text);
    }

    /// <summary>
    /// The same click has two outcomes. After the tutorial, zero silver brings a message and no
    /// training; at the training step the missing silver is supplied and spent, so the level rises
    /// to 1 and silver ends at 0.
    /// </summary>
    [Fact]
    public void TrainingWithoutSilverSaysSoAndAtTheTrainingStepTheSilverIsGiven()
    {
        using var game = Base();
        Player.AddSilver(-Player.GetSilver());
        TrainButton.pilot = Player.GetPilot(0) as Pilot;
        var button = Window("PilotTraining").GetComponentsInChildren<TrainButton>(true).First(b => b.skill == ePilotSkill.gunner);
        TutorialLink.Current.SetStep(TutorialLink.EndTutorialBase);
        button.Click();
        Assert.Equal(Trl.Get("t_NoSilver"), BoxText());
        Assert.Equal(0, TrainButton.pilot!.GetSkill((int)ePilotSkill.gunner));
        TutorialLink.Current.SetStep((int)eTutorial.trainPilots);
        button.Click();
        Assert.Equal((1, 0), (TrainButton.pilot.GetSkill((int)ePilotSkill.gunner), Player.GetSilver()));
    }

    /// <summary>
    /// Values do not grow in proportion to the level: skill 0 gives 25% at level 1 but 85% at level
    /// 5, not 125%. Skill 4 has no percentage and gives an empty text at the levels tried.
    /// </summary>
    [Theory]
    [InlineData(0, "0%", "25%", "85%")]
    [InlineData(1, "0%", "14%", "70%")]
    [InlineData(2, "0%", "33%", "85%")]
    [InlineData(3, "0%", "19%", "67%")]
    [InlineData(4, "", "", "")]
    public void SkillValues(int skill, string level0, string level1, string level5) =>
        Assert.Equal((level0, level1, level5), (TrainButton.GetSkillValueText(skill, 0), TrainButton.GetSkillValueText(skill, 1), TrainButton.GetSkillValueText(skill, 5)));
}
