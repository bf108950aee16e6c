/*
 * Handles the menu's buttons and the second press that risky transfers need. A first press on such
 * a transfer stores the time and shows a warning, a second press within ConfirmSeconds carries it
 * out, and Update withdraws the question after that. Import and export block each other while a
 * question is open. An export runs as a request that ends in OnEndCoroutine, whereas an import is
 * done at once.
 */
using Skyrift.Engine;
using static Skyrift.Online.CloudSave_GameInterface;

namespace Skyrift.Online;

public sealed partial class CloudSave_Screen_Menu
{
    bool AnyConfirmation => confirmImportOlderTime > 0 || confirmExportOlderTime > 0 || confirmExportUnknownTime > 0;

    [MessageReceiver]
    public void OnClickExport()
    {
        if (IsRequestRunning || confirmImportOlderTime > 0) return;
        if (localSave.Trim().Length == 0) return;   // an empty or failed export never goes up
        // With the cloud copy unknown there is nothing to compare, so the first press always asks.
        if (!CloudSave_UserSession.cloudSaveReceived)
        {
            if (confirmExportUnknownTime == 0)
            {
                InfoMessage("tCloudConfirmExportUnknownCloudMessage");
                confirmExportUnknownTime = Time.time;
                return;
            }
        }
        else if (confirmExportOlderTime == 0 && Binding?.CompareSave(localSave, CloudSave_UserSession.cloudSave) == CompareSaveResult.Worse)
        {
            InfoMessage("tCloudConfirmExportWorseSaveMessage");
            confirmExportOlderTime = Time.time;
            return;
        }
        // Reached with an open question only on its second press, so the warning is removed and
        // both times are reset.
        if (confirmExportOlderTime > 0 || confirmExportUnknownTime > 0) InfoMessage("");
        (confirmExportOlderTime, confirmExportUnknownTime) = (0, 0);
        // Set as the upload is started, before its outcome is known.
        Controller.SetLastStoreTime();
        string save = localSave;
        StartRequest<CloudSave_ServerCoroutine_StoreGameSave>(CloudSave_ServerCoroutine.CoroutineType.StoreGameSave, r => r.saveGame = save);
    }

    [MessageReceiver]
    public void OnClickImport()
    {
        string cloud = CloudSave_UserSession.cloudSave;
        if (IsRequestRunning || confirmExportOlderTime > 0 || confirmExportUnknownTime > 0 || !CloudSave_UserSession.cloudSaveReceived || cloud.Trim().Length == 0) return;
        // The result describes the first argument. Here that is the cloud copy, in OnClickExport
        // the local save, so Worse means in both that the copy to be written is the poorer one.
        if (confirmImportOlderTime == 0 && Binding?.CompareSave(cloud, localSave) == CompareSaveResult.Worse)
        {
            InfoMessage("tCloudConfirmImportWorseSaveMessage");
            confirmImportOlderTime = Time.time;
            return;
        }
        if (confirmImportOlderTime > 0) InfoMessage("");
        confirmImportOlderTime = 0;
        Binding?.ImportGameSave(cloud);
        // Both sides now hold the same text, so the preview is renewed and neither transfer is
        // offered any longer.
        localSave = cloud;
        if (localSavePreviewText != null) localSavePreviewText.text = Binding?.GetSavePreview(localSave) ?? "";
        importButton?.SetActive(false);
        exportButton?.SetActive(false);
    }

    [MessageReceiver]
    public void OnClickRetryDownload()
    {
        if (!IsRequestRunning && !CloudSave_UserSession.cloudSaveReceived) Download();
    }

    /// <summary>
    /// The new value is not needed here, as FillLoginLines reads the checkbox itself.
    /// </summary>
    [MessageReceiver] public void OnSwitchShowEmail(bool on) => FillLoginLines();

    [MessageReceiver]
    public void OnClickSetPassword()
    {
        if (!IsRequestRunning) Controller.On_MenuScreen_SetPassword();
    }

    [MessageReceiver]
    public void OnClickLogout()
    {
        if (!IsRequestRunning) Controller.On_MenuScreen_Logout();
    }

    [MessageReceiver] public void OnClickBack() => Controller.On_MenuScreen_Back();

    // The confirmations run on the game clock.
    protected override void Update()
    {
        if (!AnyConfirmation) return;
        float now = Time.time;
        bool expired = false;
        // A first press at 100 s still counts at 105 s and lapses in the first frame after that.
        if (confirmImportOlderTime > 0 && now - confirmImportOlderTime > ConfirmSeconds) (confirmImportOlderTime, expired) = (0, true);
        if (confirmExportOlderTime > 0 && now - confirmExportOlderTime > ConfirmSeconds) (confirmExportOlderTime, expired) = (0, true);
        if (confirmExportUnknownTime > 0 && now - confirmExportUnknownTime > ConfirmSeconds) (confirmExportUnknownTime, expired) = (0, true);
        if (expired) InfoMessage("");
    }
}
