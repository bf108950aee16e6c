using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Flight;
using Skyrift.Menus;
using Skyrift.Missions;

namespace Skyrift.Airbase;

/// <summary>The commander-skill window: one skill with its level and description, its next level bought with experience or a learn-skill token.</summary>
public sealed class SkillBuyWindow : Component
{
    public eSkills skill;
    public Renderer? icon;
    /// <summary>The level bar: its colour's alpha is level × 0.2.</summary>
    public Renderer? progress;
    public TextMesh? tm, tmD;
    /// <summary>The price; its parent is the price badge.</summary>
    public TextMesh? tmP;
    public GameObject? tokenButton;

    /// <summary>What the window says in basic mode, which earns no experience to learn with.</summary>
    public const string AdvancedOnlyKey = "tSkillsAdvancedOnly";

    protected override void OnEnable() => Print();

    int Level => Player.GetSkill(skill);

    /// <summary>10, 20, 30, 40 and 50 experience for levels 0 to 4, halved while the officer booster runs; 0 at level 5.</summary>
    public int Price => Level > 4 ? 0 : (int)((10 * Level + 10) * (Premium.HasBooster(eBooster.officer) ? 0.5f : 1f));

    public void SetSkill(eSkills s, Material? m)
    {
        skill = s;
        if (icon != null) icon.sharedMaterial = m;
        GameObject.SetActive(true);
        Print();
    }

    public void Print()
    {
        UpgradeBuyWindow.SetLevelBar(progress, Level);
        string key = "tSkillB_" + (int)skill;
        if (tm != null) tm.text = Trl.Get(key);
        if (tmD != null)
        {
            tmD.text = Trl.Get(Trl.Has(key + "_D_paid") ? key + "_D_paid" : key + "_D") + " ";
            tmD.SendMessage("TextChanged");
        }
        int price = Price;
        if (tmP != null)
        {
            tmP.text = price.ToString();
            // Basic mode earns no experience, so it offers no price it could never pay.
            tmP.Transform.Parent?.GameObject.SetActive(price > 0 && !Player.basicMode);
        }
        tokenButton?.SetActive(price > 0 && Premium.HasToken(eToken.learnSkill));
    }

    [MessageReceiver]
    public void Click()
    {
        if (Level > 4) return;
        if (Player.basicMode)
        {
            MessageBox.Show(Trl.Get(AdvancedOnlyKey));
            return;
        }
        int price = Price;
        if (Player.GetExp() < price)
        {
            Radio.MessageBase("NotEnoughReputation");
            MessageBox.Show(Trl.Get("t_NotEnoughReputation"));
            return;
        }
        Player.AddExp(-price);
        Learned();
    }

    [MessageReceiver]
    public void LearnByToken()
    {
        if (Level >= 5 || !Premium.RemoveToken(eToken.learnSkill)) return;
        Learned();
    }

    void Learned()
    {
        Player.AddSkill(skill);
        Print();
        // The skill list beside the window shows the new level at once.
        foreach (var button in GameObject.FindObjectsOfType<SkillButton>())
            if (button.skillBuyWindow == this) button.Print();
        MissionGenerator.ReGenerateReward();
        MissionGenerator.PrintS();
        Premium.LearnSkill();
        Player.Save();
    }
}
