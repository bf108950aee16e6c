/*
 * Keeps one secret per service and account through the credential functions of advapi32. Read,
 * Write and Delete build the entry's name with CredentialText.TargetName, so the same pair leads
 * to the same entry, and run their system call through Native, which turns a missing library or
 * function into false. On failure they call Failed, which reads the error code the call left
 * behind, so no other such call may come in between. Memory from either side is released in
 * finally blocks.
 */
using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Skyrift.Engine;

/// <summary>
/// Secrets in the Windows Credential Manager as generic credentials of this user, one per service and account.
/// A call that fails counts as no store: nothing is kept and the player types the password again.
/// </summary>
[SupportedOSPlatform("windows")]
public sealed partial class WindowsCredentialStore : ICredentialStore
{
    /// <summary>
    /// Write, Read and Delete must agree on GenericType, because Windows finds an entry by name and
    /// type together.
    /// </summary>
    const uint GenericType = 1, PersistLocalMachine = 2, NotFound = 1168;
    static readonly Logger log = Log.For("Credentials");

    public string? Read(string service, string account)
    {
        // The lambda turns a failed CredRead into 0, so this one test covers both a failed call
        // and an unreachable library. Past it, entry is a buffer allocated by Windows that
        // CredFree must release.
        if (!Native(() => CredRead(CredentialText.TargetName(service, account), GenericType, 0, out var found) ? found : 0, 0, out nint entry) || entry == 0)
        {
            Failed("read", NotFound);
            return null;
        }
        try
        {
            // This copies only the struct; its pointers still lead into the buffer at entry, so
            // the blob has to be copied out before the finally block runs.
            var credential = Marshal.PtrToStructure<Credential>(entry);
            if (credential.CredentialBlobSize > CredentialText.MaxSecretBytes) return null;
            var blob = new byte[credential.CredentialBlobSize];
            // An empty blob may come with a null pointer, which Marshal.Copy rejects with an
            // exception.
            if (blob.Length > 0) Marshal.Copy(credential.CredentialBlob, blob, 0, blob.Length);
            return CredentialText.Decode(blob);
        }
        finally
        {
            CredFree(entry);
        }
    }

    public bool Write(string service, string account, string secret)
    {
        var blob = CredentialText.Encode(secret, CredentialText.MaxSecretBytes);
        // Both limits are tested before anything is allocated, so this return has nothing to free.
        // The encoded account is only a length test; the entry gets the string itself.
        if (blob == null || CredentialText.Encode(account, CredentialText.MaxNameBytes) == null) return false;
        nint target = Marshal.StringToHGlobalUni(CredentialText.TargetName(service, account));
        nint user = Marshal.StringToHGlobalUni(account);
        // An empty secret still gets a one-byte block, while CredentialBlobSize stays 0.
        nint data = Marshal.AllocHGlobal(Math.Max(blob.Length, 1));
        try
        {
            Marshal.Copy(blob, 0, data, blob.Length);
            var credential = new Credential
            {
                Type = GenericType, TargetName = target, UserName = user, Persist = PersistLocalMachine,
                CredentialBlobSize = (uint)blob.Length, CredentialBlob = data,
            };
            bool kept = Native(() => CredWrite(in credential, 0), false, out bool written) && written;
            // Quiet code 0 means any error code is logged here, whereas a missing entry is
            // expected in Read and Delete.
            if (!kept) Failed("write", 0);
            return kept;
        }
        finally
        {
            Marshal.FreeHGlobal(data);
            Marshal.FreeHGlobal(user);
            Marshal.FreeHGlobal(target);
        }
    }

    public void Delete(string service, string account)
    {
        if (!Native(() => CredDelete(CredentialText.TargetName(service, account), GenericType, 0), false, out bool deleted) || !deleted)
            Failed("delete", NotFound);
    }

    // A missing entry is the ordinary answer; anything else is worth a line (never the account or the secret).
    static void Failed(string what, uint quietCode)
    {
        int code = Marshal.GetLastPInvokeError();
        if (code != 0 && (uint)code != quietCode) log.Info("Credential Manager " + what + " failed (error " + code + "); the password is not kept.");
    }

    /// <summary>
    /// Returns false only when the library or function can't be found; other exceptions reach the
    /// caller. A true result says the call ran, not that it succeeded, so callers test result too.
    /// </summary>
    static bool Native<T>(Func<T> call, T fallback, out T result)
    {
        try
        {
            result = call();
            return true;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            log.Info("No Credential Manager reachable (" + ex.GetType().Name + "); the password is not kept.");
            result = fallback;
            return false;
        }
    }

    /// <summary>
    /// Field order and sizes must match the CREDENTIALW struct of Windows. Strings are held as raw
    /// pointers, so the struct needs no marshalling and Write must allocate and free them.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    struct Credential
    {
        public uint Flags, Type;
        public nint TargetName, Comment;
        public uint LastWrittenLow, LastWrittenHigh, CredentialBlobSize;
        public nint CredentialBlob;
        public uint Persist, AttributeCount;
        public nint Attributes, TargetAlias, UserName;
    }

    [LibraryImport("advapi32", EntryPoint = "CredWriteW", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool CredWrite(in Credential credential, uint flags);

    [LibraryImport("advapi32", EntryPoint = "CredReadW", SetLastError = true, StringMarshalling = StringMarshalling.Utf16)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool CredRead(string target, uint type, uint flags, out nint credential);

    [LibraryImport("advapi32", EntryPoint = "CredDeleteW", SetLastError = true, StringMarshalling = StringMarshalling.Utf16)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool CredDelete(string target, uint type, uint flags);

    [LibraryImport("advapi32", EntryPoint = "CredFree")]
    private static partial void CredFree(nint buffer);
}
