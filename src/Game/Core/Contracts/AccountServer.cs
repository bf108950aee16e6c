using Skyrift.Online;

namespace Skyrift.Core;

/// <summary>The account-server updates the profile posts; each returns at once.</summary>
public interface IAccountServer
{
    void UpdateFuelCoinRequest(int fuel, int coins);
    void UpdateCampaignModePostRequest(int campaignId, string campaignName, int unlocked, int missionIndex);
    /// <summary>Reports planes bought, by the plane's code on the account server.</summary>
    void UpdateJetPurchasePostRequest(int shortCode, int count);
    /// <summary>Writes a guest's buffered account updates to the guest file.</summary>
    void SaveGuestRecord() { }

    /// <summary>The signed-in user's profile as the server last sent it.</summary>
    GetUserProfile getUserProfileObj => GuestAccount.EmptyProfile;
    /// <summary>The three volumes (0 to 100) and the steering mode.</summary>
    void UpdateSettingsPostRequest(int soundVolume, int musicVolume, int inGameVoice, int gameMode) { }
    /// <summary>The player's planes as the shop shows them.</summary>
    void UpdateShopPostRequest(List<ShopSingleUpgradeData> shopUpgrades) { }
    void UpdateJetUpgradePostRequest(int shortCode, UpgradesData upgrades) { }
    /// <summary>Asks for the shop state; the reply is kept by the client.</summary>
    void SendShopGetRequest() { }
}

/// <summary>The account client in use; the online subsystem installs the real one.</summary>
public static partial class AccountServerLink
{
    static IAccountServer? current { get => State.current; set => State.current = value; }

    /// <summary>True while no account client has been installed.</summary>
    public static bool IsOffline => current is null or GuestAccount;

    public static IAccountServer Current
    {
        get => current ??= new GuestAccount();
        set => current = value;
    }
}
