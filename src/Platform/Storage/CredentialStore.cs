namespace Skyrift.Engine;

/// <summary>
/// The operating system's store of secrets (the Secret Service on Linux, the Credential Manager on
/// Windows, the keychain on macOS). A secret is filed under a service
/// name and an account name; where no store is reachable nothing is kept and reads find nothing.
/// </summary>
public interface ICredentialStore
{
    /// <summary>The secret filed for the account, or null.</summary>
    string? Read(string service, string account);
    /// <summary>Files the secret; false when it could not be kept.</summary>
    bool Write(string service, string account, string secret);
    void Delete(string service, string account);
}

/// <summary>The store in use for the running engine: the system's on first use, or what a test sets.</summary>
public static class CredentialStore
{
    public static ICredentialStore Current
    {
        get => Runtime.Context<Holder>().store ??= SystemStore();
        set => Runtime.Context<Holder>().store = value;
    }

    /// <summary>The store of the system the game runs on; none where the system has no store we speak to.</summary>
    internal static ICredentialStore SystemStore()
    {
        if (OperatingSystem.IsWindows()) return new WindowsCredentialStore();
        if (OperatingSystem.IsMacOS()) return new KeychainStore();
        return OperatingSystem.IsLinux() ? new SecretServiceStore() : new NoCredentialStore();
    }

    sealed class Holder
    {
        public ICredentialStore? store;
    }
}

/// <summary>No store reachable: nothing is kept, so the player types the password again.</summary>
public sealed class NoCredentialStore : ICredentialStore
{
    public string? Read(string service, string account) => null;
    public bool Write(string service, string account, string secret) => false;
    public void Delete(string service, string account) { }
}
