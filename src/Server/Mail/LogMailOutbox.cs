namespace Skyrift.Server.Mail;

/// <summary>Without SMTP a mail is only noted: neither its address nor its link reaches the log.</summary>
public sealed class LogMailOutbox(ILogger<LogMailOutbox> log) : IMailOutbox
{
    public Task SendAsync(OutgoingMail mail, CancellationToken ct)
    {
        log.LogInformation("Mail not sent (no SMTP host configured): {Subject}", mail.Subject);
        return Task.CompletedTask;
    }
}
