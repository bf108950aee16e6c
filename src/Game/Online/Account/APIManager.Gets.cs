/*
 * Fetches the profile, shop and leaderboard, and opens and ends the account session. The Send
 * methods check the network first and store the reply here, while the RequestMethod variants skip
 * that check and pass the reply text to the caller. TakeSignIn leads on to SendProfileGetRequest,
 * whose reply ApplyProfile copies into the game's live objects.
 */
using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Online;

partial class APIManager
{
    public void SendProfileGetRequest()
    {
        // A true answer from CheckNetworkReachablity means the request is not made.
        if (CheckNetworkReachablity()) NatworkReachibilityAction();
        else GetMethod(baseUrl + "/profile", ApplyProfile);
    }

    public void ProfileGetRequestMethod(Action<string> action) => GetMethod(baseUrl + "/profile", action);

    /// <summary>Logs out here whatever the server answers: the request takes the token along, then all of it is forgotten.</summary>
    public void SendLogoutGetRequest()
    {
        // The guest record is saved before ClearSession runs, and the logout request is only sent
        // when there is a token to end.
        SaveGuestRecord();
        if (CheckNetworkReachablity()) NatworkReachibilityAction();
        else if (AccessToken.Length > 0)
            GetMethod(baseUrl + "/profile/logout", text => log.Info(AccountWire.TryRead(text, out LogoutUser _) ? "Logged out." : "Logout reply not understood."));
        ClearSession();
        GameObject.Engine.Scenes.Load(SceneNames.Login);
    }

    public void LogoutGetRequestMethod(Action<string> action) => GetMethod(baseUrl + "/profile/logout", action);

    public void SendShopGetRequest()
    {
        // A guest's shop is the very list in the guest record, with no request made. For an
        // account, a reply that does not parse leaves the earlier shop data in place.
        if (IsGuest) getShopDataObj.jets = guestLoginDataObj.shop_upgrade;
        else if (CheckNetworkReachablity()) NatworkReachibilityAction();
        else GetMethod(baseUrl + "/get-shop", text => { if (AccountWire.TryRead(text, out GetShopData shop)) getShopDataObj = shop; });
    }

    public void ShopGetRequestMethod(Action<string> action) => GetMethod(baseUrl + "/get-shop", action);

    public void LeaderBoardGetRequestMethod(Action<string> action) => GetMethod(baseUrl + "/leaderboard", action);

    /// <summary>An accepted sign-in reply: kept, its token taken, the profile fetched and the waiting updates sent.</summary>
    void TakeSignIn(string text)
    {
        if (!AccountWire.TryRead(text, out GetUserProfile reply) || reply.status != "true")
        {
            log.Info("Sign-in not accepted.");
            return;
        }
        // The token is set before the profile request that needs it, then blanked in the reply so
        // that the stored profile does not carry it.
        AccessToken = reply.token;
        reply.token = "";
        getUserProfileObj = reply;
        SendProfileGetRequest();
    }

    void ApplyProfile(string text)
    {
        if (!AccountWire.TryRead(text, out GetUserProfile reply))
        {
            log.Info("Profile reply dropped: it does not parse.");
            return;
        }
        // The sign-in alone sets the token; a token in a profile reply is not taken nor kept.
        reply.token = "";
        getUserProfileObj = reply;
        var user = UserDetails.Instance;
        if (user)
        {
            // The server's totals replace the local ones and are not added: 3 wins here and 5 in
            // the reply give 5.
            user!.currentRank = reply.user.current_rank;
            user.nextRank = reply.user.next_rank;
            user.teamMatchWon = reply.user.team_match_won;
            user.totalKills = reply.user.total_kills;
            user.flyingTime = reply.user.flying_time;
        }
        if (GameManager.instance) GameManager.instance!.gameModeIndex = reply.user.game_mode;
    }
}
