/*
 * Keeps one controller alive across scenes and runs the opening decision, the background login and
 * the background upload from it. Awake either makes the new component the instance or hands its
 * screens to the existing one and destroys its own object. Update then handles what was put off:
 * the opening decision, a conflict message and the two timeouts. The instance and the first-run
 * flag live in a Store taken from Runtime.Context. A background request counts as running for as
 * long as its coroutine field is set.
 */
using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Online;

/// <summary>
/// The one long-lived object of the cloud save: the opening decision of the account screens, switching between
/// them, the status line, the background login and upload, and what a downloaded cloud copy leads to.
/// </summary>
public sealed partial class CloudSave_Controller : Component, CloudSave_CoroutineCallback
{
    public const string prefsKeyEmail = "CloudSave_email";
    public const string prefsKeyPassword = "CloudSave_password";
    public const string prefsKeyRememberPassword = "CloudSave_rememberpassword";
    public const string prefsKeyNoAutologinNextTime = "CloudSave_noAutoLoginNextTime";
    public const string prefsKeyFirstTime = "CloudSave_FirstTime";
    public const string prefsKeyInfoScreenCount = "CloudInfoScreenCount";

    public CloudSave_Screen? cloudInfoScreen, selectLoginOrRegisterScreen, loginScreen, autoLoginScreen, menuScreen,
        changePasswordScreen, resetPasswordScreen, messageScreen;
    public CloudSave_Screen? currentScreen;
    public CloudSave_ServerCoroutine_Login? backgroundLoginCoroutine;
    public float backgroundLoginStartTime;
    public CloudSave_ServerCoroutine_StoreGameSave? backgroundStoreCoroutine;
    public float backgroundStoreStartTime;
    public bool destroyingUnwantedThis, startFirtScreen, manualFirstLoginScreen, showConflictMessageAfterLoadLevel;
    public GameObject? statusLineObject;
    public DateTime lastStoreTime;
    /// <summary>
    /// While this is false lastStoreTime is ignored, so the next better save goes up without
    /// waiting for the server's delay.
    /// </summary>
    public bool lastStoreTimeValid;
    // An upload asked for while one runs: sent, with the newest export, once that one ends.
    string? waitingUpload;

    static readonly Logger log = Log.For("CloudSave");

    public static CloudSave_Controller? instance { get => S.instance is { } c && c ? c : null; private set => S.instance = value; }
    /// <summary>True until the first opening decision that finds the account screens.</summary>
    public static bool firstRun { get => S.firstRun; set => S.firstRun = value; }

    public static CloudSave_Controller Instance
    {
        get
        {
            // This relies on AddComponent running Awake at once, which sets instance before the
            // return below reads it.
            if (instance == null) new GameObject("CloudSave_Controller").AddComponent<CloudSave_Controller>();
            return instance!;
        }
    }

    protected override void Awake()
    {
        if (instance == null)
        {
            instance = this;
            GameObject.DontDestroyOnLoad(GameObject);
            StartFirstScreen();
            return;
        }
        // The account scene brings its own controller with the screens: the instance takes them over.
        var keep = instance;
        (keep.cloudInfoScreen, keep.selectLoginOrRegisterScreen, keep.loginScreen, keep.autoLoginScreen) = (cloudInfoScreen, selectLoginOrRegisterScreen, loginScreen, autoLoginScreen);
        (keep.menuScreen, keep.changePasswordScreen, keep.resetPasswordScreen, keep.messageScreen) = (menuScreen, changePasswordScreen, resetPasswordScreen, messageScreen);
        // The surviving instance makes the opening decision in its next Update, with the screens
        // it has just received.
        keep.startFirtScreen = true;
        // Update and OnSceneLoaded return early on this flag, so the surplus controller does no
        // work while it waits to be destroyed.
        destroyingUnwantedThis = true;
        GameObject.Destroy(GameObject);
    }

    protected override void OnDestroy()
    {
        // Compared first, so that the end of a surplus controller does not clear the surviving
        // instance.
        if (S.instance == this) S.instance = null;
    }

    protected override void Update()
    {
        if (destroyingUnwantedThis) return;
        if (startFirtScreen)
        {
            startFirtScreen = false;
            StartFirstScreen();
        }
        if (showConflictMessageAfterLoadLevel)
        {
            showConflictMessageAfterLoadLevel = false;
            ShowConflictMessage();
        }
        // With a limit of 10, a login started at 20 seconds is given up in the first Update after
        // 30. Clearing the field also makes OnEndCoroutine ignore a late end.
        if (backgroundLoginCoroutine && Time.time > backgroundLoginStartTime + CloudSave_Config.backgroundLoginTimeout)
        {
            backgroundLoginCoroutine!.Destroy();
            (backgroundLoginCoroutine, backgroundLoginStartTime) = (null, 0);
            InfoMessage("tCloudErrorConnectionTimeout");
        }
        if (backgroundStoreCoroutine && Time.time > backgroundStoreStartTime + CloudSave_Config.backgroundStoreTimeout)
        {
            backgroundStoreCoroutine!.Destroy();
            (backgroundStoreCoroutine, backgroundStoreStartTime) = (null, 0);
            InfoMessage("tCloudErrorStoreTimeout");
            // Only one upload runs at a time, so ending this one frees the place. Without this
            // call a save that was waiting for it would stay unsent.
            SendWaitingUpload();
        }
    }

    public static void ResetLastSendTime()
    {
        if (instance) instance!.lastStoreTimeValid = false;
    }

    /// <summary>
    /// TrySendChangedLocalSave calls this before the upload starts, so the delay counts from the
    /// attempt and a failed upload uses it up too.
    /// </summary>
    public void SetLastStoreTime() => (lastStoreTime, lastStoreTimeValid) = (DateTime.Now, true);

    /// <summary>
    /// Covers the background login only; one made through the login screens does not show here.
    /// </summary>
    public bool IsLoggingIn() => backgroundLoginCoroutine;

    public void ShowConflictMessage() => CloudSave_GameInterface.instance?.ShowCloudSavesConflictMessageBox();

    sealed class Store
    {
        public CloudSave_Controller? instance;
        public bool firstRun = true;
    }

    static Store S => Runtime.Context<Store>();
}
