/*
 * Checks how command-line switches become server options. CommandLine.Parse takes the arguments
 * and a function that looks up environment variables, and returns options and an error: bad input
 * gives null options and a reason.
 */
using System.Net;
using Skyrift.Server.Hosting;
using Xunit;

namespace Skyrift.Server.Tests;

public class CommandLineTests
{
    /// <summary>
    /// Answers null for every variable, so the machine's own environment cannot change a result.
    /// </summary>
    static readonly Func<string, string?> NoEnvironment = _ => null;

    [Theory]
    [InlineData("--port 8080", "--data-dir is required")]
    [InlineData("--data-dir d --listen 0.0.0.0", "plain http is served on loopback only")]
    [InlineData("--data-dir d --listen 192.168.1.5 --cert c.pem", "--cert and --key go together")]
    [InlineData("--data-dir d --port 70000", "--port: not a valid value")]
    [InlineData("--data-dir d --postgres", "--postgres: SKYRIFT_POSTGRES is not set")]
    [InlineData("--data-dir d --oidc-authority https://id.example", "--oidc-authority needs --oidc-audience")]
    [InlineData("--data-dir d --frobnicate", "unknown switch --frobnicate")]
    public void Bad_switches_are_refused_with_their_reason(string line, string reason)
    {
        // The line is split at single spaces, so a value in a row cannot contain one.
        var (options, error) = CommandLine.Parse(line.Split(' '), NoEnvironment);
        Assert.Null(options);
        // Only the start is compared, so a message may go on with further advice.
        Assert.StartsWith(reason, error);
    }

    [Fact]
    public void The_default_is_plain_http_on_loopback_and_tls_opens_other_addresses()
    {
        var plain = CommandLine.Parse(["--data-dir", "d"], NoEnvironment).Options!;
        Assert.Equal((IPAddress.Loopback, 8080, false, null), (plain.Address, plain.Port, plain.UseTls, plain.PostgresConnection));
        // The listen address refused over plain http in the rows above is accepted once both
        // certificate and key are given.
        var tls = CommandLine.Parse(["--data-dir", "d", "--listen", "0.0.0.0", "--port", "443", "--cert", "c.pem", "--key", "k.pem"], NoEnvironment).Options!;
        Assert.True(tls.UseTls);
        // The switch only asks for the database; the connection text comes from the environment
        // lookup.
        var pg = CommandLine.Parse(["--data-dir", "d", "--postgres"], n => n == "SKYRIFT_POSTGRES" ? "Host=db" : null).Options!;
        Assert.Equal("Host=db", pg.PostgresConnection);
        Assert.Contains("--data-dir", CommandLine.Help);
    }
}
