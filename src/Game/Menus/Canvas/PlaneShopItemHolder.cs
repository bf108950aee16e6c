using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Menus;

/// <summary>One plane of the canvas shop's list: its name, price (none once owned), icon and get-now button.</summary>
public sealed class PlaneShopItemHolder : Component
{
    public Text? itemNameText, itemPriceText;
    public Button? getNowBtn;
    public Image? itemSprite, planeBg, bgGlow;
    /// <summary>The plane template's id.</summary>
    public string planeObject = "";
    /// <summary>The owned plane of that template when the list was built, or none.</summary>
    public PlayerPlane? playerPlaneScript;
}
