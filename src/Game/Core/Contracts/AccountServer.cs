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
}

/// <summary>The account client in use; the online subsystem installs the real one.</summary>
public static partial class AccountServerLink
{
    static IAccountServer? current { get => State.current; set => State.current = value; }

    /// <summary>True while no account client has been installed.</summary>
    public static bool IsOffline => current is null or Offline;

    public static IAccountServer Current
    {
        get => current ??= new Offline();
        set => current = value;
    }

    sealed class Offline : IAccountServer
    {
        public void UpdateFuelCoinRequest(int fuel, int coins) { }
        public void UpdateCampaignModePostRequest(int campaignId, string campaignName, int unlocked, int missionIndex) { }
        public void UpdateJetPurchasePostRequest(int shortCode, int count) { }
    }
}
