using System.Globalization;
using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Core;

/// <summary>
/// The game's key = value configuration: the built-in copy packaged under assets/config, replaced by a
/// newer copy downloaded from the configuration server and stored in the preferences for later runs.
/// Keys are found without regard to case; a missing key reads as empty text or 0. The class-level state
/// loads itself on the first query; the component is the downloader, kept across scene loads.
/// </summary>
public sealed partial class GameConfig : Component
{
    static readonly Logger log = Log.For("Core");

    /// <summary>Name of the built-in resource, of the downloaded file (with ".txt") and of the preference that stores the download.</summary>
    public const string configFile = "GameConfig";
    /// <summary>The language list key and the prefix of language file names and preference keys.</summary>
    public const string languageFilePrefix = "loc";
    /// <summary>Preference key of the chosen language.</summary>
    public const string languagePlayerProfileKey = "Language";
    public const string keyGameID = "GameID";
    public const string keyConfigVersion = "ConfigVersion";
    public const string keyApplicationVersion = "ApplicationVersion";
    /// <summary>Folder under assets/ of the built-in configuration.</summary>
    public const string configResourceDir = "config";
    /// <summary>Folder under assets/ of the built-in language files, one per two-letter code.</summary>
    public const string languageResourceDir = "lang";

    static List<ConfigEntry> resourcesConfigValues { get => State.resourcesConfigValues; set => State.resourcesConfigValues = value; }
    static List<ConfigEntry> configValues { get => State.configValues; set => State.configValues = value; }
    static List<Action?> configUpdatedEvents => State.configUpdatedEvents;

    /// <summary>The built-in configuration's "ApplicationVersion"; empty without a built-in configuration.</summary>
    public static string applicationVersion { get => State.applicationVersion; private set => State.applicationVersion = value; }
    /// <summary>Empty until a download reports a higher application version; then that version.</summary>
    public static string newerApplicationVersionAvailable { get => State.newerApplicationVersionAvailable; private set => State.newerApplicationVersionAvailable = value; }
    public static bool newConfigValuesDownloaded { get => State.newConfigValuesDownloaded; private set => State.newConfigValuesDownloaded = value; }
    public static bool isInitialized { get => State.isInitialized; private set => State.isInitialized = value; }
    public static bool isDownloadAttemptFinished { get => State.isDownloadAttemptFinished; private set => State.isDownloadAttemptFinished = value; }
    /// <summary>The server answered in this run, with a file or with the answer that there is none.</summary>
    public static bool isDownloadConnectionSucceeded { get => State.isDownloadConnectionSucceeded; private set => State.isDownloadConnectionSucceeded = value; }
    /// <summary>The downloader, once it exists.</summary>
    public static GameConfig? instance { get => State.instance; private set => State.instance = value; }

    public static bool HaveConfigValue(string key) => Find(Loaded(), key) != null;

    public static string GetConfigValue(string key) => Find(Loaded(), key)?.value ?? "";

    /// <summary>A whole number with optional sign; 0 when empty, 0 with an error line when it is no whole number.</summary>
    public static int GetConfigValueAsInt(string key) => Typed<int>(key, "GetConfigValueAsInt", "int", NumberStyles.Integer);

    /// <summary>True when <see cref="GetConfigValueAsInt"/> is not 0 ("true" is false, with the int error).</summary>
    public static bool GetConfigValueAsBool(string key) => GetConfigValueAsInt(key) != 0;

    /// <summary>A number in any style of the invariant culture; 0 when empty, 0 with an error line when it is none.</summary>
    public static float GetConfigValueAsFloat(string key) => Typed<float>(key, "GetConfigValueAsFloat", "float", NumberStyles.Any);

    static T Typed<T>(string key, string getter, string kind, NumberStyles style) where T : struct, INumber<T>
    {
        string value = GetConfigValue(key);
        if (value.Length == 0) return T.Zero;
        if (T.TryParse(value, style, CultureInfo.InvariantCulture, out T n)) return n;
        log.Error(getter + "(" + key + ") - value is not " + kind + ": " + LogText.Quote(value));
        return T.Zero;
    }

    public static string[] GetConfigValues(string key) => GetConfigValues(Loaded(), key);

    public static string[] GetConfigValues(IReadOnlyList<ConfigEntry> entries, string key) =>
        entries.Where(e => Same(e.key, key)).Select(e => e.value).ToArray();

    public static TwoStringArrays GetConfigKeysAndValuesStartingWith(string prefix)
    {
        var found = Loaded().Where(e => e.key.StartsWith(prefix, StringComparison.OrdinalIgnoreCase)).ToArray();
        return new TwoStringArrays { array1 = found.Select(e => e.key).ToArray(), array2 = found.Select(e => e.value).ToArray() };
    }

    public static string GetApplicationVersion()
    {
        Loaded();
        return applicationVersion;
    }

    public static string GetNewerApplicationVersionAvailable() => newerApplicationVersionAvailable;
    public static bool IsConfigDownloadAttemptFinished() => isDownloadAttemptFinished;
    public static bool IsCurrentConfigDownloadConnectionSucceeded() => isDownloadConnectionSucceeded;

    public static void RegisterConfigValuesDownloadedCallback(Action callback) => configUpdatedEvents.Add(callback);

    public static void UnregisterConfigValuesDownloadedCallback(Action callback) => configUpdatedEvents.RemoveAll(c => c == callback);

    /// <summary>The first entry with that key, over any entry list.</summary>
    public static ConfigEntry? Find(IReadOnlyList<ConfigEntry> entries, string key)
    {
        foreach (var e in entries)
            if (Same(e.key, key)) return e;
        return null;
    }

    static bool Same(string a, string b) => string.Equals(a, b, StringComparison.OrdinalIgnoreCase);

    static List<ConfigEntry> Loaded()
    {
        if (!isInitialized) Initialize();
        return configValues;
    }

    /// <summary>Test hook: sets one value of the configuration in force.</summary>
    internal static void SetForTest(string key, string value)
    {
        Loaded().RemoveAll(e => Same(e.key, key));
        configValues.Add(new ConfigEntry(key, value));
    }

}
