/*
 * Builds the list of targets that FuzzRunner drives, each pairing seed inputs with a delegate that
 * turns mutated bytes into a reader's input and makes the call. The seeds are loaded when the list
 * is built, while the delegates run later, once for each input, against the current engine and
 * preferences of the FuzzWorld. An exception out of a delegate is the failure signal, so most
 * returned values are dropped. Delegates that store or switch game state finish with world.Forget,
 * which gives the next input a new engine and empty preferences.
 */
using System.Text;
using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Fuzz;

/// <summary>One target per reader of outside or stored data, each called the way the game calls it.</summary>
public static class FuzzTargets
{
    /// <summary>
    /// Loads the seeds of all targets even when Program keeps only a few by name, so a single
    /// missing seed folder makes the whole call throw. The delegates hold on to world, which must
    /// not be disposed while they are in use.
    /// </summary>
    public static List<FuzzTarget> All(FuzzWorld world)
    {
        // The template delegate looks its entry up here by seed index, so the target's Seeds must
        // keep this list's order and length.
        var templates = FuzzSeeds.Templates();
        var export = FuzzSeeds.Recorded("export.json");
        return
        [
            new("config", FuzzSeeds.Assets("config", ".txt"), (bytes, from) =>
            {
                var entries = GameConfig.ReadConfigValues(FuzzText.Decode(bytes));
                GameConfig.GetLocalizationsInfo(entries);
            }),
            new("language", FuzzSeeds.Assets("lang", ".txt"), (bytes, from) =>
            {
                Trl.SetLanguageFromText("XX", FuzzText.Decode(bytes), true);
                world.Forget();
            }),
            new("template", templates.Select(t => t.Bytes).ToList(), (bytes, seed) =>
            {
                // The input takes the place of the packaged file it grew from, so parents and ids resolve as in the game.
                var (id, path, _) = templates[seed];
                Templates.Parse(id, path, FuzzText.Decode(bytes), new List<string>());
            }),
            new("material", FuzzSeeds.Assets("materials", ".mat"), (bytes, from) => MaterialFile.Read("materials/Fuzz.mat", FuzzText.Decode(bytes))),
            new("shader-catalog", FuzzSeeds.Assets("shaders", ".yaml"), (bytes, from) =>
                _ = new ShaderCatalog(Engine.Assets.Index, FuzzText.Decode(bytes)).Fallback),
            new("quality-levels", FuzzSeeds.Assets("config", "quality.yaml"), (bytes, from) => QualityLevelFile.Read(FuzzText.Decode(bytes))),
            new("png", FuzzSeeds.Assets("textures", ".png").Concat(PngSeeds.All()).ToList(), (bytes, from) => PngDecoder.Decode(bytes)),
            new("truetype", FuzzSeeds.Assets("fonts", ".ttf"), (bytes, from) => ReadFont(bytes)),
            new("json-record", [FuzzSeeds.Recorded("worldtime.json"), Encoding.UTF8.GetBytes(JsonRecord.ToJson(FuzzRecord.Sample()))], (bytes, from) =>
            {
                string text = FuzzText.Decode(bytes);
                // Both types are tried on each input, whichever seed it grew from, so each also
                // meets JSON shaped for the other.
                JsonRecord.TryFromJson<TimeData>(text, out _, out _);
                JsonRecord.FromJson<FuzzRecord>(text);
            }),
            new("account-reply", [Encoding.UTF8.GetBytes(Online.AccountWire.Write(AccountSample())), Encoding.UTF8.GetBytes(Online.AccountWire.Write(new Online.LeaderBoardRootClass
            {
                leaderboard = [new Online.LeaderBoard { name = "Ace", user_rank = "Major", user_level = "7" }],
            }))], (bytes, from) =>
            {
                string text = FuzzText.Decode(bytes);
                // The typed discards pick the type that TryRead parses into; the same text goes
                // through all three.
                Online.AccountWire.TryRead(text, out Online.GetUserProfile _);
                Online.AccountWire.TryRead(text, out Online.LeaderBoardRootClass _);
                Online.AccountWire.TryRead(text, out Online.GuestLoginData _);
            }),
            new("cloud-export", [export], (bytes, from) =>
            {
                string text = FuzzText.Decode(bytes);
                Player.GetSavePreview(text);
                // The other side of the comparison is the recorded export itself, unmutated and
                // decoded as plain UTF-8.
                Player.CompareSave(text, Encoding.UTF8.GetString(export));
                if (Player.ImportCloudSave(text)) LoadEveryNation();
                world.Forget();
            }),
            new("nation-save", [FuzzSeeds.Recorded("nation.txt")], (bytes, from) =>
            {
                string text = FuzzText.Decode(bytes);
                Player.GetSaveInfo(text, out _, out _, out _, out _);
                // Stored under the advanced-mode key, so advanced mode has to be switched on
                // before SetNation for that key to match the mode in force.
                Prefs.SetString(Player.GetSaveKey(eNation.us, true), text);
                Player.SetAdvancedMode(true);
                Player.SetNation(eNation.us);
                world.Forget();
            }),
            new("common-save", [FuzzSeeds.Recorded("common.txt")], (bytes, from) =>
            {
                string text = FuzzText.Decode(bytes);
                CommonSave.Parse(text);
                // After the direct parse the text is also stored, and this must precede SetNation
                // so that anything read there under this key is the fuzzed record.
                Prefs.SetString(Player.CommonSaveKey, text);
                Player.SetNation(eNation.us);
                world.Forget();
            }),
            new("preferences", [FuzzSeeds.Recorded("preferences.json")], (bytes, from) =>
            {
                var folder = Path.Combine(world.Scratch, "preferences");
                // Starts from an empty folder, so nothing left by the previous input can stand in
                // for the file written below.
                if (Directory.Exists(folder)) Directory.Delete(folder, true);
                Directory.CreateDirectory(folder);
                File.WriteAllBytes(Path.Combine(folder, PreferencesStore.FileName), bytes);
                new PreferencesStore(folder);
            }),
            new("audio", FuzzSeeds.Assets("audio", ".wav", ".ogg").Take(6).ToList(), (bytes, from) =>
            {
                // The first byte picks the extension: an Ogg file starts with 'O' and becomes
                // clip.ogg, a WAV file starts with 'R' and becomes clip.wav. An Ogg seed whose
                // first byte was mutated therefore goes in as clip.wav.
                var path = Path.Combine(world.Scratch, bytes.Length > 3 && bytes[0] == 'O' ? "clip.ogg" : "clip.wav");
                File.WriteAllBytes(path, bytes);
                AudioClipFiles.ReadOrLog(path, "fuzz");
            }),
            .. RecordTargets.All(world),
        ];
    }

    // The game reads the font, lays out its atlas and draws the atlas on first use. Drawing every glyph of every
    // input would take too long, so a second atlas of a few characters is drawn from the same file.
    static void ReadFont(byte[] bytes)
    {
        var font = Font.FromBytes("fuzz", bytes);
        if (font == null) return;
        var file = new TrueTypeFile(bytes);
        // Keeps roughly one character in 41, chosen by the input's length so that a replay draws
        // the same ones. For 100 bytes the remainder is 18, which selects ';' (59) and 'd' (100)
        // if they are covered and the font has them.
        var some = Font.CoveredCharacters.Where(c => file.HasCharacter(c) && c % 41 == bytes.Length % 41).ToList();
        // Reading Texture is what makes the atlas draw; constructing it alone would leave the
        // glyph outlines untried.
        _ = new FontAtlas(file, some).Texture;
        TextLayout.Layout("Skyrift Ärger Ωμέγα Жук", new TextStyle(font, 13, 1, 1, TextAnchor.MiddleCenter, TextAlignment.Center, 4), null);
    }

    // An import is only sound if every record it stored can be loaded afterwards.
    static void LoadEveryNation()
    {
        // Goes through both modes and the nations from us up to, but not including, num, which
        // serves as the end marker.
        foreach (bool advanced in new[] { false, true })
            for (var n = eNation.us; n < eNation.num; n++)
            {
                // An import need not hold a record for each nation and mode, so absent keys are
                // passed over.
                if (!Prefs.HasKey(Player.GetSaveKey(n, advanced))) continue;
                Player.SetAdvancedMode(advanced);
                Player.SetNation(n);
            }
    }

    /// <summary>
    /// Fills the nested user object and a one-entry campaign list, so the written seed has inner
    /// structure for mutations to hit.
    /// </summary>
    static Online.GetUserProfile AccountSample() => new()
    {
        status = "true", token = "t", message = "signed in",
        user = new Online.GetUserData { id = 3, name = "Ace", coins = 120, compaign_mode = [new Online.CampaignModeData { id = 1, name = "Defensive", unlock = 1 }] },
    };
}
