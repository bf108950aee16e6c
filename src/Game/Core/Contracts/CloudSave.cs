namespace Skyrift.Core;

/// <summary>The cloud-save session and controller, as far as the saves call them.</summary>
public interface ICloudSave
{
    /// <summary>The signed-in cloud account id, 0 when nobody is signed in.</summary>
    uint logged_account_id { get; }
    /// <summary>Lets the next upload go without the minimum delay.</summary>
    void ResetLastSendTime();
    /// <summary>Uploads the changed local save when it is better than the cloud copy.</summary>
    void TrySendChangedLocalSave();
    /// <summary>Uploads the emptied save after a delete.</summary>
    void TrySendDeletedSave();
    /// <summary>True while a background login runs; the start menu waits for it.</summary>
    bool IsLoggingIn => false;
    /// <summary>The signed-in account's newsletter consent; nobody signed in consents to nothing.</summary>
    bool newsletter_agree { get => false; set { } }
    /// <summary>Stores the newsletter choice on the cloud server, without an answer.</summary>
    void SetNewsletterSettingVoid(bool agree) { }
    /// <summary>Stores the newsletter choice and says whether the server took it; nobody signed in: it did not.</summary>
    void SetNewsletterSetting(bool agree, Action<bool> done) => done(false);
}

/// <summary>The cloud save in use; the online subsystem installs the real one.</summary>
public static partial class CloudSaveLink
{
    /// <summary>The cloud-save account scene.</summary>
    public const string SceneName = "CloudSave";

    static ICloudSave? current { get => State.current; set => State.current = value; }

    /// <summary>
    /// Opens the account screens because the player pressed a cloud button: such an opening always shows a
    /// screen, where the run's first opening may otherwise go straight back to the menu.
    /// </summary>
    public static void OpenScreens(Skyrift.Engine.SceneManager scenes)
    {
        State.askedByPlayer = true;
        scenes.Load(SceneName);
    }

    /// <summary>Whether the player asked for the opening now under way; asking clears it.</summary>
    public static bool TakeAskedByPlayer()
    {
        bool asked = State.askedByPlayer;
        State.askedByPlayer = false;
        return asked;
    }

    public static ICloudSave Current
    {
        get => current ??= new SignedOut();
        set => current = value;
    }

    sealed class SignedOut : ICloudSave
    {
        public uint logged_account_id => 0;
        public void ResetLastSendTime() { }
        public void TrySendChangedLocalSave() { }
        public void TrySendDeletedSave() { }
    }
}
