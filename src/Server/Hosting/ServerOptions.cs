using System.Net;

namespace Skyrift.Server.Hosting;

/// <summary>The server's switches; secrets (database and mail passwords) come from the environment only.</summary>
public sealed class ServerOptions
{
    public string DataDir { get; set; } = "";
    public IPAddress Address { get; set; } = IPAddress.Loopback;
    public int Port { get; set; } = 8080;
    public string? CertFile { get; set; }
    public string? KeyFile { get; set; }
    public string? PostgresConnection { get; set; }
    public string? OidcAuthority { get; set; }
    public string? OidcAudience { get; set; }
    public string? SmtpHost { get; set; }
    public int SmtpPort { get; set; } = 587;
    public string? SmtpUser { get; set; }
    public string? SmtpPassword { get; set; }
    public string MailFrom { get; set; } = "skyrift@localhost";
    /// <summary>Where the password-reset links point: this server as players reach it.</summary>
    public string? PublicUrl { get; set; }
    /// <summary>The proxy whose X-Forwarded-For is believed (the rate limits count the player's address).</summary>
    public IPAddress? TrustedProxy { get; set; }
    public string GameName { get; set; } = "Skyrift";
    public int PasswordRounds { get; set; } = 600_000;
    public TimeSpan TokenLifetime { get; set; } = TimeSpan.FromDays(30);
    public TimeSpan ResetLinkLifetime { get; set; } = TimeSpan.FromHours(1);
    public LimitOptions Limits { get; set; } = new();

    /// <summary>Whether the multiplayer rooms run beside the web services.</summary>
    public bool Rooms { get; set; }
    /// <summary>The rooms' UDP port; unset: the web port's number (any free one when that is 0).</summary>
    public int? RoomsPort { get; set; }
    public string? RoomsPortFile { get; set; }

    public bool UseTls => CertFile != null;
}

/// <summary>Attempts per window on sign-in, registration and reset, per address and per account.</summary>
public sealed class LimitOptions
{
    public int PerAddress { get; set; } = 30;
    public int PerAccount { get; set; } = 10;
    public TimeSpan Window { get; set; } = TimeSpan.FromMinutes(1);
}
