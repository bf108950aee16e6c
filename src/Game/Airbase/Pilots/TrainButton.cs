using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Flight;
using Skyrift.Menus;
using Skyrift.Missions;

namespace Skyrift.Airbase;

/// <summary>
/// One skill in the training window: its name, what it does at the pilot's level, and the silver price of
/// the next level. The button's own colour grows stronger with the level; level 5 ends training.
/// </summary>
public sealed partial class TrainButton : Component
{
    sealed class Store
    {
        public Pilot? pilot;
    }

    /// <summary>The pilot being trained, chosen by his roster card.</summary>
    public static Pilot? pilot { get => Runtime.Context<Store>().pilot; set => Runtime.Context<Store>().pilot = value; }

    /// <summary>What training says in basic mode: crews train through their plane's crew upgrade there.</summary>
    public const string AdvancedOnlyKey = "tTrainingAdvancedOnly";

    public ePilotSkill skill;
    public TextMesh? tn, tm, tmD, tmP;
    /// <summary>Optional: shows the trained pilot's portrait.</summary>
    public Renderer? portrait;

    int Level => pilot?.GetSkill((int)skill) ?? 0;

    protected override void OnEnable() => Print();

    public void Print()
    {
        int level = Level;
        if (tn != null && pilot != null) tn.text = pilot.GetName();
        if (portrait != null && pilot != null) portrait.sharedMaterial = pilot.GetMaterial();
        if (GetComponent<Renderer>() is { } r) r.material.color = r.material.color with { a = level * 0.2f };
        if (tm != null) tm.text = Trl.Get("tSkill_" + (int)skill);
        if (tmD != null) tmD.text = Trl.Get("tSkill_" + (int)skill + "_D") + " " + GetSkillValueText((int)skill, level);
        int price = Price();
        // Basic mode keeps no silver, so it shows no silver price.
        tmP?.Transform.Parent?.GameObject.SetActive(price > 0 && !Player.basicMode);
        if (tmP != null) tmP.text = price.ToString();
        tm?.SendMessage("TextChanged");
        tmD?.SendMessage("TextChanged");
    }

    /// <summary>Silver for the next level: 200 from level 0, then 20 per level plus 20; less with the training skill, half with a coach.</summary>
    public int Price()
    {
        int level = Level;
        if (level > 4) return 0;
        int basePrice = level < 1 ? 200 : 20 * level + 20;
        int p = (int)(basePrice * (100f - 5f * Player.GetSkill(eSkills.trainingCosts)) / 100f);
        if (Premium.HasBooster(eBooster.coach)) p = (int)(p * 0.5f);
        return p;
    }

    [MessageReceiver]
    public void Click()
    {
        if (pilot == null || Level > 4) return;
        if (Player.basicMode)
        {
            MessageBox.Show(Trl.Get(AdvancedOnlyKey));
            return;
        }
        int price = Price();
        if (Tutorial.GetStep() == (int)eTutorial.trainPilots && Player.GetSilver() < price) Player.AddSilver(price);
        if (Player.GetSilver() < price)
        {
            MessageBox.Show(Trl.Get("t_NoSilver"));
            return;
        }
        Player.AddSilver(-price);
        pilot.AddSkill((int)skill);
        Print();
        Radio.Message(eRadio.pilotTrained);
        Player.Save();
    }
}
