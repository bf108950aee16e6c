using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Flight;
using Skyrift.UI;

namespace Skyrift.Airbase;

/// <summary>One upgrade's button in the hangar: its level bar follows the stand's plane; a click opens the upgrade window.</summary>
public sealed class UpgradeButton : Component
{
    public int upgrade;
    /// <summary>The icon, whose material the window shows.</summary>
    public Renderer? icon;
    public UpgradeBuyWindow? buyWindow;
    /// <summary>The level bar; the object's own renderer when none is set.</summary>
    public Renderer? bar;
    /// <summary>Optional: the price of the next level, so the row shows what each upgrade costs.</summary>
    public TextMesh? price;

    public PlayerPlane? playerPlane;
    public PlaneBody? planeBody;
    public IGun20mm? canon20mm;

    protected override void OnEnable() => UpdatePlane();

    /// <summary>Takes the stand's plane record and, when there is one, the stand object's body and 20 mm cannon.</summary>
    public void UpdatePlane()
    {
        playerPlane = PlayerPlanes.playerPlane;
        if (playerPlane == null) return;
        planeBody = PlayerPlanes.currentPlane?.GetComponent<PlaneBody>();
        canon20mm = PlayerPlanes.currentPlane?.GetComponent<IGun20mm>();
        Print();
    }

    protected override void Update()
    {
        if (PlayerPlanes.playerPlane == playerPlane) return;
        playerPlane = PlayerPlanes.playerPlane;
        if (playerPlane != null) Print();
    }

    public void Print()
    {
        UpgradeBuyWindow.SetLevelBar(bar ?? GetComponent<Renderer>(), playerPlane?.GetUpgrade(upgrade) ?? 0);
        if (price == null) return;
        price.text = playerPlane != null ? UpgradeBuyWindow.PriceLabel(playerPlane, upgrade) : "";
        price.GameObject.SendMessage("TextChanged");
    }

    [MessageReceiver]
    public void Click()
    {
        if (upgrade == (int)eUpgrade.cannonAmmp20mm && canon20mm == null) return;
        if (upgrade == (int)eUpgrade.cannonCooling && planeBody?.cannon == null) return;
        if (GetComponentInParent<ControllerSelectionWindow>() is { } window) window.oneTimeFirstSelected = GameObject;
        buyWindow?.SetUpgrade(upgrade, icon?.sharedMaterial);
    }
}
