using System.Diagnostics;
using Skyrift.Engine;
using Skyrift.Server.Hosting;

namespace Skyrift.Server.Rooms;

/// <summary>
/// Runs the multiplayer rooms beside the web services: one UDP port, stepped a hundred times a second on
/// the process's monotonic clock, all on this one loop.
/// </summary>
public sealed class RoomsService(ServerOptions options, ILogger<RoomsService> logger) : BackgroundService
{
    static readonly TimeSpan Tick = TimeSpan.FromMilliseconds(10);

    public override Task StartAsync(CancellationToken cancellationToken)
    {
        int port = options.RoomsPort ?? (options.Port == 0 ? 0 : options.Port);
        Host = new RoomsHost(port, options.RoomsPortFile, options.Address);
        logger.LogInformation("Rooms on UDP port {Port}", Host.Port);
        Console.WriteLine("Skyrift rooms on UDP port " + Host.Port);
        return base.StartAsync(cancellationToken);
    }

    public RoomsHost? Host { get; private set; }

    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        var clock = Stopwatch.StartNew();
        using var timer = new PeriodicTimer(Tick);
        try
        {
            while (await timer.WaitForNextTickAsync(stoppingToken)) Host!.Step(clock.Elapsed.TotalSeconds);
        }
        catch (OperationCanceledException) when (stoppingToken.IsCancellationRequested)
        {
        }
    }

    public override void Dispose()
    {
        Host?.Dispose();
        base.Dispose();
    }
}
