using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.Airbase;

/// <summary>
/// One plane of the plane list: short name, icon, price or state. A click shows an owned plane on the stand
/// and tells the button three levels up; a plane not owned opens the shop at it and tells the one two up.
/// </summary>
public sealed class PlaneTagBase : Component
{
    static readonly Color NotOwnedName = new(0.8f, 0.8f, 0.8f, 0.8f);

    public TextMesh? tn, tp, ts;
    public Renderer? portrait;
    public PlaneInfo? template;
    public PlayerPlane? playerPlane;

    public void SetPlane(PlayerPlane? pp, PlaneInfo plane)
    {
        template = plane;
        playerPlane = pp;
        if (tn != null) Show(tn, plane.GetPlaneNameShort());
        if (portrait != null)
        {
            if (plane.Icon.Length > 0 && Assets.Load<Texture2D>(plane.Icon) is { } icon) portrait.material.mainTexture = icon;
            portrait.material.SetColor("_Color", pp != null ? new Color(1f, 1f, 1f, 0f) : new Color(0.4f, 0.4f, 0.4f, 1f));
        }
        if (pp == null)
        {
            if (tp != null)
            {
                tp.GameObject.SetActive(true);
                int price = Price(plane);
                Show(tp, PlayerPlanes.IsFreePlanePurchaseNow(price) ? Trl.Get("tPlanePriceFree") : price.ToString(System.Globalization.CultureInfo.InvariantCulture));
            }
            if (tn != null) tn.color = NotOwnedName;
            ts?.GameObject.SetActive(false);
            return;
        }
        tp?.GameObject.SetActive(false);
        if (ts == null) return;
        ts.text = PlayerPlanes.TagStateText(pp, out var color);
        ts.color = color;
        ts.GameObject.SetActive(true);
        ts.GameObject.SendMessage("TextChanged");
        if (tn != null) tn.color = color;
    }

    static void Show(TextMesh t, string text)
    {
        t.text = text;
        t.GameObject.SendMessage("TextChanged");
    }

    /// <summary>The plane's price, halved while the merchant booster runs.</summary>
    public static int Price(PlaneInfo plane)
    {
        int price = PlanePricing.Price(plane.Price, Player.advancedMode);
        return Premium.HasBooster(eBooster.merchant) ? (int)(price * 0.5f) : price;
    }

    [MessageReceiver]
    public void Click()
    {
        if (template == null || !PlayerPlanes.instance) return;
        if (playerPlane != null)
        {
            PlayerPlanes.instance!.inShop = false;
            PlayerPlanes.LoadPlane(template.PrefabID);
            Up(3)?.SendMessage("Click");
        }
        else
        {
            PlayerPlanes.instance!.StartPlaneShop(template.PrefabID);
            Up(2)?.SendMessage("Click");
        }
    }

    GameObject? Up(int levels)
    {
        var t = Transform;
        for (int i = 0; i < levels && t != null; i++) t = t.Parent;
        return t?.GameObject;
    }
}
