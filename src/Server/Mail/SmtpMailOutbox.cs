/*
 * Sends each mail as plain text over a connection of its own, opened, used and closed within one
 * SendAsync call; a failure on the way reaches the caller as an exception.
 */
using MailKit.Net.Smtp;
using MailKit.Security;
using MimeKit;
using Skyrift.Server.Hosting;

namespace Skyrift.Server.Mail;

/// <summary>Sends through the configured SMTP host with STARTTLS (TLS from the start on port 465).</summary>
public sealed class SmtpMailOutbox(ServerOptions options, ILogger<SmtpMailOutbox> log) : IMailOutbox
{
    public async Task SendAsync(OutgoingMail mail, CancellationToken ct)
    {
        var message = new MimeMessage();
        message.From.Add(MailboxAddress.Parse(options.MailFrom));
        message.To.Add(MailboxAddress.Parse(mail.To));
        message.Subject = mail.Subject;
        message.Body = new TextPart("plain") { Text = mail.Body };
        using var client = new SmtpClient();
        // StartTls fails when the host does not offer the upgrade, so the login below is not sent
        // in plain text.
        var security = options.SmtpPort == 465 ? SecureSocketOptions.SslOnConnect : SecureSocketOptions.StartTls;
        await client.ConnectAsync(options.SmtpHost!, options.SmtpPort, security, ct);
        // Without a user name the mail is sent with no login at all.
        if (options.SmtpUser != null) await client.AuthenticateAsync(options.SmtpUser, options.SmtpPassword ?? "", ct);
        await client.SendAsync(message, ct);
        await client.DisconnectAsync(true, ct);
        log.LogInformation("Mail sent: {Subject}", mail.Subject);
    }
}
