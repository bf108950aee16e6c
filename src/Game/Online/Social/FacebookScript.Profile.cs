/*
 * Carries a sign-in from the profile reply to the account server. DisplayUsername stores id, name
 * and e-mail in the user record and the API manager, then requests the picture. DisplayProfilePic
 * posts the sign-in, or the guest record first when a guest is linking. The order matters because
 * the second step reads the identity that the first one stored.
 */
using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Online;

partial class FacebookScript
{
    /// <summary>Configuration key of the social network's graph host, for the public picture address.</summary>
    public const string GraphHostKey = "SocialGraphHost";

    public void DisplayUsername(SocialGraphResult result)
    {
        if (result.Error != null)
        {
            log.Info("Profile query error: " + LogText.Quote(result.Error));
            return;
        }
        // Values missing from the reply become empty strings, so a user without an e-mail still
        // goes on.
        string id = Value(result, "id"), name = Value(result, "first_name"), email = Value(result, "email");
        FB_userName = name;
        log.Info("Id: " + LogText.Quote(id));
        log.Info("UserName: " + LogText.Quote(name));
        log.Info("UserEmail: " + LogText.Quote(AccountLog.Clean(email)));
        var user = UserDetails.Instance;
        if (user) (user!.id, user.UserName, user.UserEmail) = (id, name, email);
        var api = APIManager.Instance;
        if (api) (api!.facebookDataObj.id, api.facebookDataObj.name, api.facebookDataObj.email) = (id, name, email);
        Service.APIPicture("/me/picture?type=square&height=128&width=128", DisplayProfilePic);
    }

    /// <summary>A picture failure keeps the default portrait; the sign-in goes on either way.</summary>
    public void DisplayProfilePic(SocialPictureResult result)
    {
        if (result.Texture == null) log.Info("Picture query error: " + LogText.Quote(result.Error ?? "no picture"));
        else
        {
            FB_userProfilePicture = Sprite.Create(result.Texture, "SocialPicture");
            if (UserDetails.Instance) UserDetails.Instance!.UserImage = FB_userProfilePicture;
            log.Info("Profile Pic");
        }
        var api = APIManager.Instance;
        // Without an API manager nothing is posted and the auto-login preferences stay as they
        // were.
        if (!api) return;
        var identity = api!.facebookDataObj;
        // The request carries an address rather than the downloaded image, so it is filled in even
        // when the picture query failed.
        identity.picture.data.url = PictureAddress(GameConfig.GetConfigValue(GraphHostKey), identity.id);
        if (GameManager.instance && GameManager.instance!.linkAccountYet) LinkGuest(api, identity);
        else api.FaceBookPostRequest(identity.id, identity.name, identity.email, identity.picture, Token);
        Prefs.SetInt(AutoLoginKey, 1);
        Prefs.SetInt(SocialKey, 0);
        Prefs.Save();
    }

    /// <summary>"https://" + graph host + "/" + id + the picture query; empty without a host.</summary>
    public static string PictureAddress(string graphHost, string id)
    {
        // A host of " h/ " is cut to "h", which with id "42" gives "h/42/picture" behind the
        // scheme. A value that already has a scheme gives an empty address, and escaping keeps a
        // slash in the id from adding a path segment.
        graphHost = graphHost.Trim().TrimEnd('/');
        if (graphHost.Length == 0 || graphHost.Contains("://", StringComparison.Ordinal)) return "";
        return "https://" + graphHost + "/" + Uri.EscapeDataString(id) + "/picture?type=square&width=300&height=300";
    }

    // The guest record makes the account, then the ordinary sign-in takes its token.
    void LinkGuest(APIManager api, FacebookData identity)
    {
        var guest = api.guestLoginDataObj;
        guest.login = identity;
        api.GuestPostRequest(guest.login, guest.update_profile, guest.update_rank, guest.update_settings, guest.compaign_mode,
            guest.jet_purchase, guest.jet_upgrade, guest.shop_upgrade, guest.update_fuel_and_coin, Token, linked =>
            {
                if (!linked)
                {
                    log.Info("Guest link not accepted.");
                    return;
                }
                // Cleared only once the link is accepted, and before the sign-in, so a later
                // picture reply signs in directly. After a refusal the flag stays set and the next
                // picture reply tries linking again.
                if (GameManager.instance) GameManager.instance!.linkAccountYet = false;
                api.FaceBookPostRequest(identity.id, identity.name, identity.email, identity.picture, Token);
            });
    }

    static string Value(SocialGraphResult result, string key) => result.Values.TryGetValue(key, out var v) ? v ?? "" : "";
}
