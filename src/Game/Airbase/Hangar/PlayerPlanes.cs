using System.Collections;
using System.Numerics;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Flight;
using Skyrift.Menus;
using Skyrift.UI;

namespace Skyrift.Airbase;

/// <summary>
/// The airbase's hangar stand and plane shop: shows one owned plane (browse mode) or one plane of the nation's
/// shop list (shop mode) at <see cref="hangarPos"/>, with its name, state, parameters and bomb loadouts, and
/// changes state, loadout and the default-plane flag, repairs, and buys. The class-level fields are the plane
/// on the stand that the airbase's other windows read. Scene buttons call the instance operations by name.
/// </summary>
public sealed partial class PlayerPlanes : Component, IHangarView
{
    public const string PlanesFolder = "Planes/";

    public Transform? hangarPos;
    public TextMesh? tm, tmState, tmP, paramsTM, paramsListTxt, purchaseLoadoutText;
    public GameObject? buttonInfo, defaultBtn, purchaseLoadout;
    /// <summary>The currency's name beside the shop price; hidden while the plane is free.</summary>
    public GameObject? priceUnit;
    public Transform? purchaseLoadoutBkg;
    public CloudSave_Checkbox? checkboxDefaultPlane;
    /// <summary>One button per bomb-bay loadout; the last is the marker of the selected loadout.</summary>
    public List<GameObject?> bombButtons = new();

    /// <summary>Paint of shop planes and of bought ones, by nation.</summary>
    public int newPlaneColorID;
    public int pIndex, sIndex;
    public bool inShop;
    /// <summary>The owned plane the shop returns to: the one shown before it opened, or the one bought in it.</summary>
    PlayerPlane? shopReturnPlane;
    Vector3 purchaseLoadBkgInitialPos, purchaseLoadBkgInitialScale;

    public GameObject? CurrentPlaneObject => instance == this ? currentPlane : null;
    /// <summary>The state of the owned plane on the stand; a shop plane is no one's yet.</summary>
    public int CurrentPlaneState => instance == this && !inShop ? playerPlane?.state ?? -1 : -1;

    protected override void Awake()
    {
        instance = this;
        HangarViewLink.Current = this;
        PlanePricing.ReadRemoteFactors();
        var nation = Player.nation;
        plane = PlaneTemplates.ShopList(nation).ToList();
        newPlaneColorID = NewPlaneColor(nation);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
        HangarViewLink.Leave(this);
    }

    protected override void Start() => StartRoutine(FirstPlane());

    IEnumerator FirstPlane()
    {
        yield return null;
        yield return null;
        yield return null;
        LoadPlayerPlane();
    }

    /// <summary>The paint of new planes: us 0, rus 230, ger 300, jap 420, any other 100.</summary>
    public static int NewPlaneColor(eNation nation) => nation switch
    {
        eNation.us => 0,
        eNation.rus => 230,
        eNation.ger => 300,
        eNation.jap => 420,
        _ => 100,
    };

    protected override void Update()
    {
        if (tm == null || !tm.GameObject.ActiveInHierarchy || UI.ControllerInput.HaveUIInputFromJoystick()) return;
        if (UI.ControllerInput.GetUIActionPrev()) ShowPrewShopPlane();
        else if (UI.ControllerInput.GetUIActionNext()) ShowNextShopPlane();
    }

    // ---- the plane on the stand ----

    public void LoadPlayerPlane()
    {
        ClearStand();
        int count = Player.GetPlanesCount();
        if (count == 0) return;
        pIndex = ((pIndex % count) + count) % count;
        playerPlane = Player.GetPlayerPlane(pIndex);
        if (playerPlane == null) return;
        if (!PutOnStand(playerPlane.prefabID)) return;
        if (playerPlane.colorID >= 0) currentPlane!.SendMessage("SetColorID", playerPlane.colorID);
        else if (playerPlane.colorSetup != null) currentPlane!.SendMessage("SetColorSetup", playerPlane.colorSetup);
        if (currentPlane!.GetComponent<IBombBay>() != null) currentPlane.SendMessage("LoadBombs", playerPlane.loadoutID);
        PrintStats();
        PrintName();
        BaseCamera.UpdateViewParams();
        StartRoutine(ShowDamage(currentPlane, playerPlane.HP));
    }

    public void LoadShopPlane()
    {
        ClearStand();
        if (plane == null || plane.Count == 0) return;
        sIndex = ((sIndex % plane.Count) + plane.Count) % plane.Count;
        if (!PutOnStand(plane[sIndex])) return;
        currentPlane!.SendMessage("SetColorID", newPlaneColorID);
        if (currentPlane.GetComponent<IBombBay>() != null) currentPlane.SendMessage("LoadBombs", 0);
        ShowNameAndInfo();
        bool free = IsFreePlanePurchaseNow(Price());
        if (tmP != null) SetText(tmP, free ? Trl.Get("tPlanePriceFree") : Num(Price()));
        priceUnit?.SetActive(!free);
        if (paramsTM != null) SetText(paramsTM, GetPlaneParamText(planeBody, null));
        if (paramsListTxt != null) SetText(paramsListTxt, ParamLabels(planeBody));
        BaseCamera.UpdateViewParams();
    }

    void ClearStand()
    {
        if (currentPlane) GameObject.Destroy(currentPlane!);
        currentPlane = null;
        planeBody = null;
    }

    bool PutOnStand(string prefabID)
    {
        var at = hangarPos?.Position ?? Vector3.Zero;
        var turn = hangarPos?.Rotation ?? Quaternion.Identity;
        currentPlane = Templates.Exists(PlanesFolder + prefabID) ? Templates.Instantiate(PlanesFolder + prefabID, at, turn) : null;
        if (currentPlane == null)
        {
            log.Warn($"No plane template '{prefabID}' for the hangar stand.");
            return false;
        }
        planeBody = currentPlane.GetComponent<PlaneBody>();
        return true;
    }

    // The stand shows the damage a frame later, once the plane's hull has started.
    static IEnumerator ShowDamage(GameObject plane, int hp)
    {
        yield return null;
        if (plane && plane.GetComponent<Hull>() is { } hull) hull.HP = hp;
    }

    static void SetText(TextMesh t, string text)
    {
        t.text = text;
        if (t.GameObject.ActiveInHierarchy) t.GameObject.SendMessage("TextChanged");
    }

    static string Num(int v) => v.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void SaveGameNow() => Player.Save();
}
