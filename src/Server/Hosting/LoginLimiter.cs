using System.Threading.RateLimiting;

namespace Skyrift.Server.Hosting;

/// <summary>
/// The framework's fixed-window limiters on sign-in, registration and reset: one count per client address and
/// one per account. Counts live in each server copy; behind a proxy of N copies a client gets up to N times as many.
/// </summary>
public sealed class LoginLimiter : IDisposable
{
    readonly PartitionedRateLimiter<string> byAddress;
    readonly PartitionedRateLimiter<string> byAccount;

    public LoginLimiter(LimitOptions options)
    {
        byAddress = Create(options.PerAddress, options.Window);
        byAccount = Create(options.PerAccount, options.Window);
    }

    static PartitionedRateLimiter<string> Create(int permits, TimeSpan window) =>
        PartitionedRateLimiter.Create<string, string>(key => RateLimitPartition.GetFixedWindowLimiter(key, _ => new FixedWindowRateLimiterOptions
        {
            PermitLimit = permits,
            Window = window,
            QueueLimit = 0,
            AutoReplenishment = true,
        }));

    /// <summary>True when both the address and the account (when named) may try once more.</summary>
    public bool TryAcquire(HttpContext context, string? account)
    {
        string address = context.Connection.RemoteIpAddress?.ToString() ?? "unknown";
        using var a = byAddress.AttemptAcquire(address);
        if (!a.IsAcquired) return false;
        if (account == null) return true;
        using var b = byAccount.AttemptAcquire(account);
        return b.IsAcquired;
    }

    public void Dispose()
    {
        byAddress.Dispose();
        byAccount.Dispose();
    }
}
