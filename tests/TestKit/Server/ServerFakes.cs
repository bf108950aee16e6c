using System.Collections.Concurrent;
using Skyrift.Server.Accounts;
using Skyrift.Server.Mail;

namespace Skyrift.TestKit;

/// <summary>Keeps every mail the server sends.</summary>
public sealed class RecordingMailOutbox : IMailOutbox
{
    readonly ConcurrentQueue<OutgoingMail> mails = new();

    public IReadOnlyList<OutgoingMail> Mails => mails.ToArray();

    public Task SendAsync(OutgoingMail mail, CancellationToken ct)
    {
        mails.Enqueue(mail);
        return Task.CompletedTask;
    }
}

/// <summary>The social network's token check: the tokens the test has issued, nothing else.</summary>
public sealed class FakeSocialVerifier : ISocialTokenVerifier
{
    readonly ConcurrentDictionary<string, SocialIdentity> tokens = new(StringComparer.Ordinal);

    /// <summary>Makes a token that names that identity and returns it.</summary>
    public string Issue(string subject, string? name = null, string? email = null)
    {
        string token = "social-" + Guid.NewGuid().ToString("N");
        tokens[token] = new SocialIdentity(subject, name, email);
        return token;
    }

    public void Revoke(string token) => tokens.TryRemove(token, out _);

    public Task<SocialIdentity?> VerifyAsync(string token, CancellationToken ct) =>
        Task.FromResult(tokens.TryGetValue(token, out var id) ? id : null);
}
