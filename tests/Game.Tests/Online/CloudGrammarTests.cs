/*
 * Checks the small text rules that the cloud account code rests on: the e-mail form, error and
 * account markers in server replies, the letters made from an account ID, and the rewriting of
 * addresses. The rows call static methods and compare what comes back or what lands in the
 * session's static fields. Tests that read translations, the log, the session or the build's
 * settings create a TestGame first and dispose it at the end.
 */
using Skyrift.Core;
using Skyrift.Online;

namespace Skyrift.Tests.Online;

public class CloudGrammarTests
{
    [Theory]
    [InlineData("a@b.c", true)]
    [InlineData("@b.c", true)]
    [InlineData("pilot@mail.example.com", true)]
    [InlineData("pilot", false)]
    [InlineData("a@b@c.d", false)]
    [InlineData("a@bc", false)]
    [InlineData("a@b.", false)]
    [InlineData("", false)]
    public void TestValidEmailFormat(string email, bool valid) => Assert.Equal(valid, CloudSave_Utils.TestValidEmailFormat(email));

    /// <summary>
    /// The text is split at the first #, so "a#b#c" gives "a" and "b#c". Without the closing &gt;
    /// the marker still counts as found, but its opening stays in the text: "&lt;ERROR=tKey".
    /// </summary>
    [Theory]
    [InlineData("<LOGIN_OK>", false, "", "")]
    [InlineData("<ERROR=tKey#7>", true, "tKey", "7")]
    [InlineData("text <ERROR=tKey> more", true, "tKey", "")]
    [InlineData("<ERROR=tKey#7", true, "<ERROR=tKey", "7")]
    [InlineData("<ERROR=a#b#c>", true, "a", "b#c")]
    public void ParseErrorCode(string reply, bool found, string text, string code)
    {
        Assert.Equal(found, CloudSave_Utils.ParseErrorCode(reply, out string t, out string c));
        Assert.Equal((text, code), (t, c));
    }

    [Theory]
    [InlineData("<ERROR=tKey#7>", "tKey 7")]
    [InlineData("<ERROR=tKey>", "tKey")]
    [InlineData("plain words", "plain words")]
    public void TheShownTextTranslatesTheKeyAndAddsTheCode(string reported, string shown)
    {
        using var game = new TestGame();
        // With keys in place of translations, the expected strings don't depend on a language.
        Trl.UseKeysOnlyForTests();
        CloudSave_Game.EnsureCreated();
        Assert.Equal(shown, CloudSave_GameInterface.TranslateTextWithErrorParse(reported));
    }

    [Theory]
    [InlineData(0u)]
    [InlineData(1u)]
    [InlineData(123456u)]
    [InlineData(268435455u)]
    public void EveryAccountIdUpTo28BitsGivesSevenLettersThatTellIdsApart(uint id)
    {
        using var game = new TestGame();
        string code = CloudSave_UserSession.GetStringUIDFromAccountID(id);
        Assert.Matches("^[A-Z]{7}$", code);
        // Flipping the lowest bit gives the neighbouring ID, for example 268435454 for 268435455,
        // and stays within 28 bits.
        Assert.NotEqual(code, CloudSave_UserSession.GetStringUIDFromAccountID(id ^ 1));
    }

    [Fact]
    public void AnIdAbove28BitsLogsAndHasChecksumZero()
    {
        using var game = new TestGame();
        game.ExpectError("Account ID too big");
        // 1u << 28 is 268435456, one more than the highest ID that fits.
        Assert.Equal(0u, CloudSave_UserSession.GetAccountIDChecksum(1u << 28));
        Assert.Equal(7, CloudSave_UserSession.GetStringUIDFromAccountID(uint.MaxValue).Length);
    }

    [Theory]
    [InlineData("<LOGIN_OK><MIN_SAVE_DELAY=5><ACCOUNT_ID=42><NEWSLETTER=1>", 5, 42u, true)]
    [InlineData("<LOGIN_OK><MIN_SAVE_DELAY=five><ACCOUNT_ID=-3><NEWSLETTER=x>", 1, 9u, false)]
    [InlineData("<LOGIN_OK><ACCOUNT_ID=99999999999>", 1, 9u, false)]
    public void AnIntegerMarkerThatIsNoNumberInRangeLeavesItsField(string reply, int delay, uint id, bool newsletter)
    {
        using var game = new TestGame();
        // The 9 shows whether the field was left alone: 42 replaces it, while -3 and 99999999999,
        // which is above the uint range, do not.
        CloudSave_UserSession.logged_account_id = 9;
        CloudSave_UserSession.TakeAccountMarkers(reply);
        Assert.Equal((delay, id, newsletter), (CloudSave_UserSession.minimumDelayBetweenSavesInMinutes, CloudSave_UserSession.logged_account_id, CloudSave_UserSession.newsletter_agree));
    }

    /// <summary>
    /// A scheme is compared without regard to case and an https address comes back unchanged. With
    /// secureOnly off, http stays as it is.
    /// </summary>
    [Theory]
    [InlineData("http://a.example/x", true, "https://a.example/x")]
    [InlineData("HTTPS://a.example/x", true, "HTTPS://a.example/x")]
    [InlineData("a.example/x", true, "https://a.example/x")]
    [InlineData("http://a.example/x", false, "http://a.example/x")]
    public void TheSecureAddressRule(string url, bool secureOnly, string result) =>
        Assert.Equal(result, CloudSave_Utils.GetUrlWithSecureProtocol(url, secureOnly));

    [Fact]
    public void TheHashAndSaltComeFromTheBuild()
    {
        using var game = new TestGame();
        Assert.Matches("^[A-Za-z0-9]{56}$", CloudSave_Config.gameHashCode);
        Assert.Matches("^[A-Za-z]{32}$", CloudSave_Config.md5salt);
        Assert.StartsWith("https://", CloudSave_Config.URLtoServer);
    }
}
