/*
 * Copies account values from an accepted login reply into the session, each marker independently
 * of the others. Single values come as a head such as "<CLAN_ID=" ended by ">", longer blocks
 * between an opening and a closing tag.
 */
namespace Skyrift.Online;

public static partial class CloudSave_UserSession
{
    /// <summary>Takes the account values a login reply holds; a missing or malformed marker leaves its field as it was.</summary>
    internal static void TakeAccountMarkers(string reply)
    {
        // Zero is accepted as a delay; -5 is ignored with a warning.
        if (CloudSave_Utils.GetIntValueOfTag(reply, "<MIN_SAVE_DELAY=", out int delay))
        {
            if (delay >= 0) minimumDelayBetweenSavesInMinutes = delay;
            else Engine.Log.For("CloudSave").Warn("MIN_SAVE_DELAY below 0 ignored.");
        }
        if (CloudSave_Utils.GetIntValueOfTag(reply, "<EVERY_ENTER_LOGINS=", out int every)) everyCloudEnterLoginsToServer = every > 0;
        if (CloudSave_Utils.GetUIntValueOfTag(reply, "<ACCOUNT_ID=", out uint id)) logged_account_id = id;
        if (CloudSave_Utils.GetIntValueOfTag(reply, "<NEWSLETTER=", out int newsletter)) newsletter_agree = newsletter != 0;
        // The name travels as Base64; text that does not decode replaces the old name with an
        // empty one.
        if (CloudSave_Utils.GetValueOfTag(reply, "<PLAYER_NAME=", out string name)) logged_player_name = CloudSave_Utils.DecodeBase64(name);
        if (CloudSave_Utils.GetUIntValueOfTag(reply, "<CLAN_ID=", out uint clan)) logged_clan_id = clan;
        if (CloudSave_Utils.GetValueOfTag(reply, "<CLAN_TAG=", out string tag)) logged_clan_tag = tag;
        if (CloudSave_Utils.GetValueInsideTag(reply, "ADD_PLAYER_GIFTS", out string gifts)) add_player_gifts = gifts;
        // GetValueInsideTag strips the tags, so they are put back here and both tournament fields
        // hold the block with its markers. The challenges below are kept without theirs.
        if (CloudSave_Utils.GetValueInsideTag(reply, "TOURNAMENT", out string tournament))
            active_tournament_info = active_tournament_info_saved = "<TOURNAMENT>" + tournament + "</TOURNAMENT>";
        if (CloudSave_Utils.GetValueInsideTag(reply, "CHALLANGE", out string challenges)) active_challangesOfTheDay_info = challenges;
    }
}
