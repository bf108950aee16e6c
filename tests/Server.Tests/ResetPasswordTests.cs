/*
 * Follows a password reset from the request through the mailed link to the form behind it. Reset
 * builds the request, Link takes the address out of the newest mail, and Submit posts the form
 * with the token cut from that link. Link needs a mail to have been sent, so it must come after a
 * reset for an existing account.
 */
using System.Text.RegularExpressions;
using Skyrift.TestKit;
using Xunit;

namespace Skyrift.Server.Tests;

public partial class ResetPasswordTests
{
    static (string, string)[] Reset(string mail = Cloud.Mail) => Cloud.Frame("SendResetPassword", mail, null).With(("lang", "DE"));

    /// <summary>
    /// Takes the last mail, so after a second reset it returns the newer link.
    /// </summary>
    static string Link(TestServer s) => LinkPattern().Match(s.Mail.Mails[^1].Body).Value;

    static (int, string) Submit(TestServer s, string link, string password, string repeat)
    {
        // The 6 is the length of "token="; the rest of the link is the token.
        string token = link[(link.IndexOf("token=", StringComparison.Ordinal) + 6)..];
        var form = new FormUrlEncodedContent(new Dictionary<string, string> { ["token"] = token, ["password"] = password, ["repeat"] = repeat });
        using var reply = s.Http.PostAsync("/Game/reset-password", form).GetAwaiter().GetResult();
        return ((int)reply.StatusCode, reply.Content.ReadAsStringAsync().GetAwaiter().GetResult());
    }

    [Fact]
    public async Task A_reset_mails_a_one_time_link_that_sets_the_digest_of_the_new_password()
    {
        using var s = new TestServer();
        Cloud.Register(s);
        Assert.Equal((200, "<SEND_RESETPASSWORD_OK>"), s.Cloud(Reset()));
        Assert.Equal("pilot@example.com", s.Mail.Mails.Single().To);
        string link = Link(s);
        Assert.StartsWith(s.BaseUrl + "/Game/reset-password?token=", link);
        Assert.Contains("name=\"password\"", await s.Http.GetStringAsync(link));
        // The refused attempts come before the successful one to show that a mistake, here a
        // password of three letters or an unequal repeat, does not use up the link.
        Assert.Equal(400, Submit(s, link, "abc", "abc").Item1);
        Assert.Equal(400, Submit(s, link, "test1", "test2").Item1);
        Assert.Equal(200, Submit(s, link, "test", "test").Item1);
        // "test" is the password whose digest the game now sends.
        Assert.StartsWith("<LOGIN_OK>", s.Cloud(Cloud.Frame("Login", password: Cloud.OtherDigest).With(("DeviceId", "d"))).Body);
        // The link was spent by the success above, so even an acceptable password is refused.
        Assert.Equal(400, Submit(s, link, "again", "again").Item1);
        // The stored data must not contain the token in clear text, even after its use.
        Assert.DoesNotContain(link[(link.IndexOf('=') + 1)..], s.DatabaseSnapshot());
    }

    [Fact]
    public void A_link_is_valid_for_an_hour_and_dies_with_a_password_change()
    {
        using var s = new TestServer();
        Cloud.Register(s);
        s.Cloud(Reset());
        string late = Link(s);
        // Exactly one hour is already too late.
        s.Clock.Advance(TimeSpan.FromHours(1));
        Assert.Equal(400, Submit(s, late, "test", "test").Item1);
        // The first link has expired, so a second one is needed. The clock then stays put, which
        // leaves the password change as the only reason for the refusal.
        s.Cloud(Reset());
        string replaced = Link(s);
        s.Cloud(Cloud.Frame("ChangePassword").With(("NewPassword", Cloud.OtherDigest)));
        Assert.Equal(400, Submit(s, replaced, "hello", "hello").Item1);
    }

    [Fact]
    public void An_address_without_an_account_gets_the_same_answer_and_no_mail()
    {
        using var s = new TestServer();
        // The reply equals the one for a known address, so it does not reveal whether an account
        // exists.
        Assert.Equal((200, "<SEND_RESETPASSWORD_OK>"), s.Cloud(Reset("nobody@example.com")));
        Assert.Empty(s.Mail.Mails);
    }

    /// <summary>
    /// Matches from http up to the next white space, so the link must stand in the mail with a
    /// space or line break after it.
    /// </summary>
    [GeneratedRegex(@"http\S+")]
    private static partial Regex LinkPattern();
}
