using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Npgsql;
using Xunit;

namespace Skyrift.TestKit;

/// <summary>
/// A throw-away PostgreSQL cluster on a loopback port, made with initdb and pg_ctl in a temporary folder
/// (as the "postgres" user when the tests run as root, since PostgreSQL refuses root), shared by the whole
/// test run and stopped when it ends. Each caller gets a database of its own.
/// </summary>
public sealed class PostgresCluster
{
    public const string NotInstalled = "PostgreSQL (initdb and pg_ctl) is not installed here: the PostgreSQL cases were skipped.";
    static readonly Lazy<PostgresCluster> shared = new(() => new PostgresCluster());
    readonly string folder;
    readonly int port;

    /// <summary>The folder of initdb and pg_ctl, or null when PostgreSQL is not installed.</summary>
    public static string? BinDir { get; } = FindBinDir();

    public static PostgresCluster Shared => shared.Value;

    PostgresCluster()
    {
        if (BinDir == null) throw new InvalidOperationException(NotInstalled);
        RemoveStopped();
        folder = Path.Combine(Path.GetTempPath(), "skyrift-pg-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        if (AsRoot) Run("chown", "postgres", folder);
        RunPg("initdb", "-D", Data, "-U", "skyrift", "-A", "trust", "-E", "UTF8", "--no-sync");
        for (int attempt = 1; ; attempt++)
        {
            port = FreePort();
            try
            {
                RunPg("pg_ctl", "-D", Data, "-l", Path.Combine(folder, "server.log"), "-w", "-t", "60", "-o",
                    $"-p {port} -k {folder} -c listen_addresses=127.0.0.1 -c fsync=off -c max_connections=200", "start");
                break;
            }
            catch (InvalidOperationException) when (attempt < 5) { }
        }
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Stop();
    }

    string Data => Path.Combine(folder, "data");

    static bool AsRoot => Environment.UserName == "root";

    public string Admin => $"Host=127.0.0.1;Port={port};Username=skyrift;Database=postgres;Pooling=false";

    /// <summary>A new empty database on the cluster, as a connection string.</summary>
    public string NewDatabase()
    {
        string name = "t" + Guid.NewGuid().ToString("N");
        using (var c = new NpgsqlConnection(Admin))
        {
            c.Open();
            using var cmd = new NpgsqlCommand("CREATE DATABASE " + name, c);
            cmd.ExecuteNonQuery();
        }
        return $"Host=127.0.0.1;Port={port};Username=skyrift;Database={name};Maximum Pool Size=20";
    }

    void Stop()
    {
        try
        {
            RunPg("pg_ctl", "-D", Data, "-m", "immediate", "-w", "stop");
        }
        catch (InvalidOperationException) { }
        // The server's last files can still be going away while the folder is removed: try a few times.
        for (int attempt = 0; attempt < 5 && Directory.Exists(folder); attempt++)
        {
            try
            {
                Directory.Delete(folder, true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }

    // The test host may end before the folder of its stopped cluster is gone; the next run clears it.
    static void RemoveStopped()
    {
        foreach (string old in Directory.GetDirectories(Path.GetTempPath(), "skyrift-pg-*"))
            if (!File.Exists(Path.Combine(old, "data", "postmaster.pid")))
                try { Directory.Delete(old, true); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    void RunPg(string tool, params string[] args)
    {
        string exe = Path.Combine(BinDir!, tool);
        if (AsRoot) Run("runuser", new[] { "-u", "postgres", "--", exe }.Concat(args).ToArray());
        else Run(exe, args);
    }

    static void Run(string exe, params string[] args)
    {
        var info = new ProcessStartInfo(exe) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        var output = p.StandardOutput.ReadToEndAsync();
        string error = p.StandardError.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException($"{Path.GetFileName(exe)} failed ({p.ExitCode}): {error}{output.Result}");
    }

    static string? FindBinDir()
    {
        foreach (string dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':'))
            if (File.Exists(Path.Combine(dir, "initdb")) && File.Exists(Path.Combine(dir, "pg_ctl"))) return dir;
        // Debian keeps them out of the PATH, one folder per major version; the newest wins.
        const string debian = "/usr/lib/postgresql";
        if (!Directory.Exists(debian)) return null;
        return Directory.GetDirectories(debian).Select(d => Path.Combine(d, "bin"))
            .Where(d => File.Exists(Path.Combine(d, "initdb")))
            .OrderByDescending(d => int.TryParse(Path.GetFileName(Path.GetDirectoryName(d)), out int v) ? v : 0).FirstOrDefault();
    }

    static int FreePort()
    {
        using var l = new TcpListener(IPAddress.Loopback, 0);
        l.Start();
        return ((IPEndPoint)l.LocalEndpoint).Port;
    }
}

/// <summary>A test that needs PostgreSQL; skipped, saying so, where it is not installed.</summary>
public sealed class PostgresFactAttribute : FactAttribute
{
    public PostgresFactAttribute()
    {
        if (PostgresCluster.BinDir == null) Skip = PostgresCluster.NotInstalled;
    }
}
