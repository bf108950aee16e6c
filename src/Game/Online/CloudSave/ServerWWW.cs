/*
 * Posts the signed-in account's newsletter choice to the cloud server from a short-lived object of
 * its own. SetNewsletterSetting makes that object and starts Send, which checks binding, login and
 * address in turn, posts the form, then sets isDone, calls the callback and destroys the object. A
 * failed check skips the request but still goes through the same ending.
 */
using System.Collections;
using Skyrift.Engine;

namespace Skyrift.Online;

/// <summary>The cloud server's extra action in use: the signed-in account's newsletter choice.</summary>
public sealed class ServerWWW : Component
{
    public enum Result { Ok, CloudSaveNotInitialized, NotLoggedIn, Failed }

    /// <summary>
    /// Reads Failed while the request is still running too, so it means something only once isDone
    /// is true.
    /// </summary>
    public Result result { get; private set; } = Result.Failed;
    public bool isDone { get; private set; }

    static readonly Logger log = Log.For("CloudSave");

    /// <summary>Sends the choice; the returned request reports its result when done. None without a binding.</summary>
    public static ServerWWW SetNewsletterSetting(bool agree, Action<Result>? done = null)
    {
        var go = new GameObject("SetNewsletter");
        // The request has to outlive a scene change; Send destroys the object at its end.
        GameObject.DontDestroyOnLoad(go);
        var request = go.AddComponent<ServerWWW>();
        request.StartRoutine(request.Send(agree, done));
        return request;
    }

    public static void SetNewsletterSettingVoid(bool agree) => SetNewsletterSetting(agree);

    IEnumerator Send(bool agree, Action<Result>? done)
    {
        result = Result.Failed;
        var binding = CloudSave_GameInterface.instance;
        // The check below and the post use this same converted address, not the configured one.
        string url = CloudSave_Utils.GetUrlWithSecureProtocol(CloudSave_Config.URLtoServer);
        if (!binding) result = Result.CloudSaveNotInitialized;
        else if (!CloudSave_UserSession.IsLoggedIn()) result = Result.NotLoggedIn;
        else if (!CloudSave_Config.IsAllowedServer(url)) log.Error("SetNewsletter: the cloud server address is neither https nor on this computer; nothing is sent.");
        else
        {
            var form = new WebForm()
                .AddField("Action", "SetNewsletter")
                .AddField("Hash", CloudSave_Config.gameHashCode)
                .AddField("GameName", binding!.GetGameID())
                .AddField("GameVersion", binding.GetGameVersion())
                .AddField("SID", CloudSave_UserSession.session_id)
                .AddField("Mail", CloudSave_UserSession.logged_email)
                .AddField("Password", CloudSave_UserSession.logged_password)
                .AddField("Newsletter", agree ? 1 : 0);
            var request = Web.PostForm(url, form, 30f, 64 * 1024);
            yield return request.UntilDone();
            var reply = request.Reply!;
            if (CloudSave_Debug.debugLog) log.Info("SetNewsletter reply: " + LogText.Quote(reply.Text, 200));
            // A reply that arrived intact still counts as failed when its text contains "error" in
            // any letter case. With status 200 and the text "Error: SID", the warning shows 200
            // and result keeps the Failed set at the start.
            bool failed = reply.Error != null || reply.Text.Contains("error", StringComparison.OrdinalIgnoreCase);
            if (failed) log.Warn($"SetNewsletter failed ({(reply.IsNetworkError ? reply.Error : reply.StatusCode.ToString())}).");
            else result = Result.Ok;
        }
        isDone = true;
        done?.Invoke(result);
        GameObject.Destroy(GameObject);
    }
}
