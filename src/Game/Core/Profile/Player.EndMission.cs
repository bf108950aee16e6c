/*
 * Closes a finished mission on the profile and sets up the tutorial missions. EndMission moves the
 * campaign on, spends the tokens used, then books fuel, rewards and upkeep through the Add
 * methods, which in basic mode let only gold through. PlayTutorialMission picks its setup by the
 * same tutorial index that AdvanceCampaign moves. EndMission does not save after its last step.
 */
namespace Skyrift.Core;

public sealed partial class Player
{
    /// <summary>
    /// Settles the profile when a mission's reward is claimed: campaign counters, spent assist tokens,
    /// sortie fuel, the four rewards, the upkeep, healing and free workshops.
    /// </summary>
    public static void EndMission()
    {
        AdvanceCampaign();
        finishedMissions = CashMath.AddFloored(finishedMissions, 1);
        SpendAssistTokens();
        Generator.ResetTokens();
        Generator.MissionFinished();

        // The sortie is paid before the reward is added, so fuel won in this mission does not help
        // to cover it.
        int fuel = GetFuelAmountForPlanes();
        log.Info("Player.EndMission() - deduct fuel:" + fuel);
        AddFuel(-fuel);

        var reward = Generator.reward;
        if (reward[(int)eCash.exp] > 0) AddExp(reward[(int)eCash.exp]);
        if (reward[(int)eCash.fuel] > 0) AddFuel(reward[(int)eCash.fuel]);
        if (reward[(int)eCash.silver] > 0) AddSilver(reward[(int)eCash.silver]);
        if (reward[(int)eCash.gold] > 0) AddGold(reward[(int)eCash.gold]);

        // Upkeep comes after the silver reward, so that reward can pay for it.
        AddSilver(-BaseCost());
        HealAll();
        // HasFreeWorkshops compares this count with the workshop level, so zero frees them all.
        repairsDone = 0;
    }

    static void AdvanceCampaign()
    {
        var run = RunStateLink.Current;
        var server = AccountServerLink.Current;
        switch (run.campaignMode)
        {
            case CampaignMode.Offensive:
                // The index is raised before the call, so the server receives the new value, as in
                // the next two cases.
                server.UpdateCampaignModePostRequest(0, "Offensive", 1, ++run.offensiveMissionIndex);
                break;
            case CampaignMode.Defensive:
                server.UpdateCampaignModePostRequest(1, "Defensive", 1, ++run.deffensiveMissionIndex);
                break;
            case CampaignMode.Naval:
                server.UpdateCampaignModePostRequest(2, "Naval", 1, ++run.navalMissionIndex);
                break;
            case CampaignMode.Tutorial:
                // The index runs 0, 1, 2, 3 and back to 0. The save here happens before the index
                // moves and before EndMission books fuel and rewards, so it holds none of them.
                if (run.tutorialMissionIndex <= 2)
                {
                    TutorialLink.Current.SetStep(TutorialLink.EndTutorialBase);
                    Save();
                    run.tutorialMissionIndex++;
                }
                else if (run.tutorialMissionIndex == 3)
                {
                    run.tutorialMissionIndex = 0;
                }
                server.UpdateCampaignModePostRequest(3, "Training", 1, run.tutorialMissionIndex);
                break;
        }
    }

    /// <summary>
    /// Reads the flags from the generator, so it has to run before EndMission calls
    /// Generator.ResetTokens.
    /// </summary>
    static void SpendAssistTokens()
    {
        var g = Generator;
        (bool used, Airbase.eToken token)[] flags =
        [
            (g.bombersAssist, Airbase.eToken.callBombers), (g.fightersAssist, Airbase.eToken.callFighters),
            (g.usePlane1, Airbase.eToken.usePlane1), (g.usePlane2, Airbase.eToken.usePlane2),
            (g.usePlane3, Airbase.eToken.usePlane3), (g.usePlane4, Airbase.eToken.usePlane4),
            (g.useKamikaze, Airbase.eToken.useKamikaze),
        ];
        foreach (var (used, token) in flags)
            if (used) Airbase.Premium.RemoveToken(token);
    }

    /// <summary>Prepares the profile for the next guided tutorial mission.</summary>
    public static void PlayTutorialMission()
    {
        log.Info("finished missions: " + finishedMissions);
        // Indexes 1 and 2 only set a step and a mission type, then return. Index 0, and a value
        // without a case such as 3, goes on to the starter set below.
        switch (RunStateLink.Current.tutorialMissionIndex)
        {
            case 2:
                TutorialLink.Current.SetStep(TutorialLink.ActivateSteering3);
                Generator.SetMissionType(0);
                return;
            case 1:
                TutorialLink.Current.SetStep(TutorialLink.ActivateSteering2);
                Generator.SetMissionType(1);
                return;
            case 0:
                TutorialLink.Current.SetStep(TutorialLink.ActivateSteering);
                break;
        }
        Generator.InitTutorialMission();
        // Must come before MakeStarterSet, which clears planes and pilots; swapped, the owned set
        // would be lost.
        KeepOwnedSetAside();
        MakeStarterSet();
    }
}
