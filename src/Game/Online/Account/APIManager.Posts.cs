/*
 * Sends the player's progress and settings to the account server, or keeps them in the guest
 * record while nobody is signed in. The update methods build one body each and choose by IsGuest
 * between guestLoginDataObj and Update. GuestPostRequest later carries such a record over in a
 * single post, and FaceBookPostRequest signs in directly.
 */
using Skyrift.Core;

namespace Skyrift.Online;

partial class APIManager
{
    /// <summary>Signs in to the account server; the social network's token proves the identity.</summary>
    public void FaceBookPostRequest(string id, string name, string email, ProfilePictureData picture, string socialToken)
    {
        // Without a host the sign-in ends silently, as this method has no callback to report to.
        if (!HasHost) return;
        var body = new FacebookData { id = id, name = name, email = email, picture = picture };
        PostingData("/login", AccountWire.Write(body), socialToken, true, null, null);
    }

    /// <summary>Posts the whole guest record to make an account of it; <paramref name="linked"/> hears whether it was accepted.</summary>
    public void GuestPostRequest(FacebookData login, PostUserData profile, UpdateRankData rank, UpdateSettingsData settings,
        List<CampaignModeData> campaignMode, JetPurchaseData jetPurchase, JetUpgradeData jetUpgrade,
        List<ShopSingleUpgradeData> shopUpgrades, FuelCoinData fuelCoinData, string socialToken, Action<bool>? linked = null)
    {
        // The caller still hears false when there is no host, so code waiting on the link does not
        // hang.
        if (!HasHost)
        {
            linked?.Invoke(false);
            return;
        }
        var body = new GuestLoginData
        {
            login = login, update_profile = profile, update_rank = rank, update_settings = settings, compaign_mode = campaignMode,
            jet_purchase = jetPurchase, jet_upgrade = jetUpgrade, shop_upgrade = shopUpgrades, update_fuel_and_coin = fuelCoinData,
        };
        // Two callbacks share the answer: the first reports false only when the server was not
        // reached, the second judges the reply. Linking counts as accepted only if the text parses
        // and its status is the string "true"; any other reply gives false.
        PostingData("/guest-login", AccountWire.Write(body), socialToken, false,
            reached => { if (!reached) linked?.Invoke(false); },
            text => linked?.Invoke(AccountWire.TryRead(text, out GetUserProfile reply) && reply.status == "true"));
    }

    public void UpdateProfilePostRequest(int teamMatchWon, int totalKills, int flyingTime)
    {
        // The numbers go out as given and replace the guest's earlier ones, so callers must pass
        // totals, not what was gained since the last call.
        var body = new PostUserData { team_match_won = teamMatchWon, total_kills = totalKills, flying_time = flyingTime };
        if (IsGuest) guestLoginDataObj.update_profile = body;
        else Update("/profile/update", body);
    }

    public void UpdateRankPostRequest(int rankCount)
    {
        var body = new UpdateRankData { rank_count = rankCount };
        // Only the record in memory changes here; SendLogoutGetRequest saves it before the session
        // is cleared.
        if (IsGuest) guestLoginDataObj.update_rank = body;
        else Update("/update-rank", body);
    }

    public void UpdateSettingsPostRequest(int soundVolume, int musicVolume, int inGameVoice, int gameMode)
    {
        var body = new UpdateSettingsData { sound_volume = soundVolume, music_volume = musicVolume, in_game_voice = inGameVoice, game_mode = gameMode };
        if (IsGuest) guestLoginDataObj.update_settings = body;
        else Update("/update-settings", body);
    }

    public void UpdateCampaignModePostRequest(int campaignId, string missionName, int missionUnlock, int missionIndex)
    {
        var body = new CampaignModeData { id = campaignId, name = missionName, unlock = missionUnlock, mission_index = missionIndex };
        // Guest missions are added to a list, not replaced: unlocking missions 1, 2 and then 2
        // again leaves three entries, in call order.
        if (IsGuest) guestLoginDataObj.compaign_mode.Add(body);
        else Update("/compaign-mode", body, campaign: campaignId);
    }

    public void UpdateJetPurchasePostRequest(int shortCode, int isPurchased)
    {
        var body = new JetPurchaseData { short_code = shortCode, is_purchased = isPurchased };
        // The plane's code goes to Update as well as into the body, so the call names the plane it
        // concerns.
        if (IsGuest) guestLoginDataObj.jet_purchase = body;
        else Update("/jet-purchase", body, plane: shortCode);
    }

    public void UpdateJetUpgradePostRequest(int shortCode, UpgradesData upgrades)
    {
        var body = new JetUpgradeData { short_code = shortCode, upgrades = upgrades };
        if (IsGuest) guestLoginDataObj.jet_upgrade = body;
        else Update("/jet-upgrade", body, plane: shortCode);
    }

    public void UpdateShopPostRequest(List<ShopSingleUpgradeData> shopUpgrades)
    {
        // The guest record keeps the caller's own list, not a copy, so later changes to that list
        // show in the record and in the shop data that SendShopGetRequest takes from it. An
        // account gets the list wrapped in an object instead.
        if (IsGuest) guestLoginDataObj.shop_upgrade = shopUpgrades;
        else Update("/shop-upgrade", new ShopUpgradeData { shop_upgrade = shopUpgrades });
    }

    public void UpdateFuelCoinRequest(int Fuel, int Coins)
    {
        // Fuel and coins travel together, so a caller changing one must pass the current value of
        // the other too.
        var body = new FuelCoinData { fuel = Fuel, coins = Coins };
        if (IsGuest) guestLoginDataObj.update_fuel_and_coin = body;
        else Update("/update-fuel-and-coin", body);
    }
}
