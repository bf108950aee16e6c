/*
 * Adds a friends query, a share dialog and a spending event to the manager; replies are logged and
 * change no widget.
 */
using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Online;

partial class FacebookManager
{
    /// <summary>Configuration keys of the share dialog's link, title and description.</summary>
    public const string ShareLinkKey = "SocialShareLink", ShareTitleKey = "SocialShareTitle", ShareTextKey = "SocialShareText";

    /// <summary>
    /// The raw reply passes through AccountLog.Clean with the current access token before it is
    /// quoted into the log.
    /// </summary>
    public void GetFriendsPlayingThisGame() =>
        Service.API("/me/friends", r => log.Info("the raw" + LogText.Quote(AccountLog.Clean(r.RawResult, Service.AccessToken))));

    public void FacebookSharefeed() =>
        Service.ShareLink(GameConfig.GetConfigValue(ShareLinkKey), GameConfig.GetConfigValue(ShareTitleKey), GameConfig.GetConfigValue(ShareTextKey), r =>
        {
            log.Info("ShareCallback");
            SpentCoins(2, "sharelink");
            log.Info(r.Error != null ? "Share error: " + LogText.Quote(r.Error) : "Shared: " + LogText.Quote(r.RawResult));
        });

    /// <summary>
    /// The coin count becomes the event's value and the item its one parameter, so a share reports
    /// 2 and "sharelink".
    /// </summary>
    public void SpentCoins(int coins, string item) =>
        Service.LogAppEvent("fb_mobile_spent_credits", coins, new Dictionary<string, string> { ["fb_content_id"] = item });
}
