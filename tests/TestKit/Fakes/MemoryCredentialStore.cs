using Skyrift.Engine;

namespace Skyrift.TestKit;

/// <summary>The system's credential store for tests: secrets in memory, or none reachable at all.</summary>
public sealed class MemoryCredentialStore : ICredentialStore
{
    readonly Dictionary<(string, string), string> secrets = new();

    /// <summary>False: like a machine without a store, nothing is kept.</summary>
    public bool Reachable { get; set; } = true;

    public IReadOnlyDictionary<(string Service, string Account), string> Secrets => secrets;

    public string? Read(string service, string account) => Reachable && secrets.TryGetValue((service, account), out var s) ? s : null;

    public bool Write(string service, string account, string secret)
    {
        if (!Reachable) return false;
        secrets[(service, account)] = secret;
        return true;
    }

    public void Delete(string service, string account) => secrets.Remove((service, account));
}
