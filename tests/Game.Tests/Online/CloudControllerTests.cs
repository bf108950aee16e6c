/*
 * Checks how the cloud-save controller and its menu cope with a silent server, damaged downloads,
 * an old stored digest and an empty export. CloudWorld supplies the game, server and credential
 * store; two tests point it at a loopback server whose replies they hold or script. The controller
 * acts on scene load or restart, so preferences, credentials and the static session fields must be
 * filled in before that. The tests then step until the request ends and compare the session, menu
 * and recorded requests.
 */
using Skyrift.Core;
using Skyrift.Online;

namespace Skyrift.Tests.Online;

public class CloudControllerTests
{
    [Fact]
    public void ABackgroundLoginHeldPastTenSecondsIsDroppedAndTheMenuSaysSo()
    {
        using var fake = new LoopbackServer();
        fake.Hold("/Game/Server.php");
        using var w = new CloudWorld(cloudUrl: fake.BaseUrl + "/Game/Server.php");
        // The remembered address, the first-time stamp and the stored digest together let the
        // controller log in by itself when the scene loads.
        Prefs.SetString(CloudSave_Controller.prefsKeyEmail, CloudWorld.Mail);
        Prefs.SetString(CloudSave_Controller.prefsKeyFirstTime, "2026-01-01T10:00:00");
        w.Credentials.Write(CloudCredentials.Service, CloudWorld.Mail, CloudWorld.Digest);
        w.Game.Engine.Scenes.LoadNow(SceneNames.CloudSave);
        Assert.True(CloudSave_Controller.Instance.IsLoggingIn());
        // The limit is 60 * 12 = 720 frames, which leaves room beyond the timeout; the next check
        // makes sure that the login was not dropped too early.
        w.Game.StepUntil("the login is dropped", () => !CloudSave_Controller.Instance.IsLoggingIn(), 60 * 12);
        Assert.True(Time.time >= CloudSave_Config.backgroundLoginTimeout);
        Assert.False(CloudSave_UserSession.IsLoggedIn());
        var line = GameObject.Find("MUI_Camera")!.Transform.Find("MENU/Anchor lower left/Cloud_Status_Text")!.GameObject.GetComponent<TextMesh>()!;
        // The line joins two translation keys, prefix and reason, with a blank; the keys are
        // compared, not translated wording.
        Assert.Equal("tCloudMainMenuMessagePrefix tCloudErrorConnectionTimeout", line.text);
    }

    /// <summary>
    /// The replies are a save with a digest that does not match it, a save with no closing tag and
    /// no digest, and a page that is no save at all.
    /// </summary>
    [Theory]
    [InlineData("<SAVE_DATA>{\"a\":1}</SAVE_DATA><DATA_MD5>0123456789abcdef0123456789abcdef</DATA_MD5>")]
    [InlineData("<SAVE_DATA>{\"a\":1}")]
    [InlineData("<html>502 Bad Gateway</html>")]
    public void AfterAFailedDownloadTheMenuNeverShowsAnEmptyCloudAndExportAsksTwice(string reply)
    {
        using var fake = new LoopbackServer();
        fake.Answer("/Game/Server.php", reply);
        using var w = new CloudWorld(cloudUrl: fake.BaseUrl + "/Game/Server.php");
        w.Game.ExpectError("Invalid md5");
        w.Game.ExpectError("missing");
        // A session that is already logged in lets the menu open directly and start its download.
        CloudSave_UserSession.logged_email = CloudWorld.Mail;
        CloudSave_UserSession.logged_password = CloudWorld.Digest;
        CloudSave_Controller.firstRun = false;
        w.Game.Engine.Scenes.LoadNow(SceneNames.CloudSave);
        w.Game.Step();
        var menu = (CloudSave_Screen_Menu)CloudSave_Controller.instance!.currentScreen!;
        w.Game.StepUntilAnswered("the download ends", () => !menu.IsRequestRunning);
        // A failed download leaves the cloud's content unknown, which must not look like an empty
        // cloud: import is hidden and retry is offered.
        Assert.Equal("tCloudDownloadFailedInfo", menu.cloudSavePreviewText!.text);
        Assert.False(menu.importButton!.ActiveSelf);
        Assert.True(menu.retryButton!.ActiveSelf);

        int sent = fake.Requests.Count;
        // Exporting could overwrite a save that the player has not seen, so the first click just
        // asks; the unchanged request count proves that nothing was sent.
        menu.OnClickExport();
        Assert.Equal("tCloudConfirmExportUnknownCloudMessage", menu.MessageText);
        w.Game.Step();
        Assert.Equal(sent, fake.Requests.Count);
        menu.OnClickRetryDownload();
        w.Game.StepUntilAnswered("the retry ends", () => !menu.IsRequestRunning);
        // The retry sends exactly one request and meets the same bad reply, so the session still
        // counts no cloud save as received.
        Assert.Equal(sent + 1, fake.Requests.Count);
        Assert.Contains("Action=LoadGameSave", fake.Requests.Last().Body);
        Assert.False(CloudSave_UserSession.cloudSaveReceived);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADigestFoundInThePreferencesMovesToTheCredentialStoreOrIsDeleted(bool reachable)
    {
        using var w = new CloudWorld();
        Prefs.SetString(CloudSave_Controller.prefsKeyEmail, CloudWorld.Mail);
        Prefs.SetString(CloudSave_Controller.prefsKeyPassword, CloudWorld.Digest);
        Prefs.Save();
        // Set before the restart, because the move to the credential store happens while the
        // controller starts.
        w.Credentials.Reachable = reachable;
        w.Restart();
        // The digest leaves the preferences in both rows. If the store cannot be reached it is
        // given up, and the remembered password is empty.
        Assert.False(Prefs.HasKey(CloudSave_Controller.prefsKeyPassword));
        Assert.Equal(reachable ? CloudWorld.Digest : "", CloudSave_Controller.RememberedPassword());
    }

    [Fact]
    public void TheDeletedSaveUploadIsASingleBlank()
    {
        using var w = new CloudWorld();
        w.Register();
        CloudSave_UserSession.logged_email = CloudWorld.Mail;
        CloudSave_UserSession.logged_password = CloudWorld.Digest;
        // Destroyed at once, not at the end of the frame, so that the old binding is gone before
        // the empty one is created.
        GameObject.DestroyImmediate(CloudSave_GameInterface.instance!.GameObject);
        new GameObject("EmptyBinding").AddComponent<EmptyExport>();
        var controller = CloudSave_Controller.Instance;
        controller.TrySendDeletedSave();
        w.Game.StepUntilAnswered("the upload ends", () => !controller.backgroundStoreCoroutine);
        // Form encoding writes a blank as "+", and the "&" right after it shows that the value is
        // that one character.
        Assert.Contains("SaveData=+&", w.Server.Requests.Last().Body);
        // The session stores the blank as the received save, so a deleted save differs from one
        // that was never downloaded.
        Assert.Equal((true, " "), (CloudSave_UserSession.cloudSaveReceived, CloudSave_UserSession.cloudSave));
    }

    /// <summary>The binding after every save was deleted: its export is empty.</summary>
    sealed class EmptyExport : CloudSave_GameInterface
    {
        public override string GetGameID() => CloudSave_Game.gameID;
        public override string GetGameVersion() => CloudSave_Game.gameVersion;
        public override string GetSaveName() => "gameplay";
        /// <summary>
        /// Returns empty text; the blank in the upload is therefore put in by the controller, not
        /// by the binding.
        /// </summary>
        public override string ExportGameSave() => "";
        public override string TranslateText(string text) => text;
        public override GameObject? GetCloudStatusLineObject() => null;
    }
}
