using System.Collections;

namespace Skyrift.Online;

/// <summary>Downloads the signed-in account's cloud save and checks its tag.</summary>
public sealed class CloudSave_ServerCoroutine_LoadGameSave : CloudSave_ServerCoroutine
{
    bool loadSaveResult;
    string loadedSave = "";

    public override CoroutineType GetCoroutineType() => CoroutineType.LoadGameSave;
    public override bool GetResult() => loadSaveResult;

    public string GetResultLoadedSave()
    {
        if (!loadSaveResult) log.Error("GetResultLoadedSave - result is false");
        return loadedSave;
    }

    public override IEnumerator Run()
    {
        CallOnStart();
        (loadSaveResult, loadedSave) = (false, "");
        if (CloudSave_UserSession.IsLoggedIn())
            yield return Exchange("LoadGameSave", CloudSave_UserSession.logged_email, CloudSave_UserSession.logged_password,
                form => form.AddField("SaveName", GetSaveName()), "<SAVE_DATA>", reply =>
                {
                    loadSaveResult = ParseSaveFromServer(reply, out loadedSave);
                    if (!loadSaveResult) InfoMessage("tCloudDownloadFailedInfo");
                });
        CallOnEnd();
    }

    /// <summary>
    /// The save between "&lt;SAVE_DATA&gt;" and its closing marker, checked against its tag. True with an empty
    /// save for an empty cloud; false for a cut reply or a save whose tag does not match, which is a failed
    /// download and never an empty cloud.
    /// </summary>
    public static bool ParseSaveFromServer(string text, out string outSave)
    {
        outSave = "";
        if (!CloudSave_Utils.GetValueInsideTag(text, "SAVE_DATA", out string save))
        {
            if (text.Contains("<SAVE_DATA>", StringComparison.Ordinal)) log.Error("server save - </SAVE_DATA> missing" + DebugReply(text));
            return false;
        }
        if (save.Length == 0) return true;
        if (!ParseSaveMD5FromServer(text, out string md5) || CloudSave_Utils.MD5_encryptWithSalt(save) != md5)
        {
            log.Error("Invalid md5 of loaded save - the download counts as failed" + DebugReply(text));
            return false;
        }
        outSave = save;
        return true;
    }

    public static bool ParseSaveMD5FromServer(string text, out string outMD5)
    {
        if (CloudSave_Utils.GetValueInsideTag(text, "DATA_MD5", out outMD5)) return true;
        if (text.Contains("<DATA_MD5>", StringComparison.Ordinal)) log.Error("server save - </DATA_MD5> missing" + DebugReply(text));
        return false;
    }

    // The reply holds the save and its tag: only the debug switch lets it into the log.
    static string DebugReply(string text) => CloudSave_Debug.debugLog ? ": " + Engine.LogText.Quote(text, 300) : "";
}
