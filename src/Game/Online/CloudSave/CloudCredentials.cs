using Skyrift.Engine;

namespace Skyrift.Online;

/// <summary>
/// The remembered password digest, kept in the system's credential store under the e-mail, never in the
/// preferences. Where no store is reachable it is not kept.
/// </summary>
public static class CloudCredentials
{
    public const string Service = "Skyrift cloud save";

    public static string Read(string email) => Valid(CredentialStore.Current.Read(Service, email)) ?? "";

    public static bool Remember(string email, string digest) => Valid(digest) != null && CredentialStore.Current.Write(Service, email, digest);

    public static void Forget(string email)
    {
        if (email.Length > 0) CredentialStore.Current.Delete(Service, email);
    }

    /// <summary>A digest left in the preferences by an older build goes into the store, or away.</summary>
    public static void MovePreferenceDigest()
    {
        if (!Prefs.HasKey(CloudSave_Controller.prefsKeyPassword)) return;
        string digest = Prefs.GetString(CloudSave_Controller.prefsKeyPassword), email = Prefs.GetString(CloudSave_Controller.prefsKeyEmail);
        bool moved = email.Length > 0 && Remember(email, digest);
        Prefs.DeleteKey(CloudSave_Controller.prefsKeyPassword);
        Prefs.Save();
        Log.For("CloudSave").Info(moved ? "The remembered cloud password moved to the credential store." : "A remembered cloud password in the preferences was deleted.");
    }

    // Only a digest is ever filed: 32 lower-case hexadecimal digits.
    static string? Valid(string? digest) =>
        digest is { Length: 32 } && digest.All(c => c is >= '0' and <= '9' or >= 'a' and <= 'f') ? digest : null;
}
