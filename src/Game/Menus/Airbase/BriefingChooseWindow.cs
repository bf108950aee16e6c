using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Missions;
using Skyrift.UI;

namespace Skyrift.Menus;

/// <summary>
/// The mission-type window: defence, attack, naval, the premium mission or a tutorial mission, each with its
/// extra reward. Every seventh finished mission it steps aside and the base campaign is flown.
/// </summary>
public sealed class BriefingChooseWindow : Component
{
    public GameObject? nextWindow;
    public GameObject? premiumButton;
    /// <summary>Entry i shows the extra reward of campaign i.</summary>
    public List<TextMesh?> missionTypeRewards = new();
    public TextMesh? textLabelPremium;
    /// <summary>The line under the training button, which pays no extra reward of its own.</summary>
    public TextMesh? textTraining;
    /// <summary>What each campaign's extra reward is paid in: silver, fuel, experience, gold.</summary>
    static readonly Dictionary<int, string> rewardUnits = new() { [2] = "tRewardSilver", [3] = "tRewardFuel", [4] = "tRewardExp", [5] = "tRewardGold" };
    public List<GameObject?> testCountryButtons = new(), testLocationButtons = new();

    protected override void OnEnable()
    {
        if (textLabelPremium != null)
        {
            textLabelPremium.text = Trl.Get("tPremiumMission_paid");
            textLabelPremium.SendMessage("TextChanged");
        }
        if (Player.finishedMissions % 7 == 0)
        {
            MissionGenerator.SetCampaign(1);
            nextWindow?.SetActive(true);
            GameObject.SetActive(false);
            return;
        }
        for (int i = 0; i < missionTypeRewards.Count; i++)
            if (missionTypeRewards[i] is { } t) t.text = ExtraRewardText(i);
        if (textTraining != null) textTraining.text = Trl.Get("tMissionTrainingReward");
        premiumButton?.SetActive(true);
        foreach (var b in testCountryButtons.Concat(testLocationButtons)) b?.SetActive(false);
    }

    /// <summary>"+70 Silver" and its kin; a campaign without an extra reward (basic mode) says it pays the standard reward.</summary>
    public static string ExtraRewardText(int campaign)
    {
        int extra = MissionGenerator.GetCampaignTypeExtraReward(campaign);
        if (extra <= 0 || !rewardUnits.TryGetValue(campaign, out var unit)) return Trl.Get("tMissionNoExtraReward");
        return "+" + extra.ToString(System.Globalization.CultureInfo.InvariantCulture) + " " + Trl.Get(unit);
    }

    /// <summary>The type buttons: 0 defence, 1 attack, 2 naval, 3 a tutorial mission; then the briefing.</summary>
    [MessageReceiver]
    public void SetMissionType(int type)
    {
        MissionGenerator.SetMissionType(type);
        GameObject.SetActive(false);
        nextWindow?.SetActive(true);
    }

    /// <summary>The premium button: the day's premium campaign, then the briefing.</summary>
    [MessageReceiver]
    public void SetPremiumMission()
    {
        MissionGenerator.SetCampaign(5);
        GameObject.SetActive(false);
        nextWindow?.SetActive(true);
    }

    [MessageReceiver] public void FillTestCountryButtons() { }
    [MessageReceiver] public void FillTestLocationButtons() { }
    [MessageReceiver] public void SetTestMissionCountry(int i) { }
    [MessageReceiver] public void SetTestMissionLocation(int i) { }
}
