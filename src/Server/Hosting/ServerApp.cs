/*
 * Assembles the web application from a ServerOptions: logging, Kestrel, the services, then the
 * middleware and routes. Build only wires things up; StartAsync calls it, migrates the store and
 * then opens the port. An override for the clock, mail, social sign-in or log goes ahead of what
 * the options would choose. A request passes the forwarded-header step when a proxy is configured,
 * then RequestLog, then the observer if there is one, before a file or an endpoint answers it.
 */
using System.Security.Cryptography.X509Certificates;
using Microsoft.AspNetCore.HttpOverrides;
using Skyrift.Server.Accounts;
using Skyrift.Server.CloudSave;
using Skyrift.Server.Files;
using Skyrift.Server.Mail;
using Skyrift.Server.Storage;

namespace Skyrift.Server.Hosting;

/// <summary>What a test may put in place of the real services.</summary>
public sealed class ServerOverrides
{
    public TimeProvider? Clock { get; init; }
    public IMailOutbox? Mail { get; init; }
    public ISocialTokenVerifier? Social { get; init; }
    public ILoggerProvider? Log { get; init; }
    /// <summary>Sees every request before the server answers it.</summary>
    public Func<HttpContext, Task>? Observe { get; init; }
}

/// <summary>Builds the server: Kestrel, the three protocols, the limits and the store.</summary>
public static class ServerApp
{
    public static WebApplication Build(ServerOptions options, ServerOverrides? overrides = null)
    {
        overrides ??= new ServerOverrides();
        // Has to come before the builder, which needs its content root to exist; the SQLite file
        // is opened in this folder too.
        Directory.CreateDirectory(options.DataDir);
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { ContentRootPath = options.DataDir });
        ConfigureLogging(builder.Logging, overrides.Log);
        builder.WebHost.ConfigureKestrel(k =>
        {
            k.AddServerHeader = false;
            // 4 * 1 MiB = 4,194,304 bytes, the limit unless a request's own is changed. BodyReader
            // sets that to its cap plus one, so its own count meets the first byte too many and
            // can answer null.
            k.Limits.MaxRequestBodySize = CloudForm.BodyCap;
            k.Limits.MaxRequestHeadersTotalSize = 32 * 1024;
            k.Listen(options.Address, options.Port, listen =>
            {
                if (options.UseTls) listen.UseHttps(X509Certificate2.CreateFromPemFile(options.CertFile!, options.KeyFile));
            });
        });
        var s = builder.Services;
        s.AddSingleton(options);
        s.AddSingleton(overrides.Clock ?? TimeProvider.System);
        // The factory runs when the store is first resolved, which under StartAsync is for the
        // migration.
        s.AddSingleton<IServerStore>(_ => options.PostgresConnection != null
            ? new PostgresStore(options.PostgresConnection)
            : new SqliteStore(Path.Combine(options.DataDir, "skyrift.db")));
        s.AddSingleton(new PasswordHasher(options.PasswordRounds));
        s.AddSingleton(new LoginLimiter(options.Limits));
        if (overrides.Mail != null) s.AddSingleton(overrides.Mail);
        else if (options.SmtpHost != null) s.AddSingleton<IMailOutbox, SmtpMailOutbox>();
        else s.AddSingleton<IMailOutbox, LogMailOutbox>();
        if (overrides.Social != null) s.AddSingleton(overrides.Social);
        else if (options.OidcAuthority != null)
            s.AddSingleton<ISocialTokenVerifier>(p => OidcTokenVerifier.ForAuthority(options.OidcAuthority, options.OidcAudience!,
                p.GetRequiredService<ILogger<OidcTokenVerifier>>()));
        else s.AddSingleton<ISocialTokenVerifier, NoSocialProvider>();
        // One instance of each serves concurrent requests, so request state has to travel as
        // arguments, as CloudEndpoint does with the HttpContext and the form.
        s.AddSingleton<AccountApi>();
        s.AddSingleton<CloudEndpoint>();
        // As a hosted service it starts with the application, hence after the migration in
        // StartAsync.
        if (options.Rooms) s.AddHostedService<Rooms.RoomsService>();

        var app = builder.Build();
        if (options.TrustedProxy != null)
        {
            var forwarded = new ForwardedHeadersOptions { ForwardedHeaders = ForwardedHeaders.XForwardedFor | ForwardedHeaders.XForwardedProto };
            // The framework's default lists trust loopback; clearing both leaves the configured
            // proxy as the only one believed.
            forwarded.KnownProxies.Clear();
            forwarded.KnownIPNetworks.Clear();
            forwarded.KnownProxies.Add(options.TrustedProxy);
            // Has to run before the endpoints, so that RemoteIpAddress is already the player's
            // when LoginLimiter counts it; otherwise players behind the proxy would share one
            // address count.
            app.UseForwardedHeaders(forwarded);
        }
        // Wraps the steps added below it, so a failure in the observer is also logged and answered
        // with 500.
        app.UseMiddleware<RequestLog>();
        if (overrides.Observe != null) app.Use(async (c, next) => { await overrides.Observe(c); await next(c); });
        ContentFiles.Use(app, options.DataDir);
        AccountApi.Map(app);
        CloudEndpoint.Map(app);
        return app;
    }

    /// <summary>Builds, migrates the store and starts listening; the bound addresses are then in <c>app.Urls</c>.</summary>
    public static async Task<WebApplication> StartAsync(ServerOptions options, ServerOverrides? overrides = null, CancellationToken ct = default)
    {
        var app = Build(options, overrides);
        // Done before listening, so that no request meets a store that is not migrated yet.
        await app.Services.GetRequiredService<IServerStore>().MigrateAsync(ct);
        await app.StartAsync(ct);
        return app;
    }

    static void ConfigureLogging(ILoggingBuilder logging, ILoggerProvider? provider)
    {
        logging.ClearProviders();
        if (provider != null) logging.AddProvider(provider);
        else logging.AddSimpleConsole(o => { o.SingleLine = true; o.TimestampFormat = "yyyy-MM-dd HH:mm:ss "; });
        logging.SetMinimumLevel(LogLevel.Information);
        // The framework's own request lines would carry query strings (a reset link's token among them).
        logging.AddFilter("Microsoft", LogLevel.Warning);
        // The longest matching category prefix wins, so this outranks the "Microsoft" filter and
        // keeps the startup lines with the listening address.
        logging.AddFilter("Microsoft.Hosting.Lifetime", LogLevel.Information);
        // A start that fails is said in one line by the program itself.
        logging.AddFilter("Microsoft.Extensions.Hosting.Internal.Host", LogLevel.Critical);
        logging.AddFilter("System", LogLevel.Warning);
    }
}
