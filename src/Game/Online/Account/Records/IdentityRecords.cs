namespace Skyrift.Online;

// The account API's wire records: public fields only, the JSON keys are the field names in declaration order,
// every nested record and list present so that nothing is ever written as null.

/// <summary>The social identity: body of "/login", member <c>login</c> of the guest record.</summary>
public sealed class FacebookData
{
    public string id = "";
    public string name = "";
    public string email = "";
    public ProfilePictureData picture = new();
}

public sealed class ProfilePictureData
{
    public FacebookPictureData data = new();
}

public sealed class FacebookPictureData
{
    public int height;
    public bool is_silhouette;
    public string url = "";
    public int width;
}

/// <summary>The guest's buffered updates, posted whole to "/guest-login" when a guest links a social account.</summary>
public sealed class GuestLoginData
{
    public FacebookData login = new();
    public PostUserData update_profile = new();
    public UpdateRankData update_rank = new();
    public UpdateSettingsData update_settings = new();
    public List<CampaignModeData> compaign_mode = new();
    public JetPurchaseData jet_purchase = new();
    public JetUpgradeData jet_upgrade = new();
    public List<ShopSingleUpgradeData> shop_upgrade = new();
    public FuelCoinData update_fuel_and_coin = new();
}
