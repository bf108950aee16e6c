using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Online;

/// <summary>
/// The promotion catalogue: its text comes from the address the configuration names, is downloaded once per
/// version (kept in the preferences under that version) and is parsed into the games this build may list.
/// The state lives for the run; the scene object is made again in each scene that asks for the games.
/// </summary>
public sealed class GamesPromoConfig : Component
{
    public const string PrefsKeyPrefix = "GamesPromoConfig_";
    const float TimeoutSeconds = 20f;
    static readonly Logger log = Log.For("Online");

    sealed class Store
    {
        public Func<string>? Trl_GetCurrentLanguageCode;
        public Action<bool>? WWWRequest_SetNewsletterSetting;
        public Func<string, string>? GameConfig_GetConfigValue;
        public GamesPromoConfig? instance;
        public string configPath = "", configVer = "";
        public bool initialized;
        public WebRequest? configRequest;
        public List<GameInfo>? games;
        public string newGameID = "";
        public bool toldNoPath;
    }

    static Store State => Runtime.Context<Store>();

    public static bool initialized => State.initialized;

    public static void Init(Func<string> languageCode, Action<bool> setNewsletter, Func<string, string> configValue)
    {
        State.Trl_GetCurrentLanguageCode = languageCode;
        State.WWWRequest_SetNewsletterSetting = setNewsletter;
        State.GameConfig_GetConfigValue = configValue;
    }

    /// <summary>The listed games, or null while the catalogue is not loaded; makes the catalogue object when the scene has none.</summary>
    public static List<GameInfo>? GetGames()
    {
        if (!State.instance) new GameObject("GamesPromoConfig").AddComponent<GamesPromoConfig>();
        return State.games;
    }

    public static string GetNewGameID() => State.newGameID;

    /// <summary>True once the configuration was read and names no catalogue: there is nothing to promote.</summary>
    public static bool NoCatalogue => State.toldNoPath;

    /// <summary>Passes the player's newsletter choice on.</summary>
    public static void SetNewsletter(bool agree) => State.WWWRequest_SetNewsletterSetting?.Invoke(agree);

    /// <summary>Loads a catalogue text at hand as if it had been downloaded from that address (developer scenes).</summary>
    public static void UseText(string address, string text)
    {
        State.configPath = address;
        State.configRequest = null;
        Parse(text);
        State.initialized = true;
    }

    static void Error(string text) => log.Error("GamesPromo: " + text);

    protected override void Awake() => State.instance = this;

    protected override void OnDestroy()
    {
        if (State.instance == this) State.instance = null;
    }

    protected override void Start() => Load();

    protected override void Update()
    {
        if (State.instance != this || State.configRequest is not { IsDone: true } request) return;
        State.configRequest = null;
        State.initialized = true;
        var reply = request.Reply!;
        if (reply.Error != null) Error("Finished downloading config - error " + reply.Error);
        else
        {
            Parse(reply.Text);
            Prefs.SetString(PrefsKeyPrefix + State.configVer, reply.Text);
            Prefs.Save();
        }
    }

    static void Load()
    {
        var s = State;
        if (s.GameConfig_GetConfigValue == null)
        {
            Error("Init not called");
            return;
        }
        if (s.initialized || s.configRequest != null) return;
        s.configPath = s.GameConfig_GetConfigValue("GamesPromoFile").Trim();
        s.configVer = s.GameConfig_GetConfigValue("GamesPromoVer").Trim();
        if (s.configPath.Length == 0)
        {
            // The normal case of a build without a catalogue: said once, not as a fault.
            if (!s.toldNoPath) log.Info("GamesPromo: no configPath");
            s.toldNoPath = true;
            return;
        }
        if (Prefs.HasKey(PrefsKeyPrefix + s.configVer))
        {
            Parse(Prefs.GetString(PrefsKeyPrefix + s.configVer));
            s.initialized = true;
            return;
        }
        var address = IOnlineServices.Current.GetUrlWithSecureProtocol(s.configPath);
        s.configRequest = Web.Get(address, TimeoutSeconds, GamesPromoParser.MaxTextLength);
    }

    static void Parse(string text)
    {
        var s = State;
        var context = new GamesPromoParser.Context(s.Trl_GetCurrentLanguageCode?.Invoke() ?? "EN",
            s.GameConfig_GetConfigValue?.Invoke("GameID") ?? "", GamesPromoParser.StorePrefix(), Error);
        var result = GamesPromoParser.Parse(text, s.configPath, context);
        s.games = result.Games;
        s.newGameID = result.NewGameId;
    }
}
