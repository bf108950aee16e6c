using System.Collections;
using Skyrift.Engine;

namespace Skyrift.Online;

partial class APIManager
{
    /// <summary>Bytes a reply may hold.</summary>
    public const int MaxReplyBytes = 1024 * 1024;

    /// <summary>Sends an update now with the token, or keeps it until a token is there and the host is reached.</summary>
    void Update(string path, object body, int campaign = 0, int plane = 0)
    {
        if (!HasHost) return;
        var update = Pending.Make(path, campaign, plane, AccountWire.Write(body));
        if (AccessToken.Length == 0)
        {
            Pending.Keep(update);
            log.Info($"Update {path} waits for the sign-in.");
        }
        else Send(update);
    }

    /// <summary>
    /// Posts the JSON to baseUrl + path. <paramref name="done"/> hears whether the host was reached;
    /// <paramref name="answered"/> gets a 200 or 400 reply's text (the sign-in posts read it).
    /// </summary>
    void PostingData(string path, string json, string bearer, bool isLogin, Action<bool>? done, Action<string>? answered)
    {
        string url = baseUrl + path;
        log.Info("Json Data " + Clean(json, bearer));
        log.Info("URL: " + url);
        var headers = new Dictionary<string, string> { ["Accept"] = "application/json", ["Content-Type"] = "application/json" };
        if (bearer.Length > 0) headers["Authorization"] = "Bearer " + bearer;
        var request = Web.Post(url, json, headers, Web.DefaultTimeoutSeconds, MaxReplyBytes);
        StartRoutine(FinishPost(request, bearer, isLogin, done, answered));
    }

    IEnumerator FinishPost(WebRequest request, string bearer, bool isLogin, Action<bool>? done, Action<string>? answered)
    {
        yield return request.UntilDone();
        log.Info("Data response code: " + request.StatusCode);
        if (request.Reply!.IsNetworkError)
        {
            log.Info("Error While Sending: " + LogText.Quote(request.Error));
            action?.Invoke("");
            done?.Invoke(false);
            yield break;
        }
        string text = request.Text;
        if (request.StatusCode is 200 or 400)
        {
            log.Info("Received: " + Clean(text, bearer));
            if (isLogin) TakeSignIn(text);
            answered?.Invoke(text);
        }
        else log.Info("Json Data 2 " + Clean(text, bearer));
        done?.Invoke(true);
        SendPending();
    }

    /// <summary>GETs the address with the token; the action gets a 2xx reply's text, else text that does not parse.</summary>
    void GetMethod(string sufexURL, Action<string> action)
    {
        if (!HasHost)
        {
            action("Network Error");
            return;
        }
        var headers = new Dictionary<string, string>
        {
            ["Authorization"] = "Bearer " + AccessToken, ["Content-Type"] = "application/json", ["Accept"] = "application/json",
        };
        StartRoutine(FinishGet(Web.Get(sufexURL, headers, Web.DefaultTimeoutSeconds, MaxReplyBytes), AccessToken, action));
    }

    IEnumerator FinishGet(WebRequest request, string bearer, Action<string> action)
    {
        yield return request.UntilDone();
        if (request.Reply!.IsNetworkError)
        {
            log.Info("Error While Sending: " + LogText.Quote(request.Error));
            action("Network Error");
            yield break;
        }
        log.Info("Received: " + Clean(request.Text, bearer));
        // An error page or a refusal must never replace the player's profile with empty values.
        if (request.StatusCode is >= 200 and < 300) action(request.Text);
        else
        {
            log.Info($"Reply of {request.Url} refused with status {request.StatusCode}.");
            action("");
        }
        SendPending();
    }

    /// <summary>Sends every waiting update once a token is held; called after each request that reached the host.</summary>
    void SendPending()
    {
        if (AccessToken.Length == 0 || Pending.Count == 0) return;
        foreach (var update in Pending.TakeAll()) Send(update);
    }

    void Send(PendingUpdates.Update update) =>
        PostingData(update.Path, update.Json, AccessToken, false, reached => { if (!reached) Pending.Keep(update); }, null);

    string Clean(string text, string bearer) => AccountLog.Clean(text, bearer, AccessToken);
}
