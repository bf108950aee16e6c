/*
 * Checks what the account scene does when it opens: show a screen, log in in the background or go
 * back to the menu. The decision depends on the stored first opening, the e-mail, the remembered
 * credential, the settings flag, the count of information screens and the static firstRun, so the
 * tests set these before the scene loads. One table loads the scene directly and the other goes
 * through CloudSaveLink, as a player's press does. A last test holds back the server's reply to
 * see how a background upload times out.
 */
using Skyrift.Core;
using Skyrift.Online;

namespace Skyrift.Tests.Online;

public class CloudOpeningTests
{
    // firstTime: "" never opened, "today", or "old"; the expected outcome: a screen's object name, "menu", or "login" (a background login).
    [Theory]
    [InlineData(true, "", false, false, 0, 0, "menu")]                   // the very first day without an e-mail
    [InlineData(true, "old", true, false, 0, 0, "SelectLoginOrRegister")]
    [InlineData(true, "old", true, true, 0, 0, "login")]
    [InlineData(true, "old", true, false, 1, 0, "menu")]                // the settings screen opens on start
    [InlineData(true, "old", false, false, 0, 0, "CloudInfo")]
    [InlineData(true, "old", false, false, 0, 2, "menu")]               // refused the information twice
    [InlineData(false, "today", false, false, 0, 0, "SelectLoginOrRegister")]
    [InlineData(false, "today", true, true, 0, 0, "AutoLogin")]
    public void TheOpeningDecision(bool firstRun, string firstTime, bool email, bool remembered, int openSettings, int infoCount, string outcome)
    {
        using var w = new CloudWorld();
        // "today" is written from the current clock, so that row doesn't go stale; an empty text
        // leaves the key unset, as on a device that never opened the scene.
        if (firstTime.Length > 0) Prefs.SetString(CloudSave_Controller.prefsKeyFirstTime, firstTime == "old" ? "2026-01-01T10:00:00" : DateTime.Now.ToString("yyyy-MM-dd'T'HH:mm:ss"));
        if (email) Prefs.SetString(CloudSave_Controller.prefsKeyEmail, CloudWorld.Mail);
        if (remembered) w.Credentials.Write(CloudCredentials.Service, CloudWorld.Mail, CloudWorld.Digest);
        Prefs.SetInt("OpenSettingsOnStart", openSettings);
        Prefs.SetInt(CloudSave_Controller.prefsKeyInfoScreenCount, infoCount);
        // The flag is static, so each row sets it. With a remembered login, true leads to a
        // background login and false to the AutoLogin screen.
        CloudSave_Controller.firstRun = firstRun;
        w.Game.Engine.Scenes.LoadNow(SceneNames.CloudSave);
        // Read before any step runs, since the login could be over or the scene changed after the
        // steps.
        bool loggingIn = CloudSave_Controller.Instance.IsLoggingIn();
        w.Game.Step(2);
        // The second check uses the engine's own truth value, which is false for a destroyed
        // screen that still has a reference.
        string shown = CloudSave_Controller.instance!.currentScreen is { } s && s ? s.Name : "";
        // The login is looked at first, so it is reported as "login" whichever scene is active by
        // then.
        string result = loggingIn ? "login" : w.Game.Engine.Scenes.ActiveSceneName == SceneNames.Menu ? "menu" : shown;
        Assert.Equal(outcome, result);
    }

    // A press of a cloud button (start menu or settings window) never ends in a quiet return to the menu.
    [Theory]
    [InlineData("", false, false, 0, 0, "CloudInfo")]                  // the very first day without an e-mail
    [InlineData("old", true, false, 1, 0, "SelectLoginOrRegister")]    // the settings screen opens on start
    [InlineData("old", false, false, 0, 2, "CloudInfo")]               // refused the information twice
    [InlineData("old", true, true, 0, 0, "login")]
    public void TheOpeningDecisionOfAPlayersPress(string firstTime, bool email, bool remembered, int openSettings, int infoCount, string outcome)
    {
        using var w = new CloudWorld();
        if (firstTime.Length > 0) Prefs.SetString(CloudSave_Controller.prefsKeyFirstTime, "2026-01-01T10:00:00");
        if (email) Prefs.SetString(CloudSave_Controller.prefsKeyEmail, CloudWorld.Mail);
        if (remembered) w.Credentials.Write(CloudCredentials.Service, CloudWorld.Mail, CloudWorld.Digest);
        Prefs.SetInt("OpenSettingsOnStart", openSettings);
        Prefs.SetInt(CloudSave_Controller.prefsKeyInfoScreenCount, infoCount);
        // The table covers the first run, where the same settings without a press can end in the
        // menu.
        CloudSave_Controller.firstRun = true;
        CloudSaveLink.OpenScreens(w.Game.Engine.Scenes);
        // The press asks for a scene change that takes some steps, so the state is read once the
        // scene is active.
        w.Game.StepUntil("the account scene", () => w.Game.Engine.Scenes.ActiveSceneName == SceneNames.CloudSave);
        bool loggingIn = CloudSave_Controller.Instance.IsLoggingIn();
        w.Game.Step(2);
        string shown = CloudSave_Controller.instance!.currentScreen is { } s && s ? s.Name : "";
        string result = loggingIn ? "login" : w.Game.Engine.Scenes.ActiveSceneName == SceneNames.Menu ? "menu" : shown;
        Assert.Equal(outcome, result);
        // The opening has already taken the mark of the press. Were it left set, a later opening
        // without a press would pass for one.
        Assert.False(CloudSaveLink.TakeAskedByPlayer());
    }

    [Fact]
    public void TheStartMenusCloudButtonShowsTheInformationOnAFreshDevice()
    {
        using var w = new CloudWorld();
        w.Game.Engine.Scenes.LoadNow(SceneNames.Menu);
        w.Game.Step(2);
        GameObject.FindObjectOfType<Skyrift.Menus.MainMenu>()!.OnCloud();
        w.Game.StepUntil("the account scene", () => w.Game.Engine.Scenes.ActiveSceneName == SceneNames.CloudSave);
        // Two more steps give a return to the menu time to show before the scene is checked again.
        w.Game.Step(2);
        Assert.Equal(SceneNames.CloudSave, w.Game.Engine.Scenes.ActiveSceneName);
        Assert.Equal("CloudInfo", CloudSave_Controller.instance!.currentScreen!.Name);
    }

    [Fact]
    public void ABackgroundUploadHeldPastFifteenSecondsIsDroppedAndTheNextAskSendsAgain()
    {
        using var fake = new LoopbackServer();
        // The server keeps the request open without a reply, so the upload can end by its time-out
        // alone.
        fake.Hold("/Game/Server.php");
        using var w = new CloudWorld(cloudUrl: fake.BaseUrl + "/Game/Server.php");
        CloudSave_UserSession.logged_email = CloudWorld.Mail;
        CloudSave_UserSession.logged_password = CloudWorld.Digest;
        // The session is filled by hand to stand for a finished login with a known cloud copy.
        CloudSave_UserSession.cloudSaveReceived = true;
        var controller = CloudSave_Controller.Instance;
        controller.TrySendChangedLocalSave();
        // Kept to tell the running upload from a later one: the next ask must leave this object in
        // place.
        var first = controller.backgroundStoreCoroutine;
        Assert.True(first);
        controller.TrySendDeletedSave();   // waits for the running one
        Assert.Same(first, controller.backgroundStoreCoroutine);
        // Time.time counts from the start of the game, and the upload began near zero, so passing
        // the time-out here means the upload has passed it too. The 1020 steps are 17 seconds at
        // 60 a second.
        w.Game.StepUntil("the upload is dropped", () => Time.time > CloudSave_Config.backgroundStoreTimeout, 60 * 17);
        // The reference is still there, but the engine's truth value turns false once the object
        // is destroyed.
        Assert.False(first);   // dropped
        Assert.True(controller.backgroundStoreCoroutine);   // the waiting one went out after the time-out, with the newest export
        Assert.Equal(Player.ExportCloudSave(), controller.backgroundStoreCoroutine!.saveGame);
        // An upload without a reply must not change what the session believes the cloud holds.
        Assert.Equal("", CloudSave_UserSession.cloudSave);   // nothing became known
    }
}
