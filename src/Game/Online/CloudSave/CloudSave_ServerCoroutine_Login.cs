/*
 * Sends a login or registration and sorts the reply into two separate results: whether the account
 * was accepted, and whether a usable cloud save came with it. Run builds the form, Exchange calls
 * TakeReply only when the login marker is present, and the end report follows, so the callback
 * already sees the session's new account values. A login can succeed while GetLoadSaveResult is
 * false.
 */
using System.Collections;
using Skyrift.Engine;

namespace Skyrift.Online;

/// <summary>A login, or a registration, with the local save's tag for the server to compare.</summary>
public sealed class CloudSave_ServerCoroutine_Login : CloudSave_ServerCoroutine
{
    bool register, newsletter;
    string email = "", password = "", localSaveToCompare = "";
    bool loginResult, loadSaveResult;
    string loadedSave = "";

    /// <summary>True until the first login or registration of the run has been sent.</summary>
    public static bool firstLogin { get => Runtime.Context<First>().pending; set => Runtime.Context<First>().pending = value; }

    public void InitParams(bool register, string email, string password, bool newsletter, string localSaveToCompare)
    {
        (this.register, this.email, this.password, this.newsletter) = (register, email ?? "", password ?? "", newsletter);
        this.localSaveToCompare = localSaveToCompare ?? "";
    }

    public override CoroutineType GetCoroutineType() => CoroutineType.Login;
    public override bool GetResult() => loginResult;
    public bool GetLoadSaveResult() => loadSaveResult;

    public string GetLoadedSave()
    {
        if (!loadSaveResult) log.Error("GetLoadedSave - result is false");
        return loadedSave;
    }

    public override IEnumerator Run()
    {
        CallOnStart();
        (loginResult, loadSaveResult, loadedSave) = (false, false, "");
        if (email.Length > 0 && password.Length > 0)
        {
            // A registration or an empty local save sends no digest, and TakeReply then ignores
            // save data, so loadSaveResult stays false.
            bool compare = !register && localSaveToCompare.Length > 0;
            string sentTag = compare ? CloudSave_Utils.MD5_encryptWithSalt(localSaveToCompare) : "";
            // Copied before the flag is cleared, because the form lambda runs later and would read
            // false. A failed attempt uses the flag up too.
            bool first = firstLogin;
            firstLogin = false;
            yield return Exchange(register ? "Register" : "Login", email, password, form =>
            {
                if (register) form.AddField("Newsletter", newsletter ? 1 : 0);
                form.AddField("DeviceId", InstallId.Get());
                if (first) form.AddField("FirstLogin", "1");
                if (compare) form.AddField("SaveName", GetSaveName()).AddField("DataMD5", sentTag);
            }, "<LOGIN_OK>", reply => TakeReply(reply, compare, sentTag));
        }
        CallOnEnd();
    }

    void TakeReply(string reply, bool compared, string sentTag)
    {
        loginResult = true;
        if (compared)
        {
            // Tested before DATA_MD5 because a full save carries that tag as well. An empty cloud
            // gives true with an empty text.
            if (reply.Contains("<SAVE_DATA>", StringComparison.Ordinal))
                loadSaveResult = CloudSave_ServerCoroutine_LoadGameSave.ParseSaveFromServer(reply, out loadedSave);
            else if (CloudSave_Utils.GetValueInsideTag(reply, "DATA_MD5", out string md5))
            {
                // Equal digests mean the cloud holds the same text as this device, so the local
                // save stands in for a download.
                if (md5 == sentTag) (loadSaveResult, loadedSave) = (true, localSaveToCompare);
                else log.Error("server replied only md5 -should be the same as local");
            }
            else log.Error("server should reply with save / saveMD5");
        }
        // Runs even when the save part failed, since the login itself was accepted.
        CloudSave_UserSession.TakeAccountMarkers(reply);
    }

    sealed class First
    {
        public bool pending = true;
    }
}
