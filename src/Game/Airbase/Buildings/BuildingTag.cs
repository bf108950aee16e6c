using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.Airbase;

/// <summary>
/// One row of the structures window: the kind's level and name, its price, a fill bar and the build button.
/// Balloons and guns are built only up to the pieces the airbase holds; the row caps what it shows, never the
/// saved level.
/// </summary>
public sealed class BuildingTag : Component
{
    public eBuilding type;
    public TextMesh? tmN, tmP;
    public GameObject? btn;
    public Renderer? progress;
    public int price = 50;
    public bool useGold;

    protected override void OnEnable() => Print();

    /// <summary>The price of the next level, in single precision and truncated, as the shop has always priced it.</summary>
    public int Price()
    {
        float f = Premium.HasBooster(eBooster.builder) ? 0.5f : 1f;
        float level = Player.GetBuildingsCount(type);
        float skill = Player.GetSkill(eSkills.raiseStructureCosts);
        float p = f * price;
        p *= (level + 5f) / 5f;
        p *= (100f - 5f * skill) / 100f;
        return (int)p;
    }

    public void Print()
    {
        int level = Player.GetBuildingsCount(type);
        string name = Trl.Get("tBuilding_" + (int)type);
        if (IsCapped(type))
        {
            int pieces = BaseStructures.GetTotalBuildingsCount(type);
            SetText(tmN, Math.Min(level, pieces) + "/" + pieces + "x " + name);
            if (btn) btn!.SetActive(level < pieces);
        }
        else
        {
            SetText(tmN, level + "x " + name);
            if (btn) btn!.SetActive(true);
        }
        SetText(tmP, Price().ToString());
        if (progress?.sharedMaterial is { } m) m.SetFloat(PlaneSteering.ProgressParameter, Fill(type));
    }

    static bool IsCapped(eBuilding t) => t is eBuilding.baloon or eBuilding.aa;

    static void SetText(TextMesh? tm, string text)
    {
        if (tm == null) return;
        tm.text = text;
        tm.GameObject.SendMessage("TextChanged");
    }

    /// <summary>How full the kind's buildings are; the workshops count whole rounds of repairs.</summary>
    public static float Fill(eBuilding t)
    {
        int level = Player.GetBuildingsCount(t);
        if (level < 1) return 0f;
        return t switch
        {
            eBuilding.hangar => Player.GetPlanesCount() / (float)(level * Player.planesInHangar),
            eBuilding.workshop => Player.repairsDone / level,
            eBuilding.barracks => Player.GetPilotsCount() / (float)(Player.pilotsInBarrack * level),
            eBuilding.fuelTank => Player.GetFuel() / (float)(Player.fuelInTank * level),
            _ => 0f,
        };
    }

    [MessageReceiver]
    public void Build()
    {
        int cost = Price();
        if (useGold)
        {
            if (Player.GetGold() < cost)
            {
                Radio.MessageBase("NotEnoughGold");
                MessageBoxLink.Current.ShowGoldInApp(Trl.Get("t_NotEnoughGold"));
                return;
            }
            Player.AddGold(-cost);
        }
        else
        {
            if (Player.GetSilver() < cost)
            {
                Radio.MessageBase("NoSilver");
                MessageBoxLink.Current.Show(Trl.Get("t_NoSilver"));
                return;
            }
            Player.AddSilver(-cost);
        }
        Raise(type);
        Print();
    }

    /// <summary>A level for nothing: the tutorial and the basic-mode hangar raise buildings this way.</summary>
    public static void BasicMode_Build(eBuilding t) => Raise(t);

    static void Raise(eBuilding t)
    {
        Player.UpgradeStructure(t);
        Premium.BuildStructure();
        Player.Save();
        BaseStructures.Apply();
    }
}
