using Skyrift.Engine;

namespace Skyrift.Online;

/// <summary>A random id made at the first cloud login of this installation; never a hardware id.</summary>
public static class InstallId
{
    public const string PrefsKey = "CloudSave_DeviceId";

    public static string Get()
    {
        string id = Prefs.GetString(PrefsKey);
        if (id.Length == 32 && id.All(Uri.IsHexDigit)) return id;
        id = Convert.ToHexStringLower(System.Security.Cryptography.RandomNumberGenerator.GetBytes(16));
        Prefs.SetString(PrefsKey, id);
        Prefs.Save();
        return id;
    }
}
