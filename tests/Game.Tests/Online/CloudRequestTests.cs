/*
 * Checks the single server requests of the cloud account: login and registration, store, load,
 * password change and reset mail. CloudWorld.Run starts a request of the given type, lets the test
 * set its parameters and gives back the ended request with the texts it reported. Most tests talk
 * to the world's own test server and read the form fields it received; others point the world at a
 * loopback server with fixed replies, a closed port or a refused address. Mail and digest for
 * later requests live in the static session, which SignIn fills.
 */
using System.Net;
using Skyrift.Online;
using static Skyrift.Online.CloudSave_ServerCoroutine;

namespace Skyrift.Tests.Online;

public class CloudRequestTests
{
    /// <summary>
    /// Sends a login or registration for the test account and returns the ended request. An empty
    /// digest stands for the account's first one, so a test passes its own after a password change.
    /// </summary>
    static CloudSave_ServerCoroutine_Login Login(CloudWorld w, bool register, string save = "", string digest = "") =>
        (CloudSave_ServerCoroutine_Login)w.Run(CoroutineType.Login, r =>
            ((CloudSave_ServerCoroutine_Login)r).InitParams(register, CloudWorld.Mail, digest.Length > 0 ? digest : CloudWorld.Digest, true, save)).Ended!;

    /// <summary>
    /// Login gets mail and digest as parameters, but the store and load requests are given neither,
    /// so the session must hold them first.
    /// </summary>
    static void SignIn()
    {
        CloudSave_UserSession.logged_email = CloudWorld.Mail;
        CloudSave_UserSession.logged_password = CloudWorld.Digest;
    }

    static CloudSave_ServerCoroutine_StoreGameSave Store(CloudWorld w, string save) =>
        (CloudSave_ServerCoroutine_StoreGameSave)w.Run(CoroutineType.StoreGameSave, r => ((CloudSave_ServerCoroutine_StoreGameSave)r).saveGame = save).Ended!;

    /// <summary>
    /// Splits the body before decoding, so an encoded &amp; or = inside a value doesn't break it.
    /// Each pair needs a =, and a field sent twice makes ToDictionary throw.
    /// </summary>
    static Dictionary<string, string> Form(string body) =>
        body.Split('&').Select(p => p.Split('=')).ToDictionary(p => WebUtility.UrlDecode(p[0]), p => WebUtility.UrlDecode(p[1]));

    [Fact]
    public void RegisterThenLoginWithTheSameSaveGetsOnlyItsTagAndTheAccountValues()
    {
        using var w = new CloudWorld();
        var registered = Login(w, register: true);
        Assert.True(registered.GetResult());
        // A registration brings no cloud copy, so its own success and the result of loading a save
        // are separate answers.
        Assert.False(registered.GetLoadSaveResult());
        Assert.NotEqual(0u, CloudSave_UserSession.logged_account_id);
        var sent = Form(w.Server.Requests.Last().Body);
        // The keys are compared in order, so a field that is added, dropped or moved in the
        // request fails here.
        Assert.Equal(["Action", "Hash", "GameName", "GameVersion", "SID", "Mail", "Password", "Newsletter", "DeviceId", "FirstLogin"], sent.Keys);
        Assert.Equal((CloudSave_Config.gameHashCode.Length, "Skyrift", "1", "1"), (56, sent["GameName"], sent["Newsletter"], sent["FirstLogin"]));
        Assert.Equal(32, sent["DeviceId"].Length);

        SignIn();
        const string save = "{\"common\":\"x\"}";
        Assert.True(Store(w, save).GetResult());
        // The tag is the salted hash of the save text, made again here to compare with the one
        // sent.
        Assert.Equal(CloudSave_Utils.MD5_encryptWithSalt(save), Form(w.Server.Requests.Last().Body)["DataMD5"]);

        // The local save goes along with the login and matches the cloud, so the loaded save is
        // the same text that was passed in.
        var again = Login(w, register: false, save: save);
        var login = Form(w.Server.Requests.Last().Body);
        Assert.False(login.ContainsKey("FirstLogin"));   // once a run
        Assert.Equal("gameplay", login["SaveName"]);
        Assert.True(again.GetLoadSaveResult());
        Assert.Equal(save, again.GetLoadedSave());
    }

    [Fact]
    public void LoginWithAnotherSaveBringsTheCloudCopyAndAnEmptyCloudIsAKnownEmptyCopy()
    {
        using var w = new CloudWorld();
        Login(w, register: true);
        // Nothing has been stored yet. The load result is true with an empty text, which tells a
        // cloud known to be empty from a load that failed.
        var empty = Login(w, register: false, save: "{\"mine\":1}");
        Assert.True(empty.GetLoadSaveResult());
        Assert.Equal("", empty.GetLoadedSave());

        SignIn();
        Store(w, "{\"cloud\":2}");
        var newer = Login(w, register: false, save: "{\"mine\":1}");
        // The stored copy wins over the different text passed in: the login returns the cloud's
        // save and not {"mine":1}.
        Assert.Equal((true, "{\"cloud\":2}"), (newer.GetLoadSaveResult(), newer.GetLoadedSave()));
        var load = (CloudSave_ServerCoroutine_LoadGameSave)w.Run(CoroutineType.LoadGameSave, _ => { }).Ended!;
        Assert.Equal((true, "{\"cloud\":2}"), (load.GetResult(), load.GetResultLoadedSave()));
    }

    [Fact]
    public void PasswordChangeAndResetMailGoThroughAndAWrongPasswordShowsTheServersKey()
    {
        using var w = new CloudWorld();
        Login(w, register: true);
        SignIn();
        // The client works with digests, so the new password is hashed before it goes into the
        // request.
        string next = CloudSave_Utils.MD5_encrypt("crosswind");
        var change = w.Run(CoroutineType.ChangePassword, r => ((CloudSave_ServerCoroutine_ChangePassword)r).InitParams(CloudWorld.Digest, next));
        Assert.True(change.Ended!.GetResult());
        // The old digest must fail after the change, and the new one must work further down;
        // together they show that the server replaced it.
        var old = w.Run(CoroutineType.Login, r => ((CloudSave_ServerCoroutine_Login)r).InitParams(false, CloudWorld.Mail, CloudWorld.Digest, false, ""));
        Assert.False(old.Ended!.GetResult());
        // The reported text still holds the server's error marker; the parser turns it into the
        // key, a space and the code 3.
        Assert.Equal("tCloudServerWrongLogin 3", CloudSave_GameInterface.TranslateTextWithErrorParse(old.Texts.Last()));
        Assert.True(Login(w, register: false, digest: next).GetResult());

        var reset = w.Run(CoroutineType.SendResetPassword, r => ((CloudSave_ServerCoroutine_SendResetPassword)r).InitParams(CloudWorld.Mail));
        Assert.True(reset.Ended!.GetResult());
        // Someone who asks for a reset mail doesn't know the password, so the request must not
        // carry one.
        Assert.False(Form(w.Server.Requests.Last().Body).ContainsKey("Password"));
    }

    [Fact]
    public void ALoginThatFailsItsPreconditionsSendsNothingAndKeepsTheFirstLoginMark()
    {
        using var w = new CloudWorld();
        // An empty mail ends the request before it is sent: it fails, reports no text and leaves
        // the server's list empty.
        var none = w.Run(CoroutineType.Login, r => ((CloudSave_ServerCoroutine_Login)r).InitParams(false, "", CloudWorld.Digest, false, ""));
        Assert.False(none.Ended!.GetResult());
        Assert.Empty(none.Texts);
        Assert.Empty(w.Server.Requests);
        // The mark is static and is used up by a login that is sent. Losing it here would drop the
        // FirstLogin field from the run's first real login.
        Assert.True(CloudSave_ServerCoroutine_Login.firstLogin);
    }

    /// <summary>
    /// Each row has a name for the failure message, the HTTP status, the reply and the text the
    /// player should see. Damaged save markers give the download message, and the 502 page counts
    /// as an unreachable server. A 200 reply without markers is shown as it came.
    /// </summary>
    public static TheoryData<string, int, string, string> BrokenDownloads => new()
    {
        { "wrong tag", 200, "<SAVE_DATA>{\"a\":1}</SAVE_DATA><DATA_MD5>0123456789abcdef0123456789abcdef</DATA_MD5>", "tCloudDownloadFailedInfo" },
        { "no closing save marker", 200, "<SAVE_DATA>{\"a\":1}<DATA_MD5>x</DATA_MD5>", "tCloudDownloadFailedInfo" },
        { "no closing tag marker", 200, "<SAVE_DATA>{\"a\":1}</SAVE_DATA><DATA_MD5>x", "tCloudDownloadFailedInfo" },
        { "html error page", 502, "<html><body>Bad gateway</body></html>", "tCloudServerCantBeReached" },
        { "a page without markers", 200, "<html>maintenance</html>", "<html>maintenance</html>" },
    };

    [Theory]
    [MemberData(nameof(BrokenDownloads))]
    public void ABrokenDownloadFailsAndNeverReadsAsAnEmptyCloud(string name, int status, string reply, string shown)
    {
        using var fake = new LoopbackServer();
        fake.Answer("/Game/Server.php", status, reply);
        using var w = new CloudWorld(cloudUrl: fake.BaseUrl + "/Game/Server.php");
        w.Game.ExpectError("missing");
        w.Game.ExpectError("Invalid md5");
        SignIn();
        var load = w.Run(CoroutineType.LoadGameSave, _ => { });
        // A false result matters more than the message: read as an empty cloud, a damaged reply
        // would invite an upload over the real copy.
        Assert.False(load.Ended!.GetResult(), name);
        Assert.Equal(shown, load.Texts.Last());
    }

    [Fact]
    public void ADroppedConnectionIsUnreachableAndASuccessMarkerAfterOtherTextStillCounts()
    {
        using var closed = new ClosedPort();
        // This world has a block of its own, so it is disposed before the second one is created.
        using (var w = new CloudWorld(cloudUrl: $"http://127.0.0.1:{closed.Port}/Game/Server.php"))
        {
            w.Game.ExpectError("Server can't be reached");
            SignIn();
            var store = w.Run(CoroutineType.StoreGameSave, r => ((CloudSave_ServerCoroutine_StoreGameSave)r).saveGame = "{}");
            Assert.False(store.Ended!.GetResult());
            Assert.Equal("tCloudServerCantBeReached", store.Texts.Last());
        }
        using var fake = new LoopbackServer();
        // The success marker is searched for in the whole reply, so a notice printed before it
        // doesn't turn a stored save into a failure.
        fake.Answer("/Game/Server.php", "Warning: notice in line 3\n<SAVE_OK>");
        using var w2 = new CloudWorld(cloudUrl: fake.BaseUrl + "/Game/Server.php");
        SignIn();
        Assert.True(w2.Run(CoroutineType.StoreGameSave, r => ((CloudSave_ServerCoroutine_StoreGameSave)r).saveGame = "{}").Ended!.GetResult());
    }

    [Theory]
    [InlineData("http://cloud.example.com/Game/Server.php")]
    [InlineData("ftp://127.0.0.1/Game/Server.php")]
    public void AnAddressThatIsNotHttpsIsRefusedUnsent(string url)
    {
        using var w = new CloudWorld(cloudUrl: url);
        // The refusal is logged with its reason, while the player sees the same text as for a
        // server that can't be reached. The ftp row shows that a loopback address doesn't excuse
        // another scheme.
        w.Game.ExpectError("neither https nor on this computer");
        SignIn();
        var load = w.Run(CoroutineType.LoadGameSave, _ => { });
        Assert.Equal((false, "tCloudServerCantBeReached"), (load.Ended!.GetResult(), load.Texts.Last()));
    }

    // The game's own server serves plain http on loopback: a player hosting it can point the game there.
    [Theory]
    [InlineData("http://127.0.0.1:8080/Game/Server.php", true)]
    [InlineData("http://localhost:8080/Game/Server.php", true)]
    [InlineData("http://[::1]:8080/Game/Server.php", true)]
    [InlineData("https://cloud.example.com/Game/Server.php", true)]
    [InlineData("http://cloud.example.com/Game/Server.php", false)]
    [InlineData("http://192.168.1.5/Game/Server.php", false)]
    [InlineData("ftp://127.0.0.1/Game/Server.php", false)]
    [InlineData("not an address", false)]
    public void OnlyHttpsOrThisComputerIsAServer(string url, bool allowed) =>
        Assert.Equal(allowed, CloudSave_Config.IsAllowedServer(url));
}
