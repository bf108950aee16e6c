using Skyrift.Engine;

namespace Skyrift.Online;

/// <summary>The signed-in cloud account and the last known cloud copy, for the whole run; never stored.</summary>
public static partial class CloudSave_UserSession
{
    public static string logged_email { get => S.email; set => S.email = value ?? ""; }
    public static string logged_password { get => S.password; set => S.password = value ?? ""; }
    public static uint logged_account_id { get => S.accountId; set => S.accountId = value; }
    public static string logged_player_name { get => S.playerName; set => S.playerName = value ?? ""; }
    public static uint logged_clan_id { get => S.clanId; set => S.clanId = value; }
    public static string logged_clan_tag { get => S.clanTag; set => S.clanTag = value ?? ""; }
    public static bool newsletter_agree { get => S.newsletter; set => S.newsletter = value; }
    public static string add_player_gifts { get => S.gifts; set => S.gifts = value ?? ""; }
    public static string active_tournament_info { get => S.tournament; set => S.tournament = value ?? ""; }
    public static string active_tournament_info_saved { get => S.tournamentSaved; set => S.tournamentSaved = value ?? ""; }
    public static string active_challangesOfTheDay_info { get => S.challenges; set => S.challenges = value ?? ""; }
    public static bool cloudSaveReceived { get => S.cloudSaveReceived; set => S.cloudSaveReceived = value; }
    public static string cloudSave { get => S.cloudSave; set => S.cloudSave = value ?? ""; }
    public static int minimumDelayBetweenSavesInMinutes { get => S.minDelay; set => S.minDelay = value; }
    public static bool everyCloudEnterLoginsToServer { get => S.everyEnter; set => S.everyEnter = value; }
    /// <summary>The secure session is off in this game, so the id sent as "SID" stays empty.</summary>
    public static string session_id => "";

    public static bool IsLoggedIn() => logged_email.Length > 0 && logged_password.Length > 0;

    /// <summary>Always true: this game keeps the secure session off.</summary>
    public static bool IsEncryptionEstablished() => true;

    /// <summary>Forgets the account and its cloud copy; the clan, newsletter and throttle values stay.</summary>
    public static void clearUser()
    {
        logged_email = logged_password = logged_player_name = "";
        add_player_gifts = active_tournament_info = active_tournament_info_saved = active_challangesOfTheDay_info = "";
        cloudSave = "";
        logged_account_id = 0;
        cloudSaveReceived = false;
    }

    public static void clearUserAndSession() => clearUser();

    sealed class Store
    {
        public string email = "", password = "", playerName = "", clanTag = "", gifts = "", tournament = "", tournamentSaved = "", challenges = "", cloudSave = "";
        public uint accountId, clanId;
        public bool newsletter, cloudSaveReceived, everyEnter;
        public int minDelay = 1;
    }

    static Store S => Runtime.Context<Store>();
}
