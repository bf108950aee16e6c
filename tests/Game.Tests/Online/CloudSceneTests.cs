/*
 * Plays the cloud account through whole scenes, from the choice screen and the form to the menu
 * and its status line. The long test registers, lets the menu upload the save, restarts on the
 * same data folder to log in from the credential store, and then changes the save to see one more
 * upload. The shorter ones open the scene from the settings window and switch the form between
 * login and registration. Progress is driven by stepping the game until a condition holds, since
 * replies arrive some steps later.
 */
using System.Net;
using Skyrift.Core;
using Skyrift.Online;
using Skyrift.Tests.Missions;

namespace Skyrift.Tests.Online;

public class CloudSceneTests
{
    /// <summary>
    /// Copies the fixture's files to a temp folder with a unique name, because the game writes its
    /// preferences there and the fixture must stay as it is. Files in subfolders are not copied.
    /// The caller deletes the folder.
    /// </summary>
    internal static string CopyFixture()
    {
        string dir = Path.Combine(Path.GetTempPath(), "skyrift-cloud-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        foreach (var f in Directory.GetFiles(MissionFixtures.CloudRememberedEmail)) File.Copy(f, Path.Combine(dir, Path.GetFileName(f)));
        return dir;
    }

    /// <summary>
    /// The cast throws if another screen is open, so each use also checks that the expected one is
    /// shown.
    /// </summary>
    static T Shown<T>() where T : CloudSave_Screen =>
        (T)CloudSave_Controller.instance!.currentScreen!;

    /// <summary>
    /// Counts the uploads received so far, finished or not. It relies on Action being the first
    /// field of the body.
    /// </summary>
    static int Stores(TestServer server) => server.Requests.Count(r => r.Body.StartsWith("Action=StoreGameSave", StringComparison.Ordinal));

    /// <summary>
    /// Works while the menu scene is loaded; otherwise the lookup finds nothing and throws.
    /// </summary>
    static string StatusLine() =>
        GameObject.Find("MUI_Camera")!.Transform.Find("MENU/Anchor lower left/Cloud_Status_Text")!.GameObject.GetComponent<TextMesh>()!.text;

    [Fact]
    public void RegisteringReturnsToTheMenuSignedInAndTheNextRunLogsInFromTheCredentialStore()
    {
        string dir = CopyFixture();
        try
        {
            // Declared inside the try block, so the world is disposed before the finally block
            // deletes its folder.
            using var w = new CloudWorld(dataDir: dir);
            w.Game.Engine.Scenes.LoadNow(SceneNames.CloudSave);
            w.Game.Step(2);
            Shown<CloudSave_Screen_SelectLoginOrRegister>().OnClickRegister();
            var login = Shown<CloudSave_Screen_Login>();
            Assert.Equal(CloudSave_Screen_Login.Mode.Register, login.mode);
            login.emailField!.text = CloudWorld.Mail;
            // The typed password has to match CloudWorld.Digest, which the stored credential is
            // compared with further down.
            login.passwordField!.text = login.repeatPasswordField!.text = "tailwind";
            login.OnClickLogin();
            w.Game.StepUntilAnswered("back in the menu", () => w.Game.Engine.Scenes.ActiveSceneName == SceneNames.Menu);
            // The upload that the menu's load started reports on the status line until it ends.
            w.Game.StepUntilAnswered("the status line", () => StatusLine() != "tCloudInformationSend");
            Assert.Equal(SceneNames.Menu, w.Game.Engine.Scenes.ActiveSceneName);
            Assert.Equal("tCloudLoggedAsInfo " + CloudWorld.Mail, StatusLine());
            // Both parts are needed: the server has counted the request before the client has
            // dealt with the reply.
            w.Game.StepUntilAnswered("the save uploaded", () => Stores(w.Server) == 1 && !CloudSave_Controller.instance!.backgroundStoreCoroutine);

            // Asks the server directly, past the client's session, so the check covers what was
            // really stored.
            var stored = w.Server.Cloud(("Action", "LoadGameSave"), ("Hash", "h"), ("GameName", "Skyrift"), ("GameVersion", "1.0.0.0"), ("SID", ""),
                ("Mail", CloudWorld.Mail), ("Password", CloudWorld.Digest), ("SaveName", "gameplay")).Body;
            Assert.True(CloudSave_ServerCoroutine_LoadGameSave.ParseSaveFromServer(stored, out string save));
            Assert.StartsWith("{", save);
            Assert.Equal(CloudWorld.Digest, w.Credentials.Read(CloudCredentials.Service, CloudWorld.Mail));
            // The digest belongs in the credential store; the preferences are a readable file.
            Assert.DoesNotContain(CloudWorld.Digest, File.ReadAllText(Path.Combine(dir, "preferences.json")));

            w.Restart(SceneNames.CloudSave);
            // Checked before the first step, while the login that the restart began is still
            // running.
            Assert.True(CloudSave_Controller.Instance.IsLoggingIn());
            // The end of the login alone would also be true after a failed one, so the session has
            // to be logged in as well.
            w.Game.StepUntilAnswered("logged in in the background", () => !CloudSave_Controller.Instance.IsLoggingIn() && CloudSave_UserSession.IsLoggedIn());
            Assert.Equal(SceneNames.Menu, w.Game.Engine.Scenes.ActiveSceneName);
            Assert.True(CloudSave_UserSession.cloudSaveReceived);

            int before = Stores(w.Server);
            Player.SetNation(eNation.us);
            Player.AddGold(5);
            // The change must be in the local save before the menu loads, because that load
            // compares the save and starts the upload.
            Player.Save();
            w.Game.Engine.Scenes.LoadNow(SceneNames.Menu);
            w.Game.StepUntilAnswered("the changed save uploaded", () => !CloudSave_Controller.instance!.backgroundStoreCoroutine);
            // The second load finds the save unchanged and must send nothing, which the count of
            // before + 1 proves.
            w.Game.Engine.Scenes.LoadNow(SceneNames.Menu);
            w.Game.StepUntilAnswered("nothing more", () => !CloudSave_Controller.instance!.backgroundStoreCoroutine);
            Assert.Equal(before + 1, Stores(w.Server));
            // The log is searched after the whole run, so a leak of the mail, digest or salt in
            // one of its steps is found.
            Assert.DoesNotContain(w.Game.LogLines, l => l.Contains(CloudWorld.Mail) || l.Contains(CloudWorld.Digest) || l.Contains(CloudSave_Config.md5salt));
        }
        finally
        {
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    [Fact]
    public void TheSettingsWindowOpensTheAccountScreens()
    {
        using var w = new CloudWorld();
        w.Game.Engine.Scenes.LoadNow(SceneNames.SettingsTest);
        w.Game.Step(2);
        // Calls the handler of the window's cloud button; the scene change follows some steps
        // later.
        GameObject.FindObjectOfType<Skyrift.UI.WindowSettings>()!.OnOpenCloudSave();
        w.Game.StepUntil("the account scene", () => w.Game.Engine.Scenes.ActiveSceneName == SceneNames.CloudSave);
    }

    // A new player picks "Log in": the form must not read "Register a new cloud account".
    [Fact]
    public void TheRegisterHintShowsOnTheRegisterFormOnly()
    {
        using var w = new CloudWorld();
        // The run's first opening on the first day goes back to the menu; the next one shows the choice.
        for (int i = 0; i < 2 && CloudSave_Controller.instance?.currentScreen is not CloudSave_Screen_SelectLoginOrRegister; i++)
        {
            w.Game.Engine.Scenes.LoadNow(SceneNames.CloudSave);
            w.Game.Step(3);
        }
        // If two openings didn't bring up the choice screen, the cast in Shown ends the test here.
        Shown<CloudSave_Screen_SelectLoginOrRegister>().OnClickLogin();
        var login = Shown<CloudSave_Screen_Login>();
        Assert.Equal((CloudSave_Screen_Login.Mode.Login, ""), (login.mode, login.MessageText));
        login.OnClickSwitchRegister(true);
        Assert.Equal((CloudSave_Screen_Login.Mode.Register, "tCloudRegisterInfo"), (login.mode, login.MessageText));
        // Going back to login must clear the hint, or the login form would go on asking for a
        // registration.
        login.OnClickSwitchLogin(true);
        Assert.Equal("", login.MessageText);
        // The text has no @, so pressing login leaves the e-mail message on the form.
        login.emailField!.text = "no address";
        login.OnClickLogin();
        login.OnClickSwitchRegister(true);
        // The hint must not cover an error: switching to registration keeps the e-mail message,
        // where an empty message would have given way to the hint.
        Assert.Equal("tCloudEnterValidEmailMessage", login.MessageText);
    }
}
