using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.Airbase;

/// <summary>
/// The upgrade window of the hangar: one upgrade of the plane on the stand with its level, effect and price,
/// bought with money or with an upgrade token. It also holds the price rules the shop uses.
/// </summary>
public sealed partial class UpgradeBuyWindow : Component
{
    /// <summary>The upgrade shown: 0..5, or the crew slot 6.</summary>
    public int upgrade;
    public Renderer? icon;
    /// <summary>The level bar: its colour's alpha is level × 0.2.</summary>
    public Renderer? progress;
    public TextMesh? tm, tmD, tmP, tmPs;
    /// <summary>The hangar panel, hidden while the window is open.</summary>
    public GameObject? hangarWindow;
    public GameObject? buyForTokenButton, buyButton;

    public PlayerPlane? playerPlane;
    public PlaneBody? planeBody;
    public Hull? hull;
    public IGun20mm? canon20mm;

    protected override void OnEnable()
    {
        playerPlane = PlayerPlanes.playerPlane;
        if (playerPlane == null) return;
        TakeStandPlane();
        Print();
    }

    void TakeStandPlane()
    {
        var stand = PlayerPlanes.currentPlane;
        planeBody = stand?.GetComponent<PlaneBody>();
        hull = stand?.GetComponent<Hull>();
        canon20mm = stand?.GetComponent<IGun20mm>();
    }

    /// <summary>Opens the window on an upgrade with the clicked button's icon.</summary>
    public void SetUpgrade(int u, Material? m)
    {
        upgrade = u;
        if (icon != null) icon.sharedMaterial = m;
        GameObject.SetActive(true);
        hangarWindow?.SetActive(false);
        playerPlane = PlayerPlanes.playerPlane;
        TakeStandPlane();
        Print();
    }

    public int Level() => Level(upgrade);
    int Level(int u) => playerPlane?.GetUpgrade(u) ?? 0;

    public void Print()
    {
        if (playerPlane == null) return;
        bool can = playerPlane.CanUpgrade(upgrade);
        buyForTokenButton?.SetActive(can && Premium.HasToken(eToken.upgrade));
        buyButton?.SetActive(can);
        SetLevelBar(progress, Level());
        if (tm == null) return;
        tm.text = Trl.Get("tUpgrade_" + upgrade);
        string key = "tUpgradeD_" + upgrade;
        var d = Trl.Get(Player.basicMode && Trl.Has(key + "_basicMode") ? key + "_basicMode" : key) + "\n";
        bool gold = UseGold;
        string price = (gold ? PriceGold() : PriceSilver).ToString();
        foreach (var (text, shown) in new[] { (tmP, gold), (tmPs, !gold) })
        {
            if (text == null) continue;
            text.text = price;
            text.GameObject.SetActive(shown);
        }
        if (can) d += EffectText();
        if (upgrade == PlayerPlane.CrewSlot) d += CrewText();
        if (tmD != null) tmD.text = d;
        tm.SendMessage("TextChanged");
        tmD?.SendMessage("TextChanged");
    }

    /// <summary>A level bar shows level × 0.2 of its length through its colour's alpha.</summary>
    public static void SetLevelBar(Renderer? bar, int level)
    {
        if (bar?.sharedMaterial is { } m) m.color = m.color with { a = level * 0.2f };
    }
}
