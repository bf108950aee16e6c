using System.Collections;
using Skyrift.Engine;

namespace Skyrift.Online;

/// <summary>
/// One exchange with the cloud-save server: one form POST, read for its success marker, reported to the
/// callback. The creator runs <see cref="Run"/> under one of its own components, reads the results after the
/// end report and destroys the request; a destroyed request has no further effect.
/// </summary>
public partial class CloudSave_ServerCoroutine : Component
{
    public enum CoroutineType { ChangePassword = 0, LoadGameSave = 1, Login = 2, OpenSSLSession = 3, SendResetPassword = 4, StoreGameSave = 5 }

    /// <summary>The HTTP transfer's own bound; the controller's background limits are shorter.</summary>
    const float TransferTimeoutSeconds = 30f;

    public CloudSave_CoroutineCallback? callback;
    public bool isRunning;

    protected static readonly Logger log = Log.For("CloudSave");

    public static CloudSave_ServerCoroutine? Instantiate(CoroutineType type, CloudSave_CoroutineCallback? callback) => Instantiate(type, callback, false);

    public static CloudSave_ServerCoroutine? Instantiate(CoroutineType type, CloudSave_CoroutineCallback? callback, bool dontDestroyOnLoad)
    {
        Type? kind = type switch
        {
            CoroutineType.ChangePassword => typeof(CloudSave_ServerCoroutine_ChangePassword),
            CoroutineType.LoadGameSave => typeof(CloudSave_ServerCoroutine_LoadGameSave),
            CoroutineType.Login => typeof(CloudSave_ServerCoroutine_Login),
            CoroutineType.SendResetPassword => typeof(CloudSave_ServerCoroutine_SendResetPassword),
            CoroutineType.StoreGameSave => typeof(CloudSave_ServerCoroutine_StoreGameSave),
            _ => null,   // the secure session is not built: this game keeps it off
        };
        if (kind == null) return null;
        var go = new GameObject(type.ToString());
        if (dontDestroyOnLoad) GameObject.DontDestroyOnLoad(go);
        var request = (CloudSave_ServerCoroutine)go.AddComponent(kind);
        request.callback = callback;
        return request;
    }

    public virtual CoroutineType GetCoroutineType()
    {
        log.Error("GetCoroutineType must be implemented");
        return CoroutineType.Login;
    }

    public virtual IEnumerator Run()
    {
        log.Error("Run must be implemented");
        yield break;
    }

    public virtual bool GetResult()
    {
        log.Error("GetResult must be implemented");
        return false;
    }

    public bool IsRunning() => isRunning;

    /// <summary>Removes the request; a reply that still arrives changes nothing.</summary>
    public void Destroy()
    {
        if (this) GameObject.Destroy(GameObject);
    }

    public void CallOnStart()
    {
        isRunning = true;
        callback?.OnStartCoroutine(this);
    }

    public void CallOnEnd()
    {
        isRunning = false;
        if (this) callback?.OnEndCoroutine(this);
    }

    public void InfoMessage(string strMsg)
    {
        if (this) callback?.InfoMessage(strMsg);
    }

    public static string GetGameID() => CloudSave_GameInterface.instance?.GetGameID() ?? "";
    public static string GetGameVersion() => CloudSave_GameInterface.instance?.GetGameVersion() ?? "";
    public static string GetSaveName() => CloudSave_GameInterface.instance?.GetSaveName() ?? "";

    /// <summary>
    /// Sends the frame with the action's own fields and waits; calls <paramref name="onSuccess"/> with the reply
    /// when it holds the success marker. Reports every failure as a text; true only on success.
    /// </summary>
    protected IEnumerator Exchange(string action, string mail, string? password, Action<WebForm> ownFields, string successMarker, Action<string> onSuccess)
    {
        string url = CloudSave_Utils.GetUrlWithSecureProtocol(CloudSave_Config.URLtoServer);
        if (!CloudSave_Config.IsAllowedServer(url))
        {
            log.Error($"{action}: the cloud server address is neither https nor on this computer; nothing is sent.");
            InfoMessage("tCloudServerCantBeReached");
            yield break;
        }
        var form = new WebForm()
            .AddField("Action", action)
            .AddField("Hash", CloudSave_Config.gameHashCode)
            .AddField("GameName", GetGameID())
            .AddField("GameVersion", GetGameVersion())
            .AddField("SID", CloudSave_UserSession.session_id)
            .AddField("Mail", mail);
        if (password != null) form.AddField("Password", password);
        ownFields(form);
        var request = Web.PostForm(url, form, TransferTimeoutSeconds, CloudSave_Config.MaxReplyBytes);
        InfoMessage("tCloudInformationSend");
        yield return request.UntilDone();
        if (!this) yield break;
        Outcome(action, request.Reply!, successMarker, onSuccess);
    }

    void Outcome(string action, WebReply reply, string successMarker, Action<string> onSuccess)
    {
        string text = reply.IsNetworkError ? "" : reply.Text;
        if (CloudSave_Debug.debugLog) log.Info($"{action} reply: {LogText.Quote(text, 400)}");
        if (reply.IsNetworkError)
        {
            log.Error("Server can't be reached. " + action + ": " + reply.Error);
            InfoMessage("tCloudServerCantBeReached");
        }
        else if (text.Contains(successMarker, StringComparison.Ordinal))
            onSuccess(text);
        else if (CloudSave_Utils.ParseErrorCode(text, out string error, out string code))
        {
            log.Warn($"{action} refused by the server: {LogText.Quote(error, 60)} {LogText.Quote(code, 12)}");
            InfoMessage(text);
        }
        else
        {
            // A proxy's or host's page, or a cut reply: nothing of ours, so the player reads the usual text.
            log.Warn($"{action}: the reply holds no success marker ({reply.StatusCode}, {text.Length} characters).");
            InfoMessage(reply.IsHttpError || text.Length == 0 ? "tCloudServerCantBeReached" : text);
        }
    }
}
