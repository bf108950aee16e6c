namespace Skyrift.Online;

/// <summary>
/// Reads the catalogue text, one "key = value" per line, into game records. A game is listed only when this
/// build's store has a link for it and it is not this game itself.
/// </summary>
public static class GamesPromoParser
{
    /// <summary>Largest catalogue text read, lines and games taken; the real file is a few kilobytes.</summary>
    public const int MaxTextLength = 256 * 1024, MaxLines = 4000, MaxGames = 64, MaxScreens = 16;

    /// <summary>What one parse needs to know: the language, this game's id and this build's store key prefix.</summary>
    public sealed record Context(string Language, string OwnGameId, string? StorePrefix, Action<string> Error);

    public sealed record Result(List<GameInfo> Games, string NewGameId);

    static readonly string[] stores = { "Google", "AmazonAppstore", "Steam", "WinStore", "IOS", "OSX" };

    public static Result Parse(string text, string catalogueAddress, Context context)
    {
        var games = new List<GameInfo>();
        string newGameId = "";
        GameInfo? current = null;
        int slash = catalogueAddress.LastIndexOf('/');
        string folder = slash >= 0 ? catalogueAddress[..(slash + 1)] : catalogueAddress;
        if (text.Length > MaxTextLength)
        {
            context.Error($"catalogue of {text.Length} characters cut at {MaxTextLength}");
            text = text[..MaxTextLength];
        }

        void Close()
        {
            if (current != null && current.installLink.Length > 0 && !current.ID.Equals(context.OwnGameId, StringComparison.OrdinalIgnoreCase)
                && games.Count < MaxGames)
                games.Add(current);
        }

        foreach (var raw in text.Replace("\r\n", "\n").Split('\n').Take(MaxLines))
        {
            var line = Uncommented(raw.Trim());
            if (line.Length == 0) continue;
            int eq = line.IndexOf('=');
            if (eq < 0)
            {
                context.Error("Incorrect config line without = : " + line);
                continue;
            }
            string key = line[..eq].Trim(), value = line[(eq + 1)..].Trim();
            if (key.Equals("NewGameID", StringComparison.OrdinalIgnoreCase)) { newGameId = value; continue; }
            if (key.Equals("ID", StringComparison.OrdinalIgnoreCase))
            {
                Close();
                current = new GameInfo { ID = value, isNew = value.Equals(newGameId, StringComparison.OrdinalIgnoreCase) };
                continue;
            }
            if (!Known(key)) { context.Error("Unknown config key " + line); continue; }
            if (current != null) Apply(current, key, value, folder, context);
        }
        Close();
        return new Result(games, newGameId);
    }

    // A "//" starts a remark, unless it follows a scheme, where the line stays whole.
    static string Uncommented(string line)
    {
        if (line.StartsWith("//", StringComparison.Ordinal)) return "";
        int at = line.IndexOf("//", StringComparison.Ordinal);
        if (at < 0) return line;
        foreach (var scheme in new[] { "http:", "https:", "ftp:" })
            if (at >= scheme.Length && line.AsSpan(at - scheme.Length, scheme.Length).Equals(scheme, StringComparison.OrdinalIgnoreCase)) return line;
        return line[..at].Trim();
    }

    static bool Known(string key) =>
        key.StartsWith("Info_", StringComparison.OrdinalIgnoreCase) || key.StartsWith("Descr_", StringComparison.OrdinalIgnoreCase)
        || Is(key, "Title") || Is(key, "Icon") || Is(key, "Logo") || Is(key, "Screen")
        || stores.Any(s => Is(key, s + "BundleID") || Is(key, s + "Link") || (s == "Steam" && Is(key, "SteamAppId")));

    static bool Is(string key, string name) => key.Equals(name, StringComparison.OrdinalIgnoreCase);

    static void Apply(GameInfo game, string key, string value, string folder, Context context)
    {
        if (Is(key, "Title")) game.title = value;
        else if (Is(key, "Icon")) game.iconFile = folder + value;
        else if (Is(key, "Logo")) game.logoFile = folder + value;
        else if (Is(key, "Screen")) { if (game.screensFiles.Count < MaxScreens) game.screensFiles.Add(folder + value); }
        else if (key.StartsWith("Info_", StringComparison.OrdinalIgnoreCase)) game.info = ByLanguage(game.info, key[5..], value, context.Language);
        else if (key.StartsWith("Descr_", StringComparison.OrdinalIgnoreCase)) game.descr = ByLanguage(game.descr, key[6..], value, context.Language);
        else if (context.StorePrefix is { } store)
        {
            string bundleKey = store == "Steam" ? "SteamAppId" : store + "BundleID";
            if (Is(key, bundleKey)) game.boundleID = value;
            else if (Is(key, store + "Link")) game.installLink = value;
        }
    }

    // A matching language overrides an English text before it; English only fills an empty field.
    static string ByLanguage(string present, string code, string value, string language)
    {
        bool taken = code.Equals(language, StringComparison.OrdinalIgnoreCase)
            || (code, language) is ("DE", "GE") or ("ID", "IN") or ("UA", "UK") or ("ZH", "CH")
            || (code.Equals("EN", StringComparison.OrdinalIgnoreCase) && present.Length == 0);
        return taken ? value.Replace("\\n", "\n") : present;
    }

    /// <summary>This build's store key prefix: the Google keys on the phone build, the OSX keys on macOS, none elsewhere.</summary>
    public static string? StorePrefix() =>
        Core.Platform.google ? "Google" : Core.Platform.macOsStandalone && !Core.Platform.steam ? "OSX" : null;
}
