/*
 * Works out what the current mission pays and writes it, with the briefing, into the scene's
 * texts. ReGenerateReward fills the shared reward array, indexed by eCash, and Print only shows
 * what that array holds, so amounts must be computed before printing, as UpdateRewards does.
 * campaignID must be set before either step, because it selects the extra.
 */
using Skyrift.Core;
using Skyrift.UI;

namespace Skyrift.Missions;

public sealed partial class MissionGenerator
{
    /// <summary>The four rewards of the current mission by campaign, game mode, hardcore switch and skills.</summary>
    public static void ReGenerateReward()
    {
        var r = reward;
        int extra = GetCampaignTypeExtraReward(campaignID);
        bool hardcore = MUI_data.Get(eCheck.hardcoreMode);
        if (Player.advancedMode)
        {
            // Plain assignment restarts from the base amounts, so repeated calls do not pile up
            // extras.
            r[(int)eCash.gold] = 10;
            r[(int)eCash.silver] = 200;
            r[(int)eCash.fuel] = 250;
            r[(int)eCash.exp] = 10;
            switch (campaignID)
            {
                case 2: r[(int)eCash.silver] += extra; break;
                case 3: r[(int)eCash.fuel] += extra; break;
                case 4: r[(int)eCash.exp] += extra; break;
                case 5: r[(int)eCash.gold] += extra; break;
            }
            if (hardcore) r[(int)eCash.exp] += 10;
            // Skills add per level: campaign 2 with missionSilver at 2 gives 200 + 70 + 60 = 330
            // silver.
            r[(int)eCash.silver] += 30 * Player.GetSkill(eSkills.missionSilver);
            r[(int)eCash.fuel] += 50 * Player.GetSkill(eSkills.missionFuel);
            r[(int)eCash.exp] += 2 * Player.GetSkill(eSkills.missionExp);
        }
        else
        {
            // Only gold is written in this branch; campaign 5 with hardcore gives 15 + 20 + 5 =
            // 40.
            r[(int)eCash.gold] = 15;
            if (campaignID == 5) r[(int)eCash.gold] += extra;
            if (hardcore) r[(int)eCash.gold] += GetHardcoreMode_basicModeGoldReward();
        }
    }

    public void GenerateReward() => ReGenerateReward();

    public void UpdateRewards()
    {
        GenerateReward();
        Print();
    }

    /// <summary>The extra a campaign adds, shown beside each mission type.</summary>
    public static int GetCampaignTypeExtraReward(int campID)
    {
        // Tested before the mode, because campaign 5 adds gold in both modes while the others add
        // only in advanced mode.
        if (campID == 5) return GetPremiumMissionOrModeGoldReward();
        if (!Player.advancedMode) return 0;
        return campID switch { 2 => 70, 3 => 100, 4 => 5, _ => 0 };
    }

    public static int GetPremiumMissionOrModeGoldReward() =>
        Player.advancedMode ? 10 + 3 * Player.GetSkill(eSkills.missionGold) : 20;

    public static int GetHardcoreMode_basicModeGoldReward() => 5;

    public static int GetSecondaryReward_basicModeGold() => 2;

    public static bool IsPremiumMission() => campaignID == 5;

    /// <summary>Writes the mission text and the rewards into the scene's texts; nothing without the main text.</summary>
    public void Print()
    {
        if (text == null) return;
        text.text = GetBriefing();
        log.Info("Text 0: " + text.text);
        if (missionText != null) missionText.text = GetBriefing();
        log.Info("Text 1: " + (missionText?.text ?? ""));
        if (text.GameObject.ActiveInHierarchy) text.GameObject.SendMessage("TextChanged");
        // Text i shows reward slot i; a short array or an unset text is skipped.
        for (int i = 3; i >= 0; i--)
            if (i < textReward.Length && textReward[i] != null) textReward[i]!.text = reward[i].ToString();
        if (Player.basicMode)
        {
            string gold = reward[(int)eCash.gold].ToString();
            if (textReward.Length > 4 && textReward[4] != null) textReward[4]!.text = gold;
            if (rewardText != null) rewardText.text = gold;
        }
    }

    /// <summary>
    /// Does nothing while no generator instance exists.
    /// </summary>
    public static void PrintS() => instance?.Print();
}
