/*
 * Decides what opening the account screens leads to, and supplies the remembered credentials and
 * the save export that this needs. StartFirstScreen runs from Awake for a new instance, or from
 * Update once another controller has handed over its screens. It ends in a background login, a
 * quiet return to the menu or one visible screen. A login started here is finished by
 * OnEndCoroutine or dropped by the timeout in Update.
 */
using System.Globalization;
using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Online;

public sealed partial class CloudSave_Controller
{
    const string SortableTime = "yyyy-MM-dd'T'HH:mm:ss";

    /// <summary>What opening the account screens leads to: a background login, a screen, or back to the menu.</summary>
    public void StartFirstScreen()
    {
        // A controller made by the Instance getter has no screens yet. Leaving before firstRun is
        // read saves the first-run decision for the opening that brings them.
        if (!loginScreen) return;
        foreach (var screen in Screens()) screen?.Deactivate();
        currentScreen = null;
        bool remembered = IsAccountRemembered();
        bool manualFirstLogin = false;
        // Copied because the shared flag is cleared just below, while the last branch still has to
        // tell a first opening from a later one.
        bool first = firstRun;
        // A press of a cloud button shows a screen: the quiet ways back below are for an opening nobody asked for.
        bool asked = CloudSaveLink.TakeAskedByPlayer();
        if (first)
        {
            firstRun = false;
            // Called even when the player asked, because it also stores the date of the very first
            // opening.
            bool firstDay = IsFirstDay();
            if (!asked && firstDay && !Prefs.HasKey(prefsKeyEmail))
            {
                BackToMainMenu();
                return;
            }
            if (remembered)
            {
                StartBackgroundLogin();
                return;
            }
            if (!asked && Prefs.GetInt("OpenSettingsOnStart", 0) > 0)
            {
                BackToMainMenu();
                return;
            }
            manualFirstLogin = !asked;
        }
        CloudSave_GameInterface.instance?.OnShowCloudScreens();
        if (CloudSave_UserSession.IsLoggedIn() && !CloudSave_UserSession.everyCloudEnterLoginsToServer) ShowScreen(menuScreen);
        else if (remembered || CloudSave_UserSession.IsLoggedIn()) ShowLoginScreen(true, manualFirstLogin);
        else
        {
            manualFirstLoginScreen = manualFirstLogin;
            if (!first || Prefs.HasKey(prefsKeyEmail)) ShowScreen(selectLoginOrRegisterScreen);
            else if (!asked && Prefs.GetInt(prefsKeyInfoScreenCount, 0) > 1) BackToMainMenu();
            else ShowScreen(cloudInfoScreen);
        }
    }

    IEnumerable<CloudSave_Screen?> Screens() =>
        [cloudInfoScreen, selectLoginOrRegisterScreen, loginScreen, autoLoginScreen, menuScreen, changePasswordScreen, resetPasswordScreen, messageScreen];

    /// <summary>A remembered e-mail and a digest for it in the system's credential store.</summary>
    public static bool IsAccountRemembered() => RememberedEmail().Length > 0 && RememberedPassword().Length > 0;

    public static string RememberedEmail() => Prefs.GetString(prefsKeyEmail);

    public static string RememberedPassword()
    {
        string email = RememberedEmail();
        return email.Length == 0 ? "" : CloudCredentials.Read(email);
    }

    // The first day is the day of the very first opening; later it is another day after a whole day or a new date.
    static bool IsFirstDay()
    {
        string stored = Prefs.GetString(prefsKeyFirstTime);
        var now = DateTime.Now;
        if (stored.Length == 0 || !DateTime.TryParseExact(stored, SortableTime, CultureInfo.InvariantCulture, DateTimeStyles.None, out var firstTime))
        {
            if (stored.Length > 0) log.Warn("CloudSave_FirstTime is no date; today counts as the first day.");
            Prefs.SetString(prefsKeyFirstTime, now.ToString(SortableTime, CultureInfo.InvariantCulture));
            Prefs.Save();
            return true;
        }
        // Opened first at 23:50 and again at 00:10, the difference is 20 minutes but the day
        // number differs, so the first day is over.
        return !((now - firstTime).TotalDays >= 1 || firstTime.Day != now.Day);
    }

    void StartBackgroundLogin()
    {
        string export = ExportLocalSave();
        var login = (CloudSave_ServerCoroutine_Login)CloudSave_ServerCoroutine.Instantiate(CloudSave_ServerCoroutine.CoroutineType.Login, this, true)!;
        login.InitParams(false, RememberedEmail(), RememberedPassword(), false, export);
        // Set before the routine starts, because OnEndCoroutine recognises the login only by
        // comparing it with this field.
        backgroundLoginCoroutine = login;
        StartRoutine(login.Run());
        backgroundLoginStartTime = Time.time;
        BackToMainMenu();
    }

    static string ExportLocalSave()
    {
        string export = CloudSave_GameInterface.instance?.ExportGameSave() ?? "";
        // An empty export is logged and still returned; the upload paths that use this method drop
        // a blank one themselves.
        if (export.Length == 0) log.Error("CloudSave ExportGameSave cannot be empty");
        return export;
    }

    static void BackToMainMenu() => CloudSave_GameInterface.instance?.BackToMainMenuScene();
}
