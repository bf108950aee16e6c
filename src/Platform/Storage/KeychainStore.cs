/*
 * Keeps one password per service and account pair in the macOS keychain by calling the Security
 * framework's C functions. The public methods turn both names into bytes with Names before they
 * run their native calls inside Native, which answers a missing library or function with the
 * fallback result. A status other than success goes through Failed, which hands back the caller's
 * failure value. Whatever the native calls hand out, a password buffer or an item reference, is
 * released in a finally block. Nothing is cached, so a call searches the keychain afresh.
 */
using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Skyrift.Engine;

/// <summary>
/// Secrets in the macOS login keychain as generic passwords, found by service and account name.
/// A call that fails counts as no store: nothing is kept and the player types the password again.
/// </summary>
[SupportedOSPlatform("macos")]
public sealed partial class KeychainStore : ICredentialStore
{
    const string Security = "/System/Library/Frameworks/Security.framework/Security";
    const string CoreFoundation = "/System/Library/Frameworks/CoreFoundation.framework/CoreFoundation";
    const int Ok = 0, ItemNotFound = -25300;
    static readonly Logger log = Log.For("Credentials");

    public string? Read(string service, string account)
    {
        if (!Names(service, account, out var s, out var a)) return null;
        return Native(() =>
        {
            // The lengths travel beside the arrays, so the names need no terminating zero. The
            // first 0 stands for the user's default keychain search list.
            int status = SecKeychainFindGenericPassword(0, (uint)s.Length, s, (uint)a.Length, a, out uint length, out nint data, out nint item);
            if (status != Ok) return Failed<string?>("read", status, null);
            try
            {
                // An oversized password reads as absent, before an array is allocated for it; the
                // finally block still frees the native copy.
                if (length > CredentialText.MaxSecretBytes) return null;
                var bytes = new byte[length];
                // An empty password may come with a null pointer, which Marshal.Copy would reject.
                if (length > 0) Marshal.Copy(data, bytes, 0, (int)length);
                return CredentialText.Decode(bytes);
            }
            finally
            {
                // The buffer belongs to the Security framework and needs its own free function,
                // while the item is a counted reference. CFRelease crashes on null, hence the
                // check.
                SecKeychainItemFreeContent(0, data);
                if (item != 0) CFRelease(item);
            }
        }, null);
    }

    public bool Write(string service, string account, string secret)
    {
        // A null here ends the write before the keychain is touched, so an existing entry keeps
        // its old password.
        var bytes = CredentialText.Encode(secret, CredentialText.MaxSecretBytes);
        if (bytes == null || !Names(service, account, out var s, out var a)) return false;
        return Native(() =>
        {
            // An entry already filed is changed in place, so the keychain keeps one per account.
            int status = FindItem(s, a, out nint item);
            if (status == Ok)
            {
                try
                {
                    // The 0 passes no attribute list: only the password changes, and the names the
                    // entry is found by stay.
                    status = SecKeychainItemModifyAttributesAndData(item, 0, (uint)bytes.Length, bytes);
                }
                finally
                {
                    CFRelease(item);
                }
            }
            else if (status == ItemNotFound)
                status = SecKeychainAddGenericPassword(0, (uint)s.Length, s, (uint)a.Length, a, (uint)bytes.Length, bytes, 0);
            // The status is that of the last call made: the change, the add, or a search that
            // failed for a reason other than a missing entry.
            return status == Ok || Failed("write", status, false);
        }, false);
    }

    public void Delete(string service, string account)
    {
        if (!Names(service, account, out var s, out var a)) return;
        Native(() =>
        {
            int status = FindItem(s, a, out nint item);
            // A failed search hands out no item, so there is nothing to release on this path.
            if (status != Ok) return Failed("delete", status, false);
            try
            {
                status = SecKeychainItemDelete(item);
            }
            finally
            {
                CFRelease(item);
            }
            return status == Ok || Failed("delete", status, false);
        }, false);
    }

    static bool Names(string service, string account, out byte[] s, out byte[] a)
    {
        // A null from Encode becomes an empty array, so a refused name and an empty one fail the
        // same length test.
        s = CredentialText.Encode(service, CredentialText.MaxNameBytes) ?? [];
        a = CredentialText.Encode(account, CredentialText.MaxNameBytes) ?? [];
        return s.Length > 0 && a.Length > 0;
    }

    // A missing entry is the ordinary answer; anything else is worth a line (never the account or the secret).
    static T Failed<T>(string what, int status, T result)
    {
        if (status != ItemNotFound) log.Info("Keychain " + what + " failed (status " + status + "); the password is not kept.");
        return result;
    }

    /// <summary>
    /// Libraries and functions are bound at their first call, so a missing one throws from inside
    /// the delegate. Other exceptions pass through to the caller.
    /// </summary>
    static T Native<T>(Func<T> call, T fallback)
    {
        try
        {
            return call();
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            log.Info("No keychain reachable (" + ex.GetType().Name + "); the password is not kept.");
            return fallback;
        }
    }

    [LibraryImport(Security)]
    private static partial int SecKeychainFindGenericPassword(nint keychain, uint serviceLength, byte[] service, uint accountLength, byte[] account,
        out uint passwordLength, out nint passwordData, out nint item);

    // Finds the entry alone: no password copy is asked for, so none has to be freed.
    static int FindItem(byte[] s, byte[] a, out nint item) => SecKeychainFindItem(0, (uint)s.Length, s, (uint)a.Length, a, 0, 0, out item);

    /// <summary>
    /// The same native function under a second signature: the password parameters are plain
    /// pointers here, so that 0 can be passed to ask for no password.
    /// </summary>
    [LibraryImport(Security, EntryPoint = "SecKeychainFindGenericPassword")]
    private static partial int SecKeychainFindItem(nint keychain, uint serviceLength, byte[] service, uint accountLength, byte[] account,
        nint passwordLength, nint passwordData, out nint item);

    [LibraryImport(Security)]
    private static partial int SecKeychainAddGenericPassword(nint keychain, uint serviceLength, byte[] service, uint accountLength, byte[] account,
        uint passwordLength, byte[] passwordData, nint item);

    [LibraryImport(Security)]
    private static partial int SecKeychainItemModifyAttributesAndData(nint item, nint attributes, uint length, byte[] data);

    [LibraryImport(Security)]
    private static partial int SecKeychainItemDelete(nint item);

    [LibraryImport(Security)]
    private static partial int SecKeychainItemFreeContent(nint attributes, nint data);

    [LibraryImport(CoreFoundation)]
    private static partial void CFRelease(nint item);
}
