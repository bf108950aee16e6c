/*
 * Forwards cloud-save calls from the rest of the game to the controller, the user session and the
 * server helper, keeping no state of its own; Install puts it in CloudSaveLink.Current, where
 * callers reach it.
 */
using Skyrift.Core;

namespace Skyrift.Online;

/// <summary>The cloud save as the saves, the start menu and the settings window call it.</summary>
public sealed class CloudSaveService : ICloudSave
{
    public static void Install() => CloudSaveLink.Current = new CloudSaveService();

    public uint logged_account_id => CloudSave_UserSession.logged_account_id;
    public void ResetLastSendTime() => CloudSave_Controller.ResetLastSendTime();
    /// <summary>
    /// The lower-case instance is null while no controller exists, and then nothing is sent; the
    /// upper-case Instance below makes a controller if needed.
    /// </summary>
    public void TrySendChangedLocalSave() => CloudSave_Controller.instance?.TrySendChangedLocalSave();
    public void TrySendDeletedSave() => CloudSave_Controller.Instance.TrySendDeletedSave();
    public bool IsLoggingIn => CloudSave_Controller.Instance.IsLoggingIn();
    public bool IsLoggedIn => CloudSave_UserSession.IsLoggedIn();

    public bool newsletter_agree
    {
        get => CloudSave_UserSession.newsletter_agree;
        set => CloudSave_UserSession.newsletter_agree = value;
    }

    public void SetNewsletterSettingVoid(bool agree) => ServerWWW.SetNewsletterSettingVoid(agree);

    public void SetNewsletterSetting(bool agree, Action<bool> done) => ServerWWW.SetNewsletterSetting(agree, r => done(r == ServerWWW.Result.Ok));
}
