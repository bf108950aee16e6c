using Skyrift.Engine;
using static Skyrift.Online.CloudSave_GameInterface;

namespace Skyrift.Online;

public sealed partial class CloudSave_Controller
{
    /// <summary>A single blank: the upload after every save was deleted, read as an empty cloud by every comparison.</summary>
    public const string DeletedSave = " ";

    protected override void OnSceneLoaded(string sceneName)
    {
        if (destroyingUnwantedThis || !CloudSave_GameInterface.instance) return;
        statusLineObject = CloudSave_GameInterface.instance!.GetCloudStatusLineObject();
        if (CloudSave_UserSession.IsLoggedIn()) InfoMessage("tCloudLoggedAsInfo", CloudSave_UserSession.logged_email);
        else InfoMessage("tCloudNotLoggedInInfo");
        if (CloudSave_GameInterface.instance.CanSendChangedLocalSaveInCurrentLevel()) TrySendChangedLocalSave();
    }

    /// <summary>
    /// Uploads the local save when it is better than the known cloud copy, at most once per the server's delay.
    /// Nothing goes up while no cloud copy is known, so a failed download never leads to an overwrite.
    /// </summary>
    public void TrySendChangedLocalSave()
    {
        if (!CloudSave_UserSession.IsLoggedIn() || loginScreen) return;
        if (!CloudSave_UserSession.cloudSaveReceived) return;
        string export = ExportLocalSave();
        if (export.Trim().Length == 0) return;
        var binding = CloudSave_GameInterface.instance;
        if (binding == null || binding.CompareSave(export, CloudSave_UserSession.cloudSave) != CompareSaveResult.Better) return;
        if (lastStoreTimeValid && (DateTime.Now - lastStoreTime).TotalMinutes < CloudSave_UserSession.minimumDelayBetweenSavesInMinutes) return;
        instance?.SetLastStoreTime();
        StartUpload(export);
    }

    /// <summary>After every save was deleted: uploads the emptied save, a blank when the export is empty.</summary>
    public void TrySendDeletedSave()
    {
        if (!CloudSave_UserSession.IsLoggedIn()) return;
        string export = CloudSave_GameInterface.instance?.ExportGameSave() ?? "";
        StartUpload(export.Trim().Length == 0 ? DeletedSave : export);
    }

    // Uploads never overlap: a later one waits for the running one's end, then sends the newest export.
    void StartUpload(string save)
    {
        if (backgroundStoreCoroutine)
        {
            waitingUpload = save;
            return;
        }
        var store = (CloudSave_ServerCoroutine_StoreGameSave)CloudSave_ServerCoroutine.Instantiate(CloudSave_ServerCoroutine.CoroutineType.StoreGameSave, this, true)!;
        store.saveGame = save;
        backgroundStoreCoroutine = store;
        StartRoutine(store.Run());
        backgroundStoreStartTime = Time.time;
    }

    void SendWaitingUpload()
    {
        if (waitingUpload == null) return;
        string asked = waitingUpload;
        waitingUpload = null;
        if (!CloudSave_UserSession.IsLoggedIn()) return;
        if (asked == DeletedSave)
        {
            TrySendDeletedSave();
            return;
        }
        string export = ExportLocalSave();
        if (export.Trim().Length > 0) StartUpload(export);
    }

    public void OnStartCoroutine(CloudSave_ServerCoroutine coroutine) { }

    public void OnEndCoroutine(CloudSave_ServerCoroutine coroutine)
    {
        if (!coroutine) return;
        if (coroutine == backgroundLoginCoroutine)
        {
            var login = backgroundLoginCoroutine!;
            (backgroundLoginCoroutine, backgroundLoginStartTime) = (null, 0);
            if (login.GetResult())
            {
                CloudSave_UserSession.logged_email = RememberedEmail();
                CloudSave_UserSession.logged_password = RememberedPassword();
                InfoMessage("tCloudLoggedAsInfo", CloudSave_UserSession.logged_email);
                if (login.GetLoadSaveResult()) OnReceivedCloudSave(null, login.GetLoadedSave(), true);
            }
            login.Destroy();
        }
        else if (coroutine == backgroundStoreCoroutine)
        {
            var store = backgroundStoreCoroutine!;
            (backgroundStoreCoroutine, backgroundStoreStartTime) = (null, 0);
            if (store.GetResult())
            {
                OnSendSaveToCloud(null, store.saveGame);
                InfoMessage("tCloudLoggedAsInfo", CloudSave_UserSession.logged_email);
            }
            store.Destroy();
            SendWaitingUpload();
        }
    }

    /// <summary>Records a downloaded cloud copy and, outside the account menu, imports it, uploads or reports a conflict.</summary>
    public void OnReceivedCloudSave(CloudSave_Screen? onScreen, string cloudSave, bool compareAndImport)
    {
        CloudSave_UserSession.cloudSaveReceived = true;
        CloudSave_UserSession.cloudSave = cloudSave;
        if (!compareAndImport || (onScreen && onScreen == menuScreen)) return;
        var binding = CloudSave_GameInterface.instance;
        if (binding == null) return;
        switch (binding.CompareSave(cloudSave, ExportLocalSave()))
        {
            case CompareSaveResult.Conflict:
                if (onScreen && onScreen == loginScreen && manualFirstLoginScreen && !Prefs.HasKey(prefsKeyNoAutologinNextTime)) showConflictMessageAfterLoadLevel = true;
                else ShowConflictMessage();
                break;
            case CompareSaveResult.Worse:
                TrySendChangedLocalSave();
                break;
            case CompareSaveResult.Better:
                binding.ImportGameSave(cloudSave);
                break;
        }
    }

    public void OnSendSaveToCloud(CloudSave_Screen? onScreen, string localSave)
    {
        CloudSave_UserSession.cloudSaveReceived = true;
        CloudSave_UserSession.cloudSave = localSave;
    }
}
