using Skyrift.Airbase;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Flight;
using Skyrift.UI;

namespace Skyrift.Missions;

public sealed partial class Mission
{
    /// <summary>The completion window's reward lines by position.</summary>
    public const int GoldLine = 0, SilverLine = 1, FuelLine = 2, ExpLine = 3, SecondaryLine = 4, SecondaryExpLine = 5,
        HardcoreLine = 6, PremiumLine = 7, BaseCostLine = 8, RewardLines = 9;
    public const int SecondarySilver = 50, SecondaryExp = 5, HardcoreExp = 10;

    /// <summary>The reward was paid; a second claim pays nothing.</summary>
    public bool claimed { get; private set; }

    static int[] Rewards => MissionGenerator.reward;
    static int PremiumPart => MissionGenerator.IsPremiumMission() ? MissionGenerator.GetPremiumMissionOrModeGoldReward() : 0;

    /// <summary>Fills the completion window; the secondary bonus joins the rewards that the claim pays.</summary>
    public void Print()
    {
        bool advanced = Player.advancedMode, hardcore = MUI_data.Get(eCheck.hardcoreMode);
        if (!advanced && Line(GoldLine) is { } first)
            for (int i = 1; i < reward.Length; i++)
                if (reward[i]) reward[i]!.color = first.color;
        if (textLabelPremium) textLabelPremium!.text = Trl.Get("tRewardPremium_paid");
        for (int i = 0; i <= PremiumLine; i++) Write(i, 0);
        Write(ExpLine, Rewards[(int)eCash.exp]);
        Write(FuelLine, Rewards[(int)eCash.fuel]);
        Write(SilverLine, Rewards[(int)eCash.silver]);
        Write(GoldLine, Rewards[(int)eCash.gold] - PremiumPart - (!advanced && hardcore ? MissionGenerator.GetHardcoreMode_basicModeGoldReward() : 0));
        if (MissionGenerator.IsPremiumMission()) Write(PremiumLine, PremiumPart);
        if (hardcore && advanced)
        {
            Write(ExpLine, Rewards[(int)eCash.exp] - HardcoreExp);
            Write(HardcoreLine, HardcoreExp);
        }
        else if (hardcore) Write(HardcoreLine, MissionGenerator.GetHardcoreMode_basicModeGoldReward());
        if (secondaryCompleted)
        {
            if (advanced)
            {
                Write(SecondaryLine, SecondarySilver);
                Write(SecondaryExpLine, SecondaryExp);
                Rewards[(int)eCash.silver] += SecondarySilver;
                Rewards[(int)eCash.exp] += SecondaryExp;
            }
            else
            {
                int gold = MissionGenerator.GetSecondaryReward_basicModeGold();
                Write(SecondaryLine, gold);
                Rewards[(int)eCash.gold] += gold;
            }
        }
        if (advanced && Line(BaseCostLine) is { } cost) cost.text = "-" + Player.BaseCost();
        NameBonusCurrencies(advanced);
        StackPaidLines(advanced);
    }

    // The secondary bonus pays silver in advanced mode and gold in basic, the hard mode bonus experience or gold; their
    // labels say which, as the currency lines do.
    void NameBonusCurrencies(bool advanced)
    {
        Rename(SecondaryLine, advanced ? "tRewardSecondarySilver" : "tRewardSecondaryGold");
        Rename(HardcoreLine, advanced ? "tRewardHardcoreExp" : "tRewardHardcoreGold");
    }

    void Rename(int line, string key)
    {
        if (Line(line)?.Transform.Parent?.Find("Label")?.GameObject.GetComponent<Translate>() is not { } label) return;
        label.oryginalText = key;
        label.TranslateText();
    }

    // A line that pays nothing is left out and the others close up from the top, so that a basic-mode player does
    // not read a column of zeros for currencies the mode has not got; gold and upkeep keep their own rules.
    void StackPaidLines(bool advanced)
    {
        int shownLines = 0;
        for (int i = 0; i < reward.Length; i++)
        {
            if (Line(i) is not { } amount || amount.Transform.Parent is not { } row) continue;
            bool shown = i switch
            {
                GoldLine => PaysBaseGold,
                BaseCostLine => advanced,
                _ => amount.text != "0",
            };
            if (i != GoldLine && i != BaseCostLine) row.GameObject.SetActive(shown);
            if (shown) row.LocalPosition = row.LocalPosition with { Y = Scenes.MissionWindows.RewardTop - shownLines++ * Scenes.MissionWindows.RewardStep };
        }
        if (Line(GoldLine)?.Transform.Parent?.Parent is { } window) Scenes.MissionWindows.FitCompletion(window, shownLines);
    }

    /// <summary>Shows the gold line in basic mode, or when the mission pays more gold than its premium part.</summary>
    [MessageReceiver]
    public void Condition_IsBaseGoldReward(ShowWhenScriptConditionResult result) => result.ret = PaysBaseGold;

    bool PaysBaseGold => Player.basicMode || Rewards[(int)eCash.gold] > PremiumPart;

    /// <summary>Shows the base running cost line only in advanced mode, the only mode that pays upkeep and writes the line.</summary>
    [MessageReceiver]
    public void Condition_IsAdvancedMode(ShowWhenScriptConditionResult result) => result.ret = Player.advancedMode;

    /// <summary>Settles the mission in the profile and the airbase's records, saves, posts the totals and leaves; once.</summary>
    public void ClaimMissionReward()
    {
        if (claimed || outcome != eMissionOutcome.completed) return;
        claimed = true;
        log.Info("ClaimMissionReward");
        Player.EndMission();
        if (MissionGenerator.IsPremiumMission()) Premium.FinishedPremiumMission();
        Premium.EndMission(solo);
        var airbase = IMissionEndProgress.Current;
        airbase.AchievementsEndMission(solo);
        airbase.DailyRewardFinishedMission();
        airbase.MechanicShowNoDamagedPlanesText();
        if (Tutorial.IsFinished()) PlaneSteering.ApplyPlanesHP();
        Player.Save();
        var user = UserDetails.Instance;
        IOnlineServices.Current.UpdateProfilePostRequest(user?.teamMatchWon ?? 0, user?.totalKills ?? 0, user?.flyingTime ?? 0);
        Leave();
    }

    TextMesh? Line(int i) => i < reward.Length && reward[i] ? reward[i] : null;

    void Write(int line, int amount)
    {
        if (Line(line) is { } text) text.text = amount.ToString();
    }
}
