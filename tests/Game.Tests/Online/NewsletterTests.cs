using Skyrift.Online;

namespace Skyrift.Tests.Online;

public class NewsletterTests
{
    static ServerWWW.Result? Send(CloudWorld w, bool agree)
    {
        ServerWWW.Result? result = null;
        ServerWWW.SetNewsletterSetting(agree, r => result = r);
        w.Game.StepUntilAnswered("the newsletter request ends", () => result != null);
        return result;
    }

    static void SignIn()
    {
        CloudSave_UserSession.logged_email = CloudWorld.Mail;
        CloudSave_UserSession.logged_password = CloudWorld.Digest;
    }

    [Fact]
    public void TheChoiceReachesTheAccountOnTheServer()
    {
        using var w = new CloudWorld();
        w.Register();
        SignIn();
        Assert.Equal(ServerWWW.Result.Ok, Send(w, true));
        Assert.Contains("<NEWSLETTER=1>", Login(w));
    }

    static string Login(CloudWorld w) => w.Server.Cloud(("Action", "Login"), ("Hash", "h"), ("GameName", "Skyrift"), ("GameVersion", "1.0.0.0"), ("SID", ""),
        ("Mail", CloudWorld.Mail), ("Password", CloudWorld.Digest), ("DeviceId", "test1")).Body;

    [Theory]
    [InlineData(200, "<ERROR=tCloudServerWrongLogin#3>")]
    [InlineData(200, "Internal error")]
    [InlineData(500, "")]
    public void AnErrorReplyOrStatusIsAFailure(int status, string reply)
    {
        using var fake = new LoopbackServer();
        fake.Answer("/Game/Server.php", status, reply);
        using var w = new CloudWorld(cloudUrl: fake.BaseUrl + "/Game/Server.php");
        SignIn();
        Assert.Equal(ServerWWW.Result.Failed, Send(w, true));
    }

    [Fact]
    public void NobodySignedInSendsNothing()
    {
        using var w = new CloudWorld();
        Assert.Equal(ServerWWW.Result.NotLoggedIn, Send(w, true));
        Assert.Empty(w.Server.Requests);
    }
}

public class NewsletterSwitchTests
{
    [Fact]
    public void TheSettingsSwitchGoesBackWhenTheServerRefuses()
    {
        using var fake = new LoopbackServer();
        fake.Answer("/Game/Server.php", "<ERROR=tCloudServerWrongLogin#3>");
        using var w = new CloudWorld(cloudUrl: fake.BaseUrl + "/Game/Server.php");
        CloudSave_UserSession.logged_email = CloudWorld.Mail;
        CloudSave_UserSession.logged_password = CloudWorld.Digest;
        CloudSave_UserSession.logged_account_id = 5;
        w.Game.Engine.Scenes.LoadNow(Skyrift.Core.SceneNames.SettingsTest);
        w.Game.Step(2);
        var window = GameObject.FindObjectOfType<Skyrift.UI.WindowSettings>()!;
        window.newsletterCheckbox!.SetState(true);
        window.OnChangedSignToNewsletterCheckbox(true);
        Assert.True(CloudSave_UserSession.newsletter_agree);
        w.Game.StepUntilAnswered("the refusal", () => !CloudSave_UserSession.newsletter_agree);
        Assert.False(window.newsletterCheckbox.state);
    }
}
