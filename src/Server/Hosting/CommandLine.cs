/*
 * Turns the argument array into a ServerOptions in one pass from left to right, then checks the
 * combinations that no single switch can judge. Each known switch hands its text and a small
 * assignment to Set, which answers null on success or an error text, and the first error ends the
 * parse. Switches that are not given keep the initial values of ServerOptions, and a switch given
 * twice keeps its last value. The database and mail secrets come through the environment function,
 * not from the arguments.
 */
using System.Net;

namespace Skyrift.Server.Hosting;

/// <summary>Reads the switches; an unknown switch or a bad value is an error naming it.</summary>
public static class CommandLine
{
    /// <summary>
    /// The defaults quoted here are typed by hand and repeat the initial values in ServerOptions
    /// (loopback, 8080, 587, 600000), so a change there needs one here too.
    /// </summary>
    public const string Help = """
        Skyrift server: the account API (/skyrift/api), the cloud saves (/Game/Server.php) and the files of DIR/content.

          --data-dir DIR         the database file (skyrift.db) and content/ live here (required)
          --listen ADDRESS       address to listen on (default 127.0.0.1); any other than loopback needs --cert and --key
          --port N               port (default 8080; 0 picks a free one, printed at start)
          --cert FILE --key FILE PEM certificate and private key: serve https
          --postgres             use PostgreSQL; the connection string is read from SKYRIFT_POSTGRES
          --oidc-authority URL   the social sign-in's OpenID Connect provider (without it /login answers 401)
          --oidc-audience ID     the client id its tokens must name
          --smtp-host HOST       send reset mails through SMTP (password from SKYRIFT_SMTP_PASSWORD)
          --smtp-port N          default 587 (STARTTLS)
          --smtp-user NAME
          --mail-from ADDRESS    sender of the reset mails
          --public-url URL       this server as players reach it, for the reset links
          --trusted-proxy ADDR   believe X-Forwarded-For from this proxy only
          --password-rounds N    PBKDF2 rounds for new password hashes (default 600000; fewer only for tests)
          --rooms                run the multiplayer rooms on a UDP port beside the web services
          --rooms-port N         their UDP port (default: the number of --port; 0 picks a free one)
          --rooms-port-file FILE write the rooms' UDP port into FILE for others to find
          --help                 this text
        """;

    /// <summary>The options, or an error text.</summary>
    public static (ServerOptions? Options, string? Error) Parse(string[] args, Func<string, string?> environment)
    {
        var o = new ServerOptions();
        for (int i = 0; i < args.Length; i++)
        {
            string name = args[i];
            // Moves the loop's own index, so a value is not read again as a switch: for "--port 80
            // --rooms" it goes from 0 to 1, and the loop's i++ then lands on 2. At the end of the
            // array it gives null, which Set reports as a missing value.
            string? Next() => i + 1 < args.Length ? args[++i] : null;
            // "--postgres" and "--rooms" take no argument and so do not call Next; the text "on"
            // is there only to pass Set's test for empty text.
            string? error = name switch
            {
                "--data-dir" => Set(Next(), v => o.DataDir = v),
                "--listen" => Set(Next(), v => o.Address = IPAddress.Parse(v)),
                "--port" => Set(Next(), v => o.Port = ushort.Parse(v)),
                "--cert" => Set(Next(), v => o.CertFile = v),
                "--key" => Set(Next(), v => o.KeyFile = v),
                "--postgres" => Set(environment("SKYRIFT_POSTGRES") ?? "", v => o.PostgresConnection = v, "SKYRIFT_POSTGRES is not set"),
                "--oidc-authority" => Set(Next(), v => o.OidcAuthority = v),
                "--oidc-audience" => Set(Next(), v => o.OidcAudience = v),
                "--smtp-host" => Set(Next(), v => o.SmtpHost = v),
                "--smtp-port" => Set(Next(), v => o.SmtpPort = ushort.Parse(v)),
                "--smtp-user" => Set(Next(), v => o.SmtpUser = v),
                "--mail-from" => Set(Next(), v => o.MailFrom = v),
                "--public-url" => Set(Next(), v => o.PublicUrl = new Uri(v).GetLeftPart(UriPartial.Authority)),
                "--password-rounds" => Set(Next(), v => o.PasswordRounds = Math.Max(1, int.Parse(v, System.Globalization.CultureInfo.InvariantCulture))),
                "--rooms" => Set("on", _ => o.Rooms = true),
                "--rooms-port" => Set(Next(), v => o.RoomsPort = ushort.Parse(v, System.Globalization.CultureInfo.InvariantCulture)),
                "--rooms-port-file" => Set(Next(), v => o.RoomsPortFile = v),
                "--trusted-proxy" => Set(Next(), v => o.TrustedProxy = IPAddress.Parse(v)),
                _ => "unknown switch " + name,
            };
            // The unknown-switch text already holds the name; the other errors get it put in
            // front, as in "--port: not a valid value: 70000", which overflows a ushort.
            if (error != null) return (null, error.StartsWith("unknown", StringComparison.Ordinal) ? error : name + ": " + error);
        }
        o.SmtpPassword = environment("SKYRIFT_SMTP_PASSWORD");
        // Set refuses empty text, so an empty directory here means that the switch was not given.
        if (o.DataDir.Length == 0) return (null, "--data-dir is required");
        if ((o.CertFile == null) != (o.KeyFile == null)) return (null, "--cert and --key go together");
        // Relies on the pair check above, because UseTls looks at the certificate alone.
        if (!o.UseTls && !IPAddress.IsLoopback(o.Address)) return (null, "plain http is served on loopback only: give --cert and --key to listen on " + o.Address);
        if (o.OidcAuthority != null && o.OidcAudience == null) return (null, "--oidc-authority needs --oidc-audience");
        return (o, null);
    }

    static string? Set(string? value, Action<string> apply, string missing = "needs a value")
    {
        if (string.IsNullOrEmpty(value)) return missing;
        try
        {
            apply(value);
            return null;
        }
        catch (Exception e) when (e is FormatException or OverflowException or UriFormatException)
        {
            // The text quotes the value. The PostgreSQL connection string also passes through Set,
            // but its assignment parses nothing, so it cannot end up here.
            return "not a valid value: " + value;
        }
    }
}
