/*
 * Lets a player who forgot the cloud password set a new one by mail. SendReset stores a hashed,
 * expiring token and mails a link with the plain one; ResetPage shows the form for that link;
 * ResetSubmit checks the input, uses up the token and stores the new password hash. The token is
 * the one thing that ties these three requests together, carried in the link and then in a hidden
 * form field.
 */
using System.Net;
using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Skyrift.Server.Accounts;
using Skyrift.Server.Hosting;
using Skyrift.Server.Mail;
using static Skyrift.Server.CloudSave.CloudForm;

namespace Skyrift.Server.CloudSave;

public sealed partial class CloudEndpoint
{
    public const string ResetPath = "/Game/reset-password";
    const int MinPasswordLength = 4;

    async Task<IResult> SendReset(HttpContext c, CloudForm form)
    {
        string? mail = form.Get("Mail", MailAddress());
        if (mail == null || form.Get("lang", Language()) == null) return CloudError.BadRequest.Result();
        // Counted before the account lookup, so known and unknown addresses use up tries alike.
        if (!limiter.TryAcquire(c, Key(mail))) return CloudError.TooManyTries.Result();
        var account = await store.CloudAccountAsync(Key(mail), c.RequestAborted);
        // The same answer whether or not the address has an account: it tells nobody which addresses do.
        if (account == null) return CloudReply.Text(CloudReply.ResetOk);
        string token = SessionTokens.NewToken();
        // Only the hash is stored, so ResetSubmit has to hash what the form brings back before it
        // can find the entry. The lifetime is added in seconds, the unit of Now.
        await store.AddResetTokenAsync(SessionTokens.Hash(token), account.id, Now + (long)options.ResetLinkLifetime.TotalSeconds, c.RequestAborted);
        string link = PublicBase(c) + ResetPath + "?token=" + token;
        await outbox.SendAsync(new OutgoingMail(account.email, "Skyrift: new cloud password",
            "Someone asked for a new password for your Skyrift cloud account. To choose one, open this link within the hour:\n\n" +
            link + "\n\nIf it was not you, ignore this mail: your password stays as it is.\n"), c.RequestAborted);
        log.LogInformation("Reset link made for cloud account {Account}", account.id);
        return CloudReply.Text(CloudReply.ResetOk);
    }

    // Never the request's own Host header: a forged one would send the player's link elsewhere.
    string PublicBase(HttpContext c)
    {
        // The configured address wins. Without one, the first address the server listens on is
        // used, and if none is listed, loopback with the configured port.
        if (options.PublicUrl != null) return options.PublicUrl;
        var addresses = c.RequestServices.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>();
        return addresses?.Addresses.FirstOrDefault() ?? "http://127.0.0.1:" + options.Port;
    }

    IResult ResetPage(HttpContext c)
    {
        string token = c.Request.Query["token"].ToString();
        // A token from NewToken has 43 characters, so the limit of 64 leaves room and still turns
        // away junk without a lookup.
        if (token.Length is 0 or > 64) return Page(400, "This link is not valid.");
        // The token is not looked up or used here, so opening the link, or a mail program fetching
        // it in advance, does not spend it. An expired one shows up at submit.
        return Page(200, "Choose a new password for your Skyrift cloud account.", token);
    }

    async Task<IResult> ResetSubmit(HttpContext c)
    {
        if (!limiter.TryAcquire(c, null)) return Page(429, "Too many tries: wait a minute.");
        // A null body, or a form that does not parse, leaves all three fields empty and so ends at
        // the invalid link page below.
        byte[]? body = await BodyReader.ReadAsync(c.Request, 16 * 1024, c.RequestAborted);
        var form = body == null ? null : Parse(body);
        string token = form?.Text("token") ?? "", password = form?.Text("password") ?? "", repeat = form?.Text("repeat") ?? "";
        if (token.Length is 0 or > 64) return Page(400, "This link is not valid.");
        // Passing the token to Page draws the form again, so the player can correct the entry
        // without reopening the link.
        if (password.Length < MinPasswordLength || password.Length > 256) return Page(400, "The password must have at least " + MinPasswordLength + " characters.", token);
        if (password != repeat) return Page(400, "The two passwords differ.", token);
        // This spends the token, so it comes after the password checks: a typing mistake must not
        // cost the player the link. The account comes from the token alone, as the form names
        // none.
        long? account = await store.UseResetTokenAsync(SessionTokens.Hash(token), Now, c.RequestAborted);
        if (account == null) return Page(400, "This link has expired or was used already. Ask the game for a new one.");
        // The game signs in with the MD5 digest of the typed password; the account keeps PBKDF2 of that digest.
        string digest = Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(password)));
        await store.SetCloudPasswordAsync(account.Value, hasher.Hash(digest), c.RequestAborted);
        log.LogInformation("Cloud account {Account} set a new password through its reset link", account);
        return Page(200, "Your new password is set. Sign in with it in the game.");
    }

    /// <summary>
    /// With a token the page holds the password form, without one just the message. The form posts
    /// back to ResetPath and carries the token in a hidden field.
    /// </summary>
    static IResult Page(int status, string message, string? token = null)
    {
        // The page's own address contains the token, so the referrer policy keeps the browser from
        // passing that address on to other pages.
        var html = new StringBuilder("<!DOCTYPE html><html><head><meta charset=\"utf-8\"><meta name=\"referrer\" content=\"no-referrer\">" +
            "<title>Skyrift</title></head><body><h1>Skyrift</h1><p>");
        // Text is encoded before it enters the markup. This matters most for the token below,
        // which comes from the request: a quote in it becomes an entity and cannot end the value
        // attribute.
        html.Append(WebUtility.HtmlEncode(message)).Append("</p>");
        if (token != null)
            html.Append("<form method=\"post\" action=\"").Append(ResetPath).Append("\"><input type=\"hidden\" name=\"token\" value=\"")
                .Append(WebUtility.HtmlEncode(token)).Append("\"><p><label>New password <input type=\"password\" name=\"password\"></label></p>")
                .Append("<p><label>Repeat <input type=\"password\" name=\"repeat\"></label></p><p><button>Set password</button></p></form>");
        html.Append("</body></html>");
        return Results.Text(html.ToString(), "text/html; charset=utf-8", null, status);
    }
}
