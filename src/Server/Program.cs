/*
 * Reads the options from the command line and the environment, starts the server and waits for
 * shutdown. The exit code is 0 for help or a normal stop, 2 for bad arguments and 3 for an
 * expected start-up failure.
 */
using Skyrift.Server.Hosting;

// Checked before parsing, so help appears even beside invalid options.
if (args.Contains("--help"))
{
    Console.WriteLine(CommandLine.Help);
    return 0;
}
var (options, error) = CommandLine.Parse(args, Environment.GetEnvironmentVariable);
if (options == null)
{
    Console.Error.WriteLine("skyrift-server: " + error + " (see --help)");
    return 2;
}
Microsoft.AspNetCore.Builder.WebApplication app;
try
{
    app = await ServerApp.StartAsync(options);
}
catch (Exception e) when (e is IOException or System.Security.Cryptography.CryptographicException or System.Data.Common.DbException)
{
    // A port in use, an unreadable certificate, a database that cannot be reached: one line, no stack.
    Console.Error.WriteLine("skyrift-server: cannot start: " + e.Message);
    return 3;
}
Console.WriteLine("Skyrift server listening on " + string.Join(", ", app.Urls) + (options.PostgresConnection != null ? " (PostgreSQL)" : " (SQLite in " + options.DataDir + ")"));
await app.WaitForShutdownAsync();
return 0;
