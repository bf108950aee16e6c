using System.Globalization;
using Skyrift.Airbase;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.Menus;

public sealed partial class ShopScreenScript
{
    // One copy of the item per plane of the nation's shop list, each keeping the owned record it had then.
    void BuildList()
    {
        if (planeItemTemplate == null || planesScroller == null) return;
        foreach (var id in PlayerPlanes.plane ?? new List<string>())
        {
            var copy = GameObject.Instantiate(planeItemTemplate, planesScroller);
            copy.Name = id;
            copy.SetActive(true);
            if (copy.GetComponent<PlaneShopItemHolder>() is not { } item) continue;
            var owned = Player.GetPlayerPlane(id);
            (item.planeObject, item.playerPlaneScript) = (id, owned);
            var info = PlaneTemplates.Info(id);
            if (item.itemNameText != null) item.itemNameText.text = info.GetPlaneName();
            if (item.itemPriceText != null)
            {
                item.itemPriceText.text = PlanePricing.Price(info.Price, Player.advancedMode).ToString(CultureInfo.InvariantCulture);
                item.itemPriceText.Transform.Parent?.GameObject.SetActive(owned == null);
            }
            if (item.itemSprite != null && info.Icon.Length > 0) item.itemSprite.texture = Assets.Load<Texture2D>(info.Icon);
            item.getNowBtn?.onClick.AddListener(() => PlaneBtnClicked(owned, id));
            items.Add(item);
        }
    }

    /// <summary>Puts the plane on the stand: an owned one as it is, any other as a plane to buy.</summary>
    public void PlaneBtnClicked(PlayerPlane? record, string template)
    {
        var planes = PlayerPlanes.instance;
        if (planes == null) return;
        if (record != null)
        {
            planes.ResetIsShop();
            PlayerPlanes.LoadPlane(template);
        }
        else planes.StartPlaneShop(template);
        ShowStandButtons(record);
    }

    // An owned plane offers its state and, while it flies next mission, the default switch; any other the buy button.
    void ShowStandButtons(PlayerPlane? record)
    {
        bool owned = PlayerPlanes.instance is { inShop: false } && PlayerPlanes.playerPlane != null;
        buyBtn?.GameObject.SetActive(!owned);
        stateBadge?.SetActive(owned && !(record?.isDefaultPlane ?? false));
        defaultBtn?.GameObject.SetActive(owned && PlayerPlanes.playerPlane!.state == 1);
        WriteFigures();
    }
}
