/*
 * Starts the real server application in a fresh temporary folder and posts forms to it over HTTP.
 * Measure registers one account per client, then times a round of logins and a round of saves with
 * Run, and Report turns the timings into a rate and percentiles. Registration has to come first,
 * since both rounds sign in with those accounts. The sequence is the same for each database; only
 * the connection string differs.
 */
using System.Diagnostics;
using Microsoft.Extensions.Logging.Abstractions;
using Skyrift.Server.Hosting;
using Skyrift.TestKit;

namespace Skyrift.Bench;

/// <summary>
/// The server on loopback with the production password hashing (PBKDF2, 600,000 rounds): cloud logins and
/// 50 KB save stores from 8 clients at once, on SQLite and, where installed, on a throw-away PostgreSQL.
/// Every store proves its account with the password digest too, so both figures are bound by the hashing.
/// </summary>
internal sealed class ServerBench : IBenchmark
{
    const int Clients = 8;
    const int Requests = 160;

    public string Name => "server";

    public bool Run()
    {
        Measure("SQLite", null);
        if (PostgresCluster.BinDir != null) Measure("PostgreSQL", PostgresCluster.Shared.NewDatabase());
        else Console.WriteLine("PostgreSQL (initdb, pg_ctl) is not installed: measured SQLite only");
        return true;
    }

    static void Measure(string backend, string? postgres)
    {
        string dir = Path.Combine(Path.GetTempPath(), "skyrift-bench-" + Guid.NewGuid().ToString("N"));
        // Port 0 lets the system pick a free port, which is why the client reads its address from
        // app.Urls. The limits are raised to the maximum because all requests come from one
        // address and only eight accounts.
        var options = new ServerOptions { DataDir = dir, Port = 0, PostgresConnection = postgres, Limits = new LimitOptions { PerAddress = int.MaxValue, PerAccount = int.MaxValue } };
        var app = ServerApp.StartAsync(options, new ServerOverrides { Log = NullLoggerProvider.Instance }).GetAwaiter().GetResult();
        try
        {
            using var http = new HttpClient { BaseAddress = new Uri(app.Urls.First()) };
            string save = new('s', 50_000);
            Parallel.For(0, Clients, c => Post(http, Form("Register", c, ("Newsletter", "0"), ("DeviceId", "bench"))));
            Report(backend, "logins", Run(c => Form("Login", c, ("DeviceId", "bench")), http));
            Report(backend, "save stores", Run(c => Form("StoreGameSave", c, ("SaveName", "gameplay"), ("SaveData", save), ("DataMD5", "0123456789abcdef0123456789abcdef")), http));
        }
        finally
        {
            // The server is stopped and disposed before its data folder is deleted, even when a
            // request has thrown.
            app.StopAsync().GetAwaiter().GetResult();
            ((IAsyncDisposable)app).DisposeAsync().AsTask().GetAwaiter().GetResult();
            Directory.Delete(dir, true);
        }
    }

    /// <summary>
    /// The mail address depends only on the client number, so register, login and save with the
    /// same number reach the same account.
    /// </summary>
    static (string, string)[] Form(string action, int client, params (string, string)[] own) =>
        new[] { ("Action", action), ("Hash", "bench"), ("GameName", "Skyrift"), ("GameVersion", "1.0.0.0"), ("SID", ""),
            ("Mail", $"pilot{client}@example.com"), ("Password", "5eb65d433a752f20d1da4eb86c784c8a") }.Concat(own).ToArray();

    static void Post(HttpClient http, (string, string)[] form)
    {
        using var content = new FormUrlEncodedContent(form.Select(f => new KeyValuePair<string, string>(f.Item1, f.Item2)));
        using var reply = http.PostAsync("/Game/Server.php", content).GetAwaiter().GetResult();
        string text = reply.Content.ReadAsStringAsync().GetAwaiter().GetResult();
        // An error reply must not count as a fast request, so it throws; Parallel.For passes that
        // on and the benchmark ends.
        if (!text.StartsWith("<LOGIN_OK>", StringComparison.Ordinal) && text != "<SAVE_OK>") throw new InvalidOperationException("the server answered " + text);
    }

    static (double Seconds, double[] Ms) Run(Func<int, (string, string)[]> form, HttpClient http)
    {
        var times = new double[Requests];
        var all = Stopwatch.StartNew();
        Parallel.For(0, Clients, new ParallelOptions { MaxDegreeOfParallelism = Clients }, c =>
        {
            // Client 3 takes requests 3, 11, 19 and so on up to 155, twenty in all. No two clients
            // share an index, so they can fill the array without a lock.
            for (int i = c; i < Requests; i += Clients)
            {
                // Taken before form(c) runs, so each time includes building the form as well as
                // the round trip and reading the reply.
                long start = Stopwatch.GetTimestamp();
                Post(http, form(c));
                times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
        });
        return (all.Elapsed.TotalSeconds, times);
    }

    static void Report(string backend, string what, (double Seconds, double[] Ms) run)
    {
        Array.Sort(run.Ms);
        // With 160 sorted times the median is index 80, and the 99th percentile is index 158
        // (158.4 cut down), the second slowest.
        Console.WriteLine($"{backend}: {what} {Requests / run.Seconds:0.0} a second, median {run.Ms[Requests / 2]:0.0} ms, " +
                          $"99th percentile {run.Ms[(int)(Requests * 0.99)]:0.0} ms ({Clients} clients, {Environment.ProcessorCount} cores)");
    }
}
