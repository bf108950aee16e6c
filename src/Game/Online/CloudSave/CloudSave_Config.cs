using System.Reflection;
using Skyrift.Engine;

namespace Skyrift.Online;

/// <summary>
/// The fixed values of the cloud save. The game hash, the save-tag salt and the server address come from the
/// build (Game.csproj), never from code or a downloaded configuration; the salt never changes, since every
/// stored save tag was made with it.
/// </summary>
public static class CloudSave_Config
{
    public const bool useEncryption = false;
    public const int minPasswordLength = 4;
    public const int backgroundLoginTimeout = 10;
    public const int backgroundStoreTimeout = 15;
    public const string cloudSaveSceneName = "CloudSave";
    /// <summary>Longest reply read: a whole save is some kilobytes and the server refuses one above 1 MB.</summary>
    public const int MaxReplyBytes = 2 * 1024 * 1024;

    public static string gameHashCode => BuildValue("CloudGameHash");
    public static string md5salt => BuildValue("CloudMd5Salt");

    /// <summary>The server script's address; tests point it at their own server.</summary>
    public static string URLtoServer
    {
        get => State.url ?? BuildValue("CloudServerUrl");
        set => State.url = value;
    }

    /// <summary>
    /// An https address, or plain http on this computer: the game's own server serves plain http on loopback,
    /// and nothing sent there leaves the machine.
    /// </summary>
    public static bool IsAllowedServer(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return false;
        return uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback);
    }

    static string BuildValue(string name) =>
        typeof(CloudSave_Config).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().FirstOrDefault(a => a.Key == name)?.Value ?? "";

    sealed class Store
    {
        public string? url;
    }

    static Store State => Runtime.Context<Store>();
}

/// <summary>Off: the replies and the uploaded save texts are written to the log when on.</summary>
public static class CloudSave_Debug
{
    public static bool debugLog
    {
        get => Runtime.Context<Flag>().on;
        set => Runtime.Context<Flag>().on = value;
    }

    sealed class Flag
    {
        public bool on;
    }
}
