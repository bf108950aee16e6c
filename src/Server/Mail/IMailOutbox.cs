namespace Skyrift.Server.Mail;

/// <summary>One mail for one player.</summary>
public sealed record OutgoingMail(string To, string Subject, string Body);

/// <summary>Where the server's mails go: the log by default, SMTP when configured, a recorder in tests.</summary>
public interface IMailOutbox
{
    Task SendAsync(OutgoingMail mail, CancellationToken ct);
}
