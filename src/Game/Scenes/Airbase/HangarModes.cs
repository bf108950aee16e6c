using Skyrift.Airbase;
using Skyrift.Engine;

namespace Skyrift.Scenes;

/// <summary>Shows the browse controls for an owned plane and the shop controls in shop mode.</summary>
public sealed class HangarModes : Component
{
    GameObject? browse, shop;
    PlayerPlanes? stand;
    bool? shown;

    /// <summary>The plane-list window of this hangar.</summary>
    public GameObject? PlaneList { get; private set; }
    /// <summary>The hangar that opens and closes: the stand's view and its panel.</summary>
    public GameObject? Hangar { get; private set; }

    public void Show(GameObject browseGroup, GameObject shopGroup, GameObject list, GameObject hangar) =>
        (browse, shop, PlaneList, Hangar) = (browseGroup, shopGroup, list, hangar);

    protected override void Awake() => stand = GetComponent<PlayerPlanes>();

    protected override void Update()
    {
        bool inShop = stand != null && stand.inShop;
        if (shown == inShop) return;
        shown = inShop;
        browse?.SetActive(!inShop);
        shop?.SetActive(inShop);
        // Back from the shop the loadout buttons show again for the owned plane.
        if (!inShop) stand?.PrintStats();
    }
}
