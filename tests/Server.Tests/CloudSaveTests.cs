/*
 * Checks the cloud save protocol, in which form posts get short tagged texts as replies. Failures
 * other than the try limit arrive with status 200 and an ERROR tag, so the tests compare status
 * and body together. An account must be registered before it can log in or store, and each test
 * starts with an empty server, so the first account has id 1.
 */
using Skyrift.TestKit;
using Xunit;

namespace Skyrift.Server.Tests;

public class CloudSaveTests
{
    /// <summary>
    /// Register and Login both answer with these markers; save data, when asked for, follows them.
    /// </summary>
    const string Markers = "<LOGIN_OK><ACCOUNT_ID=1><NEWSLETTER=0><MIN_SAVE_DELAY=1><EVERY_ENTER_LOGINS=0>";

    /// <summary>
    /// A save name needs a digest with it, because the null-forgiving mark checks nothing at run
    /// time.
    /// </summary>
    static (string, string)[] Login(string? saveName = null, string? md5 = null)
    {
        var f = Cloud.Frame("Login").With(("DeviceId", "device-1"));
        return saveName == null ? f : f.With(("SaveName", saveName), ("DataMD5", md5!));
    }

    [Fact]
    public void Register_login_store_load_and_the_three_login_comparisons()
    {
        using var s = new TestServer();
        Assert.Equal(Markers, Cloud.Register(s));
        // The same address in capitals counts as the existing account, so addresses are matched
        // without regard to case.
        Assert.Equal((200, "<ERROR=tCloudServerAccountExists#4>"), s.Cloud(Cloud.Frame("Register", "PILOT@example.com").With(("Newsletter", "1"), ("DeviceId", "d"))));
        Assert.Equal((200, Markers), s.Cloud(Login()));
        // An empty cloud, then the same copy as the player's, then a different one.
        Assert.Equal((200, Markers + "<SAVE_DATA></SAVE_DATA>"), s.Cloud(Login("gameplay", Cloud.SaveMd5)));
        Assert.Equal("<SAVE_OK>", Cloud.Store(s, "nation=2;gold=500"));
        // Equal digests bring back the digest alone, which tells the client its copy is current
        // without sending the save again.
        Assert.Equal((200, Markers + "<DATA_MD5>" + Cloud.SaveMd5 + "</DATA_MD5>"), s.Cloud(Login("gameplay", Cloud.SaveMd5)));
        // A differing digest brings the stored save as well, so the client can get the cloud copy
        // from the login itself.
        Assert.Equal((200, Markers + "<SAVE_DATA>nation=2;gold=500</SAVE_DATA><DATA_MD5>" + Cloud.SaveMd5 + "</DATA_MD5>"),
            s.Cloud(Login("gameplay", "ffffffffffffffffffffffffffffffff")));
        Assert.Equal((200, "<SAVE_DATA>nation=2;gold=500</SAVE_DATA><DATA_MD5>" + Cloud.SaveMd5 + "</DATA_MD5>"),
            s.Cloud(Cloud.Frame("LoadGameSave").With(("SaveName", "gameplay"))));
        // An unknown save name is not an error: the reply is an empty save with no digest tag.
        Assert.Equal((200, "<SAVE_DATA></SAVE_DATA>"), s.Cloud(Cloud.Frame("LoadGameSave").With(("SaveName", "other"))));
    }

    [Fact]
    public async Task A_wrong_password_or_address_gets_one_refusal_and_the_digest_is_kept_only_as_pbkdf2()
    {
        using var s = new TestServer();
        Cloud.Register(s);
        Assert.Equal((200, "<ERROR=tCloudServerWrongLogin#3>"), s.Cloud(Cloud.Frame("Login", password: Cloud.OtherDigest).With(("DeviceId", "d"))));
        // An unknown address must get the very reply of a wrong password, so the text does not
        // reveal which addresses have accounts.
        Assert.Equal((200, "<ERROR=tCloudServerWrongLogin#3>"), s.Cloud(Cloud.Frame("Login", "nobody@example.com").With(("DeviceId", "d"))));
        Assert.Equal((200, "<ERROR=tCloudServerWrongLogin#3>"), s.Cloud(Cloud.Frame("StoreGameSave", password: Cloud.OtherDigest)
            .With(("SaveName", "gameplay"), ("SaveData", "x"), ("DataMD5", Cloud.SaveMd5))));
        var account = (await s.Store.CloudAccountAsync("pilot@example.com"))!;
        Assert.Equal(1000, account.rounds);
        Assert.Equal(64, account.hash.Length);
        // Searches the database contents for the digest as the client sent it, since that digest
        // alone is enough to log in.
        Assert.DoesNotContain(Cloud.Digest, s.DatabaseSnapshot());
    }

    [Fact]
    public void Password_change_and_newsletter()
    {
        using var s = new TestServer();
        Cloud.Register(s);
        // The request is authorised with the old digest. From here on the old one is refused and
        // later calls must send the new one.
        Assert.Equal((200, "<CHANGE_OK>"), s.Cloud(Cloud.Frame("ChangePassword").With(("NewPassword", Cloud.OtherDigest))));
        Assert.Equal((200, "<ERROR=tCloudServerWrongLogin#3>"), s.Cloud(Login()));
        Assert.Equal((200, "<OK>"), s.Cloud(Cloud.Frame("SetNewsletter", password: Cloud.OtherDigest).With(("Newsletter", "1"))));
        Assert.Equal((200, Markers.Replace("<NEWSLETTER=0>", "<NEWSLETTER=1>")), s.Cloud(Cloud.Frame("Login", password: Cloud.OtherDigest).With(("DeviceId", "d"))));
    }

    [Fact]
    public void A_save_above_one_megabyte_is_refused_and_the_old_one_stays()
    {
        using var s = new TestServer();
        Cloud.Register(s);
        Cloud.Store(s, "old");
        // The limit is inclusive: 1,048,577 characters are refused and the 1,048,576 of the next
        // store are accepted and replace what was there.
        Assert.Equal("<ERROR=tCloudServerSaveTooBig#5>", Cloud.Store(s, new string('x', 1024 * 1024 + 1)));
        Assert.Equal("<SAVE_OK>", Cloud.Store(s, new string('y', 1024 * 1024)));
        Assert.StartsWith("<SAVE_DATA>yyy", s.Cloud(Cloud.Frame("LoadGameSave").With(("SaveName", "gameplay"))).Body);
    }

    [Theory]
    [InlineData("OpenSSLconnexion")]
    [InlineData("EstablishAESSecurity")]
    public void The_secure_session_actions_answer_an_error_and_no_key_material(string action)
    {
        using var s = new TestServer();
        // These actions are sent without a password and must still get a plain protocol error, not
        // a refusal of the login.
        Assert.Equal((200, "<ERROR=tCloudServerNoSecureSession#6>"), s.Cloud(Cloud.Frame(action, password: null)));
    }

    [Fact]
    public void Sign_in_registration_and_reset_are_limited_per_account_and_per_address()
    {
        // Registration counts as a try. With the two logins it uses up the account's 3, so the
        // next login is refused.
        using var s = new TestServer(limits: new Hosting.LimitOptions { PerAddress = 6, PerAccount = 3, Window = TimeSpan.FromHours(1) });
        Cloud.Register(s);
        for (int i = 0; i < 2; i++) Assert.Equal(200, s.Cloud(Login()).Status);
        Assert.Equal((429, "<ERROR=tCloudServerTooManyTries#7>"), s.Cloud(Login()));
        // Another account from the same address still gets the rest of the address's tries.
        Assert.Equal(200, s.Cloud(Cloud.Frame("SendResetPassword", "other@example.com", null).With(("lang", "EN"))).Status);
        Assert.Equal(200, s.Cloud(Cloud.Frame("SendResetPassword", "third@example.com", null).With(("lang", "EN"))).Status);
        // The refused login counted against the address as well: one registration, three logins
        // and two resets make 6, so this seventh try is over the limit although its account is
        // new.
        Assert.Equal(429, s.Cloud(Cloud.Frame("SendResetPassword", "fourth@example.com", null).With(("lang", "EN"))).Status);
        // The social sign-ins count against the address too; saves are not counted.
        Assert.Equal((429, "{\"status\":\"false\"}"), s.Post("/login", Api.Body("a", "Ann", "a@b.c"), s.Social.Issue("a")));
        Assert.Equal("<SAVE_OK>", Cloud.Store(s, "x"));
    }
}
