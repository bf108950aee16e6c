using System.Collections;
using Skyrift.Engine;

namespace Skyrift.Core;

public sealed partial class GameConfig
{
    /// <summary>Largest configuration reply taken; the real file is a few kilobytes.</summary>
    public const int MaxConfigBytes = 1024 * 1024;
    /// <summary>Largest language file reply taken; the real files are some tens of kilobytes.</summary>
    public const int MaxLanguageBytes = 2 * 1024 * 1024;
    /// <summary>
    /// Most a downloaded configuration may take in the preferences file, measured on what is written (a
    /// control character there takes six bytes), so downloads can never crowd the saves out of the file.
    /// </summary>
    public const long MaxStoredConfigBytes = 2 * 1024 * 1024;
    /// <summary>Most one downloaded language file may take in the preferences file, measured the same way.</summary>
    public const long MaxStoredLanguageBytes = 4 * 1024 * 1024;

    /// <summary>Base address of the configuration server per build family; a blank address means offline.</summary>
    public string serverUrl = " ";
    public string serverUrl_iOS = " ";
    public string serverUrl_OSX = " ";
    public string serverUrl_WindowsStore = " ";
    public string serverUrl_Steam = " ";
    public string serverUrl_Facebook = " ";

    /// <summary>Points every build family at the same server (the scene set-up passes the configured address).</summary>
    public void UseServer(string address) =>
        serverUrl = serverUrl_iOS = serverUrl_OSX = serverUrl_WindowsStore = serverUrl_Steam = serverUrl_Facebook = address;

    protected override void Awake()
    {
        if (!RunInstance.Claim(instance, this, () => log.Error("GameConfig - duplicated object"))) return;
        instance = this;
        Initialize();
    }

    // The download starts with the first frame, so that the scene set-up has given the server address.
    protected override void Start()
    {
        if (instance == this && !Platform.nintendoSwitch) StartRoutine(DownloadConfig());
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public string GetServerUrl() =>
        Platform.iOS ? serverUrl_iOS
        : Platform.steam ? serverUrl_Steam
        : Platform.macOsStandalone ? serverUrl_OSX
        : Platform.winStore ? serverUrl_WindowsStore
        : Platform.facebook ? serverUrl_Facebook
        : serverUrl;

    /// <summary>The address of a file on the configuration server, or null when no server is set.</summary>
    string? ServerFileUrl(string fileName)
    {
        string server = GetServerUrl().Trim();
        if (server.Length == 0) return null;
        var online = IOnlineServices.Current;
        return online.GetWebGLUrlProxy(online.GetUrlWithSecureProtocol(server.TrimEnd('/') + "/" + fileName));
    }

    IEnumerator DownloadConfig()
    {
        bool succeeded = false;
        var url = ServerFileUrl(configFile + ".txt");
        if (url == null) log.Info("GameConfig: no configuration server is set; running on the configuration at hand.");
        else
        {
            log.Info("GameConfig: Downloading GameConfig from: " + url);
            var request = Web.Get(url, maxBytes: MaxConfigBytes);
            yield return request.UntilDone();
            succeeded = TakeReply(request.Reply!);
        }
        isDownloadConnectionSucceeded = succeeded;
        isDownloadAttemptFinished = true;
        if (newConfigValuesDownloaded)
            foreach (var callback in configUpdatedEvents.ToArray()) callback?.Invoke();
        OfferLanguageAfterDownload();
    }

    static bool TakeReply(WebReply reply)
    {
        if (reply.Error != null)
        {
            // The status, not the error text: a refused port number can contain "404".
            if (reply.IsHttpError && reply.StatusCode == 404)
            {
                log.Info("GameConfig: Download GameConfig connection succeeded but there is no file on server.");
                return true;
            }
            log.Warn("GameConfig: Download GameConfig failed with error: " + reply.Error);
            return false;
        }
        log.Info("GameConfig: Download GameConfig succeeded.");
        string text = reply.Text;
        var downloaded = ReadConfigValues(text);
        string gameId = Find(downloaded, keyGameID)?.value ?? "";
        if (gameId != IOnlineServices.Current.gameID)
        {
            if (gameId.Length > 0) log.Error("GameConfig: !!! invalid gameID=" + LogText.Quote(gameId) + " on server !!!!");
            else log.Warn("GameConfig: the downloaded GameConfig names no GameID; it is ignored.");
            return true;
        }
        string version = VersionOf(downloaded);
        if (CompareVersions(version, VersionOf(configValues)) > 0)
        {
            log.Info("GameConfig: Downloaded newer GameConfig with version=" + LogText.Quote(version));
            if (Keep(configFile, text, MaxStoredConfigBytes, "GameConfig"))
            {
                configValues = downloaded;
                newConfigValuesDownloaded = true;
            }
        }
        string appVersion = Find(downloaded, keyApplicationVersion)?.value ?? "";
        if (CompareVersions(appVersion, applicationVersion) > 0) newerApplicationVersionAvailable = appVersion;
        return true;
    }

    /// <summary>Stores a downloaded text and saves; false, with a line, when it would take more of the preferences than it may.</summary>
    static bool Keep(string key, string text, long maxStored, string what)
    {
        long size = PreferencesSize.Of(text);
        if (size > maxStored)
        {
            log.Warn($"GameConfig: the downloaded {what} is refused: it would take {size} bytes in the preferences, over the {maxStored} kept for it; it is not used.");
            return false;
        }
        if (!Prefs.SetString(key, text))
        {
            log.Warn($"GameConfig: the downloaded {what} is refused: the preferences have no room left for it; it is not used.");
            return false;
        }
        Prefs.Save();
        return true;
    }
}
