using System.Collections.Concurrent;
using System.Net.Http.Headers;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Skyrift.Server.Accounts;
using Skyrift.Server.Hosting;
using Skyrift.Server.Storage;

namespace Skyrift.TestKit;

/// <summary>
/// The real server in this process on 127.0.0.1 and a free port: SQLite in the test's folder (or the given
/// PostgreSQL), a recording mail outbox, a clock the test sets, a social check that knows only the tokens
/// the test issued, and a record of every request and log line. Passwords are hashed with few rounds.
/// </summary>
public sealed partial class TestServer : IDisposable
{
    readonly WebApplication app;
    readonly bool ownsDataDir;
    readonly ConcurrentQueue<Received> received = new();

    public TestServer(string? dataDir = null, string? postgres = null, LimitOptions? limits = null, bool socialProvider = true)
    {
        ownsDataDir = dataDir == null;
        DataDir = dataDir ?? Path.Combine(Path.GetTempPath(), "skyrift-server-" + Guid.NewGuid().ToString("N"));
        Options = new ServerOptions
        {
            DataDir = DataDir,
            Port = 0,
            PostgresConnection = postgres,
            PasswordRounds = 1000,
            Limits = limits ?? new LimitOptions { PerAddress = 100_000, PerAccount = 100_000, Window = TimeSpan.FromHours(1) },
        };
        var overrides = new ServerOverrides { Clock = Clock, Mail = Mail, Social = socialProvider ? Social : new NoSocialProvider(), Log = Log, Observe = Record };
        app = ServerApp.StartAsync(Options, overrides).GetAwaiter().GetResult();
        BaseUrl = app.Urls.First().TrimEnd('/');
        Http = new HttpClient { BaseAddress = new Uri(BaseUrl) };
    }

    /// <summary>One request as the server received it; the body is cut at 64 KB.</summary>
    public sealed record Received(string Method, string Path, string Query, string? Authorization, string Body);

    public ServerOptions Options { get; }
    public string DataDir { get; }
    public string BaseUrl { get; }
    public string CloudUrl => BaseUrl + "/Game/Server.php";
    public string ApiUrl => BaseUrl + "/skyrift/api";
    public string ContentDir => Path.Combine(DataDir, "content");
    public HttpClient Http { get; }
    public ManualClock Clock { get; } = new();
    public RecordingMailOutbox Mail { get; } = new();
    public FakeSocialVerifier Social { get; } = new();
    public RecordingLog Log { get; } = new();
    public IReadOnlyList<Received> Requests => received.ToArray();
    public IReadOnlyList<string> LogLines => Log.Lines;
    public IServerStore Store => app.Services.GetRequiredService<IServerStore>();

    async Task Record(HttpContext c)
    {
        c.Request.EnableBuffering();
        var buffer = new byte[64 * 1024];
        int length = 0, read;
        while (length < buffer.Length && (read = await c.Request.Body.ReadAsync(buffer.AsMemory(length))) > 0) length += read;
        c.Request.Body.Position = 0;
        string? auth = c.Request.Headers.Authorization.Count > 0 ? c.Request.Headers.Authorization.ToString() : null;
        received.Enqueue(new Received(c.Request.Method, c.Request.Path.Value ?? "", c.Request.QueryString.Value ?? "", auth,
            Encoding.UTF8.GetString(buffer, 0, length)));
    }

    /// <summary>Posts a cloud form as the game does (fields in the given order).</summary>
    public (int Status, string Body) Cloud(params (string Name, string Value)[] fields)
    {
        var content = new FormUrlEncodedContent(fields.Select(f => new KeyValuePair<string, string>(f.Name, f.Value)));
        using var reply = Http.PostAsync("/Game/Server.php", content).GetAwaiter().GetResult();
        return ((int)reply.StatusCode, reply.Content.ReadAsStringAsync().GetAwaiter().GetResult());
    }

    /// <summary>Posts JSON to the account API, with the bearer when one is given.</summary>
    public (int Status, string Body) Post(string path, string json, string? bearer = null, string contentType = "application/json")
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, "/skyrift/api" + path) { Content = new StringContent(json, Encoding.UTF8) };
        request.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(contentType);
        return Send(request, bearer);
    }

    /// <summary>A GET of an account API path, with the bearer when one is given.</summary>
    public (int Status, string Body) Get(string path, string? bearer = null) => Send(new HttpRequestMessage(HttpMethod.Get, "/skyrift/api" + path), bearer);

    (int Status, string Body) Send(HttpRequestMessage request, string? bearer)
    {
        using (request)
        {
            request.Headers.Accept.ParseAdd("application/json");
            if (bearer != null) request.Headers.TryAddWithoutValidation("Authorization", "Bearer " + bearer);
            using var reply = Http.Send(request);
            return ((int)reply.StatusCode, reply.Content.ReadAsStringAsync().GetAwaiter().GetResult());
        }
    }

    public void Dispose()
    {
        Http.Dispose();
        app.StopAsync().GetAwaiter().GetResult();
        ((IAsyncDisposable)app).DisposeAsync().AsTask().GetAwaiter().GetResult();
        if (ownsDataDir)
            try { Directory.Delete(DataDir, true); } catch (IOException) { }
    }
}
