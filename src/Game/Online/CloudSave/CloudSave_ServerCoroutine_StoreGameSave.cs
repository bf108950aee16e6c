/*
 * Uploads one save text for the signed-in account, together with its salted digest. InitParams
 * sets the text, Run sends it through Exchange, and GetResult turns true only when the reply holds
 * the success marker. Without a login nothing is sent, but the end is still reported with a false
 * result.
 */
using System.Collections;
using Skyrift.Engine;

namespace Skyrift.Online;

/// <summary>Uploads a save text with its tag.</summary>
public sealed class CloudSave_ServerCoroutine_StoreGameSave : CloudSave_ServerCoroutine
{
    public string saveGame = "";
    bool storeGameResult;

    public void InitParams(string saveGame) => this.saveGame = saveGame ?? "";
    public string GetSavingGame() => saveGame;
    public override CoroutineType GetCoroutineType() => CoroutineType.StoreGameSave;
    public override bool GetResult() => storeGameResult;

    public override IEnumerator Run()
    {
        CallOnStart();
        storeGameResult = false;
        if (CloudSave_UserSession.IsLoggedIn())
        {
            // The form lambda uses this local, so SaveData and DataMD5 describe the same text even
            // if saveGame is changed meanwhile.
            string save = saveGame;
            if (CloudSave_Debug.debugLog) log.Info("StoreGameSave save: " + LogText.Quote(save, 400));
            yield return Exchange("StoreGameSave", CloudSave_UserSession.logged_email, CloudSave_UserSession.logged_password, form => form
                .AddField("SaveName", GetSaveName())
                .AddField("SaveData", save)
                .AddField("DataMD5", CloudSave_Utils.MD5_encryptWithSalt(save)), "<SAVE_OK>", _ => storeGameResult = true);
        }
        CallOnEnd();
    }
}
