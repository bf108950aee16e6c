using Skyrift.Server.Hosting;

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
var app = await ServerApp.StartAsync(options);
Console.WriteLine("Skyrift server listening on " + string.Join(", ", app.Urls) + (options.PostgresConnection != null ? " (PostgreSQL)" : " (SQLite in " + options.DataDir + ")"));
await app.WaitForShutdownAsync();
return 0;
