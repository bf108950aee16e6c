/*
 * Plays one pilot's path from candidate to seated crew member by sending Click messages to the
 * airbase's controls, then starts a second game on the same data folder to see what was kept. The
 * steps depend on each other: recruiting fixes the index that training, seating and the later
 * checks use. Local variables carry that index and the pilot's texture number from the first game
 * to the second.
 */
using Skyrift.Airbase;
using Skyrift.Core;
using Skyrift.Missions;
using static Skyrift.Tests.Airbase.HangarTestKit;
using static Skyrift.Tests.Airbase.RosterTests;

namespace Skyrift.Tests.Airbase;

/// <summary>A visit to the pilots through the airbase's own controls that the next start of the game remembers.</summary>
public class RosterRoadTests
{
    [Fact]
    public void RecruitTrainAndSeatAPilotThenAFreshLoadHoldsThem()
    {
        // A new GUID gives the run its own folder, so saves from other tests cannot leak in.
        string dataDir = Path.Combine(Path.GetTempPath(), "skyrift-test-" + Guid.NewGuid().ToString("N"));
        int index, seed;
        try
        {
            using (var game = Base(dataDir: dataDir))
            {
                // Past the tutorial the usual prices apply, so the gold and silver checks below
                // can rely on them.
                TutorialLink.Current.SetStep(TutorialLink.EndTutorialBase);
                Player.SetBuildingsCount(eBuilding.barracks, 3);
                Player.FillGold(100);
                Player.AddSilver(500 - Player.GetSilver());
                Player.Save();
                GameObject.Find("MenuPilots")!.SendMessage("Click");
                game.Step(3);
                var roster = MenuPilots.instance!;
                Assert.Equal(MenuPilots.trainMode, roster.mode);
                // Candidates follow the squadron's own pilots in the button array, so the first
                // one sits at the present pilot count. Once recruited, the pilot holds that same
                // index.
                index = Player.GetPilotsCount();
                var candidate = roster.buttons[index]!.GetComponent<PilotInfoTag>()!;
                // The pilot object does not outlive the first game, so its texture number serves
                // to recognise it after the load.
                seed = candidate.pilot!.textureID;
                Click(candidate.tmB!);
                game.Step(3);
                // The recruit costs 25 of the 100 gold.
                Assert.Equal(75, Player.GetGold());

                Click(roster.buttons[index]!.GetComponent<PilotInfoTag>()!.tmB!);
                var training = Window("PilotTraining");
                Assert.True(training.ActiveSelf);
                training.GetComponentsInChildren<TrainButton>().First(b => b.skill == ePilotSkill.fighterPilot).SendMessage("Click");
                // The recruit already has level 1 in this skill, and the step to level 2 costs 40
                // of the 500 silver.
                Assert.Equal(460, Player.GetSilver());
                training.SetActive(false);

                // The seat buttons are searched among active objects, so the hangar window has to
                // be shown first.
                Window("Hangar").SetActive(true);
                game.Step(3);
                var seat = GameObject.FindObjectOfType<PilotsInPlane>()!.buttons[0];
                seat.SendMessage("Click");
                game.Step(3);
                // Clicking a seat opens the same roster in assign mode, where the button of a card
                // seats its pilot instead of training him.
                Assert.Equal(MenuPilots.assignMode, roster.mode);
                Assert.True(Window("Pilots").ActiveSelf);
                Click(roster.buttons[index]!.GetComponent<PilotInfoTag>()!.tmB!);
                Assert.Equal(index, PlayerPlanes.playerPlane!.GetPilotID(0));
            }
            using (var next = new TestGame(dataDir: dataDir))
            {
                // Mode and nation are set before any read, as this game does not go through Base.
                Player.SetAdvancedMode(true);
                Player.SetNation(eNation.us);
                var pilot = Player.GetPilot(index)!;
                // Level 2 shows that the training was stored as well as the recruit, who came with
                // level 1.
                Assert.Equal((seed, 2), (pilot.textureID, pilot.GetSkill((int)ePilotSkill.fighterPilot)));
                Assert.Equal(index, Player.GetPlayerPlane(0)!.GetPilotID(0));
                Assert.Equal((75, 460), (Player.GetGold(), Player.GetSilver()));
            }
        }
        finally
        {
            if (Directory.Exists(dataDir)) Directory.Delete(dataDir, true);
        }
    }

    // A card's button: the object its caption sits on.
    static void Click(TextMesh caption) => caption.Transform.Parent!.GameObject.SendMessage("Click");
}
