/*
 * Shows the account and works out which transfers make sense between the local save and the cloud
 * copy. ActivateScreen takes the local save, then calls Decide if the session already knows the
 * cloud copy, or Download if not. A finished request comes back through OnEndCoroutine, which
 * passes good results to the controller and sets the buttons again. The cloud copy lives in
 * CloudSave_UserSession, while localSave is this screen's own copy, used for previews, comparisons
 * and uploads.
 */
using Skyrift.Engine;
using Skyrift.UI;
using static Skyrift.Online.CloudSave_GameInterface;

namespace Skyrift.Online;

/// <summary>
/// The account menu: who is signed in, the local and the cloud save side by side, and import and export as the
/// comparison allows. After a failed download the cloud copy is unknown: import stays hidden, a retry button
/// downloads again, and export asks for a second press.
/// </summary>
public sealed partial class CloudSave_Screen_Menu : CloudSave_Screen
{
    const float ConfirmSeconds = 5f;

    public TextMesh? loginInfoText, loginInfoText2, previewLabelsText, localSavePreviewText, cloudSavePreviewText;
    public GameObject? importButton, exportButton, retryButton;
    public CloudSave_Checkbox? checkboxShowEmail;
    public string localSave = "";
    /// <summary>
    /// 0 means that no question is open; any other value is the game time of the first press.
    /// </summary>
    public float confirmImportOlderTime, confirmExportOlderTime, confirmExportUnknownTime;

    static CloudSave_GameInterface? Binding => CloudSave_GameInterface.instance;

    public override void ActivateScreen()
    {
        DropRequest();
        GameObject.SetActive(true);
        InfoMessage("");
        FillLoginLines();
        // All three buttons stay hidden until Decide knows what to offer, so nothing can be
        // pressed on the state of an earlier visit.
        importButton?.SetActive(false);
        exportButton?.SetActive(false);
        retryButton?.SetActive(false);
        if (previewLabelsText != null) previewLabelsText.text = Binding?.GetSavePreviewLabels() ?? "";
        // Exported once per activation. Comparison, preview and upload then work on the same text
        // until an import replaces it.
        localSave = Binding?.ExportGameSave() ?? "";
        if (localSavePreviewText != null) localSavePreviewText.text = Binding?.GetSavePreview(localSave) ?? "";
        if (CloudSave_UserSession.cloudSaveReceived) Decide();
        else Download();
    }

    void Download()
    {
        if (cloudSavePreviewText != null) cloudSavePreviewText.text = "";
        retryButton?.SetActive(false);
        StartRequest<CloudSave_ServerCoroutine_LoadGameSave>(CloudSave_ServerCoroutine.CoroutineType.LoadGameSave, _ => { });
    }

    void FillLoginLines()
    {
        string shown = CloudSave_UserSession.logged_email;
        int at = shown.IndexOf('@');
        if (checkboxShowEmail != null && !checkboxShowEmail.isChecked && at > 0) shown = new string('*', at) + shown[at..];
        SetLine(loginInfoText, TranslateText("tCloudInfoLoggedAsEmail") + " " + shown);
        SetLine(loginInfoText2, TranslateText("tCloudInfoAccountID") + " " + CloudSave_UserSession.GetStringUIDFromAccountID(CloudSave_UserSession.logged_account_id));
    }

    static void SetLine(TextMesh? line, string text)
    {
        if (line == null) return;
        line.text = text;
        line.SendMessage("TextChanged");
    }

    public override void OnStartCoroutine(CloudSave_ServerCoroutine coroutine)
    {
        if (!IsOwn(coroutine)) return;
        (confirmImportOlderTime, confirmExportOlderTime, confirmExportUnknownTime) = (0, 0, 0);
        InfoMessage("");
        importButton?.SetActive(false);
        exportButton?.SetActive(false);
        if (coroutine is CloudSave_ServerCoroutine_LoadGameSave && cloudSavePreviewText != null)
            cloudSavePreviewText.text = TranslateText("tCloudDownloadingCloudSaveInfo");
    }

    /// <summary>Which buttons the comparison of the known cloud copy with the local save allows.</summary>
    void Decide()
    {
        importButton?.SetActive(false);
        exportButton?.SetActive(false);
        if (!CloudSave_UserSession.cloudSaveReceived)
        {
            // The download failed: nothing is known of the cloud, so nothing may look empty there.
            if (cloudSavePreviewText != null) cloudSavePreviewText.text = TranslateText("tCloudDownloadFailedInfo");
            // Export stays possible without a known cloud copy, but OnClickExport then asks for a
            // second press.
            exportButton?.SetActive(true);
            retryButton?.SetActive(true);
            return;
        }
        retryButton?.SetActive(false);
        string cloud = CloudSave_UserSession.cloudSave;
        if (cloudSavePreviewText != null)
            cloudSavePreviewText.text = cloud.Trim().Length == 0 ? TranslateText("tCloudNoSaveInCloudInfo") : Binding?.GetSavePreview(cloud) ?? "";
        // The cloud copy is judged against the local save: Better offers import, Worse offers
        // export, Conflict offers both. Without a binding the two count as equal and neither is
        // offered.
        var c = Binding?.CompareSave(cloud, localSave) ?? CompareSaveResult.Equal;
        importButton?.SetActive(c is CompareSaveResult.Better or CompareSaveResult.Conflict);
        exportButton?.SetActive(c is CompareSaveResult.Worse or CompareSaveResult.Conflict);
        // An empty cloud has nothing to overwrite, so the export is called without waiting for a
        // press. OnClickExport still applies its own checks.
        if (c == CompareSaveResult.Worse && cloud.Trim().Length == 0) OnClickExport();
        if (c != CompareSaveResult.Conflict) return;
        uint owner = Binding?.GetSaveCloudUserId() ?? 0;
        // A save owned by user 7 while user 9 is signed in may not go up, so only import remains.
        // An owner of 0 or the same user leaves both choices open.
        if (owner != 0 && owner != CloudSave_UserSession.logged_account_id)
        {
            exportButton?.SetActive(false);
            InfoMessage("tCloudMessageSavesConflictInfoCloudMenuDifferentCloudUsers");
        }
        else InfoMessage("tCloudMessageSavesConflictInfoCloudMenu");
    }

    public override void OnEndCoroutine(CloudSave_ServerCoroutine coroutine)
    {
        if (!IsOwn(coroutine)) return;
        if (coroutine is CloudSave_ServerCoroutine_LoadGameSave load)
        {
            if (load.GetResult())
            {
                InfoMessage("");
                // Handed over before Decide runs, because Decide takes the cloud copy from the
                // session and not from the request. After a failure the message line is left as it
                // is.
                Controller.OnReceivedCloudSave(this, load.GetResultLoadedSave(), true);
            }
            Decide();
        }
        else if (coroutine is CloudSave_ServerCoroutine_StoreGameSave store)
        {
            if (store.GetResult())
            {
                Controller.OnSendSaveToCloud(this, store.saveGame);
                InfoMessage("");
                // The preview is made from the text the request carried, which is what the cloud
                // now holds. Both sides match, so no button is left.
                if (cloudSavePreviewText != null) cloudSavePreviewText.text = Binding?.GetSavePreview(store.saveGame) ?? "";
                importButton?.SetActive(false);
                exportButton?.SetActive(false);
                retryButton?.SetActive(false);
            }
            else Decide();
        }
        else log.Error("unknown coroutine");
        // Must come last, since the results above are read from the request that this destroys.
        DropRequest();
    }
}
